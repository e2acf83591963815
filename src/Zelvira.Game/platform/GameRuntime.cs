using Zelvira.Engine.Core;
using Zelvira.Game.Showcase;

namespace Zelvira.Game.Platform;

/// <summary>
/// The run in progress: its world and what the host said about the machine. The few services
/// whose operations are static by design (the native prompts, the settings download, the ad
/// rules) reach the world through it. Beginning a run ends the one before.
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
        End();
        world = running;
        Options = options;
        var services = running.Services;
        Share = options.ShareService ?? new FileShareService(options.DataDirectory, options.PicturesDirectory, services.Clock, services.Log, running.Post);
    }

    /// <summary>
    /// Ends the run in progress, if any: its world is disposed, so every component, those kept
    /// across scenes included, is destroyed and clears its <c>Instance</c>.
    /// </summary>
    internal static void End()
    {
        // The world stays reachable while its components hear OnDestroy.
        world?.Dispose();
        world = null;
        Options = GameHostOptions.InMemory;
    }
}
