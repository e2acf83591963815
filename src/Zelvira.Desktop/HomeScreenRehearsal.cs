using Zelvira.Engine.Audio;
using Zelvira.Engine.Core;
using Zelvira.Engine.Platform;
using Zelvira.Game.Platform;

namespace Zelvira.Desktop;

/// <summary>
/// Has the home screen built once, unseen, on a worker while the window opens (see
/// <see cref="ZelviraGame.RehearseHomeScreen"/>): the run the player sees then builds it without
/// the code's first-time work. The rehearsal's run keeps nothing: its preferences are in memory,
/// its sound goes nowhere, it writes no file, its log says nothing and its settings download is
/// answered at once by no network.
/// </summary>
internal static class HomeScreenRehearsal
{
    /// <summary>Starts it once <paramref name="picturesReady"/> is done; a failure is the rehearsal's alone and is only logged.</summary>
    public static Task Start(Task picturesReady, int screenWidth, int screenHeight, RuntimePlatform platform, ILog log) =>
        picturesReady.ContinueWith(_ =>
        {
            try
            {
                Rehearse(screenWidth, screenHeight, platform);
            }
            catch (Exception e)
            {
                log.Warning($"the home screen could not be built ahead: {e.Message}");
            }
        }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);

    private static void Rehearse(int screenWidth, int screenHeight, RuntimePlatform platform)
    {
        var silent = new ConsoleLog(TextWriter.Null);
        var services = new EngineServices
        {
            Clock = new SystemClock(),
            Store = new MemoryKeyValueStore(),
            App = new DesktopAppServices(platform, DesktopGame.AppVersion, silent),
            Log = silent,
            Audio = new SilentAudioDevice(),
        };
        _ = ZelviraGame.RehearseHomeScreen(services, screenWidth, screenHeight, new GameHostOptions { HttpHandler = new NoNetwork(), StudioPagesInsteadOfStores = true });
    }

    private sealed class NoNetwork : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromException<HttpResponseMessage>(new HttpRequestException("a rehearsal has no network"));
    }
}
