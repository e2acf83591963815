using SkiaSharp;
using Zelvira.Art.Drawing;

namespace Zelvira.Art.Interface;

/// <summary>The panel, the page dots, the chosen ring and the sparkle.</summary>
internal static class SmallPieces
{
    /// <summary>A 900 x 1400 rounded panel: gold frame, soft cream-pink face and a scalloped header band.</summary>
    public static RgbaImage Panel() => Painter.Paint(900, 1400, canvas =>
    {
        var rect = new SKRect(24, 20, 876, 1372);
        Widgets.FramedCard(canvas, rect, 64, Palette.Cream, Palette.BlushMist);

        // A lilac header band with a scalloped lower edge, and a light pattern of hearts over the face.
        using var header = new SKPath();
        header.AddRoundRect(new SKRect(48, 44, 852, 210), 44, 44);
        using (var headerFill = Brushes.Vertical(new SKRect(48, 44, 852, 210), Palette.Lavender, Palette.Lilac))
            canvas.DrawPath(header, headerFill);
        // The scallops use the last colour of the header's gradient, so circles and band read as
        // one piece.
        using (var scallop = Brushes.Solid(Palette.Lilac))
        {
            // A step of 48 equals the circles' diameter, so neighbours just touch. Sixteen fit,
            // from x 84 to 804, and reach 20 below the band's edge at 210.
            for (var x = 84f; x <= 820; x += 48)
                canvas.DrawCircle(x, 206, 24, scallop);
        }

        Effects.Gloss(canvas, header, 0.5f);
        using (var heartPaint = Brushes.Solid(Palette.Pink.WithOpacity(0.13f)))
        {
            for (var row = 0; row < 11; row++)
            {
                for (var col = 0; col < 7; col++)
                {
                    // Odd rows shift by 57, half the column step, which staggers the hearts.
                    var x = 110 + (col * 114) + (row % 2 * 57);
                    var y = 300 + (row * 96);
                    // In odd rows the seventh heart would land at 110 + 684 + 57 = 851, too near
                    // the frame, so those rows hold six hearts and even rows seven.
                    if (x > 820) continue;
                    using var heart = Shapes.Heart(x, y, 30);
                    canvas.DrawPath(heart, heartPaint);
                }
            }
        }

        foreach (var (x, y, r) in new[] { (70f, 70f, 26f), (830f, 70f, 26f), (70f, 1322f, 22f), (830f, 1322f, 22f) })
            Effects.Sparkle(canvas, x, y, r, Palette.GoldLight);
    });

    /// <summary>A 48 x 48 page dot: a glossy pink gem when on, a pale pearl when off.</summary>
    public static RgbaImage PageDot(bool on) => Painter.Paint(48, 48, canvas =>
    {
        var r = on ? 20f : 16f;
        using var shape = Shapes.Circle(24, 23, r);
        Effects.SoftShadow(canvas, shape, 0, 2, 2, Palette.DeepPlum.WithOpacity(0.35f));
        SKColor[] colours = on ? [Palette.Pink, Palette.HotPink, Palette.Berry] : [Palette.White, Palette.Lavender, Palette.Lilac];
        // The light sits 4 left of and 6 above the dot's centre. A radius of 1.5 r still reaches
        // past the far edge: 30 against about 27 for the lit dot.
        using (var fill = Brushes.Radial(20, 17, r * 1.5f, colours, [0f, 0.5f, 1f]))
            canvas.DrawPath(shape, fill);
        using (var rim = Brushes.Stroke(on ? Palette.Gold : Palette.White, 2.5f))
            canvas.DrawPath(shape, rim);
        // The sheen fades to nothing exactly at the radius of the circle it fills, so no edge
        // shows.
        using var sheen = Brushes.Radial(19, 15, r * 0.55f, [Palette.White.WithOpacity(0.9f), Palette.White.WithOpacity(0)]);
        canvas.DrawCircle(19, 15, r * 0.55f, sheen);
    });

    /// <summary>A 240 x 240 pink ring on a white halo, open in the middle, that frames the chosen round button.</summary>
    public static RgbaImage ChosenRing() => Painter.Paint(240, 240, canvas =>
    {
        using (var halo = Brushes.Stroke(Palette.White, 20))
            canvas.DrawCircle(120, 120, 106, halo);
        using (var pink = Brushes.Stroke(Palette.HotPink, 11))
            canvas.DrawCircle(120, 120, 106, pink);
        using (var line = Brushes.Stroke(Palette.GoldDeep.WithOpacity(0.9f), 2.5f))
        {
            canvas.DrawCircle(120, 120, 112, line);
            canvas.DrawCircle(120, 120, 100, line);
        }

        Effects.Sparkle(canvas, 198, 40, 24, Palette.GoldLight);
        Effects.Sparkle(canvas, 42, 202, 16, Palette.GoldLight, 0.85f);
    });

    /// <summary>A 48 x 48 white bead with a soft shade; the game tints it, grey while waiting and gold once reached.</summary>
    public static RgbaImage Bead() => Painter.Paint(48, 48, canvas =>
    {
        using (var rim = Brushes.Solid(Palette.White.WithOpacity(0.95f)))
            canvas.DrawCircle(24, 24, 21, rim);
        using (var face = Brushes.Radial(19, 18, 24, [Palette.White, new SKColor(0xD8, 0xD8, 0xD8)], [0.2f, 1f]))
            canvas.DrawCircle(24, 24, 17, face);
    });

    /// <summary>A 96 x 96 golden twinkle for effects.</summary>
    public static RgbaImage Sparkle() => Painter.Paint(96, 96, canvas =>
    {
        Effects.Glow(canvas, 48, 48, 46, Palette.GoldLight.WithOpacity(0.7f));
        using var big = Shapes.Twinkle(48, 48, 44, 0.16f);
        using (var fill = Brushes.Radial(48, 48, 44, [Palette.White, Palette.GoldLight, Palette.Gold], [0.1f, 0.45f, 1f]))
            canvas.DrawPath(big, fill);
        // Turns the canvas about its centre so the smaller twinkle lies at 45 degrees to the big
        // one. The turn is not undone, so anything drawn after it would be rotated as well.
        canvas.RotateDegrees(45, 48, 48);
        using var small = Shapes.Twinkle(48, 48, 24, 0.2f);
        using (var white = Brushes.Solid(Palette.White.WithOpacity(0.9f)))
            canvas.DrawPath(small, white);
    });
}
