using System.Numerics;
using Zelvira.Engine.Core;

namespace Zelvira.Engine.Ui;

/// <summary>
/// A position from 0 to 1 along a track, shown by a handle. Linked to a <see cref="ScrollRect"/>,
/// setting the value scrolls the view and scrolling the view moves the value. Dragging the
/// handle (or anything under the bar) moves the value too.
/// </summary>
public sealed class Scrollbar : Component, IBeginDragHandler, IDragHandler
{
    private float value;
    private float size = 0.2f;
    private float dragStartValue;
    private Vector2 dragStartLocal;

    /// <summary>The position, kept within 0..1. Setting a different value notifies the linked view and the listeners.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The handle's share of the track, 0..1; a linked view sets it to the visible share of its content.</summary>
    public float Size
    {
        get => size;
        set
        {
            size = Math.Clamp(value, 0f, 1f);
            UpdateHandle();
        }
    }

    public ScrollbarDirection Direction { get; set; } = ScrollbarDirection.LeftToRight;

    /// <summary>The handle, placed by anchors inside the bar's rectangle (its size delta should be zero).</summary>
    public RectTransform? Handle { get; set; }

    /// <summary>Whether dragging the bar moves it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Called with the new value whenever it changes, by code, by the linked view or by a drag.</summary>
    public ValueEvent<float> OnValueChanged { get; private set; } = new();

    internal ScrollRect? LinkedView { get; set; }

    internal bool IsHorizontal => Direction is ScrollbarDirection.LeftToRight or ScrollbarDirection.RightToLeft;

    private bool IsReversed => Direction is ScrollbarDirection.RightToLeft or ScrollbarDirection.TopToBottom;

    /// <summary>Sets the value without telling the linked view or the listeners.</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public void OnBeginDrag(PointerEventData e)
    {
        dragStartValue = value;
        TryLocal(e.Position, out dragStartLocal);
    }

    public void OnDrag(PointerEventData e)
    {
        if (!Interactable || !TryLocal(e.Position, out var local)) return;
        var rect = Transform.Rect;
        var track = (IsHorizontal ? rect.Width : rect.Height) * (1f - size);
        if (track <= 0) return;
        var moved = IsHorizontal ? local.X - dragStartLocal.X : local.Y - dragStartLocal.Y;
        if (IsReversed) moved = -moved;
        Value = dragStartValue + (moved / track);
    }

    protected internal override void Awake() => UpdateHandle();

    /// <summary>The linked view scrolled: follow it and tell the listeners, without driving the view back.</summary>
    internal void FollowView(float newValue)
    {
        if (Set(newValue)) OnValueChanged.Invoke(value);
    }

    private void Set(float newValue, bool notify)
    {
        if (!Set(newValue) || !notify) return;
        LinkedView?.OnScrollbarMoved(this, value);
        OnValueChanged.Invoke(value);
    }

    private bool Set(float newValue)
    {
        var v = float.IsNaN(newValue) ? 0f : Math.Clamp(newValue, 0f, 1f);
        if (v == value) return false;
        value = v;
        UpdateHandle();
        return true;
    }

    private void UpdateHandle()
    {
        if (Handle is not { } h) return;
        var start = value * (1f - size);
        if (IsReversed) start = 1f - size - start;
        if (IsHorizontal)
        {
            h.AnchorMin = new Vector2(start, 0f);
            h.AnchorMax = new Vector2(start + size, 1f);
        }
        else
        {
            h.AnchorMin = new Vector2(0f, start);
            h.AnchorMax = new Vector2(1f, start + size);
        }
    }

    private bool TryLocal(Vector2 screen, out Vector2 local)
    {
        var canvas = GameObject.Root.GetComponent<Canvas>();
        var world = canvas?.ScreenToWorld(screen) ?? screen;
        return Transform.WorldToLocal(world, out local);
    }
}
