/*
 * Builds the outlines of ornaments as new Skia paths, which the caller owns and must dispose;
 * nothing is drawn here and no state is kept. Y grows downwards, so subtracting from cy moves up.
 * Star finishes through Rounded, which disposes the path it is given, while MirrorX leaves its
 * source alone. SmoothOpen and Ribbon string their points together with AddCatmull, which appends
 * one curve to a path that must already stand at that curve's start.
 */
using SkiaSharp;

namespace Zelvira.Art.Drawing;

/// <summary>Paths of the recurring ornaments: stars, hearts, sparkles, flowers, rounded boxes.</summary>
internal static class Shapes
{
    /// <summary>A star with the given number of points, first point straight up; corners slightly rounded.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5)
    {
        var path = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // Starts straight up and turns half a point per step: with 5 points each step is 36
            // degrees, so tips land at -90, -18, 54 degrees and so on, with inner corners between
            // them.
            var a = (-MathF.PI / 2) + (i * MathF.PI / points);
            var p = new SKPoint(cx + (r * MathF.Cos(a)), cy + (r * MathF.Sin(a)));
            if (i == 0) path.MoveTo(p);
            else path.LineTo(p);
        }

        path.Close();
        // Rounded disposes the sharp path, so it must not be used or disposed again here.
        return Rounded(path, outer * 0.08f);
    }

    /// <summary>A four-pointed twinkle with concave sides.</summary>
    public static SKPath Twinkle(float cx, float cy, float radius, float waist = 0.18f)
    {
        var path = new SKPath();
        var w = radius * waist;
        path.MoveTo(cx, cy - radius);
        // A control point near the centre pulls the side inwards: with radius 100 and waist 0.18
        // the side's middle passes 34 from each axis, where a straight side would pass at 50.
        path.QuadTo(cx + w, cy - w, cx + radius, cy);
        path.QuadTo(cx + w, cy + w, cx, cy + radius);
        path.QuadTo(cx - w, cy + w, cx - radius, cy);
        path.QuadTo(cx - w, cy - w, cx, cy - radius);
        path.Close();
        return path;
    }

    /// <summary>A heart whose bounding box is centred on (cx, cy) with the given width.</summary>
    public static SKPath Heart(float cx, float cy, float size)
    {
        var s = size / 2;
        var path = new SKPath();
        // For a size of 100 the tip lies 47.5 below cy, the sides reach 50 out at 15 above cy, and
        // the lobes rise about 40 above cy.
        path.MoveTo(cx, cy + (s * 0.95f));
        path.CubicTo(cx - (s * 0.35f), cy + (s * 0.6f), cx - s, cy + (s * 0.15f), cx - s, cy - (s * 0.3f));
        path.CubicTo(cx - s, cy - (s * 0.8f), cx - (s * 0.45f), cy - (s * 1.0f), cx, cy - (s * 0.55f));
        path.CubicTo(cx + (s * 0.45f), cy - (s * 1.0f), cx + s, cy - (s * 0.8f), cx + s, cy - (s * 0.3f));
        path.CubicTo(cx + s, cy + (s * 0.15f), cx + (s * 0.35f), cy + (s * 0.6f), cx, cy + (s * 0.95f));
        path.Close();
        return path;
    }

    /// <summary>A teardrop / leaf shape from the base point pointing at the tip.</summary>
    public static SKPath Leaf(SKPoint baseAt, SKPoint tip, float width)
    {
        var dx = tip.X - baseAt.X;
        var dy = tip.Y - baseAt.Y;
        var len = MathF.Sqrt((dx * dx) + (dy * dy));
        // Dividing by the length needs two distinct end points. A quadratic curve bulges half as
        // far as its control point, so a width of 20 gives a leaf about 20 across.
        var nx = -dy / len * width;
        var ny = dx / len * width;
        var mx = baseAt.X + (dx * 0.45f);
        var my = baseAt.Y + (dy * 0.45f);
        var path = new SKPath();
        path.MoveTo(baseAt);
        path.QuadTo(mx + nx, my + ny, tip.X, tip.Y);
        path.QuadTo(mx - nx, my - ny, baseAt.X, baseAt.Y);
        path.Close();
        return path;
    }

    public static SKPath RoundRect(SKRect rect, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(rect, radius, radius);
        return path;
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var path = new SKPath();
        path.AddCircle(cx, cy, r);
        return path;
    }

    public static SKPath Oval(SKRect rect)
    {
        var path = new SKPath();
        path.AddOval(rect);
        return path;
    }

    /// <summary>A smooth open curve through the points.</summary>
    public static SKPath SmoothOpen(IReadOnlyList<SKPoint> points, float tension = 1f)
    {
        var path = new SKPath();
        var n = points.Count;
        path.MoveTo(points[0]);
        for (var i = 0; i < n - 1; i++)
        {
            // The first and last segments lack an outer neighbour, so the end point stands in for
            // it; a single point gives no segment at all.
            var p0 = points[Math.Max(i - 1, 0)];
            var p1 = points[i];
            var p2 = points[i + 1];
            var p3 = points[Math.Min(i + 2, n - 1)];
            AddCatmull(path, p0, p1, p2, p3, tension);
        }

        return path;
    }

    /// <summary>Continues an open path smoothly through more points (the path's last point is the start).</summary>
    public static void AddCatmull(SKPath path, SKPoint p0, SKPoint p1, SKPoint p2, SKPoint p3, float tension = 1f)
    {
        var t = tension / 6f;
        // The outer points only steer the tangents. With X values 0, 10 and 20 for p0 to p2 and
        // tension 1, c1.X is 10 + 20 / 6, about 13.3; tension 0 gives a straight line.
        var c1 = new SKPoint(p1.X + ((p2.X - p0.X) * t), p1.Y + ((p2.Y - p0.Y) * t));
        var c2 = new SKPoint(p2.X - ((p3.X - p1.X) * t), p2.Y - ((p3.Y - p1.Y) * t));
        path.CubicTo(c1, c2, p2);
    }

    /// <summary>A ribbon of varying width along a smooth centre line: widths[i] is the full width at points[i].</summary>
    public static SKPath Ribbon(IReadOnlyList<SKPoint> points, IReadOnlyList<float> widths)
    {
        var n = points.Count;
        var left = new SKPoint[n];
        var right = new SKPoint[n];
        for (var i = 0; i < n; i++)
        {
            var a = points[Math.Max(i - 1, 0)];
            var b = points[Math.Min(i + 1, n - 1)];
            var dx = b.X - a.X;
            var dy = b.Y - a.Y;
            // The floor avoids dividing by zero when the neighbours coincide, as with a single
            // point; the normal is then zero and the ribbon has no width there.
            var len = MathF.Max(MathF.Sqrt((dx * dx) + (dy * dy)), 0.001f);
            var nx = -dy / len * widths[i] / 2;
            var ny = dx / len * widths[i] / 2;
            left[i] = new SKPoint(points[i].X + nx, points[i].Y + ny);
            right[i] = new SKPoint(points[i].X - nx, points[i].Y - ny);
        }

        var outline = new List<SKPoint>(n * 2);
        outline.AddRange(left);
        for (var i = n - 1; i >= 0; i--) outline.Add(right[i]);
        var path = new SKPath();
        path.MoveTo(outline[0]);
        for (var i = 0; i < n - 1; i++)
            AddCatmull(path, left[Math.Max(i - 1, 0)], left[i], left[i + 1], left[Math.Min(i + 2, n - 1)]);
        path.LineTo(right[n - 1]);
        // Walks the right side back to the start, so the neighbours swap roles; closing the path
        // then cuts straight across the first point.
        for (var i = n - 1; i > 0; i--)
            AddCatmull(path, right[Math.Min(i + 1, n - 1)], right[i], right[i - 1], right[Math.Max(i - 2, 0)]);
        path.Close();
        return path;
    }

    /// <summary>The same path with its corners rounded.</summary>
    public static SKPath Rounded(SKPath path, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var rounded = new SKPath();
        paint.GetFillPath(path, rounded);
        // Takes ownership of the argument: callers may go on only with the returned path.
        path.Dispose();
        return rounded;
    }

    /// <summary>The path mirrored left to right about the vertical line x = axis.</summary>
    public static SKPath MirrorX(SKPath path, float axis)
    {
        var mirrored = new SKPath(path);
        // Scaling by -1 about the axis maps x to 2 * axis - x, so with an axis of 100, 30 becomes
        // 170.
        mirrored.Transform(SKMatrix.CreateScale(-1, 1, axis, 0));
        return mirrored;
    }
}
