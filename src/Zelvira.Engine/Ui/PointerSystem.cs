using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;

namespace Zelvira.Engine.Ui;

/// <summary>
/// Turns the pointer into control events: down, up, click, exit and enter, begin-drag, drag and
/// end-drag, and the wheel as scroll events, each sent to the topmost control under the pointer
/// (or the nearest ancestor that handles it).
/// </summary>
internal sealed class PointerSystem(World world)
{
    /// <summary>How far the pointer must move, in pixels, before a press becomes a drag.</summary>
    public const float DragThreshold = 10f;

    private GameObject? pressTarget;
    private GameObject? clickTarget;
    private GameObject? dragTarget;
    private bool pressInside;
    private PointerEventData? data;

    public void Process()
    {
        var input = world.Input;
        var pos = input.PointerPosition;
        if (input.PointerPressedThisFrame) Press(pos);
        else if (input.PointerHeld && data != null) Hold(pos, input.PointerDelta);
        if (input.PointerReleasedThisFrame && data != null) Release(pos);
        if (input.WheelDelta != 0) Scroll(pos, input.WheelDelta);
    }

    public void Forget(IReadOnlyCollection<GameObject> gone)
    {
        if (pressTarget != null && gone.Contains(pressTarget)) pressTarget = null;
        if (clickTarget != null && gone.Contains(clickTarget)) clickTarget = null;
        if (dragTarget != null && gone.Contains(dragTarget)) dragTarget = null;
    }

    /// <summary>The topmost pointer-catching object under a screen point, or null.</summary>
    public static GameObject? Raycast(World world, Vector2 screenPoint)
    {
        GameObject? hit = null;
        foreach (var canvas in world.Canvases)
            Walk(canvas, canvas.GameObject, null, screenPoint, ref hit);
        return hit;
    }

    private void Press(Vector2 pos)
    {
        var hit = Raycast(world, pos);
        data = new PointerEventData { Position = pos, PressPosition = pos, FingerId = 0 };
        pressTarget = Handler<IPointerDownHandler>(hit);
        clickTarget = Handler<IPointerClickHandler>(hit);
        dragTarget = Handler<IDragHandler>(hit) ?? Handler<IBeginDragHandler>(hit);
        data.PressTarget = pressTarget ?? clickTarget;
        pressInside = true;
        Send<IPointerDownHandler>(pressTarget, h => h.OnPointerDown(data));
    }

    private void Hold(Vector2 pos, Vector2 delta)
    {
        var d = data!;
        d.Position = pos;
        d.Delta = delta;
        var watched = pressTarget ?? clickTarget;
        if (watched != null)
        {
            var inside = IsUnder(Raycast(world, pos), watched);
            if (inside != pressInside)
            {
                pressInside = inside;
                if (inside) Send<IPointerEnterHandler>(watched, h => h.OnPointerEnter(d));
                else Send<IPointerExitHandler>(watched, h => h.OnPointerExit(d));
            }
        }

        if (dragTarget == null) return;
        if (!d.Dragging && Vector2.Distance(pos, d.PressPosition) >= DragThreshold)
        {
            d.Dragging = true;
            HandPressToDrag(d);
            Send<IBeginDragHandler>(dragTarget, h => h.OnBeginDrag(d));
        }

        if (d.Dragging && delta != Vector2.Zero) Send<IDragHandler>(dragTarget, h => h.OnDrag(d));
    }

    /// <summary>
    /// A drag taken by an ancestor (a scroll view under a button) ends the press on the pressed
    /// control: it hears pointer-up now and can no longer be clicked by this touch.
    /// </summary>
    private void HandPressToDrag(PointerEventData d)
    {
        if (pressTarget != null && pressTarget != dragTarget)
        {
            var released = pressTarget;
            pressTarget = null;
            Send<IPointerUpHandler>(released, h => h.OnPointerUp(d));
        }

        if (clickTarget != dragTarget) clickTarget = null;
        d.PressTarget = pressTarget ?? clickTarget;
    }

    private void Release(Vector2 pos)
    {
        var d = data!;
        d.Position = pos;
        Send<IPointerUpHandler>(pressTarget, h => h.OnPointerUp(d));
        if (d.Dragging) Send<IEndDragHandler>(dragTarget, h => h.OnEndDrag(d));
        var under = Handler<IPointerClickHandler>(Raycast(world, pos));
        var dragStolen = d.Dragging && dragTarget != clickTarget;
        if (under != null && under == clickTarget && !dragStolen)
            Send<IPointerClickHandler>(clickTarget, h => h.OnPointerClick(d));
        pressTarget = clickTarget = dragTarget = null;
        data = null;
    }

    private void Scroll(Vector2 pos, float notches)
    {
        var target = Handler<IScrollHandler>(Raycast(world, pos));
        if (target == null) return;
        var e = new PointerEventData { Position = pos, PressPosition = pos, ScrollDelta = notches };
        Send<IScrollHandler>(target, h => h.OnScroll(e));
    }

    private void Send<T>(GameObject? target, Action<T> call)
        where T : class
    {
        if (target == null || target.IsDestroyed) return;
        foreach (var h in target.GetComponents<T>().ToArray())
        {
            if (h is Component { IsActiveAndEnabled: false }) continue;
            try
            {
                call(h);
            }
            catch (Exception e) when (!world.RethrowErrors)
            {
                world.ReportError(e, $"{typeof(T).Name} on {target.Name}");
            }
        }
    }

    private static GameObject? Handler<T>(GameObject? hit)
        where T : class
    {
        for (var o = hit; o != null; o = o.Parent)
            if (o.GetComponents<T>().Any(h => h is not Component c || c.IsActiveAndEnabled)) return o;
        return null;
    }

    private static bool IsUnder(GameObject? hit, GameObject target)
    {
        for (var o = hit; o != null; o = o.Parent)
            if (o == target) return true;
        return false;
    }

    private static void Walk(Canvas canvas, GameObject obj, RectF? clip, Vector2 screen, ref GameObject? hit)
    {
        if (!obj.ActiveInHierarchy) return;
        var world = canvas.ScreenToWorld(screen);
        if (clip is not { } c || c.Contains(screen))
        {
            foreach (var comp in obj.Components)
            {
                if (comp is Graphic { RaycastTarget: true, IsActiveAndEnabled: true } g &&
                    g.Transform.WorldToLocal(world, out var local) && g.Transform.Rect.Contains(local))
                {
                    hit = obj;
                    break;
                }
            }
        }

        var childClip = clip;
        if (obj.GetComponent<RectMask>() is { IsActiveAndEnabled: true })
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            obj.Transform.GetWorldCorners(corners);
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            foreach (var p in corners)
            {
                var s = canvas.WorldToScreen(p);
                minX = MathF.Min(minX, s.X);
                maxX = MathF.Max(maxX, s.X);
                minY = MathF.Min(minY, s.Y);
                maxY = MathF.Max(maxY, s.Y);
            }

            var r = new RectF(minX, minY, maxX - minX, maxY - minY);
            childClip = clip is { } outer ? outer.Intersect(r) : r;
        }

        foreach (var child in obj.Children)
            Walk(canvas, child, childClip, screen, ref hit);
    }
}
