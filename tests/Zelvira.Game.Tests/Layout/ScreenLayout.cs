using Zelvira.Engine.Core;
using Zelvira.Engine.Hosting;
using Zelvira.Engine.Ui;
using Zelvira.Game.StageKit;

namespace Zelvira.Game.Tests.Layout;

/// <summary>
/// Reads what a player sees on the screen now, in window pixels, and lists what is out of place:
/// a control or label that leaves the picture it sits on, its scrolling view or the window; two
/// controls that overlap; a control a finger presses that is smaller than a fingertip.
/// Only what a player can reach counts: a button under an open panel is not checked against the
/// panel's buttons, and a row scrolled out of its view is not seen at all.
/// </summary>
internal static class ScreenLayout
{
    /// <summary>The smallest control a child's finger hits reliably, in window pixels each way.</summary>
    public const float FingerSize = 44f;

    /// <summary>Rounding of the scaled layout; far below anything a player could see.</summary>
    private const float Slack = 0.5f;

    /// <summary>
    /// Controls that are meant to be large, to overlap or to sit over everything, by name:
    /// <list type="bullet">
    /// <item>the full-window areas that close a panel or catch the look's pinch and drag lie under every other control by design;</item>
    /// <item>the grown-ups' gate's dim layer and card take a tap beside its answers as a no, so they lie under its controls;</item>
    /// <item>the faces and the points on them are where tools are drawn, not buttons, and the tools held over them overlap them;</item>
    /// <item>the make-up brushes wait out of sight below the window until a colour loads one;</item>
    /// <item>a test ad's "Test Ad" mark is stamped over the corner of the creative, as the network marks its test ads.</item>
    /// </list>
    /// A name may be given with its parent's, as PARENT/NAME, where the name alone is common.
    /// </summary>
    public static readonly IReadOnlySet<string> Exempt = new HashSet<string>(StringComparer.Ordinal)
    {
        "TapClosePanel",
        "GateBlocker",
        "GateCard",
        "ZoomArea",
        "BlushBrush",
        "EyeShadowBrush",
        "EyeLinerBrush",
        "LipstickBrush",
        "AdTestBadge/Label",
    };

    /// <param name="Seen">The part of the rectangle its scrolling view leaves visible.</param>
    /// <param name="Paged">Whether the view it scrolls in snaps to whole pages, where nothing may stand half out.</param>
    private sealed record Item(GameObject Obj, RectF Rect, RectF Seen, RectF? Clip, bool Paged, GameObject? Panel, RectF PanelRect, bool Pressable, int Order);

    public static List<string> Faults(World world)
    {
        var window = new RectF(0, 0, world.Screen.Width, world.Screen.Height);
        var drawn = new List<(GameObject Obj, RectF Rect, int Order)>();
        var items = new List<Item>();
        var order = 0;
        foreach (var canvas in world.Canvases)
        {
            foreach (var o in canvas.GameObject.SelfAndDescendants())
            {
                if (!o.ActiveInHierarchy) continue;
                order++;
                var rect = canvas.ScreenBounds(o.Transform);
                if (o.GetComponent<Image>() is { IsActiveAndEnabled: true } image && image.Color.A > 0) drawn.Add((o, rect, order));
                var pressable = IsPressable(o);
                var label = o.GetComponent<Text>() is { IsActiveAndEnabled: true } text && text.Value.Length > 0 && text.Color.A > 0;
                if (!pressable && !label) continue;
                if (Exempt.Contains(o.Name) || (o.Parent is { } parent && Exempt.Contains($"{parent.Name}/{o.Name}"))) continue;
                var (clip, paged) = ClipOf(canvas, o);
                // Scrolled out of its view: not on screen, so nothing to check.
                if (clip is { } c && !c.Overlaps(rect)) continue;
                var panel = PanelOf(o);
                var panelRect = panel is null ? window : canvas.ScreenBounds(panel.Transform);
                items.Add(new Item(o, rect, clip is { } v ? rect.Intersect(v) : rect, clip, paged, panel, panelRect, pressable, order));
            }
        }

        var faults = new List<string>();
        var live = items.Where(i => i.Pressable ? ScreenLocator.CanPress(world, i.Obj) : !Covered(i, drawn)).ToList();
        foreach (var item in live)
        {
            var name = item.Obj.Name;
            if (!Inside(item.Seen, window)) faults.Add($"{name} {Show(item.Seen)} leaves the window {Show(window)}");
            if (!Inside(item.Seen, item.PanelRect)) faults.Add($"{name} {Show(item.Seen)} leaves its panel {item.Panel?.Name} {Show(item.PanelRect)}");
            if (item is { Paged: true, Clip: { } clip } && !Inside(item.Rect, clip)) faults.Add($"{name} {Show(item.Rect)} stands half out of its page {Show(clip)}");
            if (item.Pressable && (item.Rect.Width < FingerSize - Slack || item.Rect.Height < FingerSize - Slack))
                faults.Add($"{name} is {item.Rect.Width:0}x{item.Rect.Height:0} px, under a fingertip");
        }

        for (var a = 0; a < live.Count; a++)
        {
            for (var b = a + 1; b < live.Count; b++)
            {
                var (x, y) = (live[a], live[b]);
                if (IsWithin(x.Obj, y.Obj) || IsWithin(y.Obj, x.Obj)) continue;
                var both = x.Seen.Intersect(y.Seen);
                if (both.Width > Slack && both.Height > Slack) faults.Add($"{x.Obj.Name} {Show(x.Rect)} overlaps {y.Obj.Name} {Show(y.Rect)}");
            }
        }

        return faults;
    }

    private static bool IsPressable(GameObject o) =>
        o.GetComponent<Button>() is { IsActiveAndEnabled: true } || o.GetComponent<PointerEvents>() is { IsActiveAndEnabled: true };

    /// <summary>The nearest picture drawn under the object among its parents: the card, tray or button it belongs to.</summary>
    private static GameObject? PanelOf(GameObject o)
    {
        for (var p = o.Parent; p != null; p = p.Parent)
            if (p.GetComponent<Image>() is { IsActiveAndEnabled: true } image && image.Color.A > 0) return p;
        return null;
    }

    /// <summary>What the masks above the object leave of the screen (null when none does), and whether one of them shows pages.</summary>
    private static (RectF? Clip, bool Paged) ClipOf(Canvas canvas, GameObject o)
    {
        RectF? clip = null;
        var paged = false;
        for (var p = o.Parent; p != null; p = p.Parent)
        {
            if (p.GetComponent<RectMask>() is not { IsActiveAndEnabled: true }) continue;
            var r = canvas.ScreenBounds(p.Transform);
            clip = clip is { } inner ? inner.Intersect(r) : r;
            paged |= p.GetComponent<ScrollSnapRect>() != null;
        }

        return (clip, paged);
    }

    /// <summary>A label is hidden when a picture drawn after it, not its own, lies over its centre (an open panel, a dimmed cover).</summary>
    private static bool Covered(Item label, List<(GameObject Obj, RectF Rect, int Order)> drawn) =>
        drawn.Any(d => d.Order > label.Order && !IsWithin(d.Obj, label.Obj) && d.Rect.Contains(label.Rect.Center));

    private static bool Inside(RectF inner, RectF outer) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack && inner.XMax <= outer.XMax + Slack && inner.YMax <= outer.YMax + Slack;

    private static bool IsWithin(GameObject obj, GameObject ancestor)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }

    private static string Show(RectF r) => $"[{r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0}]";
}
