using Zelvira.Engine.Input;
using Zelvira.Game.Engagement;
using Zelvira.Game.MakeUp;
using Zelvira.Game.Shell;
using Zelvira.Game.Showcase;
using Zelvira.Game.State;
using Zelvira.Game.Tests.MakeUp;

namespace Zelvira.Game.Tests.Shell;

public sealed class BackKeyTests
{
    public static TheoryData<string, string[], bool, bool, bool> Cases => new()
    {
        // What is open, then after one Escape: the prompts left, menu, screenshot panel, lens list.
        { "nothing", ["Exit Game"], false, false, false },
        { "menu", [], false, false, false },
        { "screenshot panel over the menu", [], true, false, false },
        { "lens list", [], false, false, false },
        { "exit prompt", [], false, false, false },
        { "update prompt over the home prompt", ["Go Home?"], true, false, false },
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
        Assert.Equal("MakeUpScene", run.Scene);
        Assert.False(run.App.QuitRequested);
    }

    [Fact]
    public void Escape_over_an_exit_prompt_answers_no_and_the_next_one_asks_again()
    {
        var run = new GameRun();

        run.Host.Key(Key.Escape);
        run.Host.Key(Key.Escape);
        Assert.Empty(run.Alerts.Open);
        run.Host.Key(Key.Escape);

        Assert.Equal("Exit Game", Assert.Single(run.Alerts.Open).Title);
        Assert.False(run.App.QuitRequested);
    }

    [Fact]
    public void A_prompt_that_must_be_answered_stays_up_and_no_exit_prompt_opens_over_it()
    {
        var run = new GameRun();
        var alert = run.Alerts.ShowAlert("Update", "Please update.", ["Update"])!;
        alert.BackButton = null;

        run.Host.Key(Key.Escape);

        Assert.Same(alert, Assert.Single(run.Alerts.Open));
    }

    private static void Open(GameRun run, string what)
    {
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
                MobileNativeRequest.NativeRequest(NativePopType.VersionSoft);
                Assert.Equal(2, run.Alerts.Open.Count);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(what));
        }
    }
}
