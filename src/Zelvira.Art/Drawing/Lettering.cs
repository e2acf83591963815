using SkiaSharp;

namespace Zelvira.Art.Drawing;

/// <summary>Decorative text: a glyph outline filled with a gradient, rimmed, glossed and shadowed.</summary>
internal static class Lettering
{
    /// <summary>The text as one path, centred horizontally on cx with its baseline at y.</summary>
    public static SKPath TextPath(string text, SKTypeface face, float size, float cx, float baseline, float skewX = 0)
    {
        using var font = new SKFont(face, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        var path = font.GetTextPath(text, new SKPoint(0, 0));
        var width = font.MeasureText(text);
        var matrix = SKMatrix.CreateTranslation(cx - (width / 2), baseline);
        if (skewX != 0) matrix = matrix.PreConcat(SKMatrix.CreateSkew(skewX, 0));
        path.Transform(matrix);
        return path;
    }

    /// <summary>Draws plain anti-aliased text centred on cx.</summary>
    public static void Plain(SKCanvas canvas, string text, SKTypeface face, float size, float cx, float baseline, SKColor colour)
    {
        using var font = new SKFont(face, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        using var paint = Brushes.Solid(colour);
        canvas.DrawText(text, cx, baseline, SKTextAlign.Center, font, paint);
    }

    /// <summary>
    /// Title-style lettering: a dark shadow, a wide outer rim, a thin dark line, a top-to-bottom gradient fill
    /// and a glossy band over the upper half of the glyphs.
    /// </summary>
    public static void Fancy(SKCanvas canvas, SKPath glyphs, SKColor[] fill, SKColor rim, SKColor line, float rimWidth, float shadowOffset)
    {
        var b = glyphs.Bounds;
        Effects.SoftShadow(canvas, glyphs, 0, shadowOffset, rimWidth * 0.9f, Palette.DeepPlum.WithOpacity(0.45f));

        using (var rimPaint = Brushes.Stroke(rim, rimWidth * 2))
        {
            rimPaint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top - rimWidth), new SKPoint(0, b.Bottom + rimWidth),
                [rim.Lighter(0.55f), rim, rim.Darker(0.25f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawPath(glyphs, rimPaint);
        }

        using (var linePaint = Brushes.Stroke(line, rimWidth * 0.55f))
            canvas.DrawPath(glyphs, linePaint);

        using (var fillPaint = Brushes.Vertical(b, fill))
            canvas.DrawPath(glyphs, fillPaint);

        canvas.Save();
        canvas.ClipPath(glyphs, SKClipOperation.Intersect, true);
        var band = new SKRect(b.Left - 20, b.Top - 10, b.Right + 20, b.MidY - (b.Height * 0.02f));
        using (var gloss = Brushes.Vertical(band, Palette.White.WithOpacity(0.7f), Palette.White.WithOpacity(0.15f)))
            canvas.DrawRect(band, gloss);
        canvas.Restore();
    }
}
