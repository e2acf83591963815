using Zelvira.Engine.Audio;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Platform;

namespace Zelvira.Engine.Core;

/// <summary>
/// A world of a test's own over stand-in services, for a test that lays out its scene itself
/// rather than starting the game. A test passes only the services it looks at; the rest are
/// quiet stand-ins. Making the world makes it the one this test's statics belong to.
/// </summary>
public static class IsolatedWorld
{
    /// <summary>Services for a world: a clock standing at 1 January 2026, an empty store, no sound, the CPU renderer.</summary>
    public static EngineServices Services(
        IKeyValueStore? store = null,
        ILog? log = null,
        IAppServices? app = null,
        IAudioDevice? audio = null,
        IClock? clock = null,
        IOffscreenRenderer? offscreen = null,
        IWindowModes? window = null) => new()
        {
            Clock = clock ?? new ManualClock(new DateTime(2026, 1, 1)),
            Store = store ?? new MemoryKeyValueStore(),
            App = app ?? new TestAppServices(),
            Log = log ?? new MemoryLog(),
            Audio = audio ?? new SilentAudioDevice(),
            Offscreen = offscreen ?? new SoftwareRenderer(),
            Window = window,
        };

    /// <summary>A world whose one scene, "S", the test builds; the scene is loaded and a component's error fails the test.</summary>
    public static World With(Action<World> scene, int width = 800, int height = 600, EngineServices? services = null) =>
        Of(new SceneCatalog().Add("S", scene), "S", width, height, services);

    /// <summary>A world over the test's scenes with <paramref name="first"/> loaded; a component's error fails the test.</summary>
    public static World Of(SceneCatalog scenes, string first, int width = 800, int height = 600, EngineServices? services = null)
    {
        var world = new World(services ?? Services(), scenes, width, height) { RethrowErrors = true };
        world.LoadSceneNow(first);
        return world;
    }
}
