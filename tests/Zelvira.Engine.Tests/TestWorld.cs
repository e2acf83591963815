/*
 * Puts a headless host over an isolated world for tests that need scenes and scripted input, and
 * offers a component that logs its own lifecycle calls as text.
 */
using Zelvira.Engine.Audio;
using Zelvira.Engine.Core;
using Zelvira.Engine.Hosting;
using Zelvira.Engine.Platform;

namespace Zelvira.Engine.Tests;

/// <summary>A world over test services with the scenes a test lays out.</summary>
internal static class TestWorld
{
    public static EngineServices Services(MemoryLog? log = null) => IsolatedWorld.Services(log: log);

    public static HeadlessHost Host(SceneCatalog scenes, string first, int width = 800, int height = 600) =>
        new(IsolatedWorld.Of(scenes, first, width, height));
}

/// <summary>Writes every lifecycle call to a shared list.</summary>
internal sealed class Recorder : Component
{
    /// <summary>
    /// The setter lets several recorders share one list, which then shows the order of calls
    /// between objects; Tag tells their entries apart. Left alone, each recorder fills a list of
    /// its own.
    /// </summary>
    public List<string> Calls { get; set; } = [];
    public string Tag { get; set; } = "";

    protected internal override void Awake() => Calls.Add($"{Tag} awake");
    protected internal override void OnEnable() => Calls.Add($"{Tag} enable");
    protected internal override void Start() => Calls.Add($"{Tag} start");
    protected internal override void Update() => Calls.Add($"{Tag} update");
    protected internal override void OnDisable() => Calls.Add($"{Tag} disable");
    protected internal override void OnDestroy() => Calls.Add($"{Tag} destroy");
}
