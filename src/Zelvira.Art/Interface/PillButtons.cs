/*
 * Adds pill-shaped button pictures to a table of drawing functions keyed by picture name. Register
 * only stores the functions, so no pill is painted until one is called. Pills with a symbol go
 * through Draw, which layers pill, medallion and glyph in that order; the two setting pills paint
 * the bare pill alone.
 */
using SkiaSharp;
using Zelvira.Art.Drawing;

namespace Zelvira.Art.Interface;

/// <summary>
/// Glossy pills of the round buttons' family for actions that need words: the symbol sits in a
/// white medallion at the left, the rest of the pill is left for the label drawn over it.
/// </summary>
internal static class PillButtons
{
    public const int Width = 640;
    public const int Height = 160;

    public static void Register(Dictionary<string, Func<RgbaImage>> all)
    {
        all[InterfaceArtKeys.SaveToPictures] = () => Draw(Glyphs.SaveDown, Widgets.PinkTint);
        all[GalleryArtKeys.ShowPill] = () => Draw(Glyphs.Play, Widgets.PinkTint);
        all[GalleryArtKeys.ContinuePill] = () => Draw(Glyphs.ArrowRight, Widgets.PinkTint);
        all[GalleryArtKeys.ExportPill] = () => Draw(Glyphs.SaveDown, Widgets.PinkTint);
        all[GalleryArtKeys.DeletePill] = () => Draw(Glyphs.Cross, Widgets.PeachTint);
        all[GalleryArtKeys.UndoPill] = () => Draw(Glyphs.Reset, Widgets.LilacTint);
        all[GalleryArtKeys.KeepPill] = () => Draw(Glyphs.Keep, Widgets.PinkTint);
        // Both setting pills use the same canvas and rectangle, so swapping one for the other when
        // the state changes shifts nothing.
        all[InterfaceArtKeys.SettingPill] = () => Painter.Paint(360, 130, canvas => Widgets.GlossyPill(canvas, new SKRect(6, 6, 354, 118), Widgets.LilacTint));
        all[InterfaceArtKeys.SettingPillChosen] = () => Painter.Paint(360, 130, canvas => Widgets.GlossyPill(canvas, new SKRect(6, 6, 354, 118), Widgets.PinkTint));
    }

    private static RgbaImage Draw(Func<SKPath> glyph, Widgets.Tint tint) => Painter.Paint(Width, Height, canvas =>
    {
        var pill = new SKRect(10, 10, Width - 10, Height - 18);
        Widgets.GlossyPill(canvas, pill, tint);

        // The pill is 132 high, so the medallion's radius is 66 - 16 = 50 and its centre lies at x
        // 10 + 66 + 2 = 78, y 76.
        var mr = (pill.Height / 2) - 16;
        var mx = pill.Left + (pill.Height / 2) + 2;
        var my = pill.MidY;
        // The gold disc is 5 pixels larger in radius than the face painted over it, which leaves
        // the rim.
        using (var ring = Brushes.GoldLinear(mx - mr, my - mr, mx + mr, my + mr))
            canvas.DrawCircle(mx, my, mr + 5, ring);
        using (var face = Brushes.Radial(mx - 8, my - 10, mr * 1.3f, [Palette.White, Palette.PalePink], [0.3f, 1f]))
            canvas.DrawCircle(mx, my, mr, face);
        using var symbol = Glyphs.Place(glyph(), mx, my + 2, mr * 1.25f);
        using var fill = Brushes.Vertical(symbol.Bounds, Palette.HotPink, Palette.Magenta);
        canvas.DrawPath(symbol, fill);
    });
}
