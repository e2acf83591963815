/*
 * Paints interface controls straight onto the caller's canvas in layers from back to front, so the
 * order of the calls decides what stays visible. Discs, pills and cards share one scheme: a soft
 * shadow, the whole outline filled with gold, then a smaller face on top that leaves the gold
 * showing as a rim. Most measures are fractions of the control's own size, which keeps the look
 * the same at different scales. Shadows spread past the given bounds, so callers need to leave
 * room around them. Paths made here are disposed here, while a glyph passed in stays with the
 * caller.
 */
using SkiaSharp;

namespace Zelvira.Art.Drawing;

/// <summary>The building blocks of the interface style: glossy discs and pills, gold rims, framed cards.</summary>
internal static class Widgets
{
    /// <summary>Body colours of a glossy control, from the lit top to the shaded bottom.</summary>
    public sealed record Tint(SKColor Light, SKColor Mid, SKColor Dark);

    public static readonly Tint PinkTint = new(new SKColor(0xFF, 0xA6, 0xCC), new SKColor(0xF0, 0x5C, 0x9C), new SKColor(0xB8, 0x1F, 0x66));
    public static readonly Tint LilacTint = new(new SKColor(0xE4, 0xC8, 0xFF), new SKColor(0xB0, 0x82, 0xE8), new SKColor(0x6E, 0x41, 0xB0));
    public static readonly Tint PeachTint = new(new SKColor(0xFF, 0xDC, 0xC4), new SKColor(0xFF, 0xA0, 0x80), new SKColor(0xD8, 0x5E, 0x52));

    /// <summary>A glossy round button face: shadow, gold rim, gradient body, inner shade and sheen.</summary>
    public static void GlossyDisc(SKCanvas canvas, float cx, float cy, float radius, Tint tint)
    {
        using var outline = Shapes.Circle(cx, cy, radius);
        Effects.SoftShadow(canvas, outline, 0, radius * 0.07f, radius * 0.06f, Palette.DeepPlum.WithOpacity(0.38f));

        // Fills the full disc with gold; the body drawn later has 0.86 of the radius, so for a
        // radius of 100 a ring 14 wide remains visible.
        using (var rim = Brushes.GoldLinear(cx - radius, cy - radius, cx + radius, cy + radius))
            canvas.DrawCircle(cx, cy, radius, rim);
        // The line is centred 1% inside the edge and is 2% wide, so its outer side meets the edge
        // exactly instead of spilling over it.
        using (var rimLine = Brushes.Stroke(Palette.GoldDeep.WithOpacity(0.7f), radius * 0.02f))
            canvas.DrawCircle(cx, cy, radius - (radius * 0.01f), rimLine);

        var inner = radius * 0.86f;
        using var body = Shapes.Circle(cx, cy, inner);
        // The light centre sits up and to the left. The far side of the body is about 1.43 inner
        // radii from it, so a gradient radius of 1.45 reaches nearly the full dark colour there.
        using (var fill = Brushes.Radial(cx - (inner * 0.25f), cy - (inner * 0.35f), inner * 1.45f, [tint.Light, tint.Mid, tint.Dark], [0f, 0.5f, 1f]))
            canvas.DrawPath(body, fill);
        using (var edge = Brushes.Stroke(Palette.GoldDeep.WithOpacity(0.55f), radius * 0.025f))
            canvas.DrawCircle(cx, cy, inner, edge);

        Effects.LowerShade(canvas, body, tint.Dark.WithOpacity(0.45f), 0.6f);
        // These fractions keep the oval wholly within the body, so it can be drawn without a clip;
        // check that again if they change.
        var sheen = new SKRect(cx - (inner * 0.72f), cy - (inner * 0.93f), cx + (inner * 0.72f), cy - (inner * 0.05f));
        using (var gloss = Brushes.Vertical(sheen, Palette.White.WithOpacity(0.8f), Palette.White.WithOpacity(0.05f)))
            canvas.DrawOval(sheen, gloss);
        // A small reflection opposite the light. It overlaps the shaded lower part, so it has to
        // come after LowerShade or it would be dimmed.
        using (var spark = Brushes.Radial(cx + (inner * 0.45f), cy + (inner * 0.55f), inner * 0.25f, [Palette.White.WithOpacity(0.45f), Palette.White.WithOpacity(0)]))
            canvas.DrawCircle(cx + (inner * 0.45f), cy + (inner * 0.55f), inner * 0.25f, spark);
    }

    /// <summary>A glossy pill-shaped button face in the same style as the round buttons.</summary>
    public static void GlossyPill(SKCanvas canvas, SKRect rect, Tint tint)
    {
        // Half the height as the radius turns both ends into semicircles.
        var r = rect.Height / 2;
        using var outline = Shapes.RoundRect(rect, r);
        Effects.SoftShadow(canvas, outline, 0, rect.Height * 0.06f, rect.Height * 0.05f, Palette.DeepPlum.WithOpacity(0.4f));
        using (var rim = Brushes.GoldLinear(rect.Left, rect.Top, rect.Right * 0.6f, rect.Bottom))
            canvas.DrawPath(outline, rim);

        var inset = rect.Height * 0.08f;
        // A negative inflation shrinks the rectangle. At a height of 100 the inset is 8, so the
        // body is 84 high with a radius of 42, which is 50 - 8, and the gold rim is equally wide
        // all round.
        var innerRect = SKRect.Inflate(rect, -inset, -inset);
        using var body = Shapes.RoundRect(innerRect, innerRect.Height / 2);
        using (var fill = Brushes.Vertical(innerRect, tint.Light, tint.Mid, tint.Dark))
            canvas.DrawPath(body, fill);
        using (var edge = Brushes.Stroke(Palette.GoldDeep.WithOpacity(0.6f), rect.Height * 0.012f))
            canvas.DrawPath(body, edge);
        Effects.LowerShade(canvas, body, tint.Dark.WithOpacity(0.5f), 0.6f);

        // The sheen covers only the upper half and stays clear of the round ends: for a body 84
        // high it starts 25.2 in from each side and ends at the middle, above where LowerShade
        // begins.
        var sheen = new SKRect(innerRect.Left + (innerRect.Height * 0.3f), innerRect.Top + (innerRect.Height * 0.05f),
            innerRect.Right - (innerRect.Height * 0.3f), innerRect.MidY);
        using var sheenPath = Shapes.RoundRect(sheen, sheen.Height / 2);
        using (var gloss = Brushes.Vertical(sheen, Palette.White.WithOpacity(0.75f), Palette.White.WithOpacity(0.08f)))
            canvas.DrawPath(sheenPath, gloss);
    }

    /// <summary>A white glyph with a soft coloured shadow, as placed on the glossy buttons.</summary>
    public static void Glyph(SKCanvas canvas, SKPath glyph, SKColor shadow)
    {
        // Drop and blur follow the glyph's height, so small and large icons look alike; a height
        // of 100 gives a drop of 5 and a blur of 3.
        Effects.SoftShadow(canvas, glyph, 0, glyph.Bounds.Height * 0.05f, glyph.Bounds.Height * 0.03f, shadow);
        var b = glyph.Bounds;
        using var fill = Brushes.Vertical(b, Palette.White, new SKColor(0xFF, 0xEE, 0xF5));
        canvas.DrawPath(glyph, fill);
    }

    /// <summary>A card with a soft shadow, gold frame, cream-to-pink face and an inner hairline.</summary>
    public static void FramedCard(SKCanvas canvas, SKRect rect, float radius, SKColor faceTop, SKColor faceBottom)
    {
        using var outline = Shapes.RoundRect(rect, radius);
        Effects.SoftShadow(canvas, outline, 0, rect.Height * 0.012f, rect.Width * 0.018f, Palette.DeepPlum.WithOpacity(0.35f));
        using (var frame = Brushes.GoldLinear(rect.Left, rect.Top, rect.Right, rect.Bottom))
            canvas.DrawPath(outline, frame);

        // The frame is 2.5% of the width but at least 6: a card 400 wide gets 10, and one 200 wide
        // gets 6 instead of 5.
        var frameWidth = Math.Max(rect.Width * 0.025f, 6f);
        var face = SKRect.Inflate(rect, -frameWidth, -frameWidth);
        // Taking the frame width off the radius keeps both corners concentric. The radius must
        // exceed the frame width for the face to have round corners.
        using var facePath = Shapes.RoundRect(face, radius - frameWidth);
        using (var fill = Brushes.Vertical(face, faceTop, faceBottom))
            canvas.DrawPath(facePath, fill);
        using (var hairline = Brushes.Stroke(Palette.GoldDeep.WithOpacity(0.6f), Math.Max(frameWidth * 0.18f, 1.5f)))
            canvas.DrawPath(facePath, hairline);
        var inner = SKRect.Inflate(face, -frameWidth * 0.8f, -frameWidth * 0.8f);
        // The line lies 1.8 frame widths inside the card, so the radius shrinks by as much: radius
        // 40 and frame 10 give 22. The floor of 2 keeps a slight rounding on tightly cornered
        // cards.
        using var innerPath = Shapes.RoundRect(inner, Math.Max(radius - (frameWidth * 1.8f), 2));
        using (var dash = Brushes.Stroke(Palette.White.WithOpacity(0.85f), Math.Max(frameWidth * 0.22f, 1.5f)))
            canvas.DrawPath(innerPath, dash);
    }

    /// <summary>A ribbon banner with folded tails, for captions.</summary>
    public static void Ribbon(SKCanvas canvas, SKRect band, Tint tint)
    {
        var tail = band.Height * 0.55f;
        var drop = band.Height * 0.3f;
        // The tails go first so that the band and its shadow fall over them. The side factor
        // mirrors all horizontal offsets, so both tails grow outwards.
        foreach (var side in new[] { -1, 1 })
        {
            var x = side < 0 ? band.Left : band.Right;
            using var tailPath = new SKPath();
            tailPath.MoveTo(x, band.Top + drop);
            tailPath.LineTo(x + (side * tail), band.Top + drop);
            // This point cuts the swallowtail notch: at a band height of 100 the tail reaches 55
            // out and the notch comes back to 33.
            tailPath.LineTo(x + (side * tail * 0.6f), band.MidY + (drop * 0.7f));
            tailPath.LineTo(x + (side * tail), band.Bottom + drop);
            tailPath.LineTo(x, band.Bottom + drop);
            tailPath.Close();
            using var tailFill = Brushes.Vertical(tailPath.Bounds, tint.Mid.Darker(0.1f), tint.Dark.Darker(0.15f));
            canvas.DrawPath(tailPath, tailFill);
            using var fold = new SKPath();
            // A darker triangle in the tail's inner lower corner, below the band, makes the ribbon
            // seem to turn behind it; it must follow the tail fill to be seen.
            fold.MoveTo(x, band.Bottom);
            fold.LineTo(x, band.Bottom + drop);
            fold.LineTo(x - (side * drop * 0.01f) + (side * drop * 0.9f), band.Bottom + drop);
            fold.Close();
            using var foldFill = Brushes.Solid(tint.Dark.Darker(0.35f));
            canvas.DrawPath(fold, foldFill);
        }

        using var bandPath = new SKPath();
        bandPath.MoveTo(band.Left, band.Top);
        // Both long edges use the same upward bend, so the band keeps its height along its length.
        // The control point is 18% of the height up, which lifts the middle by 9%.
        bandPath.QuadTo(band.MidX, band.Top - (band.Height * 0.18f), band.Right, band.Top);
        bandPath.LineTo(band.Right, band.Bottom);
        bandPath.QuadTo(band.MidX, band.Bottom - (band.Height * 0.18f), band.Left, band.Bottom);
        bandPath.Close();
        Effects.SoftShadow(canvas, bandPath, 0, band.Height * 0.08f, band.Height * 0.06f, Palette.DeepPlum.WithOpacity(0.3f));
        using (var fill = Brushes.Vertical(band, tint.Light, tint.Mid, tint.Dark))
            canvas.DrawPath(bandPath, fill);
        using (var edge = Brushes.Stroke(Palette.Gold, band.Height * 0.05f))
            canvas.DrawPath(bandPath, edge);
        // Gloss clips to the band, so the sheen also crosses the inner half of the gold edge but
        // never reaches the tails.
        Effects.Gloss(canvas, bandPath, 0.45f);
    }
}
