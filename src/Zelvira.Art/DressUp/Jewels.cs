/*
 * Draws jewellery straight onto the caller's canvas, in its current coordinates. The round parts
 * and the bell are laid out in fractions of the one size they are given, so they scale as a whole.
 * The chain strokes its path twice, then walks it for evenly spaced points and sets a gold bead on
 * each. The bell is put together from the bead, gem and pearl routines around its own dome.
 */
using SkiaSharp;
using Zelvira.Art.Drawing;

namespace Zelvira.Art.DressUp;

/// <summary>Small jewellery parts shared by the items: gems, pearls, gold beads and chains.</summary>
internal static class Jewels
{
    public static void Gem(SKCanvas canvas, float x, float y, float r, SKColor colour)
    {
        using (var fill = Brushes.Radial(x - (r * 0.3f), y - (r * 0.35f), r * 1.4f, [colour.Lighter(0.6f), colour, colour.Darker(0.45f)], [0f, 0.5f, 1f]))
            canvas.DrawCircle(x, y, r, fill);
        // The rim is centred on the circle's edge, so half its width falls outside r; below r of
        // about 4.5 the minimum width of 1 takes over.
        using (var rim = Brushes.Stroke(Palette.GoldDeep, Math.Max(r * 0.22f, 1f)))
            canvas.DrawCircle(x, y, r, rim);
        using var glint = Brushes.Solid(Palette.White.WithOpacity(0.85f));
        canvas.DrawCircle(x - (r * 0.35f), y - (r * 0.35f), r * 0.28f, glint);
    }

    public static void Pearl(SKCanvas canvas, float x, float y, float r)
    {
        using var fill = Brushes.Radial(x - (r * 0.35f), y - (r * 0.4f), r * 1.5f, [Palette.White, new SKColor(0xF4, 0xEC, 0xE6), new SKColor(0xC8, 0xB8, 0xC0)], [0f, 0.5f, 1f]);
        canvas.DrawCircle(x, y, r, fill);
    }

    public static void GoldBead(SKCanvas canvas, float x, float y, float r)
    {
        using var fill = Brushes.Radial(x - (r * 0.3f), y - (r * 0.35f), r * 1.4f, [Palette.GoldLight, Palette.Gold, Palette.GoldDeep], [0f, 0.5f, 1f]);
        canvas.DrawCircle(x, y, r, fill);
    }

    /// <summary>A gold chain along a path: a dark line under a bright one, with beads at even steps.</summary>
    public static void Chain(SKCanvas canvas, SKPath path, float width, float beadEvery = 0, float beadR = 0)
    {
        using (var under = Brushes.Stroke(Palette.GoldDeep, width))
            canvas.DrawPath(path, under);
        // Leaves a dark edge on both sides: width 10 gives 4.5 of bright line and 2.75 of dark on
        // each side.
        using (var over = Brushes.Stroke(Palette.GoldLight, width * 0.45f))
            canvas.DrawPath(path, over);
        if (beadEvery <= 0) return;
        foreach (var p in Along(path, beadEvery)) GoldBead(canvas, p.X, p.Y, beadR);
    }

    /// <summary>Points at even distances along a path.</summary>
    public static IEnumerable<SKPoint> Along(SKPath path, float step)
    {
        // Only the path's first contour is measured.
        using var measure = new SKPathMeasure(path, false);
        var points = new List<SKPoint>();
        // Starts half a step in: length 100 with step 30 gives 15, 45 and 75. The step must be
        // above zero or d never reaches the end; Chain returns early otherwise.
        for (var d = step / 2; d < measure.Length; d += step)
        {
            if (measure.GetPosition(d, out var p)) points.Add(p);
        }

        return points;
    }

    /// <summary>A little bell-shaped drop (jhumka) hanging from (x, y).</summary>
    public static void Bell(SKCanvas canvas, float x, float y, float size, SKColor gem)
    {
        GoldBead(canvas, x, y, size * 0.18f);
        using var dome = new SKPath();
        dome.MoveTo(x - (size * 0.45f), y + (size * 0.95f));
        dome.CubicTo(x - (size * 0.45f), y + (size * 0.3f), x - (size * 0.2f), y + (size * 0.15f), x, y + (size * 0.15f));
        dome.CubicTo(x + (size * 0.2f), y + (size * 0.15f), x + (size * 0.45f), y + (size * 0.3f), x + (size * 0.45f), y + (size * 0.95f));
        dome.Close();
        using (var gold = Brushes.Linear(x - (size * 0.45f), 0, x + (size * 0.45f), 0, [Palette.GoldDeep, Palette.GoldLight, Palette.Gold, Palette.GoldDeep], [0f, 0.35f, 0.6f, 1f]))
            canvas.DrawPath(dome, gold);
        Gem(canvas, x, y + (size * 0.55f), size * 0.12f, gem);
        // Five pearls along the dome's lower edge; size 50 puts them at x - 20, - 10, 0, + 10 and
        // + 20.
        for (var i = -2; i <= 2; i++) Pearl(canvas, x + (i * size * 0.2f), y + (size * 1.02f), size * 0.08f);
    }
}
