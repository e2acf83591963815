using Zelvira.Engine.Core;
using Zelvira.Engine.Hosting;
using Zelvira.Engine.Input;
using Zelvira.Engine.Ui;
using Zelvira.Game.StageKit;

namespace Zelvira.Game.Shell;

/// <summary>
/// A stage's keys: Left and Right step the tool pages, Page Up and Page Down go to the previous
/// and next stage, Ctrl+S takes the screenshot. Each does what its on-screen button does, and only
/// while a finger could press that button, so nothing happens under a prompt, the menu or an ad.
/// </summary>
internal sealed class StageKeys : Component
{
    public UIMenuHandler? Menu;
    public Button? PreviousStage;
    public Button? NextStage;
    public Button? MenuButton;
    public Button? ScreenshotButton;

    protected override void Update()
    {
        if (Input.GetChordDown(new KeyChord(Key.PageUp))) PressIfReachable(PreviousStage);
        else if (Input.GetChordDown(new KeyChord(Key.PageDown))) PressIfReachable(NextStage);
        else if (Input.GetChordDown(new KeyChord(Key.Left))) StepPage(-1);
        else if (Input.GetChordDown(new KeyChord(Key.Right))) StepPage(+1);
        else if (Input.GetChordDown(new KeyChord(Key.S, KeyModifiers.Control)) && (Reachable(MenuButton) || Reachable(ScreenshotButton)))
            Menu?.ScreenShotButtonClick();
    }

    /// <summary>The page arrows where the stage has them (the spa's and the make-up's), else the pages themselves (the dressing room's bar).</summary>
    private void StepPage(int by)
    {
        if (ScrollSnapRect.Instance is not { IsActiveAndEnabled: true } snap) return;
        // A view stepped only by the stage's own page buttons has them as its first and last button.
        var arrow = snap.Buttons.Length > 0 ? (by < 0 ? snap.Buttons[0] : snap.Buttons[^1]) : by < 0 ? snap.prevButton : snap.nextButton;
        if (arrow?.GetComponent<Button>() is { } button)
        {
            PressIfReachable(button);
            return;
        }

        if (!Reachable(MenuButton)) return;
        if (by < 0) snap.PreviousScreen();
        else snap.NextScreen();
    }

    private void PressIfReachable(Button? button)
    {
        if (Reachable(button)) button!.Press();
    }

    private bool Reachable(Button? button) => button is { IsActiveAndEnabled: true, Interactable: true } && ScreenLocator.CanPress(World, button.GameObject);
}
