/*
 * Checks what the game's own dialog does for each click event and which parts it shows. Open walks
 * to a stage, fills the static fields the dialog reads, shows it and steps once; the tests then
 * tap its buttons. The click event is a plain string, and a name the dialog does not know only
 * closes it.
 */
using Zelvira.Engine.Ui;
using Zelvira.Game.Shell;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;
using static Zelvira.Game.State.TamvexDatabaseKey;

namespace Zelvira.Game.Tests.Shell;

public sealed class CustomPopUpTests
{
    private static GameRun Open(string clickEvent, CustompopButtonType layout = CustompopButtonType.TwoButton, string title = "Title", string card = "SpaButton")
    {
        var run = new GameRun();
        run.Tap("PlayButton");
        run.Tap(card);
        CustomPopUpScript.CustomPopupButton = layout;
        CustomPopUpScript.CustomPopUpTitle = title;
        CustomPopUpScript.CustomPopUpMsg = "Message";
        CustomPopUpScript.CustomPopUpButtonText0 = "Only";
        CustomPopUpScript.CustomPopUpButtonText1 = "Yes";
        CustomPopUpScript.CustomPopUpButtonText2 = "No";
        CustomPopUpScript.CustomPopUpButtonClickEvent = clickEvent;
        // Set to something other than None, so that the later check proves the dialog puts it
        // back.
        PlayerManagment.NativeType = NativePopType.GoHome;
        CustomPopUpScript.Instance!.CustomPopUp();
        run.Host.Step();
        return run;
    }

    /// <summary>
    /// Both answers to the rating question store the version, so "No" also counts as answered. For
    /// going home and reset, "No" changes nothing.
    /// </summary>
    [Theory]
    [InlineData("GoHomeTemp", "PopupButton1", "SplashScene", "")]
    [InlineData("GoHomeTemp", "PopupButton2", "SpaScene", "")]
    [InlineData("ResetPageTemp", "PopupButton2", "SpaScene", "")]
    [InlineData("RateNowTemp", "PopupButton1", "SpaScene", "1.0")]
    [InlineData("RateNowTemp", "PopupButton2", "SpaScene", "1.0")]
    [InlineData("SomethingElse", "PopupButton1", "SpaScene", "")]
    public void Each_event_acts_on_its_buttons_then_the_dialog_closes(string clickEvent, string button, string scene, string ratedVersion)
    {
        var run = Open(clickEvent);

        run.Tap(button);

        Assert.Equal(scene, run.Scene);
        Assert.Equal(ratedVersion, DatabaseScript.GetData(DatabaseKey.KRateUsVersion));
        Assert.Equal(NativePopType.None, PlayerManagment.NativeType);
        // Going home leaves the stage and its dialog behind, so the panel is looked for only when
        // the scene stayed.
        if (scene == "SpaScene") Assert.Null(run.World.Find("GameCustomPopupPanel"));
    }

    [Fact]
    public void A_confirmed_reset_from_the_dialog_reloads_the_stage_it_was_asked_in()
    {
        var run = Open("ResetPageTemp");
        // The reset reloads the scene named here, so it must be set before the button is tapped.
        UIMenuHandler.Instance!._resetScene = "SpaScene";
        run.LoadedScenes.Clear();
        var probe = run.World.CreateObject("probe").AddComponent<SpaFlagProbe>();

        run.Tap("PopupButton1");

        Assert.Equal(["SpaScene"], run.LoadedScenes);
        // Seen as the stage is cleared; the spa's painter takes the flag up soon after.
        Assert.True(probe.SpaResetWhenCleared);
    }

    [Fact]
    public void One_button_and_no_title_show_only_the_single_button()
    {
        var run = Open("GoHomeTemp", CustompopButtonType.OneButton, title: "");

        Assert.Null(run.World.Find("PopupTitle"));
        Assert.Null(run.World.Find("PopupButton1"));
        Assert.Null(run.World.Find("PopupButton2"));
        // The button's caption is its first child.
        Assert.Equal("Only", run.World.Find("PopupButton0")!.GetChild(0).GetComponent<Text>()!.Value);
        Assert.Equal("Message", run.Find<Text>("PopupMessage").Value);
    }

    /// <summary>
    /// Takes part in the stage reset as a target and records the spa flag at that moment, because
    /// the flag may be lowered again before the tap returns.
    /// </summary>
    private sealed class SpaFlagProbe : Zelvira.Engine.Core.Component, IStageResetTarget
    {
        public bool SpaResetWhenCleared { get; private set; }

        public int ResetOrder => 0;

        public void ResetImage() => SpaResetWhenCleared = PlayerManagment.IsSpaReset;
    }
}
