using Zelvira.Engine.Audio;
using Zelvira.Engine.Core;
using Zelvira.Engine.Hosting;
using Zelvira.Engine.Platform;
using Zelvira.Engine.Ui;
using Zelvira.Game.Platform;

namespace Zelvira.Game.Tests;

/// <summary>A fresh run of the real game on the headless host, with services a test can read and set.</summary>
internal sealed class GameRun
{
    public GameRun(IKeyValueStore? store = null, int width = 768, int height = 1024, DateTime? now = null)
    {
        Clock = new ManualClock(now ?? new DateTime(2026, 3, 14, 10, 0, 0));
        Store = store ?? new MemoryKeyValueStore();
        var services = new EngineServices
        {
            Clock = Clock,
            Store = Store,
            App = App,
            Log = Log,
            Audio = new RecordingAudioDevice(() => World?.Time.UnscaledTime ?? 0),
        };
        Audio = (RecordingAudioDevice)services.Audio;
        World = ZelviraGame.Start(services, width, height, options: new GameHostOptions { HttpHandler = new OfflineHandler() });
        World.RethrowErrors = true;
        World.SceneLoaded += name => LoadedScenes.Add(name);
        Host = new HeadlessHost(World);
        Host.Step();
    }

    public ManualClock Clock { get; }
    public IKeyValueStore Store { get; }
    public TestAppServices App { get; } = new();
    public MemoryLog Log { get; } = new();
    public RecordingAudioDevice Audio { get; }
    public World World { get; }
    public HeadlessHost Host { get; }
    public List<string> LoadedScenes { get; } = [];

    public string Scene => World.ActiveSceneName;

    public SystemAlertService Alerts => (SystemAlertService)World.Services.Dialogs!;

    /// <summary>Taps a named control and lets any scene load it caused take place.</summary>
    public void Tap(string name)
    {
        Host.Tap(name);
        Host.Step();
    }

    /// <summary>Goes home from a stage through its menu and the confirmation.</summary>
    public void GoHomeFromStage()
    {
        Tap("MenuButton");
        Tap("HomeButton");
        Tap("AlertButton0");
    }

    public T Find<T>(string objectName)
        where T : Component =>
        World.Find(objectName)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on '{objectName}'");
}
