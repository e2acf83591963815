using Zelvira.Engine.Core;
using Zelvira.Game.Showcase;

namespace Zelvira.Game.Platform;

/// <summary>
/// The running game, for the few services whose operations are static by design and still need
/// the world (the native prompts, the settings download). Set once as a run starts.
/// </summary>
public static class GameRuntime
{
    private static World? world;

    public static World World => world ?? throw new InvalidOperationException("the game has not started");

    public static GameHostOptions Options { get; private set; } = GameHostOptions.InMemory;

    public static bool IsRunning => world != null;

    /// <summary>The device's share sheet, one for the run.</summary>
    public static INativeShareService Share { get; private set; } = null!;

    internal static void Begin(World running, GameHostOptions options)
    {
        world = running;
        Options = options;
        var services = running.Services;
        Share = new FileShareService(options.DataDirectory, options.PicturesDirectory, services.Clock, services.Log, running.Post);
    }
}
