using Zelvira.Engine.Core;
using Zelvira.Engine.Input;
using Zelvira.Engine.Ui;

namespace Zelvira.Game.Engagement.Gate;

/// <summary>
/// The gate's hold button: the ring fills while a finger stays on it, and empties when it lifts or
/// slides off. With the focus ring on it, Enter or Space held down fills it the same way, and so
/// does the pad's A held down, so a grown-up on the keyboard or the pad alone passes it too.
/// </summary>
internal sealed class GateHoldButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public ParentalGate? Gate;

    private HeldBy heldBy;

    public void OnPointerDown(PointerEventData eventData) => Gate?.HoldDown();

    public void OnPointerUp(PointerEventData eventData) => Gate?.HoldUp();

    public void OnPointerExit(PointerEventData eventData) => Gate?.HoldUp();

    protected override void Update()
    {
        var ringed = World.System<KeyboardFocus>().Focused is { } focused && focused.GameObject == GameObject;
        if (heldBy == HeldBy.Nothing)
        {
            if (!ringed || !(Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space))) return;
            // The pad's A arrives as Enter for one frame; whether it is still held is the pad's to say.
            heldBy = World.Pad.IsHeld(PadButtons.A) ? HeldBy.Pad : HeldBy.Keys;
            Gate?.HoldDown();
        }

        var letGo = heldBy == HeldBy.Pad
            ? !World.Pad.IsHeld(PadButtons.A)
            : Input.GetKeyUp(Key.Enter) || Input.GetKeyUp(Key.Space);
        if (!letGo && ringed) return;
        heldBy = HeldBy.Nothing;
        Gate?.HoldUp();
    }

    private enum HeldBy
    {
        Nothing,
        Keys,
        Pad,
    }
}
