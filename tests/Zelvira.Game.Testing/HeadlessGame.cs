using Zelvira.Engine.Audio;
using Zelvira.Engine.Core;
using Zelvira.Engine.Hosting;
using Zelvira.Engine.Platform;
using Zelvira.Engine.Ui;
using Zelvira.Game.Engagement.Gate;
using Zelvira.Game.Platform;
using Zelvira.Game.State;

namespace Zelvira.Game.Testing;

/// <summary>
/// A fresh run of the real game on the headless host, over services a test can read and set.
/// Starting one ends the run before it, so nothing of an earlier test's run is left registered.
/// The home screen's first frame has run when the constructor returns.
/// </summary>
public class HeadlessGame
{
    public HeadlessGame(HeadlessGameOptions? options = null)
    {
        options ??= new HeadlessGameOptions();
        Clock = options.Clock ?? new ManualClock(new DateTime(2026, 3, 14, 10, 0, 0));
        Store = options.Store ?? new MemoryKeyValueStore();
        App = new TestAppServices { Platform = options.Platform, Reachability = options.Reachability, AppVersion = options.AppVersion };
        Audio = new RecordingAudioDevice(() => World?.Time.UnscaledTime ?? 0);
        Window = new FakeWindow(options.Width, options.Height);
        var services = IsolatedWorld.Services(Store, Log, App, Audio, Clock, window: options.Windowless ? null : Window);
        var identity = options.ApiLink is { } link ? GameIdentity.Default with { ApiLink = link } : GameIdentity.Default;
        var host = new GameHostOptions
        {
            Stages = options.Stages,
            HttpHandler = options.HttpHandler,
            InstalledPackages = options.InstalledPackages,
            DataDirectory = options.DataDirectory,
            PicturesDirectory = options.PicturesDirectory,
            ShareSheet = options.ShareSheet ?? (_ => ShareSheet = new MemoryShareSheet()),
            SettingsTimeout = options.SettingsTimeout,
            StudioPagesInsteadOfStores = options.StudioPagesInsteadOfStores,
            DesktopAsksReducedMotion = options.DesktopAsksReducedMotion,
            ReducedMotionForRun = options.ReducedMotionForRun,
            DesktopLocale = options.DesktopLocale,
            LanguageForRun = options.LanguageForRun,
            OneTapToolsForRun = options.OneTapToolsForRun,
            ChanceSeed = options.ChanceSeed,
        };
        World = ZelviraGame.Start(services, options.Width, options.Height, identity, options: host);
        World.RethrowErrors = options.RethrowErrors;
        World.SceneLoaded += LoadedScenes.Add;
        Host = new HeadlessHost(World);
        Host.Step();
    }

    public ManualClock Clock { get; }

    /// <summary>The share sheet the run was given when the options named none.</summary>
    public MemoryShareSheet? ShareSheet { get; private set; }

    /// <summary>The pretend window: it goes fullscreen when the game asks; <see cref="FollowWindow"/> tells the world its size, as the desktop does each frame.</summary>
    public FakeWindow Window { get; }
    public IKeyValueStore Store { get; }
    public TestAppServices App { get; }
    public MemoryLog Log { get; } = new();
    public RecordingAudioDevice Audio { get; }
    public World World { get; }
    public HeadlessHost Host { get; }

    /// <summary>The scenes loaded since the start, the home screen of the start itself not counted.</summary>
    public List<string> LoadedScenes { get; } = [];

    public string Scene => World.ActiveSceneName;

    /// <summary>The world hears of the window's size, as the desktop's input does each frame, and a frame runs.</summary>
    public void FollowWindow()
    {
        World.Resize(Window.Width, Window.Height);
        Host.Step();
    }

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

    /// <summary>The grown-ups' gate of this run.</summary>
    public ParentalGate Gate => ParentalGate.For(World);

    /// <summary>Answers the open grown-ups' gate rightly, as a grown-up does: holds the padlock until the ring is full, or taps the total.</summary>
    public void PassParentalGate()
    {
        var gate = Gate;
        if (!gate.IsOpen) throw new InvalidOperationException("no parental gate is open");
        if (gate.Sum is { } sum)
        {
            // A grown-up reads the sum before answering; an answer at once counts as no.
            Host.StepSeconds(ParentalGate.ReadingSeconds);
            Tap($"GateAnswer{sum.RightAnswer}");
            return;
        }

        var at = ScreenLocator.PressPointOf(World, "GateHold") ?? throw new InvalidOperationException("the gate's padlock is not shown");
        Host.Down(at);
        Host.StepSeconds(ParentalGate.HoldSeconds + 0.1f);
        Host.Up();
    }

    public T Find<T>(string objectName)
        where T : Component =>
        World.Find(objectName)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on '{objectName}'");

    /// <summary>The stored text under a settings key; empty when there is none.</summary>
    public string Stored(string key) => Store.GetString(key, "");

    public string Stored(TamvexDatabaseKey.DatabaseKey key) => Stored(key.ToString());
}
