/*
 * Paints a 140 x 140 button from the bottom up: shadow, gold disc, white of the eye, iris and a
 * final gloss over the whole disc.
 */
using SkiaSharp;
using Zelvira.Art.Character;
using Zelvira.Art.Drawing;

namespace Zelvira.Art.MakeUp;

/// <summary>The lens panel's buttons: the lens colour shown as a big iris in a gold frame.</summary>
internal static class LensArt
{
    public static RgbaImage Button(int colour) => Painter.Paint(140, 140, canvas =>
    {
        var c = MakeUpColours.Lens[colour];
        using var outer = Shapes.Circle(70, 68, 62);
        Effects.SoftShadow(canvas, outer, 0, 4, 4, Palette.DeepPlum.WithOpacity(0.35f));
        using (var rim = Brushes.GoldLinear(8, 6, 132, 130))
            canvas.DrawPath(outer, rim);
        using (var white = Brushes.Radial(70, 68, 54, [Palette.White, new SKColor(0xEE, 0xE8, 0xF0)]))
            canvas.DrawCircle(70, 68, 54, white);
        canvas.Save();
        // A length of IrisRadius comes out as 46 pixels, which leaves 8 pixels of white up to the
        // 54-pixel disc and 8 of gold up to 62.
        var scale = 46f / FaceGeometry.IrisRadius;
        canvas.Translate(70, 68);
        canvas.Scale(scale);
        EyeArt.Iris(canvas, new SKPoint(0, 0), c);
        canvas.Restore();
        Effects.Gloss(canvas, outer, 0.4f);
    });
}
