/*
 * Checks that Escape deals with one thing at a time, the topmost, and offers to exit only when
 * nothing is open. The theory brings a make-up run into a named state through Open, presses Escape
 * once and compares everything that could have closed. The two facts cover repeated presses on an
 * exit prompt and an update that Escape cannot dismiss. Alerts are read from the run, while the
 * panels are reached through their static instances, which belong to the run started last.
 */
using Zelvira.Engine.Input;
using Zelvira.Game.Ads.Network;
using Zelvira.Game.Engagement;
using Zelvira.Game.MakeUp;
using Zelvira.Game.Shell;
using Zelvira.Game.Showcase;
using Zelvira.Game.State;
using Zelvira.Game.Tests.MakeUp;

namespace Zelvira.Game.Tests.Shell;

public sealed class BackKeyTests
{
    /// <summary>
    /// The first column is a key that Open must know. Where two things are open, only the upper one
    /// goes: the update prompt closes and "Go Home?" stays with the menu behind it. With the exit
    /// prompt already open, Escape leaves no prompt at all instead of raising a second one.
    /// </summary>
    public static TheoryData<string, string[], bool, bool, bool> Cases => new()
    {
        // What is open, then after one Escape: the prompts left, menu, screenshot panel, lens list.
        { "nothing", ["Exit Game"], false, false, false },
        { "menu", [], false, false, false },
        { "screenshot panel over the menu", [], true, false, false },
        { "lens list", [], false, false, false },
        { "exit prompt", [], false, false, false },
        { "update prompt over the home prompt", ["Go Home?"], true, false, false },
        { "the game's own dialog", [], false, false, false },
        { "an ad over the menu", [], true, false, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Escape_closes_only_what_is_on_top_and_asks_to_exit_only_over_the_bare_scene(string open, string[] promptsLeft, bool menu, bool panel, bool lenses)
    {
        var makeUp = new MakeUpRun();
        var run = makeUp.Run;
        Open(run, open);

        run.Host.Key(Key.Escape);
        run.Host.Step();

        Assert.Equal(promptsLeft, run.Alerts.Open.Select(a => a.Title));
        Assert.Equal(menu, UIMenuHandler.Instance!.MenuPanel!.ActiveSelf);
        Assert.Equal(panel, ScreenShotAndShare.Instance!.ScreenShotPanel!.ActiveSelf);
        Assert.Equal(lenses, LensChangeImageHandler.Instance!.LensPanel!.ActiveSelf);
        // These hold for every row: one Escape neither leaves the scene nor quits, and leaves
        // neither the game's dialog nor an ad on screen.
        Assert.Equal("MakeUpScene", run.Scene);
        Assert.False(run.App.QuitRequested);
        Assert.False(CustomPopUpScript.Instance!.GameCustomPopupPanel!.ActiveSelf);
        Assert.Null(run.World.Find(AdArt.InterstitialName));
    }

    [Fact]
    public void Escape_over_an_exit_prompt_answers_no_and_the_next_one_asks_again()
    {
        var run = new GameRun();

        // The first press opens the exit prompt, the second answers it with no, and the third
        // opens a new one.
        run.Host.Key(Key.Escape);
        run.Host.Key(Key.Escape);
        Assert.Empty(run.Alerts.Open);
        run.Host.Key(Key.Escape);

        Assert.Equal("Exit Game", Assert.Single(run.Alerts.Open).Title);
        Assert.False(run.App.QuitRequested);
    }

    [Fact]
    public void A_compulsory_update_stays_up_opens_no_store_and_no_exit_prompt_opens_over_it()
    {
        var run = new GameRun();
        MobileNativeRequest.NativeRequest(NativePopType.VersionHard);
        var alert = Assert.Single(run.Alerts.Open);

        run.Host.Key(Key.Escape);
        run.Host.Step();

        // The same alert object must still be there, which rules out that it was closed and raised
        // anew, and a single alert rules out an exit prompt on top.
        Assert.Same(alert, Assert.Single(run.Alerts.Open));
        Assert.Empty(run.App.OpenedUrls);
    }

    private static void Open(GameRun run, string what)
    {
        // Each case checks that its state was really reached where the tap might not be enough, so
        // a row cannot pass because nothing had opened.
        switch (what)
        {
            case "nothing":
                break;
            case "menu":
                run.Tap("MenuButton");
                break;
            case "screenshot panel over the menu":
                run.Tap("MenuButton");
                run.Tap("ScreenshotButton");
                // The panel does not appear at once after the tap, so up to 120 steps are allowed
                // for it.
                Assert.True(run.Host.StepUntil(() => ScreenShotAndShare.Instance!.ScreenShotPanel!.ActiveSelf, 120));
                break;
            case "lens list":
                run.Tap("LensPanelButton");
                Assert.True(LensChangeImageHandler.Instance!.LensPanel!.ActiveSelf);
                break;
            case "exit prompt":
                run.Host.Key(Key.Escape);
                Assert.Equal("Exit Game", Assert.Single(run.Alerts.Open).Title);
                break;
            case "update prompt over the home prompt":
                run.Tap("MenuButton");
                run.Tap("HomeButton");
                // The update prompt is requested second and so lies on top of the home prompt;
                // both must be open before Escape is pressed.
                MobileNativeRequest.NativeRequest(NativePopType.VersionSoft);
                Assert.Equal(2, run.Alerts.Open.Count);
                break;
            case "the game's own dialog":
                // The dialog takes its layout and text from static fields, so they are set before
                // CustomPopUp shows it.
                CustomPopUpScript.CustomPopupButton = CustompopButtonType.OneButton;
                CustomPopUpScript.CustomPopUpMsg = "Please check your internet connection.";
                CustomPopUpScript.Instance!.CustomPopUp();
                Assert.True(CustomPopUpScript.Instance.GameCustomPopupPanel!.ActiveSelf);
                break;
            case "an ad over the menu":
                run.Tap("MenuButton");
                var ad = AdNetwork.For(run.World).CreateInterstitial("unit");
                ad.LoadAd(new AdRequest.Builder().Build());
                // Show needs a loaded ad, and loading takes LoadSeconds of stepped time; the extra
                // tenth carries the run past that limit.
                run.Host.StepSeconds(AdNetwork.LoadSeconds + 0.1f);
                ad.Show();
                Assert.NotNull(run.World.Find(AdArt.InterstitialName));
                break;
            default:
                // A misspelt key fails here instead of quietly testing the bare scene.
                throw new ArgumentOutOfRangeException(nameof(what));
        }
    }
}
