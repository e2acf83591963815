/*
 * Turns shaped lines into straight-alpha RGBA bytes. Draw sizes a surface from the widest line and
 * the line count, places each line by alignment and baseline, then reads the pixels back. Blob
 * joins a line's runs so that one call draws them. The emSize must be the one the lines were
 * shaped at, since glyph positions are already in pixels.
 */
using SkiaSharp;

namespace Zelvira.Desktop.Text;

/// <summary>Draws laid-out lines into a picture, one line every <c>lineHeight</c> pixels.</summary>
internal static unsafe class TextRasterizer
{
    /// <summary>Pictures are kept within what every graphics card takes as one texture.</summary>
    public const int MaxSide = 4096;

    public static TextPicture Draw(ShapedLine[] lines, float lineHeight, float ascent, LineAlignment alignment, float emSize)
    {
        // Max throws on an empty sequence; without lines the picture is just its margins.
        var blockWidth = lines.Length == 0 ? 0f : lines.Max(l => l.Width);
        // A line height of 32 gives 8 + 2 = 10 pixels on each side.
        var margin = (int)MathF.Ceiling(lineHeight * 0.25f) + 2;
        // Clamping crops what lies beyond MaxSide; the returned BlockWidth stays unclamped.
        var width = Math.Clamp((int)MathF.Ceiling(blockWidth) + (2 * margin), 1, MaxSide);
        var height = Math.Clamp((int)MathF.Ceiling(lines.Length * lineHeight) + (2 * margin), 1, MaxSide);

        var premultiplied = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(premultiplied) ?? throw new InvalidOperationException($"cannot draw a {width}x{height} label");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var x = margin + alignment switch
            {
                LineAlignment.Left => 0f,
                LineAlignment.Right => blockWidth - line.Width,
                _ => (blockWidth - line.Width) / 2f,
            };
            // With margin 10, line height 32 and ascent 25, the second baseline is 10 + 32 + 25 =
            // 67.
            var baseline = margin + (i * lineHeight) + ascent;
            using var blob = Blob(line, emSize);
            if (blob != null) canvas.DrawText(blob, x, baseline, paint);
        }

        // The window blends with straight alpha.
        var pixels = new byte[width * height * 4];
        var straight = premultiplied.WithAlphaType(SKAlphaType.Unpremul);
        fixed (byte* p = pixels)
        {
            // ReadPixels converts to straight alpha as it copies, into rows of width * 4 bytes
            // without padding.
            if (!surface.ReadPixels(straight, (nint)p, width * 4, 0, 0))
                throw new InvalidOperationException("cannot read a label back");
        }

        return new TextPicture(width, height, pixels, margin, blockWidth, lines.Length, lines.Sum(l => l.MissingGlyphs));
    }

    /// <summary>
    /// Null when no run has glyphs, as for an empty line, which still keeps its height in the
    /// block.
    /// </summary>
    private static SKTextBlob? Blob(ShapedLine line, float emSize)
    {
        using var builder = new SKTextBlobBuilder();
        var x = 0f;
        var any = false;
        foreach (var run in line.Runs)
        {
            if (run.Glyphs.Length > 0)
            {
                using var font = new SKFont(run.Face, emSize) { Subpixel = true, Edging = SKFontEdging.Antialias };
                var positions = new SKPoint[run.Positions.Length];
                // Positions count from the run's own left end, so the widths of earlier runs are
                // added: after a 40-pixel run, 3 becomes 43.
                for (var i = 0; i < positions.Length; i++) positions[i] = new SKPoint(run.Positions[i].X + x, run.Positions[i].Y);
                builder.AddPositionedRun(run.Glyphs, font, positions);
                any = true;
            }

            x += run.Width;
        }

        return any ? builder.Build() : null;
    }
}
