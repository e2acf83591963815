using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Ui;

namespace Zelvira.Engine.Hosting;

/// <summary>
/// Finds where a named object sits on the screen, so scripts and tests can press it the way a
/// finger would: on the copy drawn on top, at a point nothing else covers.
/// </summary>
public static class ScreenLocator
{
    // Where to try a press, as fractions of the object's rectangle, after its centre.
    private static readonly float[] Grid = [0.1f, 0.3f, 0.5f, 0.7f, 0.9f];

    /// <summary>The screen centre of the topmost shown object with this name, or null.</summary>
    public static Vector2? CentreOf(World world, string name)
    {
        var shown = ShownInDrawingOrder(world, name);
        if (shown.Count > 0) return PointOf(shown[^1], 0.5f, 0.5f);
        return world.Find(name) is { } loose ? PointOf((loose, null), 0.5f, 0.5f) : null;
    }

    /// <summary>
    /// Where a press on the shown object with this name should land: on the topmost copy a press
    /// can reach, at the centre of its part on screen when nothing covers it there, else at the
    /// first uncovered point of a grid over that part. When every copy is covered, the topmost
    /// copy's centre on screen, so the press meets whatever covers it, as a finger would. Null when
    /// nothing of that name is shown, or none of it is on screen: outside the window or clipped
    /// away by the scroll view it sits in.
    /// </summary>
    public static Vector2? PressPointOf(World world, string name)
    {
        var shown = ShownInDrawingOrder(world, name);
        if (shown.Count == 0) return CentreOf(world, name);
        shown.RemoveAll(s => OnScreenPart(world, s) == null);
        if (shown.Count == 0) return null;
        for (var i = shown.Count - 1; i >= 0; i--)
            if (UncoveredPoint(world, shown[i]) is { } point) return point;
        return OnScreenPart(world, shown[^1])!.Value.Centre();
    }

    /// <summary>
    /// What is drawn over the shown object with this name when no copy of it on screen can be
    /// pressed anywhere: the object a press at the topmost copy's centre meets instead. Null when
    /// some point of a copy can be pressed, when nothing of it is on screen, or when what a press
    /// there meets is drawn under it (the object itself takes no presses).
    /// </summary>
    public static GameObject? CoverOf(World world, string name)
    {
        var shown = ShownInDrawingOrder(world, name);
        shown.RemoveAll(s => OnScreenPart(world, s) == null);
        if (shown.Count == 0 || shown.Exists(s => UncoveredPoint(world, s) != null)) return null;
        var top = shown[^1];
        var hit = world.RaycastPointer(OnScreenPart(world, top)!.Value.Centre());
        return hit != null && DrawnAfter(world, hit, top.Obj) ? hit : null;
    }

    /// <summary>Whether an object of this name is shown under a canvas, on screen or not.</summary>
    public static bool IsShown(World world, string name) => ShownInDrawingOrder(world, name).Count > 0;

    /// <summary>Whether a finger could press the object now: it is shown and some point of it is not covered by anything else.</summary>
    public static bool CanPress(World world, GameObject obj) =>
        obj.ActiveInHierarchy && UncoveredPoint(world, (obj, obj.Root.GetComponent<Canvas>())) != null;

    /// <summary>Every shown object of this name under a canvas, bottom first: canvases in drawing order, each tree parent before children, earlier siblings first.</summary>
    private static List<(GameObject Obj, Canvas? Canvas)> ShownInDrawingOrder(World world, string name)
    {
        var found = new List<(GameObject, Canvas?)>();
        foreach (var canvas in world.Canvases)
            foreach (var o in canvas.GameObject.SelfAndDescendants())
                if (o.Name == name && o.ActiveInHierarchy) found.Add((o, canvas));
        return found;
    }

    /// <summary>
    /// A point of the object's part on screen that a press would reach (nothing covers it there),
    /// or null when it is off screen or covered all over.
    /// </summary>
    internal static Vector2? UncoveredPoint(World world, (GameObject Obj, Canvas? Canvas) target)
    {
        if (OnScreenPart(world, target) is not { } part) return null;
        if (Reaches(world, target.Obj, part.Centre()) is { } centre) return centre;
        foreach (var fy in Grid)
            foreach (var fx in Grid)
                if (Reaches(world, target.Obj, new Vector2(part.X + (part.Width * fx), part.Y + (part.Height * fy))) is { } point) return point;
        return null;
    }

    /// <summary>
    /// The object's screen rectangle cut to the window and to every scroll view mask above it;
    /// null when nothing of it is left.
    /// </summary>
    private static RectF? OnScreenPart(World world, (GameObject Obj, Canvas? Canvas) target)
    {
        if (target.Canvas is not { } canvas) return null;
        var part = canvas.ScreenBounds(target.Obj.Transform).Intersect(new RectF(0, 0, world.Screen.Width, world.Screen.Height));
        for (var o = target.Obj.Parent; o != null && !Empty(part); o = o.Parent)
            if (o.GetComponent<RectMask>() is { IsActiveAndEnabled: true })
                part = part.Intersect(canvas.ScreenBounds(o.Transform));
        return Empty(part) ? null : part;
    }

    /// <summary>Whether <paramref name="later"/> is drawn after (over) <paramref name="earlier"/>: later canvas, or later in the same canvas's tree.</summary>
    private static bool DrawnAfter(World world, GameObject later, GameObject earlier)
    {
        var seenEarlier = false;
        foreach (var canvas in world.Canvases)
            foreach (var o in canvas.GameObject.SelfAndDescendants())
            {
                if (o == earlier) seenEarlier = true;
                else if (o == later) return seenEarlier;
            }

        return false;
    }

    private static bool Empty(RectF r) => r.Width <= 0 || r.Height <= 0;

    private static Vector2 Centre(this RectF r) => new(r.X + (r.Width / 2), r.Y + (r.Height / 2));

    /// <summary>The point, when a press there reaches the object: its own picture or a child's, or the control it is drawn on.</summary>
    private static Vector2? Reaches(World world, GameObject target, Vector2 point)
    {
        var hit = world.RaycastPointer(point);
        if (hit == null) return null;
        return IsWithin(hit, target) || IsWithin(target, hit) ? point : null;
    }

    private static bool IsWithin(GameObject obj, GameObject ancestor)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }

    private static Vector2 PointOf((GameObject Obj, Canvas? Canvas) target, float fx, float fy)
    {
        var t = target.Obj.Transform;
        var r = t.Rect;
        var world = t.LocalToWorld(new Vector2(r.X + (r.Width * fx), r.Y + (r.Height * fy)));
        var canvas = target.Canvas ?? target.Obj.GetComponentInParent<Canvas>();
        return canvas?.WorldToScreen(world) ?? world;
    }
}
