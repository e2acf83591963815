using System.Numerics;
using Zelvira.Engine.Core;

namespace Zelvira.Engine.Ui;

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> inside <see cref="Viewport"/> along the
/// enabled axes; when let go the content glides on and slows down (inertia), and past an edge it
/// springs back or stops, as <see cref="MovementType"/> says. Positions are content anchored
/// positions, in the units of the content's parent. The mouse wheel over it scrolls it too, along
/// its vertical axis, or its horizontal one when that is the only one, and stops at the edges.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Scrollbar? horizontalScrollbar;
    private Scrollbar? verticalScrollbar;
    private Vector2 pointerStart;
    private Vector2 contentStart;
    private Vector2 lastPosition;
    private RectF lastView;
    private RectF lastContent;
    private bool hasLast;

    /// <summary>The moving rectangle; usually a child of the viewport.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window; null means this object's own rectangle.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;

    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds the elastic spring takes to bring the content back inside.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content keeps moving after a drag ends.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of the velocity kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>How far one notch of the wheel moves the content, as a share of the view's length.</summary>
    public float WheelStep { get; set; } = 0.25f;

    /// <summary>Speed of the content in units per second; a page snapper may read or zero it.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>True from a drag's begin until its end.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>Raised with <see cref="NormalizedPosition"/> in a frame in which the content or the view moved or changed size.</summary>
    public ValueEvent<Vector2> OnValueChanged { get; private set; } = new();

    /// <summary>Kept in step with the horizontal position; setting its value scrolls the view.</summary>
    public Scrollbar? HorizontalScrollbar
    {
        get => horizontalScrollbar;
        set => Link(ref horizontalScrollbar, value);
    }

    /// <summary>Kept in step with the vertical position; setting its value scrolls the view.</summary>
    public Scrollbar? VerticalScrollbar
    {
        get => verticalScrollbar;
        set => Link(ref verticalScrollbar, value);
    }

    /// <summary>0 shows the content's left edge, 1 its right edge.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>0 shows the content's bottom edge, 1 its top edge.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>Both normalized positions.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    private RectTransform ViewRect => Viewport ?? Transform;

    /// <summary>Stops any glide or spring at once.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        if (!IsActiveAndEnabled || Content == null || !TryPointer(e.Position, out pointerStart)) return;
        contentStart = Content.AnchoredPosition;
        Velocity = Vector2.Zero;
        IsDragging = true;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!IsDragging || Content is not { } content || !TryPointer(e.Position, out var pointer)) return;
        var current = content.AnchoredPosition;
        var wanted = contentStart + (pointer - pointerStart);
        if (!Horizontal) wanted.X = current.X;
        if (!Vertical) wanted.Y = current.Y;

        GetBounds(out var view, out var bounds);
        var offset = Offset(view, Shift(bounds, wanted - current));
        if (MovementType == ScrollMovement.Elastic)
        {
            if (offset.X != 0) wanted.X += offset.X - ScrollMath.RubberDelta(offset.X, view.Width);
            if (offset.Y != 0) wanted.Y += offset.Y - ScrollMath.RubberDelta(offset.Y, view.Height);
        }
        else if (MovementType == ScrollMovement.Clamped)
        {
            wanted += offset;
        }

        content.AnchoredPosition = wanted;
    }

    public void OnEndDrag(PointerEventData e) => IsDragging = false;

    /// <summary>
    /// Turning away from the player shows what lies above (or to the left). A view whose drags
    /// another component on it takes (a page snapper) is left to that component, which would not
    /// know the content had moved.
    /// </summary>
    public void OnScroll(PointerEventData e)
    {
        if (!IsActiveAndEnabled || Content == null || IsDragging || SteeredByAnother()) return;
        var axis = Vertical ? 1 : Horizontal ? 0 : -1;
        if (axis < 0) return;
        RefreshContentLayout();
        GetBounds(out var view, out var bounds);
        var length = axis == 0 ? view.Width : view.Height;
        var range = (axis == 0 ? bounds.Width : bounds.Height) - length;
        if (range <= 0.0001f) return;
        var step = e.ScrollDelta * WheelStep * length / range;
        var now = Normalized(axis, view, bounds);
        StopMovement();
        SetNormalized(axis, Math.Clamp(axis == 1 ? now + step : now - step, 0f, 1f));
    }

    private bool SteeredByAnother()
    {
        foreach (var c in GameObject.Components)
            if (c != this && c is IDragHandler && c.IsActiveAndEnabled) return true;
        return false;
    }

    protected internal override void OnDisable()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (Content is not { } content) return;
        var dt = Time.UnscaledDeltaTime;
        GetBounds(out var view, out var bounds);
        var offset = Offset(view, bounds);
        var velocity = Velocity;

        if (!IsDragging && dt > 0 && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            var pos = content.AnchoredPosition;
            Glide(ref pos.X, ref velocity.X, offset.X, dt);
            Glide(ref pos.Y, ref velocity.Y, offset.Y, dt);
            if (MovementType == ScrollMovement.Clamped)
            {
                var clamp = Offset(view, Shift(bounds, pos - content.AnchoredPosition));
                pos += clamp;
                if (clamp.X != 0) velocity.X = 0;
                if (clamp.Y != 0) velocity.Y = 0;
            }

            content.AnchoredPosition = pos;
            Velocity = velocity;
            GetBounds(out view, out bounds);
        }

        if (IsDragging && Inertia && dt > 0)
        {
            var moved = (content.AnchoredPosition - lastPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, moved, MathF.Min(1f, dt * 10f));
        }

        if (!hasLast || view != lastView || bounds != lastContent || content.AnchoredPosition != lastPosition)
        {
            UpdateScrollbars(view, bounds);
            OnValueChanged.Invoke(new Vector2(Normalized(0, view, bounds), Normalized(1, view, bounds)));
        }

        hasLast = true;
        lastView = view;
        lastContent = bounds;
        lastPosition = content.AnchoredPosition;
    }

    /// <summary>A linked bar was moved: scroll to match it.</summary>
    internal void OnScrollbarMoved(Scrollbar bar, float value)
    {
        if (bar == horizontalScrollbar) SetNormalized(0, value);
        else if (bar == verticalScrollbar) SetNormalized(1, value);
    }

    private void Glide(ref float pos, ref float velocity, float offset, float dt)
    {
        if (MovementType == ScrollMovement.Elastic && offset != 0)
        {
            pos = ScrollMath.SmoothDamp(pos, pos + offset, ref velocity, Elasticity, dt);
            if (MathF.Abs(velocity) < 1f) velocity = 0f;
        }
        else if (Inertia)
        {
            velocity *= MathF.Pow(DecelerationRate, dt);
            if (MathF.Abs(velocity) < 1f) velocity = 0f;
            pos += velocity * dt;
        }
        else
        {
            velocity = 0f;
        }
    }

    private void Link(ref Scrollbar? slot, Scrollbar? bar)
    {
        if (slot == bar) return;
        if (slot != null && slot.LinkedView == this) slot.LinkedView = null;
        slot = bar;
        if (bar == null) return;
        bar.LinkedView = this;
        if (Content != null) bar.SetValueWithoutNotify(GetNormalized(bar == horizontalScrollbar ? 0 : 1));
    }

    private void UpdateScrollbars(RectF view, RectF bounds)
    {
        if (horizontalScrollbar is { } h)
        {
            h.Size = bounds.Width > 0 ? Math.Clamp(view.Width / bounds.Width, 0f, 1f) : 1f;
            h.FollowView(Normalized(0, view, bounds));
        }

        if (verticalScrollbar is { } v)
        {
            v.Size = bounds.Height > 0 ? Math.Clamp(view.Height / bounds.Height, 0f, 1f) : 1f;
            v.FollowView(Normalized(1, view, bounds));
        }
    }

    private float GetNormalized(int axis)
    {
        if (Content == null) return 0f;
        RefreshContentLayout();
        GetBounds(out var view, out var bounds);
        return Normalized(axis, view, bounds);
    }

    private static float Normalized(int axis, RectF view, RectF bounds)
    {
        var viewMin = axis == 0 ? view.X : view.Y;
        var contentMin = axis == 0 ? bounds.X : bounds.Y;
        var range = axis == 0 ? bounds.Width - view.Width : bounds.Height - view.Height;
        if (range <= 0.0001f) return viewMin > contentMin ? 1f : 0f;
        return (viewMin - contentMin) / range;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is not { } content) return;
        RefreshContentLayout();
        GetBounds(out var view, out var bounds);
        var viewMin = axis == 0 ? view.X : view.Y;
        var contentMin = axis == 0 ? bounds.X : bounds.Y;
        var range = axis == 0 ? bounds.Width - view.Width : bounds.Height - view.Height;
        var delta = viewMin - (value * range) - contentMin;
        if (MathF.Abs(delta) < 0.0001f) return;
        var pos = content.AnchoredPosition;
        if (axis == 0) pos.X += delta;
        else pos.Y += delta;
        content.AnchoredPosition = pos;
    }

    /// <summary>Lets a row layout on the content settle first, so positions set by code see this frame's size.</summary>
    private void RefreshContentLayout() => Content?.GameObject.GetComponent<HorizontalLayoutGroup>()?.SetLayout();

    private Vector2 Offset(RectF view, RectF bounds)
    {
        if (MovementType == ScrollMovement.Unrestricted || Content is not { } content) return Vector2.Zero;
        var x = Horizontal ? ScrollMath.EdgeOffset(view.X, view.XMax, bounds.X, bounds.XMax, content.Pivot.X) : 0f;
        var y = Vertical ? ScrollMath.EdgeOffset(view.Y, view.YMax, bounds.Y, bounds.YMax, content.Pivot.Y) : 0f;
        return new Vector2(x, y);
    }

    private static RectF Shift(RectF r, Vector2 by) => r with { X = r.X + by.X, Y = r.Y + by.Y };

    /// <summary>The view's and the content's bounds, both in the space of the content's parent.</summary>
    private void GetBounds(out RectF view, out RectF bounds)
    {
        var content = Content!;
        Span<Vector2> corners = stackalloc Vector2[4];
        ViewRect.GetWorldCorners(corners);
        if (content.Parent is { } parent && Matrix4x4.Invert(parent.WorldMatrix, out var toParent))
            for (var i = 0; i < 4; i++) corners[i] = Apply(corners[i], toParent);
        view = BoundsOf(corners);

        var r = content.Rect;
        var m = content.LocalMatrix;
        corners[0] = Apply(new Vector2(r.X, r.Y), m);
        corners[1] = Apply(new Vector2(r.XMax, r.Y), m);
        corners[2] = Apply(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Apply(new Vector2(r.X, r.YMax), m);
        bounds = BoundsOf(corners);
    }

    private bool TryPointer(Vector2 screen, out Vector2 local)
    {
        var canvas = GameObject.Root.GetComponent<Canvas>();
        var world = canvas?.ScreenToWorld(screen) ?? screen;
        if (Content?.Parent is { } parent) return parent.WorldToLocal(world, out local);
        local = world;
        return true;
    }

    private static Vector2 Apply(Vector2 p, Matrix4x4 m)
    {
        var v = Vector3.Transform(new Vector3(p, 0), m);
        return new Vector2(v.X, v.Y);
    }

    private static RectF BoundsOf(ReadOnlySpan<Vector2> corners)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in corners)
        {
            minX = MathF.Min(minX, p.X);
            maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxY = MathF.Max(maxY, p.Y);
        }

        return new RectF(minX, minY, maxX - minX, maxY - minY);
    }
}
