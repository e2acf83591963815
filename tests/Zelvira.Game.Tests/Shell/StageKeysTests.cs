/*
 * Drives the stages, the tool pages, the menu and the window by keyboard alone and compares the
 * result with what the on-screen buttons would do. InStage opens a stage by its card and waits for
 * the introduction, so that a key press meets a settled page bar. Tests then send keys, step the
 * host and read the scene, ScrollSnapRect or the focus ring.
 */
using TamvexGames;
using Zelvira.Engine.Input;
using Zelvira.Engine.Ui;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;

namespace Zelvira.Game.Tests.Shell;

/// <summary>Every stage can be walked with the keyboard: its keys do what the buttons on screen do, and only when those could be pressed.</summary>
public sealed class StageKeysTests
{
    private static GameRun InStage(string card)
    {
        var run = new GameRun();
        run.Tap("PlayButton");
        run.Tap(card);
        // The introduction of the tool pages runs to its end.
        run.Host.StepSeconds(2);
        return run;
    }

    [Theory]
    [InlineData("SpaButton", Key.PageDown, "MakeUpScene")]
    [InlineData("MakeUpButton", Key.PageUp, "SpaScene")]
    [InlineData("DressUpButton", Key.PageDown, "ReadyScene")]
    [InlineData("ReadyButton", Key.PageUp, "DressUpScene")]
    [InlineData("SpaButton", Key.PageUp, "SpaScene")]
    [InlineData("ReadyButton", Key.PageDown, "ReadyScene")]
    public void Page_keys_walk_the_stages_as_previous_and_next_do(string card, Key key, string scene)
    {
        // The last two cases are the ends of the chain: Page Up in the spa and Page Down in the
        // ready scene leave the scene as it is.
        var run = InStage(card);

        run.Host.Key(key);
        run.Host.Step();

        Assert.Equal(scene, run.Scene);
    }

    [Theory]
    [InlineData("SpaButton", new[] { 1, 2, 1 })]
    [InlineData("MakeUpButton", new[] { 1, 2, 1 })]
    // The dressing room's bar has two pages: right stops at the last.
    [InlineData("DressUpButton", new[] { 1, 1, 0 })]
    public void Left_and_right_step_the_tool_pages(string card, int[] expected)
    {
        var run = InStage(card);
        var pages = new List<int>();
        // From page 0, Right, Right, Left gives 1, 2, 1; on a bar of two pages the second Right
        // stays at 1, so the result is 1, 1, 0.
        foreach (var key in new[] { Key.Right, Key.Right, Key.Left })
        {
            run.Host.Key(key);
            // A second of frames lets the page change finish before the page is read and the next
            // key arrives.
            run.Host.StepSeconds(1);
            pages.Add(ScrollSnapRect.Instance!.CurrentPage);
        }

        Assert.Equal(expected, pages);
        if (card == "SpaButton") Assert.Equal(1, PlayerManagment.SpaSelectedIndex);
    }

    [Fact]
    public void Under_the_open_menu_the_stage_keys_wait_and_ctrl_s_still_takes_the_screenshot()
    {
        var run = InStage("MakeUpButton");
        run.Tap("MenuButton");

        run.Host.Key(Key.PageDown);
        run.Host.Key(Key.Right);
        // A plain S must do nothing; the screenshot needs Control held, as the last press shows.
        run.Host.Key(Key.S);
        run.Host.StepSeconds(0.5f);
        Assert.Equal("MakeUpScene", run.Scene);
        Assert.Equal(0, ScrollSnapRect.Instance!.CurrentPage);
        Assert.Null(run.World.Find("ShareButton"));

        run.Host.Key(Key.S, KeyModifiers.Control);
        Assert.True(run.Host.StepUntil(() => run.World.Find("ShareButton") != null));
    }

    [Fact]
    public void Tab_and_enter_start_a_makeover_from_the_home_screen()
    {
        var run = new GameRun();
        run.Host.StepSeconds(1);
        var focus = run.World.System<KeyboardFocus>();
        // Ten presses at most, so a button out of reach fails the next check instead of hanging
        // the test.
        for (var i = 0; i < 10 && focus.Focused?.GameObject.Name != "PlayButton"; i++) run.Host.Key(Key.Tab);
        Assert.Equal("PlayButton", focus.Focused?.GameObject.Name);

        run.Host.Key(Key.Enter);
        run.Host.Step();

        Assert.Equal("SceneSelection", run.Scene);
    }

    [Fact]
    public void F11_fills_the_screen_and_back_and_the_stage_refits_each_time()
    {
        var run = InStage("SpaButton");
        var sizes = new List<(bool Fullscreen, int Width, int Height)>();
        // The first pass enters fullscreen and the second leaves it again.
        foreach (var _ in new[] { 1, 2 })
        {
            run.Host.Key(Key.F11);
            // The world takes over the new window size here, before the size and the button
            // position are read.
            run.FollowWindow();
            sizes.Add((run.Window.IsFullscreen, run.World.Screen.Width, run.World.Screen.Height));
            // The menu button keeps to the window's top-right corner, inside the window.
            var menu = run.Host.ScreenCentreOf("MenuButton")!.Value;
            // At 1280 by 1100 this means x from 960 to 1280 and, below, y from 825 to 1100, with y
            // growing upwards.
            Assert.InRange(menu.X, run.World.Screen.Width * 0.75f, run.World.Screen.Width);
            Assert.InRange(menu.Y, run.World.Screen.Height * 0.75f, run.World.Screen.Height);
        }

        Assert.Equal([(true, 1280, 1100), (false, 768, 1024)], sizes);
        run.Tap("MenuButton");
        Assert.NotNull(run.World.Find("MenuPanel"));
    }
}
