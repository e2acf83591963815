/*
 * Relays PointerSystem's callbacks to bindable events, dropping the event data except the wheel
 * notches. Since it implements the handler interfaces itself, an enabled instance claims presses,
 * drags and the wheel for its object even with nothing bound, so an ancestor that handles them no
 * longer receives them.
 */
using Zelvira.Engine.Core;

namespace Zelvira.Engine.Ui;

/// <summary>Hands the pointer events of its object to handlers bound by the scene.</summary>
public sealed class PointerEvents : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerExitHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public ActionEvent OnDown { get; private set; } = new();
    public ActionEvent OnUp { get; private set; } = new();
    public ActionEvent OnClick { get; private set; } = new();
    /// <summary>
    /// PointerSystem sends exit only while a press is held, not on plain hovering.
    /// </summary>
    public ActionEvent OnExit { get; private set; } = new();
    public ActionEvent OnBeginDragging { get; private set; } = new();
    public ActionEvent OnDragging { get; private set; } = new();
    public ActionEvent OnEndDragging { get; private set; } = new();

    /// <summary>The wheel turned over the object, with its notches.</summary>
    public ValueEvent<float> OnScrolled { get; private set; } = new();

    public void OnPointerDown(PointerEventData e) => OnDown.Invoke();
    public void OnPointerUp(PointerEventData e) => OnUp.Invoke();
    /// <summary>
    /// Dragging this object does not cancel its click: releasing over it raises up, end-drag, then
    /// click.
    /// </summary>
    public void OnPointerClick(PointerEventData e) => OnClick.Invoke();
    public void OnPointerExit(PointerEventData e) => OnExit.Invoke();
    public void OnBeginDrag(PointerEventData e) => OnBeginDragging.Invoke();
    public void OnDrag(PointerEventData e) => OnDragging.Invoke();
    public void OnEndDrag(PointerEventData e) => OnEndDragging.Invoke();
    public void OnScroll(PointerEventData e) => OnScrolled.Invoke(e.ScrollDelta);
}
