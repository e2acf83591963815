using Zelvira.Engine.Platform;
using Zelvira.Game.Shell;
using Zelvira.Game.State;
using static Zelvira.Game.State.TamvexDatabaseKey;

namespace Zelvira.Game.Tests.Engagement;

/// <summary>A prompt that opens before an earlier one is answered leaves the earlier one's answer alone.</summary>
public sealed class OverlappingPromptTests
{
    private const string StorePage = "market://details?id=com.tamvexgames.zelvira";

    /// <summary>In the spa, with the settings naming a newer optional version, so a resume raises the update prompt.</summary>
    private static GameRun InStageWithUpdateWaiting()
    {
        var run = new GameRun();
        run.Tap("PlayButton");
        run.Tap("SpaButton");
        PlayerManagment.VersionAndroid = "2.0";
        // The value 0 makes the newer version optional, so the prompt has a second button that one
        // test uses to refuse.
        PlayerManagment.HardAndroid = "0";
        PlayerManagment.HardAnroidMsg = "A new version is ready.";
        return run;
    }

    /// <summary>
    /// The prompt appears only once a frame has run after the resume event, hence the step.
    /// </summary>
    private static void Resume(GameRun run)
    {
        run.App.RaiseResumed();
        run.Host.Step();
    }

    /// <summary>
    /// Titles go from the oldest prompt to the newest, so the last one named receives the next tap.
    /// </summary>
    private static void AssertOpen(GameRun run, params string[] titlesBottomFirst) =>
        Assert.Equal(titlesBottomFirst, run.Alerts.Open.Select(a => a.Title));

    [Fact]
    public void The_update_prompt_on_resume_over_go_home_leaves_yes_going_home()
    {
        var run = InStageWithUpdateWaiting();
        run.Tap("MenuButton");
        run.Tap("HomeButton");
        Resume(run);
        AssertOpen(run, "Go Home?", "New Update Available");

        run.Tap("AlertButton0");
        // The store waits behind the grown-ups' gate, which the older prompt still covers.
        Assert.True(run.Gate.IsOpen);
        Assert.Equal("2.0", DatabaseScript.GetData(DatabaseKey.KHardPopUpVersion));
        Assert.Equal("SpaScene", run.Scene);
        AssertOpen(run, "Go Home?");

        run.Tap("AlertButton0");
        Assert.Equal("SplashScene", run.Scene);
        Assert.Empty(run.App.OpenedUrls);
        run.PassParentalGate();
        Assert.Equal([StorePage], run.App.OpenedUrls);
        Assert.Equal(NativePopType.None, PlayerManagment.NativeType);
    }

    [Fact]
    public void Go_home_asked_over_the_update_prompt_leaves_the_update_opening_the_store()
    {
        var run = InStageWithUpdateWaiting();
        Resume(run);
        // The update prompt's dim layer keeps a finger off the menu; the menu is asked directly.
        UIMenuHandler.Instance!.HomeButtonClick();
        run.Host.Step();
        AssertOpen(run, "New Update Available", "Go Home?");

        run.Tap("AlertButton0");
        Assert.Equal("SplashScene", run.Scene);
        Assert.Empty(run.App.OpenedUrls);
        AssertOpen(run, "New Update Available");

        run.Tap("AlertButton0");
        run.PassParentalGate();
        Assert.Equal([StorePage], run.App.OpenedUrls);
        Assert.Equal("2.0", DatabaseScript.GetData(DatabaseKey.KHardPopUpVersion));
        Assert.Equal("SplashScene", run.Scene);
        Assert.Empty(run.Alerts.Open);
    }

    [Fact]
    public void An_open_dialog_keeps_its_event_when_a_prompt_and_new_dialog_texts_come_meanwhile()
    {
        var run = InStageWithUpdateWaiting();
        PlayerManagment.PlayStoreHomepage = "https://play.example.com/dev";
        CustomPopUpScript.CustomPopUpButtonClickEvent = "MoreGamesTemp";
        CustomPopUpScript.Instance!.CustomPopUp();
        Resume(run);
        // Another caller fills in the next dialog's event without opening it.
        CustomPopUpScript.CustomPopUpButtonClickEvent = "RateNowTemp";

        run.Tap("AlertButton1");
        Assert.Equal("2.0", DatabaseScript.GetData(DatabaseKey.KHardPopUpVersion));
        Assert.Empty(run.App.OpenedUrls);

        run.Tap("PopupButton1");
        run.PassParentalGate();
        Assert.Equal(["https://play.example.com/dev"], run.App.OpenedUrls);
        Assert.Equal("", DatabaseScript.GetData(DatabaseKey.KRateUsVersion));
        Assert.Null(run.World.Find("GameCustomPopupPanel"));
    }

    [Fact]
    public void The_offline_warning_dialog_under_go_home_leaves_yes_going_home()
    {
        var run = InStageWithUpdateWaiting();
        run.Tap("MenuButton");
        run.Tap("HomeButton");
        // Connection is cut only after the home question is open, so the rate button takes its
        // offline path while that question waits.
        run.App.Reachability = NetworkReachability.NotReachable;
        // Rating offline queues the internet warning and tells the player in the game's dialog.
        UIMenuHandler.Instance!.RateUsButtonClick();
        run.Host.Step();
        Assert.Equal(NativePopType.Internet, PlayerManagment.NativeType);
        Assert.NotNull(run.World.Find("GameCustomPopupPanel"));

        // The pending kind is Internet at this moment, so an answer that relied on it would close
        // the warning instead of going home.
        run.Tap("AlertButton0");

        Assert.Equal("SplashScene", run.Scene);
        Assert.Empty(run.Alerts.Open);
    }
}
