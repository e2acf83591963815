using Zelvira.Engine.Core;
using Zelvira.Engine.Hosting;
using Zelvira.Engine.Input;
using Zelvira.Engine.Ui;

namespace Zelvira.Game.StageKit;

/// <summary>
/// Undo and redo in a painting stage: the two buttons beside the tool panel, shown dimmed while
/// there is nothing to take back or give again, and Ctrl+Z, Ctrl+Shift+Z and Ctrl+Y, which act
/// only while a finger could press the buttons (not under a prompt or the menu). A tool in hand
/// is put back first, so its stroke is a step like any other.
/// </summary>
internal sealed class UndoRedoControls : Component
{
    public Button? UndoButton;
    public Button? RedoButton;

    /// <summary>The stage whose history the buttons work on, by its scene name.</summary>
    public string Stage = "";

    private int shownVersion = -1;

    public void Undo()
    {
        PutToolsBack();
        History.Undo();
        ShowState();
    }

    public void Redo()
    {
        PutToolsBack();
        History.Redo();
        ShowState();
    }

    protected override void Start() => ShowState();

    protected override void Update()
    {
        if (Input.GetChordDown(new KeyChord(Key.Z, KeyModifiers.Control)))
        {
            // A stroke under way is finished first, so the key takes back the very stroke being drawn.
            if (!Reachable(UndoButton)) return;
            PutToolsBack();
            ShowState();
            UndoButton!.Press();
        }
        else if (Input.GetChordDown(new KeyChord(Key.Z, KeyModifiers.Control | KeyModifiers.Shift)) || Input.GetChordDown(new KeyChord(Key.Y, KeyModifiers.Control)))
        {
            if (Reachable(RedoButton)) RedoButton!.Press();
        }

        if (History.Version != shownVersion) ShowState();
    }

    private Engine.Editing.UndoHistory History => StageHistory.Of(World, Stage);

    /// <summary>Dims a button with nothing to do; a dimmed button takes no press.</summary>
    private void ShowState()
    {
        var history = History;
        shownVersion = history.Version;
        if (UndoButton != null) UndoButton.Interactable = history.CanUndo;
        if (RedoButton != null) RedoButton.Interactable = history.CanRedo;
    }

    private void PutToolsBack()
    {
        foreach (var holder in World.FindAll<IStageToolHolder>().OrderBy(h => h.PutBackOrder).ToArray()) holder.PutToolBack();
    }

    /// <summary>Whether a finger could press the button now, dimmed or not: shown and not covered.</summary>
    private bool Reachable(Button? button) => button is { IsActiveAndEnabled: true } && ScreenLocator.CanPress(World, button.GameObject);
}
