using TamvexGames;
using Zelvira.Engine.Core;
using Zelvira.Engine.Ui;
using Zelvira.Game.Engagement;
using Zelvira.Game.Scenes;
using Zelvira.Game.Shell;
using Zelvira.Game.State;

namespace Zelvira.Game.Platform;

/// <summary>Starts a run of the game on the services a host gives it.</summary>
public static class ZelviraGame
{
    public const string FirstScene = nameof(SceneNames.SplashScene);

    /// <summary>
    /// Starts drawing the home screen's pictures and making its music on worker threads, so a
    /// host can open its window meanwhile and the first frame finds them ready.
    /// </summary>
    public static Task PrepareHomeScreen() => Task.WhenAll(
        Art.SoundBook.Prepare([Art.SoundKeys.Music, Art.SoundKeys.Click]),
        Art.ArtBook.Prepare(Art.ArtBook.HomeScreenKeys));

    /// <summary>
    /// Sets up a fresh run — shared state back to its defaults, the settings store in place —
    /// and opens the home screen.
    /// </summary>
    public static World Start(EngineServices services, int screenWidth, int screenHeight, GameIdentity? identity = null, Action<string>? sceneLoaded = null, GameHostOptions? options = null)
    {
        ResetRun(identity ?? GameIdentity.Default, services);
        var assets = new GameAssets();
        var world = new World(services, GameScenes.Catalog(assets), screenWidth, screenHeight);
        services.Dialogs = new SystemAlertService(world);
        GameRuntime.Begin(world, options ?? GameHostOptions.InMemory);
        if (sceneLoaded != null) world.SceneLoaded += sceneLoaded;
        world.LoadSceneNow(FirstScene);
        return world;
    }

    private static void ResetRun(GameIdentity identity, EngineServices services)
    {
        PlayerManagment.RestoreDefaults(identity);
        StoreLinks.AppStoreHost = identity.AppStoreHost;
        StoreLinks.PlayStoreWebHost = identity.PlayStoreWebHost;
        DatabaseScript.Store = services.Store;
        SoundManager.ForgetInstance();
        ArrayManager.ForgetInstance();
        CommonScript.ForgetInstance();
        SplashHandler.ForgetInstance();
        ResoluationWiseSet.ForgetInstance();
        UIMenuHandler.ForgetInstance();
        CustomPopUpScript.ForgetInstance();
        CustomPopUpScript.RestoreDefaults();
        TamvexNativeSystem.ForgetInstance();
        NativeRequester.ForgetInstance();
        MakeUp.ScrollSnapRect.IsScroll = false;
    }
}
