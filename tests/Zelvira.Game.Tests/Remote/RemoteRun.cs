using System.Diagnostics;
using Zelvira.Engine.Platform;
using Zelvira.Game.Platform;
using Zelvira.Game.Remote;
using Zelvira.Game.Scenes;

namespace Zelvira.Game.Tests.Remote;

/// <summary>
/// One launch of the real game pointed at a settings address. Launches that share a store and a
/// clock behave as restarts of the same installation. Without a handler the requests go over the
/// network, to a server the test runs on the loopback address.
/// </summary>
internal sealed class RemoteRun(
    string apiLink,
    IKeyValueStore? store = null,
    ManualClock? clock = null,
    string appVersion = "1.0",
    RuntimePlatform platform = RuntimePlatform.Android,
    NetworkReachability reachability = NetworkReachability.ViaLocalAreaNetwork,
    HttpMessageHandler? handler = null,
    IReadOnlyList<string>? installedPackages = null,
    TimeSpan? timeout = null)
    : GameRun(new HeadlessGameOptions
    {
        SettingsTimeout = timeout ?? GameHostOptions.InMemory.SettingsTimeout,
        ApiLink = apiLink,
        Store = store,
        Clock = clock,
        AppVersion = appVersion,
        Platform = platform,
        Reachability = reachability,
        HttpHandler = handler,
        InstalledPackages = installedPackages ?? [],
    })
{
    public APIManager Settings => Find<APIManager>(OnlineServicesData.RemoteSettingsObject);

    public VersionManager Versions => Find<VersionManager>(OnlineServicesData.UpdateCheckObject);

    /// <summary>Steps frames until the home screen's downloads have ended; fails the test when they do not in time.</summary>
    public void WaitForDownloads(int count, double seconds = 20)
    {
        var settings = Settings;
        if (!StepUntil(() => settings.FinishedDownloads >= count, seconds))
            throw new TimeoutException($"{settings.FinishedDownloads} of {count} settings downloads ended in {seconds} s");
        // A few more frames, so that a download the test does not expect would have shown up.
        Host.Step(3);
    }

    /// <summary>Steps frames, in real time, until the condition holds or the time is up.</summary>
    public bool StepUntil(Func<bool> condition, double seconds)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            if (condition()) return true;
            Host.Step();
            Thread.Sleep(2);
        }

        return condition();
    }

    public IEnumerable<string> DownloadFailures => Log.Lines.Where(l => l.Contains("settings download failed", StringComparison.Ordinal));
}
