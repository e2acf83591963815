using System.Numerics;
using Zelvira.Engine.Core;

namespace Zelvira.Engine.Ui;

/// <summary>A pointer event as a control receives it.</summary>
public sealed class PointerEventData
{
    public int FingerId { get; init; }

    /// <summary>Screen pixels, origin lower-left.</summary>
    public Vector2 Position { get; set; }

    public Vector2 PressPosition { get; set; }
    public Vector2 Delta { get; set; }
    public GameObject? PressTarget { get; set; }
    public bool Dragging { get; set; }

    /// <summary>Wheel notches of a scroll event; positive turns away from the player.</summary>
    public float ScrollDelta { get; set; }
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData e);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData e);
}

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData e);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData e);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData e);
}

public interface IDragHandler
{
    void OnDrag(PointerEventData e);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData e);
}

/// <summary>Hears the mouse wheel turned while the pointer is over the control.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData e);
}
