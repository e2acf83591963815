using Zelvira.Engine.Platform;

namespace Zelvira.Game.Tests;

/// <summary>
/// A fresh run of the real game on the headless host, with services a test can read and set.
/// The named arguments cover what the tests vary; the options form takes any of the builder's options.
/// </summary>
internal class GameRun : HeadlessGame
{
    public GameRun(
        IKeyValueStore? store = null,
        int width = 768,
        int height = 1024,
        DateTime? now = null,
        RuntimePlatform platform = RuntimePlatform.Android,
        NetworkReachability reachability = NetworkReachability.ViaLocalAreaNetwork,
        string appVersion = "1.0",
        IReadOnlyList<string>? installedPackages = null)
        : this(new HeadlessGameOptions
        {
            Store = store,
            Width = width,
            Height = height,
            Clock = now is { } start ? new ManualClock(start) : null,
            Platform = platform,
            Reachability = reachability,
            AppVersion = appVersion,
            InstalledPackages = installedPackages ?? [],
        })
    {
    }

    public GameRun(HeadlessGameOptions options)
        : base(options)
    {
    }
}
