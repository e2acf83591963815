using BenchmarkDotNet.Attributes;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Hosting;
using Zelvira.Game.Platform;
using Zelvira.Game.Testing;

namespace Zelvira.Benchmarks;

/// <summary>
/// One idle frame of each scene on the headless host, reached the way a player reaches it and
/// left to settle: the update and the draw list the window would draw. Frames per second is one
/// second over the mean; every scene should keep 5,000.
/// </summary>
[MemoryDiagnoser]
public class SceneIdleFrameBenchmarks
{
    private static readonly Dictionary<string, string[]> Routes = new()
    {
        ["SplashScene"] = [],
        ["SceneSelection"] = ["PlayButton"],
        ["SpaScene"] = ["PlayButton", "SpaButton"],
        ["MakeUpScene"] = ["PlayButton", "MakeUpButton"],
        ["DressUpScene"] = ["PlayButton", "DressUpButton"],
        ["ReadyScene"] = ["PlayButton", "ReadyButton"],
    };

    private readonly List<DrawCommand> drawList = new(512);
    private HeadlessHost host = null!;

    [ParamsSource(nameof(Scenes))]
    public string Scene { get; set; } = "";

    public static IEnumerable<string> Scenes => Routes.Keys;

    [GlobalSetup]
    public void Setup()
    {
        _ = ZelviraGame.PrepareHomeScreen();
        var game = new HeadlessGame();
        foreach (var name in Routes[Scene]) game.Tap(name);
        host = game.Host;
        host.StepSeconds(2);
        if (game.Scene != Scene) throw new InvalidOperationException($"reached {game.Scene}, not {Scene}");
    }

    [Benchmark]
    public int IdleFrame()
    {
        host.Step();
        drawList.Clear();
        SceneRenderer.Collect(host.World, drawList);
        return drawList.Count;
    }
}
