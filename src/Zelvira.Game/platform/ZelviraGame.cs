using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;
using Zelvira.Game.Engagement;
using Zelvira.Game.Engagement.Gate;
using Zelvira.Game.Language;
using Zelvira.Game.Scenes;
using Zelvira.Game.Shell;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;

namespace Zelvira.Game.Platform;

/// <summary>Starts and ends runs of the game on the services a host gives it.</summary>
public static class ZelviraGame
{
    public const string FirstScene = nameof(SceneNames.SplashScene);

    private static readonly string[] HomeScreenSounds = [Art.SoundKeys.Music, Art.SoundKeys.Click];

    /// <summary>
    /// Starts drawing the home screen's pictures and making its music on worker threads, one
    /// piece each, so a host can open its window meanwhile and the first frame finds them ready;
    /// a host that is ready first can show how many pieces are done.
    /// </summary>
    public static Preparation PrepareHomeScreen() => new(
    [
        .. Art.ArtBook.HomeScreenKeys.Select(key => (Action)(() => Art.ArtBook.Ready(key))),
        .. HomeScreenSounds.Select(key => (Action)(() => Art.SoundBook.Get(key))),
    ]);

    /// <summary>
    /// Starts drawing the pictures of every other scene on worker threads. A host calls this once
    /// the home screen is showing, so that opening a scene later builds it from ready art
    /// instead of stalling on the drawing; the first frame never waits for it. Each worker calls
    /// <paramref name="onWorkerStart"/> first, where the host can lower its priority. The task
    /// gives the number of pictures that had to be drawn.
    /// </summary>
    public static Task<int> PrepareOtherScenes(Action? onWorkerStart = null) => Art.ArtBook.PrepareAll(onWorkerStart, GameRuntime.Assets?.HalvedBackdrops);

    /// <summary>
    /// Builds the home screen in a run of its own on <paramref name="services"/> (a host's
    /// stand-ins), runs its first frame with nothing drawn, and ends that run. Building a scene
    /// the first time in a process is mostly the code's own first-time work, which a host can have
    /// done on a worker while its window opens, so that the real run builds it at once. False,
    /// and nothing built, unless the home screen's own pictures, at that window size, are kept on
    /// disk (a start that found them ready); the rehearsal takes no picture from the book, so
    /// the real run finds every one where it was.
    /// </summary>
    public static bool RehearseHomeScreen(EngineServices services, int screenWidth, int screenHeight, GameHostOptions options)
    {
        var halved = new GameAssets(false, screenWidth, screenHeight).HalvedBackdrops.Contains(Art.ShellArtKeys.HomeBackground);
        bool Kept(string key) => Art.ArtBook.IsStored(halved && key == Art.ShellArtKeys.HomeBackground ? Art.ArtBook.HalfSizeName(key) : key);
        if (!Art.ArtBook.HomeScreenKeys.All(Kept)) return false;
        var world = Start(services, screenWidth, screenHeight, options: options with { SingleRun = false });
        try
        {
            new Engine.Hosting.HeadlessHost(world).Step();
        }
        finally
        {
            End();
        }

        return true;
    }

    /// <summary>
    /// Starts a fresh run and opens the home screen. The run before, if any, ends first. The
    /// run's state lives in its world and starts from its defaults; the services that live for
    /// the whole run are made once, before the first scene.
    /// </summary>
    public static World Start(EngineServices services, int screenWidth, int screenHeight, GameIdentity? identity = null, Action<string>? sceneLoaded = null, GameHostOptions? options = null)
    {
        End();
        options ??= GameHostOptions.InMemory;
        var assets = new GameAssets(options.SingleRun, screenWidth, screenHeight);
        var stages = (options.Stages ?? GameStages.All)(assets);
        var world = new World(services, GameScenes.Catalog(assets, stages), screenWidth, screenHeight);
        PlayerManagment.StartRun(world, identity ?? GameIdentity.Default);
        assets.AddStageBackdrops(StageTable.Fill(world, stages).Backdrops);
        services.Dialogs = new SystemAlertService(world);
        GameRuntime.Begin(world, options, assets);
        Languages.For(world).Begin(world, options.DesktopLocale, options.LanguageForRun);
        ReducedMotion.For(world).Begin(world, options.DesktopAsksReducedMotion, options.ReducedMotionForRun);
        OneTapTools.For(world).Begin(world, options.OneTapToolsForRun);
        GuardTheWayOut(world, services, assets, options.ChanceSeed);
        world.Build(() => RunServicesData.Build(world, assets));
        // What the scene left behind need not stay in memory where it can be read back.
        world.SceneLoaded += _ => assets.LetGoOfPixels();
        if (sceneLoaded != null) world.SceneLoaded += sceneLoaded;
        world.LoadSceneNow(FirstScene);
        return world;
    }

    /// <summary>Every address the game opens passes the grown-ups' gate first; a host's services reused for a new run get one gate, not two.</summary>
    private static void GuardTheWayOut(World world, EngineServices services, GameAssets assets, int? chanceSeed)
    {
        var gate = ParentalGate.For(world);
        gate.Attach(g => ParentalGateData.Build(world, assets, g), chanceSeed);
        if (services.App is GatedAppServices earlier) services.App = earlier.Inner;
        services.App = new GatedAppServices(services.App, gate, services.Log);
    }

    /// <summary>Ends the run in progress, if any; a host calls this as it closes.</summary>
    public static void End() => GameRuntime.End();
}
