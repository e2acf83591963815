using Zelvira.Engine.Core;
using Zelvira.Engine.Input;
using Zelvira.Engine.Ui;

namespace Zelvira.Game.Shell;

/// <summary>
/// The settings panel over the open menu. The arrow keys walk the ring through its controls as
/// Tab does (down and right forward, up and left back, as the pad's D-pad); opened or closed
/// with the ring showing, the ring goes to the panel's first control and back to the settings
/// button, so a player on the keyboard or the pad never has to look for it.
/// </summary>
internal sealed class SettingsPanel : Component, IBackClosable
{
    private static readonly KeyChord[] Forward = [new(Key.Down), new(Key.Right)];
    private static readonly KeyChord[] Back = [new(Key.Up), new(Key.Left)];

    public GameObject? Panel;

    /// <summary>The menu's button that opens the panel.</summary>
    public Button? Opener;

    private bool ringToFirst;

    public bool IsOpen => Panel is { ActiveSelf: true };

    public void Open()
    {
        if (Panel == null) return;
        Panel.SetActive(true);
        // The panel's controls can take the ring once they are laid out, in the next frame.
        ringToFirst = Focus.Focused != null;
    }

    public void Close()
    {
        if (!IsOpen) return;
        var ringShown = Focus.Focused != null;
        Panel!.SetActive(false);
        if (ringShown && Opener != null) Focus.Focus(World, Opener);
    }

    public void OpenLayers(List<BackLayer> into)
    {
        if (Panel != null) into.Add(new BackLayer(Panel, Close));
    }

    protected override void Update()
    {
        if (!IsOpen) return;
        if (ringToFirst)
        {
            ringToFirst = false;
            if (Focus.Reachable(World).FirstOrDefault(b => Inside(b.GameObject, Panel!)) is { } first) Focus.Focus(World, first);
        }

        if (Pressed(Forward)) Focus.Move(World, +1);
        else if (Pressed(Back)) Focus.Move(World, -1);
    }

    private static bool Inside(GameObject o, GameObject panel)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p == panel) return true;
        return false;
    }

    private KeyboardFocus Focus => World.System<KeyboardFocus>();

    private bool Pressed(KeyChord[] chords)
    {
        foreach (var chord in chords)
            if (Input.GetChordDown(chord)) return true;
        return false;
    }
}
