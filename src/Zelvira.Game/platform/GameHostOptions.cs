using Zelvira.Game.Scenes;
using Zelvira.Game.StageKit;

namespace Zelvira.Game.Platform;

/// <summary>What the host tells the game about the machine it runs on, beyond the engine's services.</summary>
public sealed record GameHostOptions
{
    public static readonly GameHostOptions InMemory = new();

    /// <summary>Where saved files live; null keeps everything in memory (tests, benchmarks).</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The device's share sheet; null stores shared pictures as files in <see cref="DataDirectory"/>.</summary>
    public INativeShareService? ShareService { get; init; }

    /// <summary>The player's pictures folder, where a shared screenshot can be copied; null offers no copy.</summary>
    public string? PicturesDirectory { get; init; }

    /// <summary>The packages the device reports as installed (none on a desktop unless a test says so).</summary>
    public IReadOnlyList<string> InstalledPackages { get; init; } = [];

    /// <summary>
    /// The process runs the game once, so a picture made into a texture need not also stay
    /// drawn for a later run (the window program); tests and benchmarks start many runs and keep them.
    /// </summary>
    public bool SingleRun { get; init; }

    /// <summary>
    /// Seeds the game's chances (which question the grown-ups' gate asks, and its sum), so a
    /// replayed script meets the same gates every run; null draws them afresh each run.
    /// </summary>
    public int? ChanceSeed { get; init; }

    /// <summary>Answers the game's web requests; null uses the network.</summary>
    public HttpMessageHandler? HttpHandler { get; init; }

    /// <summary>The stages the run walks, made with the run's pictures; null gives the game's own (<see cref="GameStages.All"/>).</summary>
    public Func<GameAssets, IReadOnlyList<StageDescriptor>>? Stages { get; init; }
}
