/*
 * Paints the large parts of a scene straight onto the caller's canvas, in the caller's
 * coordinates. Each routine works from back to front, so the order of its draw calls decides what
 * covers what. Shapes supplies leaf and box outlines, Brushes the paints, and Effects the shadows
 * and glows; ArchWindow builds on ArchPath, and Garland on Bloom. Garland and Plant scatter their
 * parts with a local Rng, so a given seed repeats the same arrangement, and adding or reordering
 * random draws changes everything drawn after them.
 */
using SkiaSharp;

namespace Zelvira.Art.Drawing;

/// <summary>Pieces of the full-window scenes: walls, arched windows, draped curtains, floors, garlands and plants.</summary>
internal static class Scenery
{
    public static void Wall(SKCanvas canvas, float w, float h, params SKColor[] topToBottom)
    {
        using var paint = Brushes.Vertical(new SKRect(0, 0, w, h), topToBottom);
        canvas.DrawRect(0, 0, w, h, paint);
    }

    /// <summary>A repeating pattern of faint diamonds or dots over a wall.</summary>
    public static void WallPattern(SKCanvas canvas, SKRect area, float step, SKColor colour, bool diamonds)
    {
        using var paint = Brushes.Solid(colour);
        // Both loops run up to one step past the area so that its far edges are covered too.
        // Nothing clips here, so motifs can spill outside the area. The step must be positive for
        // the loops to advance.
        for (var y = area.Top; y < area.Bottom + step; y += step)
        {
            var row = (int)((y - area.Top) / step);
            // Odd rows start half a step to the right, which staggers the motifs: with a step of
            // 40, row 1 begins at Left + 20.
            for (var x = area.Left + (row % 2 * step / 2); x < area.Right + step; x += step)
            {
                if (diamonds)
                {
                    using var d = new SKPath();
                    d.MoveTo(x, y - (step * 0.18f));
                    d.LineTo(x + (step * 0.12f), y);
                    d.LineTo(x, y + (step * 0.18f));
                    d.LineTo(x - (step * 0.12f), y);
                    d.Close();
                    canvas.DrawPath(d, paint);
                }
                else
                {
                    canvas.DrawCircle(x, y, step * 0.06f, paint);
                }
            }
        }
    }

    /// <summary>An arched window with a gold frame, a sky inside and light spilling out of it.</summary>
    public static void ArchWindow(SKCanvas canvas, SKRect rect, SKColor[] sky, SKColor frame)
    {
        using var arch = ArchPath(rect);
        // The glow goes down first, so the pane painted next covers its middle and the light shows
        // around the window.
        Effects.GlowOval(canvas, SKRect.Inflate(rect, rect.Width * 0.35f, rect.Height * 0.15f), Palette.White.WithOpacity(0.35f));
        using (var fill = Brushes.Vertical(rect, sky))
            canvas.DrawPath(arch, fill);
        canvas.Save();
        // The clip holds the light spots and glazing bars inside the arch. It has to be restored
        // before the rim is stroked, because the rim straddles the outline and would lose its
        // outer half.
        canvas.ClipPath(arch, SKClipOperation.Intersect, true);
        Effects.Bokeh(canvas, rect, 14, 5, rect.Width * 0.03f, rect.Width * 0.09f, [Palette.White, Palette.GoldLight], 0.5f);
        using (var bars = Brushes.Stroke(frame.WithOpacity(0.85f), rect.Width * 0.025f))
        {
            canvas.DrawLine(rect.MidX, rect.Top, rect.MidX, rect.Bottom, bars);
            canvas.DrawLine(rect.Left, rect.Top + (rect.Height * 0.55f), rect.Right, rect.Top + (rect.Height * 0.55f), bars);
        }

        canvas.Restore();
        using var rim = Brushes.Stroke(frame, rect.Width * 0.05f);
        // This shader takes over from the stroke's flat colour. With null positions the four stops
        // are spread evenly from the top left corner to the bottom right.
        rim.Shader = SKShader.CreateLinearGradient(new SKPoint(rect.Left, rect.Top), new SKPoint(rect.Right, rect.Bottom),
            [Palette.GoldLight, frame, Palette.GoldDeep, frame], null, SKShaderTileMode.Clamp);
        canvas.DrawPath(arch, rim);
    }

    public static SKPath ArchPath(SKRect rect)
    {
        // The top is a half circle as wide as the rectangle, so the height should be at least half
        // the width. A rectangle 200 wide and 500 high has straight sides up to 100 below its top.
        var r = rect.Width / 2;
        var p = new SKPath();
        p.MoveTo(rect.Left, rect.Bottom);
        p.LineTo(rect.Left, rect.Top + r);
        // The sweep starts at the left (180 degrees) and passes over the top to the right; false
        // continues the current contour instead of starting a new one.
        p.ArcTo(new SKRect(rect.Left, rect.Top, rect.Right, rect.Top + (2 * r)), 180, 180, false);
        p.LineTo(rect.Right, rect.Bottom);
        p.Close();
        return p;
    }

    /// <summary>A curtain hanging at one side, its folds shown by light and dark bands, tied back in the middle.</summary>
    public static void Curtain(SKCanvas canvas, float w, float h, bool left, SKColor colour, float width)
    {
        var x0 = left ? 0 : w;
        // x0 is the wall edge and s points into the room, so one set of formulas serves both
        // sides. With w = 1000 and width = 200, the right curtain's top runs from 1000 to 800.
        var s = left ? 1 : -1;
        using var drape = new SKPath();
        drape.MoveTo(x0, 0);
        drape.LineTo(x0 + (s * width), 0);
        // The inner edge narrows to 30% of the width at half height, where the tie sits, then
        // flares to 70% at the floor.
        drape.CubicTo(x0 + (s * width * 0.9f), h * 0.25f, x0 + (s * width * 0.35f), h * 0.42f, x0 + (s * width * 0.3f), h * 0.5f);
        drape.CubicTo(x0 + (s * width * 0.55f), h * 0.62f, x0 + (s * width * 0.8f), h * 0.85f, x0 + (s * width * 0.7f), h);
        drape.LineTo(x0, h);
        drape.Close();
        Effects.SoftShadow(canvas, drape, s * 14, 6, 18, Palette.DeepPlum.WithOpacity(0.35f));
        var folds = new List<SKColor>();
        // Seven stops, an odd number, make both outer edges of the drape dark.
        for (var i = 0; i < 7; i++) folds.Add(i % 2 == 0 ? colour.Darker(0.22f) : colour.Lighter(0.18f));
        using (var fill = Brushes.Linear(x0, 0, x0 + (s * width), 0, folds.ToArray()))
            canvas.DrawPath(drape, fill);
        // A second, translucent pass over the same outline lights the top and darkens the hem
        // without hiding the folds.
        using (var lit = Brushes.Linear(0, 0, 0, h, [Palette.White.WithOpacity(0.18f), Palette.White.WithOpacity(0), colour.Darker(0.3f).WithOpacity(0.3f)]))
            canvas.DrawPath(drape, lit);
        var tieY = h * 0.5f;
        var tieX = x0 + (s * width * 0.3f);
        // Min and Max keep left below right on either side, since tieX is smaller than x0 for the
        // right curtain. With w = 1000 and width = 200, that tie spans 936 to 1010.
        using var tie = Shapes.RoundRect(new SKRect(Math.Min(x0, tieX) - 4, tieY - 22, Math.Max(x0, tieX) + 10, tieY + 22), 20);
        using (var gold = Brushes.GoldLinear(0, tieY - 22, 0, tieY + 22))
            canvas.DrawPath(tie, gold);
        using (var tassel = Brushes.Vertical(new SKRect(tieX - 18, tieY, tieX + 18, tieY + 120), Palette.Gold, Palette.GoldDeep))
        {
            using var t = new SKPath();
            // The tassel's tip starts 10 below the tie's centre, inside the 22 half-height of the
            // band, so the two join without a gap.
            t.MoveTo(tieX, tieY + 10);
            t.LineTo(tieX - 20, tieY + 120);
            t.LineTo(tieX + 20, tieY + 120);
            t.Close();
            canvas.DrawPath(t, tassel);
        }
    }

    /// <summary>A glossy floor in perspective, from the horizon line to the bottom edge.</summary>
    public static void Floor(SKCanvas canvas, float w, float h, float horizon, SKColor near, SKColor far, SKColor lines)
    {
        var rect = new SKRect(0, horizon, w, h);
        using (var fill = Brushes.Vertical(rect, far, near))
            canvas.DrawRect(rect, fill);
        using var line = Brushes.Stroke(lines, 3);
        var vx = w / 2;
        // The lines stand 3% of the width apart at the horizon and 16% at the bottom, which makes
        // the floor recede. The outer ones end far beyond the canvas so that the bottom corners
        // are filled.
        for (var i = -10; i <= 10; i++)
            canvas.DrawLine(vx + (i * w * 0.03f), horizon, vx + (i * w * 0.16f), h, line);
        for (var k = 1; k < 9; k++)
        {
            var t = k / 9f;
            // Squaring t crowds the cross lines towards the horizon: on a floor 810 high, the
            // first three fall 10, 40 and 90 below it.
            var y = horizon + ((h - horizon) * t * t);
            canvas.DrawLine(0, y, w, y, line);
        }

        using var sheen = Brushes.Elliptic(vx, horizon + ((h - horizon) * 0.35f), w * 0.4f, (h - horizon) * 0.3f, [Palette.White.WithOpacity(0.35f), Palette.White.WithOpacity(0)]);
        canvas.DrawRect(rect, sheen);
        // A soft dark strip straddles the horizon and hides the hard seam between wall and floor.
        using var edge = Brushes.Linear(0, horizon - 10, 0, horizon + 30, [Palette.DeepPlum.WithOpacity(0), Palette.DeepPlum.WithOpacity(0.25f), Palette.DeepPlum.WithOpacity(0)]);
        canvas.DrawRect(0, horizon - 10, w, 40, edge);
    }

    /// <summary>A swag of flowers and leaves hanging between two points.</summary>
    public static void Garland(SKCanvas canvas, SKPoint a, SKPoint b, float sag, SKColor[] flowers, ulong seed)
    {
        var rng = new Rng(seed);
        // One position for about every 34 pixels, both ends included: 340 apart gives 11. The
        // points must be at least 34 apart, because count divides t below.
        var count = (int)(SKPoint.Distance(a, b) / 34);
        for (var i = 0; i <= count; i++)
        {
            var t = (float)i / count;
            var x = a.X + ((b.X - a.X) * t);
            // The sag term is a parabola: zero at both ends, 0.75 of sag at t = 0.25 and the full
            // sag in the middle.
            var y = a.Y + ((b.Y - a.Y) * t) + (sag * 4 * t * (1 - t));
            using var leaf = Shapes.Leaf(new SKPoint(x, y), new SKPoint(x + rng.Range(-40, 40), y + rng.Range(10, 40)), 10);
            using var green = Brushes.Vertical(leaf.Bounds, Palette.Leaf, Palette.DeepLeaf);
            canvas.DrawPath(leaf, green);
        }

        // Flowers get their own pass so that they lie on top of the leaves; in a single loop the
        // next leaf could cover the last flower.
        for (var i = 0; i <= count; i++)
        {
            var t = (float)i / count;
            var x = a.X + ((b.X - a.X) * t) + rng.Range(-6, 6);
            var y = a.Y + ((b.Y - a.Y) * t) + (sag * 4 * t * (1 - t)) + rng.Range(-6, 6);
            // Colours repeat in order along the garland, so the array must not be empty.
            Bloom(canvas, x, y, rng.Range(16, 26), flowers[i % flowers.Length], rng.Range(0, 1));
        }
    }

    /// <summary>One round flower with a gold centre.</summary>
    public static void Bloom(SKCanvas canvas, float x, float y, float r, SKColor colour, float turn)
    {
        // Petals drawn one by one rather than merged into one outline: the same look for far less work.
        var petalR = r * 0.42f;
        // The gradient is centred on the flower, not on a petal, so all five petals shade from a
        // pale middle to darker tips.
        using (var fill = Brushes.Radial(x, y, r, [colour.Lighter(0.6f), colour, colour.Darker(0.2f)], [0f, 0.6f, 1f]))
        {
            for (var i = 0; i < 5; i++)
            {
                // turn is a fraction of a full circle; with five petals, 0.2 looks the same as 0.
                var a = (turn * MathF.Tau) + (i * MathF.Tau / 5);
                canvas.DrawCircle(x + (MathF.Cos(a) * (r - petalR)), y + (MathF.Sin(a) * (r - petalR)), petalR, fill);
            }
        }

        // The petals leave a gap of up to about 0.22r in the middle, which this disc of 0.28r
        // covers. The gradient's centre is moved up and left to suggest a highlight.
        using var heart = Brushes.Radial(x - (r * 0.1f), y - (r * 0.1f), r * 0.3f, [Palette.GoldLight, Palette.GoldMid]);
        canvas.DrawCircle(x, y, r * 0.28f, heart);
    }

    /// <summary>A potted plant of long leaves.</summary>
    public static void Plant(SKCanvas canvas, float x, float baseY, float size, SKColor pot, ulong seed)
    {
        var rng = new Rng(seed);
        for (var i = 0; i < 11; i++)
        {
            // Minus a quarter turn points up because y grows downwards; leaves lean up to 1.1
            // radians, about 63 degrees, to either side.
            var a = (-MathF.PI / 2) + rng.Range(-1.1f, 1.1f);
            var len = size * rng.Range(0.6f, 1.1f);
            // Leaves start at 0.3 of the size above the base, below the pot's rim at 0.35, so the
            // pot drawn afterwards hides their roots.
            using var leaf = Shapes.Leaf(new SKPoint(x, baseY - (size * 0.3f)), new SKPoint(x + (MathF.Cos(a) * len), baseY - (size * 0.3f) + (MathF.Sin(a) * len)), size * 0.12f);
            using var fill = Brushes.Linear(x, baseY, x, baseY - size, [Palette.DeepLeaf, Palette.Leaf, Palette.Mint]);
            canvas.DrawPath(leaf, fill);
        }

        var potRect = new SKRect(x - (size * 0.3f), baseY - (size * 0.35f), x + (size * 0.3f), baseY);
        using var potPath = new SKPath();
        potPath.MoveTo(potRect.Left, potRect.Top);
        potPath.LineTo(potRect.Right, potRect.Top);
        potPath.LineTo(potRect.Right - (size * 0.06f), potRect.Bottom);
        potPath.LineTo(potRect.Left + (size * 0.06f), potRect.Bottom);
        potPath.Close();
        Effects.SoftShadow(canvas, potPath, 0, 8, 8, Palette.DeepPlum.WithOpacity(0.3f));
        using (var potFill = Brushes.Linear(potRect.Left, 0, potRect.Right, 0, [pot.Lighter(0.3f), pot, pot.Darker(0.3f)]))
            canvas.DrawPath(potPath, potFill);
        using var band = Brushes.GoldLinear(potRect.Left, 0, potRect.Right, 0);
        canvas.DrawRect(potRect.Left, potRect.Top, potRect.Width, size * 0.05f, band);
    }
}
