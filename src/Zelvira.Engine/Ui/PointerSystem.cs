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

    private readonly List<Canvas> canvases = [];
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

    /// <summary>
    /// The topmost pointer-catching object under a screen point, or null. It runs every frame a
    /// press is held, so the canvas list is reused rather than made anew.
    /// </summary>
    internal GameObject? Raycast(Vector2 screenPoint)
    {
        GameObject? hit = null;
        world.CollectCanvases(canvases);
        foreach (var canvas in canvases)
            Walk(canvas, canvas.GameObject, null, screenPoint, ref hit);
        return hit;
    }

    private void Press(Vector2 pos)
    {
        var hit = Raycast(pos);
        data = new PointerEventData { Position = pos, PressPosition = pos, FingerId = 0 };
        pressTarget = Handler<IPointerDownHandler>(hit);
        clickTarget = Handler<IPointerClickHandler>(hit);
        dragTarget = Handler<IDragHandler>(hit) ?? Handler<IBeginDragHandler>(hit);
        data.PressTarget = pressTarget ?? clickTarget;
        pressInside = true;
        Send<IPointerDownHandler>(pressTarget, data, static (h, e) => h.OnPointerDown(e));
    }

    private void Hold(Vector2 pos, Vector2 delta)
    {
        var d = data!;
        d.Position = pos;
        d.Delta = delta;
        var watched = pressTarget ?? clickTarget;
        if (watched != null)
        {
            var inside = IsUnder(Raycast(pos), watched);
            if (inside != pressInside)
            {
                pressInside = inside;
                if (inside) Send<IPointerEnterHandler>(watched, d, static (h, e) => h.OnPointerEnter(e));
                else Send<IPointerExitHandler>(watched, d, static (h, e) => h.OnPointerExit(e));
            }
        }

        if (dragTarget == null) return;
        if (!d.Dragging && Vector2.Distance(pos, d.PressPosition) >= DragThreshold)
        {
            d.Dragging = true;
            HandPressToDrag(d);
            Send<IBeginDragHandler>(dragTarget, d, static (h, e) => h.OnBeginDrag(e));
        }

        if (d.Dragging && delta != Vector2.Zero) Send<IDragHandler>(dragTarget, d, static (h, e) => h.OnDrag(e));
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
            Send<IPointerUpHandler>(released, d, static (h, e) => h.OnPointerUp(e));
        }

        if (clickTarget != dragTarget) clickTarget = null;
        d.PressTarget = pressTarget ?? clickTarget;
    }

    private void Release(Vector2 pos)
    {
        var d = data!;
        d.Position = pos;
        Send<IPointerUpHandler>(pressTarget, d, static (h, e) => h.OnPointerUp(e));
        if (d.Dragging) Send<IEndDragHandler>(dragTarget, d, static (h, e) => h.OnEndDrag(e));
        var under = Handler<IPointerClickHandler>(Raycast(pos));
        var dragStolen = d.Dragging && dragTarget != clickTarget;
        if (under != null && under == clickTarget && !dragStolen)
            Send<IPointerClickHandler>(clickTarget, d, static (h, e) => h.OnPointerClick(e));
        pressTarget = clickTarget = dragTarget = null;
        data = null;
    }

    private void Scroll(Vector2 pos, float notches)
    {
        var target = Handler<IScrollHandler>(Raycast(pos));
        if (target == null) return;
        var e = new PointerEventData { Position = pos, PressPosition = pos, ScrollDelta = notches };
        Send<IScrollHandler>(target, e, static (h, d) => h.OnScroll(d));
    }

    /// <summary>
    /// Calls the target's enabled handlers of one kind. The calls take the event data as an
    /// argument, so no closure is made: a drag sends an event every frame.
    /// </summary>
    private void Send<T>(GameObject? target, PointerEventData e, Action<T, PointerEventData> call)
        where T : class
    {
        if (target == null || target.IsDestroyed) return;
        var components = target.Components;
        // Components a handler adds are not called for this event.
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (c is not T h || !c.IsActiveAndEnabled) continue;
            try
            {
                call(h, e);
            }
            catch (Exception ex) when (!world.RethrowErrors)
            {
                world.ReportError(ex, $"{typeof(T).Name} on {target.Name}");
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
            var components = obj.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { RaycastTarget: true, IsActiveAndEnabled: true } g &&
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
            var r = canvas.ScreenBounds(obj.Transform);
            childClip = clip is { } outer ? outer.Intersect(r) : r;
        }

        // Index loops: an enumerator through the read-only list interface would be garbage per object.
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
            Walk(canvas, children[i], childClip, screen, ref hit);
    }
}
