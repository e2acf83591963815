using Zelvira.Engine.Core;
using Zelvira.Engine.Ui;

namespace Zelvira.Game.Engagement.Gate;

/// <summary>The gate's hold button: the ring fills while a finger stays on it, and empties when it lifts or slides off.</summary>
internal sealed class GateHoldButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public ParentalGate? Gate;

    public void OnPointerDown(PointerEventData eventData) => Gate?.HoldDown();

    public void OnPointerUp(PointerEventData eventData) => Gate?.HoldUp();

    public void OnPointerExit(PointerEventData eventData) => Gate?.HoldUp();
}
