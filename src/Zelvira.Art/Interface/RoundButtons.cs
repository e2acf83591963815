/*
 * Fills a table of picture functions with round one-symbol buttons. Add wraps a glyph and its size
 * in a function that paints a 200-pixel canvas through Draw in the pink tint; the mirror's
 * switched-on state calls Draw itself to get another tint. Glyphs are passed as functions, so a
 * path is built only when its button is painted.
 */
using SkiaSharp;
using Zelvira.Art.Drawing;

namespace Zelvira.Art.Interface;

/// <summary>The 200 x 200 round glossy buttons of the shell, one symbol each.</summary>
internal static class RoundButtons
{
    public const int Size = 200;

    /// <summary>
    /// Entries are set through the indexer, so a key that is already in the table has its picture
    /// replaced instead of throwing.
    /// </summary>
    public static void Register(Dictionary<string, Func<RgbaImage>> all)
    {
        Add(all, ShellArtKeys.HomeButton, Glyphs.Home, 84);
        Add(all, ShellArtKeys.RateButton, Glyphs.Star, 92);
        Add(all, ShellArtKeys.MoreGamesButton, Glyphs.Grid, 78);
        Add(all, ShellArtKeys.MusicOn, Glyphs.Note, 84);
        Add(all, ShellArtKeys.MusicOff, Glyphs.NoteOff, 84);
        Add(all, ShellArtKeys.SoundOn, Glyphs.Speaker, 86);
        Add(all, ShellArtKeys.SoundOff, Glyphs.SpeakerOff, 86);
        Add(all, ShellArtKeys.NextButton, Glyphs.ArrowRight, 84);
        Add(all, ShellArtKeys.PreviousButton, Glyphs.ArrowLeft, 84);
        Add(all, ShellArtKeys.ResetButton, Glyphs.Reset, 84);
        Add(all, ShellArtKeys.ScreenshotButton, Glyphs.Camera, 84);
        Add(all, ShellArtKeys.ShareButton, Glyphs.Share, 80);
        Add(all, ShellArtKeys.CloseButton, Glyphs.Cross, 80);
        Add(all, ShellArtKeys.BackdropButton, Glyphs.Picture, 84);
        Add(all, ShellArtKeys.MenuOpenButton, Glyphs.MenuLines, 78);
        Add(all, ShellArtKeys.MenuCloseButton, Glyphs.ChevronUp, 80);
        Add(all, ShellArtKeys.LikeButton, Glyphs.Heart, 84);
        Add(all, GalleryArtKeys.GalleryButton, Glyphs.Pictures, 88);
        Add(all, GalleryArtKeys.SaveLookButton, Glyphs.Keep, 84);
        Add(all, ShellArtKeys.UndoButton, Glyphs.Undo, 84);
        Add(all, ShellArtKeys.RedoButton, Glyphs.Redo, 84);
        Add(all, ShellArtKeys.MirrorOff, Glyphs.Mirror, 86);
        // Switched on, the mirror button turns lilac, so it reads as on at a glance.
        all[ShellArtKeys.MirrorOn] = () => Painter.Paint(Size, Size, c => Draw(c, Size, Glyphs.Mirror, 86, Widgets.LilacTint));
        Add(all, InterfaceArtKeys.SettingsButton, Glyphs.Cog, 86);
        Add(all, GateArtKeys.HoldButton, Glyphs.Padlock, 84);
        // The same glyph and size as HoldButton, so the two keys give the same picture; the open
        // padlock alone tells SwitchOff apart.
        Add(all, GateArtKeys.SwitchOn, Glyphs.Padlock, 84);
        Add(all, GateArtKeys.SwitchOff, Glyphs.PadlockOpen, 84);
    }

    /// <summary>Draws one round button with the symbol at the given size, for reuse on other square icons.</summary>
    public static void Draw(SKCanvas canvas, float size, Func<SKPath> glyph, float glyphSize, Widgets.Tint tint)
    {
        // Measures are written for a 200-pixel button and scaled by s: a size of 100 gives s =
        // 0.5, so a disc of radius 45 centred at y 48.
        var s = size / Size;
        var cx = size / 2;
        // Above the middle on purpose of the layout: at full size the disc spans y 6 to 186,
        // leaving more room below it than above.
        var cy = 96 * s;
        Widgets.GlossyDisc(canvas, cx, cy, 90 * s, tint);
        using var placed = Glyphs.Place(glyph(), cx, cy + (2 * s), glyphSize * s);
        Widgets.Glyph(canvas, placed, tint.Dark.Darker(0.3f).WithOpacity(0.6f));
    }

    private static void Add(Dictionary<string, Func<RgbaImage>> all, string key, Func<SKPath> glyph, float glyphSize) =>
        all[key] = () => Painter.Paint(Size, Size, c => Draw(c, Size, glyph, glyphSize, Widgets.PinkTint));
}
