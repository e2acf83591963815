using SkiaSharp;

namespace Zelvira.Art.Drawing;

/// <summary>Boolean operations and outlines on paths, always handing back a fresh path.</summary>
internal static class PathOps
{
    public static SKPath Union(SKPath a, SKPath b) => a.Op(b, SKPathOp.Union) ?? new SKPath(a);

    public static SKPath Minus(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? new SKPath(a);

    public static SKPath Intersect(SKPath a, SKPath b) => a.Op(b, SKPathOp.Intersect) ?? new SKPath();

    /// <summary>The filled outline of a stroke of the given width along the path.</summary>
    public static SKPath Outline(SKPath path, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = cap, StrokeJoin = SKStrokeJoin.Round };
        var fill = new SKPath();
        paint.GetFillPath(path, fill);
        return fill;
    }

    /// <summary>The shape grown outwards by <paramref name="by"/> pixels.</summary>
    public static SKPath Grow(SKPath shape, float by)
    {
        using var ring = Outline(shape, by * 2);
        return Union(shape, ring);
    }

    public static SKPath Rect(float l, float t, float r, float b)
    {
        var path = new SKPath();
        path.AddRect(new SKRect(l, t, r, b));
        return path;
    }
}
