using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Zelvira.Game.Platform;
using Zelvira.Game.Testing;

namespace Zelvira.Benchmarks;

/// <summary>
/// From a fresh process to the home screen's first frame, art and music generation included:
/// each launch is a new process, so nothing is cached.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 5, warmupCount: 0, iterationCount: 1)]
public class StartupBenchmarks
{
    [Benchmark]
    public string FirstHomeScreenFrame()
    {
        // As the window does: the home screen's art is made on worker threads while the run starts.
        _ = ZelviraGame.PrepareHomeScreen();
        return new HeadlessGame().Scene;
    }
}
