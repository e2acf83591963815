using SkiaSharp;
using Zelvira.Art.Drawing;

namespace Zelvira.Art.Interface;

/// <summary>
/// The 256 x 256 program icon: the title's "Z" in glossy rimmed lettering under the title's
/// tiara, on a rounded pink tile, so the window, the task bar and the desktop menu show the game
/// the player knows from its title.
/// </summary>
internal static class WindowIcon
{
    public const int Size = 256;

    public static RgbaImage Draw() => Painter.Paint(Size, Size, canvas =>
    {
        var tile = new SKRect(10, 10, Size - 10, Size - 10);
        using (var shape = Shapes.RoundRect(tile, 54))
        {
            Effects.SoftShadow(canvas, shape, 0, 4, 5, Palette.DeepPlum.WithOpacity(0.45f));
            using (var fill = Brushes.Radial(tile.MidX - 30, tile.Top + 50, 250, [Palette.Pink, Palette.HotPink, Palette.Magenta, Palette.Berry], [0f, 0.35f, 0.75f, 1f]))
                canvas.DrawPath(shape, fill);
            using (var rim = Brushes.Stroke(Palette.Gold, 7))
                canvas.DrawPath(shape, rim);
            Effects.Gloss(canvas, shape, 0.45f);
        }

        canvas.Save();
        canvas.Translate(Size / 2f, 64);
        canvas.Scale(0.52f);
        canvas.Translate(-600, -92);
        TitleArt.Tiara(canvas, 600, 92);
        canvas.Restore();

        using var letter = Lettering.TextPath("Z", Fonts.SerifBoldItalic, 190, (Size / 2f) + 2, 222);
        Lettering.Fancy(canvas, letter,
            [new SKColor(0xFF, 0xF4, 0xF8), new SKColor(0xFF, 0xC2, 0xDC), Palette.Pink, Palette.HotPink],
            Palette.Gold, Palette.Plum, 7, 5);

        Effects.Sparkle(canvas, 200, 92, 16, Palette.GoldLight);
        Effects.Sparkle(canvas, 52, 196, 11, Palette.White);
    });
}
