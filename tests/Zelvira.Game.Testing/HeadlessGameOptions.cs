using Zelvira.Engine.Core;
using Zelvira.Engine.Platform;
using Zelvira.Game.Language;
using Zelvira.Game.Platform;
using Zelvira.Game.Scenes;
using Zelvira.Game.StageKit;

namespace Zelvira.Game.Testing;

/// <summary>How a <see cref="HeadlessGame"/> is started. Every option has the value most tests want.</summary>
public sealed record HeadlessGameOptions
{
    /// <summary>The settings store; pass the same one to several launches to play restarts of one installation.</summary>
    public IKeyValueStore? Store { get; init; }

    public int Width { get; init; } = 768;
    public int Height { get; init; } = 1024;

    /// <summary>The wall clock; null starts a clock at 10:00 on Saturday 14 March 2026.</summary>
    public ManualClock? Clock { get; init; }

    public RuntimePlatform Platform { get; init; } = RuntimePlatform.Android;
    public NetworkReachability Reachability { get; init; } = NetworkReachability.ViaLocalAreaNetwork;
    public string AppVersion { get; init; } = "1.0";

    /// <summary>Where the settings are fetched; null keeps the game's own address.</summary>
    public string? ApiLink { get; init; }

    /// <summary>Answers the game's web requests. Null sends them over the network, for tests that run a server on the loopback address.</summary>
    public HttpMessageHandler? HttpHandler { get; init; } = new OfflineHandler();

    public IReadOnlyList<string> InstalledPackages { get; init; } = [];

    /// <summary>Where saved files live; null keeps them in memory.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The player's pictures folder for copies of shared screenshots; null offers no copy.</summary>
    public string? PicturesDirectory { get; init; }

    /// <summary>
    /// Makes the device's share sheet for the run; null gives a <see cref="MemoryShareSheet"/>,
    /// which <see cref="HeadlessGame.ShareSheet"/> then holds.
    /// </summary>
    public Func<World, INativeShareService>? ShareSheet { get; init; }

    /// <summary>How long the settings download may take before it counts as failed.</summary>
    public TimeSpan SettingsTimeout { get; init; } = GameHostOptions.InMemory.SettingsTimeout;

    /// <summary>The build has no phone store (as the desktop program): rating and more games lead to the studio's pages.</summary>
    public bool StudioPagesInsteadOfStores { get; init; }

    /// <summary>The desktop asks for less motion: reduced motion starts on until the player chooses.</summary>
    public bool DesktopAsksReducedMotion { get; init; }

    /// <summary>Reduced motion on for this run, nothing kept.</summary>
    public bool ReducedMotionForRun { get; init; }

    /// <summary>The desktop's locale ("de_DE.UTF-8"); null shows English until the player chooses.</summary>
    public string? DesktopLocale { get; init; }

    /// <summary>The language of this run alone, nothing kept; null follows the player's choice.</summary>
    public GameLanguage? LanguageForRun { get; init; }

    /// <summary>One-tap tools on for this run, nothing kept.</summary>
    public bool OneTapToolsForRun { get; init; }

    /// <summary>The host has no window to switch to fullscreen and back (the game's window modes are absent).</summary>
    public bool Windowless { get; init; }

    /// <summary>Seeds the game's chances (the grown-ups' gate's questions); null draws them afresh.</summary>
    public int? ChanceSeed { get; init; } = 1;

    /// <summary>The stages the run walks, made with the run's pictures; null gives the game's own.</summary>
    public Func<GameAssets, IReadOnlyList<StageDescriptor>>? Stages { get; init; }

    /// <summary>A component error fails the caller at once instead of being logged.</summary>
    public bool RethrowErrors { get; init; } = true;
}
