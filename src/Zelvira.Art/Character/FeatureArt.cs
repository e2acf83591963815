/*
 * Draws eyebrow pieces, lips and pimples as overlays for the character picture. Brow pieces and
 * lips use the character's own 1200 x 1600 coordinates and come out at the size of their
 * CharacterLayout rectangle, while a pimple has its own 44 x 44 frame. Brow and lip outlines come
 * from FaceGeometry; a gradient body is drawn first and the finer marks go over it, clipped to the
 * outline. LipsShape only paints on the canvas it is given, so the same lips can be drawn in
 * another colour.
 */
using SkiaSharp;
using Zelvira.Art.Drawing;

namespace Zelvira.Art.Character;

/// <summary>The small features drawn on their own: eyebrow pieces, natural lips and the pimples.</summary>
internal static class FeatureArt
{
    private static readonly SKColor BrowColour = new(0x4A, 0x2C, 0x22);

    /// <summary>One piece of a brow: the part of the brow inside its span, with fine hair strokes.</summary>
    public static RgbaImage BrowPiece(bool left, int index) => RegionPainter.Paint(CharacterLayout.EyebrowPiece(left, index), canvas =>
    {
        // CharacterLayout.EyebrowPiece is evaluated first and throws for an index outside 0 to 4,
        // so the index is valid here.
        var (from, to) = FaceGeometry.BrowPieceSpan(left, index, CharacterLayout.EyebrowPiecesPerSide);
        using var brow = FaceGeometry.Brow(left);
        // The rectangle is far taller than the 512 to 580 strip of the layout, so only from and to
        // cut the brow.
        using var span = PathOps.Rect(from, 400, to, 700);
        using var piece = PathOps.Intersect(brow, span);
        var b = brow.Bounds;
        // The gradient spans the whole brow, not the piece, so neighbouring pieces have the same
        // shade where they meet.
        using (var fill = Brushes.Vertical(b, BrowColour.Lighter(0.1f).WithOpacity(0.85f), BrowColour.WithOpacity(0.95f)))
            canvas.DrawPath(piece, fill);
        canvas.Save();
        canvas.ClipPath(piece, SKClipOperation.Intersect, true);
        // Seeds 100 to 104 and 200 to 204 give each piece its own hairs, repeated on every run.
        var rng = new Rng((ulong)((left ? 100 : 200) + index));
        var s = left ? -1 : 1;
        using var hair = Brushes.Stroke(BrowColour.Darker(0.35f).WithOpacity(0.8f), 2);
        for (var i = 0; i < 26; i++)
        {
            var x = rng.Range(from - 4, to + 4);
            var y = rng.Range(b.Top, b.Bottom);
            // Each hair rises 9 to 14 pixels and leans away from the nose; the clip trims what
            // leaves the piece.
            canvas.DrawLine(x, y + 6, x + (s * rng.Range(8, 14)), y - rng.Range(3, 8), hair);
        }

        canvas.Restore();
    });

    public static RgbaImage Lips() => RegionPainter.Paint(CharacterLayout.Lips, canvas => LipsShape(canvas, Palette.LipNatural, 0.95f, 0.45f));

    /// <summary>Lips in a colour: gradient body, darker seam and a gloss highlight on the lower lip.</summary>
    public static void LipsShape(SKCanvas canvas, SKColor colour, float opacity, float gloss)
    {
        using var lips = FaceGeometry.Lips();
        var b = lips.Bounds;
        using (var fill = Brushes.Vertical(b, colour.Darker(0.08f).WithOpacity(opacity), colour.WithOpacity(opacity), colour.Lighter(0.08f).WithOpacity(opacity)))
            canvas.DrawPath(lips, fill);
        canvas.Save();
        canvas.ClipPath(lips, SKClipOperation.Intersect, true);
        using (var seam = Brushes.Stroke(colour.Darker(0.45f).WithOpacity(0.9f), 4))
        {
            using var line = FaceGeometry.LipSeam();
            canvas.DrawPath(line, seam);
            using var shade = Brushes.Stroke(colour.Darker(0.3f).WithOpacity(0.45f), 14);
            shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            canvas.DrawPath(line, shade);
        }

        var c = FaceGeometry.LipsCentre;
        // The gradient's centre and radii match the oval below: x from -24 to 36 is centre 6,
        // radius 30. The shine therefore fades out exactly at the oval's edge; move both together.
        using (var shine = Brushes.Elliptic(c.X + 6, c.Y + 26, 30, 9, [Palette.White.WithOpacity(gloss), Palette.White.WithOpacity(0)]))
            canvas.DrawOval(new SKRect(c.X - 24, c.Y + 17, c.X + 36, c.Y + 35), shine);
        using (var top = Brushes.Elliptic(c.X - 30, c.Y - 18, 16, 5, [Palette.White.WithOpacity(gloss * 0.6f), Palette.White.WithOpacity(0)]))
            canvas.DrawOval(new SKRect(c.X - 46, c.Y - 23, c.X - 14, c.Y - 13), top);
        canvas.Restore();
    }

    /// <summary>A 44 x 44 pimple: an angry red bump, or after steaming a soft, calmer pink.</summary>
    public static RgbaImage Pimple(bool steamed) => Painter.Paint(44, 44, canvas =>
    {
        var red = steamed ? new SKColor(0xF0, 0xA8, 0xA0) : new SKColor(0xD8, 0x4A, 0x44);
        using (var halo = Brushes.Radial(22, 23, 21, [red.WithOpacity(steamed ? 0.35f : 0.55f), red.WithOpacity(0)]))
            canvas.DrawCircle(22, 23, 21, halo);
        // The gradient is centred up and left of the circle, so the bump looks lit from there. The
        // far rim lies about 13 pixels from that centre, beyond the radius of 11, and keeps the
        // darkest colour.
        using (var bump = Brushes.Radial(20, 19, 11, [steamed ? Palette.SkinLight : new SKColor(0xF6, 0xD0, 0xA8), red, red.Darker(0.2f)], [0f, 0.55f, 1f]))
            canvas.DrawCircle(22, 22, 9.5f, bump);
        using var glint = Brushes.Solid(Palette.White.WithOpacity(steamed ? 0.8f : 0.6f));
        canvas.DrawCircle(19, 18, 2.6f, glint);
        if (!steamed) return;
        using var dew = Brushes.Stroke(Palette.White.WithOpacity(0.55f), 1.5f);
        canvas.DrawCircle(22, 22, 13, dew);
    });
}
