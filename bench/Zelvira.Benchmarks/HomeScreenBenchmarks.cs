using BenchmarkDotNet.Attributes;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Hosting;
using Zelvira.Game.Platform;
using Zelvira.Game.Testing;

namespace Zelvira.Benchmarks;

/// <summary>
/// One frame of the home screen on the headless host: the update and the draw list the window
/// would draw. Frames per second is one second over the mean.
/// </summary>
[MemoryDiagnoser]
public class HomeScreenBenchmarks
{
    private readonly List<DrawCommand> drawList = new(256);
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _ = ZelviraGame.PrepareHomeScreen();
        host = new HeadlessGame().Host;
    }

    [Benchmark]
    public int HomeScreenFrame()
    {
        host.Step();
        drawList.Clear();
        SceneRenderer.Collect(host.World, drawList);
        return drawList.Count;
    }

    /// <summary>Play to the selection and home again: two scene builds with their art already made.</summary>
    [Benchmark]
    public string SelectionRoundTrip()
    {
        host.World.LoadScene("SceneSelection");
        host.Step();
        host.World.LoadScene("SplashScene");
        host.Step();
        return host.World.ActiveSceneName;
    }
}
