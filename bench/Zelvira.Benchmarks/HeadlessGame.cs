/*
 * Starts the game on in-memory, silent and test services with a system clock, and steps it once,
 * so callers get a host already past its first step.
 */
using Zelvira.Engine.Audio;
using Zelvira.Engine.Core;
using Zelvira.Engine.Hosting;
using Zelvira.Engine.Platform;
using Zelvira.Game.Platform;

namespace Zelvira.Benchmarks;

/// <summary>The real game on the headless host, as the benchmarks run it.</summary>
internal static class HeadlessGame
{
    public static HeadlessHost Start(int width = 768, int height = 1024)
    {
        // Not awaited: the art is drawn on worker threads while the lines below run.
        _ = ZelviraGame.PrepareHomeScreen();
        var services = new EngineServices
        {
            Clock = new SystemClock(),
            Store = new MemoryKeyValueStore(),
            App = new TestAppServices(),
            Log = new MemoryLog(),
            Audio = new SilentAudioDevice(),
        };
        var host = new HeadlessHost(ZelviraGame.Start(services, width, height));
        host.Step();
        return host;
    }
}
