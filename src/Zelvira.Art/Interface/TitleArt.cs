/*
 * Paints the title in layers, from the glow through ribbon, subtitle and tiara to the large word,
 * then the heart and sparkles. The order matters because the word is drawn over the tiara and the
 * ribbon wherever they meet. Tiara takes its position from the caller and finishes with Gem for
 * each stone; WindowIcon calls it too, so a change to the crown also alters the program icon.
 */
using SkiaSharp;
using Zelvira.Art.Drawing;

namespace Zelvira.Art.Interface;

/// <summary>The 1200 x 520 title: "Zelvira" in rimmed, glossy lettering under a small tiara, on a ribbon.</summary>
internal static class TitleArt
{
    public const int Width = 1200;
    public const int Height = 520;

    public static RgbaImage Draw() => Painter.Paint(Width, Height, canvas =>
    {
        // A soft glow so the title lifts off any background.
        Effects.GlowOval(canvas, new SKRect(40, 60, 1160, 470), Palette.White.WithOpacity(0.55f));

        Widgets.Ribbon(canvas, new SKRect(290, 372, 910, 452), Widgets.LilacTint);
        using (var subtitle = Lettering.TextPath("MAKEOVER", Fonts.SansBold, 50, 600, 430))
        {
            using var shade = Brushes.Solid(Palette.DeepViolet.WithOpacity(0.55f));
            canvas.Save();
            // The dark copy is drawn 3 lower and the shift is undone before the light fill, which
            // leaves a thin shadow under the letters.
            canvas.Translate(0, 3);
            canvas.DrawPath(subtitle, shade);
            canvas.Restore();
            using var fill = Brushes.Vertical(subtitle.Bounds, Palette.White, Palette.Lavender);
            canvas.DrawPath(subtitle, fill);
        }

        Tiara(canvas, 600, 92);

        using var word = Lettering.TextPath("Zelvira", Fonts.SerifBoldItalic, 250, 604, 338);
        Lettering.Fancy(canvas, word,
            [new SKColor(0xFF, 0xE4, 0xF0), new SKColor(0xFF, 0x8F, 0xC0), Palette.HotPink, Palette.Magenta],
            Palette.Gold, Palette.Plum, 12, 10);

        // A heart tucked beside the word and twinkles around it.
        using (var heart = Shapes.Heart(1058, 150, 70))
        {
            Effects.SoftShadow(canvas, heart, 0, 5, 5, Palette.DeepPlum.WithOpacity(0.35f));
            // The light is centred 12 left of and 14 above the heart's position, so the brightest
            // part lies at the upper left.
            using var heartFill = Brushes.Radial(1046, 136, 60, [Palette.Pink, Palette.HotPink, Palette.Berry], [0f, 0.55f, 1f]);
            canvas.DrawPath(heart, heartFill);
            using var heartRim = Brushes.Stroke(Palette.Gold, 5);
            canvas.DrawPath(heart, heartRim);
            Effects.Gloss(canvas, heart, 0.7f);
        }

        Effects.Sparkle(canvas, 150, 140, 34, Palette.GoldLight);
        Effects.Sparkle(canvas, 1110, 330, 26, Palette.GoldLight);
        Effects.Sparkle(canvas, 92, 320, 20, Palette.Pink);
        Effects.Sparkle(canvas, 990, 70, 18, Palette.Lilac);
        Effects.Sparkle(canvas, 240, 60, 14, Palette.Pink);
    });

    /// <summary>A small gold tiara with pink gems, centred on (cx, baseline).</summary>
    public static void Tiara(SKCanvas canvas, float cx, float baseline)
    {
        using var crown = new SKPath();
        // The outline is mirrored about cx, so a point moved on one side needs the same move on
        // the other. WindowIcon scales it by 0.52, which turns its width of 240 into about 125.
        crown.MoveTo(cx - 120, baseline + 20);
        crown.QuadTo(cx - 112, baseline - 20, cx - 92, baseline - 40);
        crown.LineTo(cx - 60, baseline - 8);
        crown.LineTo(cx - 32, baseline - 58);
        crown.LineTo(cx, baseline - 12);
        crown.LineTo(cx + 32, baseline - 58);
        crown.LineTo(cx + 60, baseline - 8);
        crown.LineTo(cx + 92, baseline - 40);
        crown.QuadTo(cx + 112, baseline - 20, cx + 120, baseline + 20);
        // The lower edge bows upwards: its ends are 20 below the baseline and its middle only 9
        // below.
        crown.QuadTo(cx, baseline - 2, cx - 120, baseline + 20);
        crown.Close();
        using var rounded = Shapes.Rounded(new SKPath(crown), 6);
        using var peak = Shapes.Star(cx, baseline - 64, 26, 11);
        // Joining the star to the crown gives one path, so shadow, gold, rim and gloss treat both
        // alike.
        using var tiara = rounded.Op(peak, SKPathOp.Union) ?? new SKPath(rounded);

        Effects.SoftShadow(canvas, tiara, 0, 6, 5, Palette.DeepPlum.WithOpacity(0.35f));
        // The gradient spans the whole piece: the star's centre at -64 less its radius of 26 gives
        // the top at -90, and 24 lies just past the foot at 20.
        using (var gold = Brushes.Linear(cx, baseline - 90, cx, baseline + 24, [Palette.GoldLight, Palette.Gold, Palette.GoldMid, Palette.GoldDeep], [0f, 0.35f, 0.7f, 1f]))
            canvas.DrawPath(tiara, gold);
        using (var rim = Brushes.Stroke(Palette.GoldDeep, 3))
            canvas.DrawPath(tiara, rim);
        Effects.Gloss(canvas, tiara, 0.55f);

        // One large gem sits in the middle and three pairs mirror each other about cx. They follow
        // the gloss so that it does not veil them.
        foreach (var (x, y, r) in new[] { (cx, baseline + 4, 12f), (cx - 60, baseline + 8, 9f), (cx + 60, baseline + 8, 9f), (cx - 92, baseline - 28, 7f), (cx + 92, baseline - 28, 7f), (cx - 32, baseline - 44, 7f), (cx + 32, baseline - 44, 7f) })
            Gem(canvas, x, y, r, Palette.HotPink);
    }

    /// <summary>A faceted round gem with a sparkle.</summary>
    public static void Gem(SKCanvas canvas, float x, float y, float r, SKColor colour)
    {
        // All offsets are fractions of r, so a gem looks the same at any size, lit from the upper
        // left.
        using (var fill = Brushes.Radial(x - (r * 0.3f), y - (r * 0.35f), r * 1.4f, [colour.Lighter(0.6f), colour, colour.Darker(0.45f)], [0f, 0.5f, 1f]))
            canvas.DrawCircle(x, y, r, fill);
        // The rim is 15 percent of the radius but at least 1 pixel: r 12 gives 1.8, while a radius
        // below about 6.7 falls back to 1.
        using (var rim = Brushes.Stroke(Palette.GoldDeep, Math.Max(r * 0.15f, 1f)))
            canvas.DrawCircle(x, y, r, rim);
        using var glint = Brushes.Solid(Palette.White.WithOpacity(0.85f));
        // The glint's far edge is about 0.78 r from the centre, so it stays inside the gem.
        canvas.DrawCircle(x - (r * 0.35f), y - (r * 0.35f), r * 0.28f, glint);
    }
}
