using Zelvira.Engine.Core;
using Zelvira.Game.Language;
using Zelvira.Game.Scenes;
using Zelvira.Game.StageKit;

namespace Zelvira.Game.Platform;

/// <summary>What the host tells the game about the machine it runs on, beyond the engine's services.</summary>
public sealed record GameHostOptions
{
    public static readonly GameHostOptions InMemory = new();

    /// <summary>Where saved files live; null keeps everything in memory (tests, benchmarks).</summary>
    public string? DataDirectory { get; init; }

    /// <summary>
    /// Makes the device's share sheet for a run, given the run's world (its log lines belong on
    /// the world's main thread): the host's own, which encodes and writes the picture. Null offers
    /// none, and a share then says the picture could not be saved.
    /// </summary>
    public Func<World, INativeShareService>? ShareSheet { get; init; }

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

    /// <summary>A look file to open in the gallery's full view once the home screen is up (the program's argument); null opens none.</summary>
    public string? OpenLook { get; init; }

    /// <summary>Answers the game's web requests; null uses the network.</summary>
    public HttpMessageHandler? HttpHandler { get; init; }

    /// <summary>How long the settings download may take before it counts as failed.</summary>
    public TimeSpan SettingsTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>
    /// The build has no phone store to open, whichever phone it behaves as (the desktop program):
    /// rating, updating and more games lead to the studio's pages instead.
    /// </summary>
    public bool StudioPagesInsteadOfStores { get; init; }

    /// <summary>The desktop asks programs for less motion; reduced motion starts on until the player chooses.</summary>
    public bool DesktopAsksReducedMotion { get; init; }

    /// <summary>Reduced motion is on for this run whatever the preferences say, and nothing is kept (scripts).</summary>
    public bool ReducedMotionForRun { get; init; }

    /// <summary>The desktop's locale as it reports it ("de_DE.UTF-8", "es-ES"); null or another language shows English until the player chooses.</summary>
    public string? DesktopLocale { get; init; }

    /// <summary>The language of this run whatever the preferences say, keeping nothing (scripts); null follows the player's choice.</summary>
    public GameLanguage? LanguageForRun { get; init; }

    /// <summary>One-tap tools are on for this run whatever the preferences say, and nothing is kept (scripts).</summary>
    public bool OneTapToolsForRun { get; init; }

    /// <summary>The stages the run walks, made with the run's pictures; null gives the game's own (<see cref="GameStages.All"/>).</summary>
    public Func<GameAssets, IReadOnlyList<StageDescriptor>>? Stages { get; init; }
}
