using SkiaSharp;
using Zelvira.Art.Drawing;

namespace Zelvira.Art.Interface;

/// <summary>The 560 x 240 Play button: a glossy pill with a play symbol; the game writes the word right of it in the player's language.</summary>
internal static class PlayButton
{
    public const int Width = 560;
    public const int Height = 240;

    public static RgbaImage Draw() => Painter.Paint(Width, Height, canvas =>
    {
        var pill = new SKRect(16, 18, Width - 16, Height - 30);
        Widgets.GlossyPill(canvas, pill, Widgets.PinkTint);

        // A gold-rimmed white medallion holding the play triangle.
        var mx = pill.Left + (pill.Height / 2) + 4;
        var my = pill.MidY;
        var mr = (pill.Height / 2) - 26;
        using (var ring = Brushes.GoldLinear(mx - mr, my - mr, mx + mr, my + mr))
            canvas.DrawCircle(mx, my, mr + 6, ring);
        using (var face = Brushes.Radial(mx - 10, my - 14, mr * 1.3f, [Palette.White, Palette.PalePink], [0.3f, 1f]))
            canvas.DrawCircle(mx, my, mr, face);
        using (var triangle = Glyphs.Place(Glyphs.Play(), mx + 3, my, mr * 1.15f))
        using (var fill = Brushes.Vertical(triangle.Bounds, Palette.HotPink, Palette.Magenta))
            canvas.DrawPath(triangle, fill);


        Effects.Sparkle(canvas, pill.Right - 44, pill.Top + 22, 20, Palette.GoldLight);
        Effects.Sparkle(canvas, pill.Left + 150, pill.Bottom - 10, 12, Palette.GoldLight, 0.85f);
    });
}
