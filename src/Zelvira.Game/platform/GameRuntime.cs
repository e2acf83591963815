using Zelvira.Engine.Core;
using Zelvira.Game.Scenes;

namespace Zelvira.Game.Platform;

/// <summary>
/// The run in progress on this flow of control: its world, what the host said about the machine,
/// the pictures it draws and the device's share sheet. The few services whose operations are
/// static by design (the native prompts, the settings download, the ad rules) reach the world
/// through it. Everything here belongs to the run's world, so beginning a run leaves nothing of
/// the one before.
/// </summary>
internal static class GameRuntime
{
    private static readonly WorldLocal<Run?> Started = new();

    public static World World => Current?.World ?? throw new InvalidOperationException("the game has not started");

    public static GameHostOptions Options => Current?.Options ?? GameHostOptions.InMemory;

    public static bool IsRunning => Current != null;

    /// <summary>The device's share sheet, one for the run.</summary>
    public static INativeShareService Share => Current?.Share ?? throw new InvalidOperationException("the game has not started");

    /// <summary>The pictures and sounds of the run in progress; null when none runs.</summary>
    internal static GameAssets? Assets => Current?.Assets;

    // The run of the world running here, while it has not ended.
    private static Run? Current => World.Current is { IsDisposed: false } world ? Started.Of(world) : null;

    internal static void Begin(World running, GameHostOptions options, GameAssets assets)
    {
        var share = options.ShareSheet?.Invoke(running) ?? new NoShareSheet();
        Started.Of(running) = new Run(running, options, assets, share);
    }

    /// <summary>
    /// Ends the run in progress, if any: its world is disposed, so every component, those kept
    /// across scenes included, is destroyed, and what the run owned goes with it.
    /// </summary>
    internal static void End() => Current?.World.Dispose();

    private sealed record Run(World World, GameHostOptions Options, GameAssets Assets, INativeShareService Share);
}
