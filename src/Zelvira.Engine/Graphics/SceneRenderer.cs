/*
 * Turns a world's canvases into a flat list of draw commands in screen pixels, where later
 * commands lie over earlier ones. Both entry points gather the canvases into a list reused per
 * thread and send each through a recursive walk, which emits an object's images and texts before
 * descending into its children, handing down the clip rectangle as it goes. The full collection
 * then adds the focus ring, pad pointer and hold cue, while the scene-only one leaves these out
 * and skips canvases kept across scenes. Commands are appended, so a caller that reuses a list
 * must empty it first.
 */
using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Ui;

namespace Zelvira.Engine.Graphics;

/// <summary>
/// Walks the shown objects in drawing order (canvases by order, children after their parent)
/// and lists what to draw. It only reads the world.
/// </summary>
public static class SceneRenderer
{
    // Each thread draws its own worlds; tests render several at once.
    [ThreadStatic]
    private static List<Canvas>? canvases;

    public static List<DrawCommand> Collect(World world)
    {
        var list = new List<DrawCommand>(256);
        Collect(world, list);
        return list;
    }

    public static void Collect(World world, List<DrawCommand> into)
    {
        // One buffer serves the whole walk, since a stackalloc inside the recursion would take
        // more stack at every level. Each text overwrites it, which is harmless because the
        // command stores the corners by value.
        Span<Vector2> corners = stackalloc Vector2[4];
        var list = canvases ??= new List<Canvas>();
        world.CollectCanvases(list);
        foreach (var canvas in list)
            Walk(canvas, canvas.GameObject, null, into, corners, null);
        world.System<KeyboardFocus>().AddRing(world, into);
        // These come after every canvas so that they lie on top. The pointer and the cue get the
        // last canvas's object, or null when there is no canvas.
        world.Pad.AddPointer(world, into, list.Count > 0 ? list[^1].GameObject : null);
        world.TapHold.AddCue(into, list.Count > 0 ? list[^1].GameObject : null);
    }

    /// <summary>
    /// Lists what the loaded scene itself draws: its own canvases, not those kept across scenes
    /// (system dialogs and ad views laid over the game), and nothing of the objects left out or
    /// their children.
    /// </summary>
    public static void CollectScene(World world, List<DrawCommand> into, IReadOnlyCollection<GameObject> leaveOut)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        var list = canvases ??= new List<Canvas>();
        world.CollectCanvases(list);
        foreach (var canvas in list)
            if (!canvas.GameObject.KeepAcrossScenes) Walk(canvas, canvas.GameObject, null, into, corners, leaveOut);
    }

    /// <summary>
    /// Returning early for an inactive or left-out object also drops its whole subtree.
    /// </summary>
    private static void Walk(Canvas canvas, GameObject obj, RectF? clip, List<DrawCommand> into, Span<Vector2> corners, IReadOnlyCollection<GameObject>? leaveOut)
    {
        if (!obj.ActiveInHierarchy || (leaveOut != null && leaveOut.Contains(obj))) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not Graphic g || !g.IsActiveAndEnabled) continue;
            if (g is Image image)
            {
                AddImage(canvas, image, clip, into, corners);
            }
            else if (g is Text text && text.Value.Length > 0)
            {
                AddText(canvas, text, clip, into, corners);
            }
        }

        // A mask clips only the children; the object's own graphics were added above with the clip
        // it inherited. Nested masks intersect, so a child's area can only shrink.
        var childClip = clip;
        if (obj.GetComponent<RectMask>() is { IsActiveAndEnabled: true })
        {
            var r = canvas.ScreenBounds(obj.Transform);
            childClip = clip is { } outer ? outer.Intersect(r) : r;
        }

        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
            Walk(canvas, children[i], childClip, into, corners, leaveOut);
    }

    private static void AddImage(Canvas canvas, Image image, RectF? clip, List<DrawCommand> into, Span<Vector2> corners)
    {
        var t = image.Transform;
        var rect = t.Rect;
        if (image.PreserveAspect && image.Sprite is { } sp && sp.Rect.Height > 0 && rect.Height > 0)
            rect = FitAspect(rect, sp.Rect.Width / sp.Rect.Height);
        var m = t.WorldMatrix;
        var c0 = ToScreen(canvas, new Vector2(rect.X, rect.Y), m);
        var c1 = ToScreen(canvas, new Vector2(rect.XMax, rect.Y), m);
        var c2 = ToScreen(canvas, new Vector2(rect.XMax, rect.YMax), m);
        var c3 = ToScreen(canvas, new Vector2(rect.X, rect.YMax), m);
        var tint = image.Color;
        if (image.GetComponent<Button>() is { } b) tint *= b.CurrentTint;
        // Tested after the button's tint is multiplied in, as either factor can make the image
        // invisible. Only this command is dropped; the children are still walked.
        if (tint.A <= 0) return;
        var source = image.Sprite?.Rect ?? default;
        // Trims the texels rather than the quad: a 200 x 100 source in a square rect keeps its
        // middle 100 x 100.
        if (image.CropToFill && source.Height > 0 && rect.Height > 0 && rect.Width > 0)
            source = FitAspect(source, rect.Width / rect.Height);
        into.Add(new DrawCommand(DrawKind.Quad, image.Sprite?.Texture, source, c0, c1, c2, c3, tint, clip, image.GameObject));
    }

    private static void AddText(Canvas canvas, Text text, RectF? clip, List<DrawCommand> into, Span<Vector2> corners)
    {
        text.Transform.GetWorldCorners(corners);
        for (var i = 0; i < 4; i++) corners[i] = canvas.WorldToScreen(corners[i]);
        var rect = text.Transform.Rect;
        // Measured along the left edge, so rotation doesn't alter it. A rect 50 high that spans
        // 100 pixels doubles the font size.
        var heightOnScreen = Vector2.Distance(corners[0], corners[3]);
        var scale = rect.Height > 0 ? heightOnScreen / rect.Height : 1f;
        if (text.Color.A <= 0) return;
        into.Add(new DrawCommand(DrawKind.Text, null, default, corners[0], corners[1], corners[2], corners[3], text.Color, clip,
            text.GameObject, text.Value, text.FontSize * scale, text.Alignment, text.Bold, text.Outline));
    }

    /// <summary>
    /// The largest centred rectangle of the given width-to-height ratio inside r. For a 100 x 100
    /// r, aspect 2 gives 100 x 50 moved up 25, and aspect 0.5 gives 50 x 100 moved right 25.
    /// Callers check that the heights are above zero before dividing.
    /// </summary>
    private static RectF FitAspect(RectF r, float aspect)
    {
        var w = r.Width;
        var h = r.Height;
        if (w / h > aspect)
        {
            var nw = h * aspect;
            return new RectF(r.X + ((w - nw) / 2), r.Y, nw, h);
        }

        var nh = w / aspect;
        return new RectF(r.X, r.Y + ((h - nh) / 2), w, nh);
    }

    private static Vector2 ToScreen(Canvas canvas, Vector2 local, Matrix4x4 m)
    {
        var v = Vector3.Transform(new Vector3(local, 0), m);
        return canvas.WorldToScreen(new Vector2(v.X, v.Y));
    }
}
