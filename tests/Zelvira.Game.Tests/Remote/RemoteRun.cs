using System.Diagnostics;
using Zelvira.Engine.Audio;
using Zelvira.Engine.Core;
using Zelvira.Engine.Hosting;
using Zelvira.Engine.Platform;
using Zelvira.Engine.Ui;
using Zelvira.Game.Platform;
using Zelvira.Game.Remote;
using Zelvira.Game.Scenes;
using Zelvira.Game.State;

namespace Zelvira.Game.Tests.Remote;

/// <summary>
/// One launch of the real game on the headless host, pointed at a settings address. Launches that
/// share a store and a clock behave as restarts of the same installation.
/// </summary>
internal sealed class RemoteRun
{
    public RemoteRun(
        string apiLink,
        IKeyValueStore? store = null,
        ManualClock? clock = null,
        string appVersion = "1.0",
        RuntimePlatform platform = RuntimePlatform.Android,
        NetworkReachability reachability = NetworkReachability.ViaLocalAreaNetwork,
        HttpMessageHandler? handler = null,
        IReadOnlyList<string>? installedPackages = null)
    {
        Clock = clock ?? new ManualClock(new DateTime(2026, 3, 14, 10, 0, 0));
        Store = store ?? new MemoryKeyValueStore();
        App = new TestAppServices { AppVersion = appVersion, Platform = platform, Reachability = reachability };
        var services = new EngineServices
        {
            Clock = Clock,
            Store = Store,
            App = App,
            Log = Log,
            Audio = Audio,
        };
        var options = new GameHostOptions { HttpHandler = handler, InstalledPackages = installedPackages ?? [] };
        World = ZelviraGame.Start(services, 768, 1024, GameIdentity.Default with { ApiLink = apiLink }, options: options);
        World.RethrowErrors = true;
        Host = new HeadlessHost(World);
        Host.Step();
    }

    public ManualClock Clock { get; }
    public IKeyValueStore Store { get; }
    public TestAppServices App { get; }
    public MemoryLog Log { get; } = new();
    public RecordingAudioDevice Audio { get; } = new(() => 0);
    public World World { get; }
    public HeadlessHost Host { get; }

    public SystemAlertService Alerts => (SystemAlertService)World.Services.Dialogs!;

    public APIManager Settings => Find<APIManager>(OnlineServicesData.RemoteSettingsObject);

    public VersionManager Versions => Find<VersionManager>(OnlineServicesData.UpdateCheckObject);

    public T Find<T>(string objectName)
        where T : Component =>
        World.Find(objectName)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on '{objectName}'");

    /// <summary>Steps frames until the home screen's downloads have ended; fails the test when they do not in time.</summary>
    public void WaitForDownloads(int count, double seconds = 20)
    {
        var settings = Settings;
        if (!StepUntil(() => settings.FinishedDownloads >= count, seconds))
            throw new TimeoutException($"{settings.FinishedDownloads} of {count} settings downloads ended in {seconds} s");
        // A few more frames, so that a download the test does not expect would have shown up.
        Host.Step(3);
    }

    /// <summary>Steps frames, in real time, until the condition holds or the time is up.</summary>
    public bool StepUntil(Func<bool> condition, double seconds)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            if (condition()) return true;
            Host.Step();
            Thread.Sleep(2);
        }

        return condition();
    }

    public string Stored(string key) => Store.GetString(key, "");

    public string Stored(TamvexDatabaseKey.DatabaseKey key) => Stored(key.ToString());

    public IEnumerable<string> DownloadFailures => Log.Lines.Where(l => l.Contains("settings download failed", StringComparison.Ordinal));
}
