/*
 * Opens the screenshot panel from the spa's menu and checks that Tab lands on the share button and
 * skips the closing area.
 */
using Zelvira.Engine.Input;
using Zelvira.Engine.Ui;
using Zelvira.Game.Showcase;

namespace Zelvira.Game.Tests.Shell;

public sealed class ScreenshotPanelFocusTests
{
    [Fact]
    public void Tab_on_the_screenshot_panel_goes_only_through_buttons_that_can_be_seen()
    {
        var run = new GameRun();
        run.Tap("PlayButton");
        run.Tap("SpaButton");
        run.Tap("MenuButton");
        run.Tap("ScreenshotButton");
        Assert.True(run.Host.StepUntil(() => ScreenShotAndShare.Instance!.ScreenShotPanel!.ActiveSelf, 120));
        // Waits 0.2 seconds past the close delay, so the closing area is judged after that delay
        // has run out.
        run.Host.StepSeconds(ScreenShotAndShare.CloseDelaySeconds + 0.2f);
        var focus = run.World.System<KeyboardFocus>();

        run.Host.Key(Key.Tab);

        Assert.Equal("ShareButton", focus.Focused?.GameObject.Name);
        Assert.DoesNotContain("TapClosePanel", focus.Reachable(run.World).Select(b => b.GameObject.Name));
    }
}
