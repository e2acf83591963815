using SkiaSharp;

namespace Zelvira.Art.Drawing;

/// <summary>Light and shadow: soft drop shadows, glows, glossy highlights and scattered sparkles.</summary>
internal static class Effects
{
    /// <summary>A blurred copy of the shape, offset, drawn under it.</summary>
    public static void SoftShadow(SKCanvas canvas, SKPath shape, float dx, float dy, float sigma, SKColor colour)
    {
        using var paint = Brushes.Blurred(colour, sigma);
        canvas.Save();
        canvas.Translate(dx, dy);
        canvas.DrawPath(shape, paint);
        canvas.Restore();
    }

    /// <summary>A soft round glow fading from the colour at the centre to nothing at the radius.</summary>
    public static void Glow(SKCanvas canvas, float cx, float cy, float radius, SKColor colour)
    {
        using var paint = Brushes.Radial(cx, cy, radius, [colour, colour.WithOpacity(colour.Alpha / 255f * 0.45f), colour.WithAlpha(0)], [0f, 0.4f, 1f]);
        canvas.DrawCircle(cx, cy, radius, paint);
    }

    /// <summary>An elliptic glow.</summary>
    public static void GlowOval(SKCanvas canvas, SKRect rect, SKColor colour)
    {
        using var paint = Brushes.Elliptic(rect.MidX, rect.MidY, rect.Width / 2, rect.Height / 2, [colour, colour.WithAlpha(0)]);
        canvas.DrawOval(rect, paint);
    }

    /// <summary>The white sheen on the upper part of a glossy shape: a gradient clipped to the shape and an inner ellipse.</summary>
    public static void Gloss(SKCanvas canvas, SKPath shape, float strength = 0.75f)
    {
        var b = shape.Bounds;
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        var sheen = new SKRect(b.Left + (b.Width * 0.1f), b.Top + (b.Height * 0.03f), b.Right - (b.Width * 0.1f), b.Top + (b.Height * 0.52f));
        using var paint = Brushes.Vertical(sheen, Palette.White.WithOpacity(strength), Palette.White.WithOpacity(strength * 0.12f));
        canvas.DrawOval(sheen, paint);
        canvas.Restore();
    }

    /// <summary>A darker band along the lower rim of a shape, giving it volume.</summary>
    public static void LowerShade(SKCanvas canvas, SKPath shape, SKColor colour, float from = 0.55f)
    {
        var b = shape.Bounds;
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        using var paint = Brushes.Linear(0, b.Top + (b.Height * from), 0, b.Bottom, [colour.WithAlpha(0), colour]);
        canvas.DrawRect(b, paint);
        canvas.Restore();
    }

    /// <summary>A bright twinkle with a glow behind it.</summary>
    public static void Sparkle(SKCanvas canvas, float cx, float cy, float radius, SKColor tint, float opacity = 1f)
    {
        Glow(canvas, cx, cy, radius * 0.9f, tint.WithOpacity(0.55f * opacity));
        using var star = Shapes.Twinkle(cx, cy, radius);
        using var paint = Brushes.Radial(cx, cy, radius, [Palette.White.WithOpacity(opacity), tint.WithOpacity(opacity * 0.9f)], [0.15f, 1f]);
        canvas.DrawPath(star, paint);
        using var small = Shapes.Twinkle(cx, cy, radius * 0.45f, 0.25f);
        canvas.RotateDegrees(45, cx, cy);
        using var white = Brushes.Solid(Palette.White.WithOpacity(opacity * 0.8f));
        canvas.DrawPath(small, white);
        canvas.RotateDegrees(-45, cx, cy);
    }

    /// <summary>Seeded twinkles and dots scattered over a rectangle.</summary>
    public static void ScatterSparkles(SKCanvas canvas, SKRect area, int count, ulong seed, float minR, float maxR, SKColor tint, float opacity = 1f)
    {
        var rng = new Rng(seed);
        for (var i = 0; i < count; i++)
        {
            var x = rng.Range(area.Left, area.Right);
            var y = rng.Range(area.Top, area.Bottom);
            var r = rng.Range(minR, maxR);
            var o = rng.Range(0.45f, 1f) * opacity;
            if (rng.Next() < 0.35f)
            {
                using var dot = Brushes.Radial(x, y, r * 0.35f, [Palette.White.WithOpacity(o), tint.WithOpacity(0)]);
                canvas.DrawCircle(x, y, r * 0.35f, dot);
            }
            else
            {
                Sparkle(canvas, x, y, r, tint, o);
            }
        }
    }

    /// <summary>Soft out-of-focus circles of light, as seen behind a portrait.</summary>
    public static void Bokeh(SKCanvas canvas, SKRect area, int count, ulong seed, float minR, float maxR, SKColor[] tints, float opacity)
    {
        var rng = new Rng(seed);
        for (var i = 0; i < count; i++)
        {
            var x = rng.Range(area.Left, area.Right);
            var y = rng.Range(area.Top, area.Bottom);
            var r = rng.Range(minR, maxR);
            var tint = tints[(int)(rng.Next() * tints.Length) % tints.Length];
            var o = rng.Range(0.35f, 1f) * opacity;
            using var paint = Brushes.Radial(x, y, r, [tint.WithOpacity(o * 0.55f), tint.WithOpacity(o * 0.75f), tint.WithOpacity(0)], [0f, 0.82f, 1f]);
            canvas.DrawCircle(x, y, r, paint);
        }
    }

    /// <summary>Darkens the corners of a full scene so the eye goes to the middle.</summary>
    public static void Vignette(SKCanvas canvas, float width, float height, SKColor colour)
    {
        using var paint = Brushes.Elliptic(width / 2, height / 2, width * 0.75f, height * 0.72f, [colour.WithAlpha(0), colour.WithAlpha(0), colour], [0f, 0.6f, 1f]);
        canvas.DrawRect(0, 0, width, height, paint);
    }

    /// <summary>Light falling in from above as broad soft beams.</summary>
    public static void LightRays(SKCanvas canvas, SKPoint source, float length, float[] anglesDegrees, float spreadDegrees, SKColor colour)
    {
        foreach (var angle in anglesDegrees)
        {
            var a0 = (angle - (spreadDegrees / 2)) * MathF.PI / 180;
            var a1 = (angle + (spreadDegrees / 2)) * MathF.PI / 180;
            using var beam = new SKPath();
            beam.MoveTo(source);
            beam.LineTo(source.X + (MathF.Cos(a0) * length), source.Y + (MathF.Sin(a0) * length));
            beam.LineTo(source.X + (MathF.Cos(a1) * length), source.Y + (MathF.Sin(a1) * length));
            beam.Close();
            using var paint = Brushes.Radial(source.X, source.Y, length, [colour, colour.WithAlpha(0)]);
            canvas.DrawPath(beam, paint);
        }
    }
}
