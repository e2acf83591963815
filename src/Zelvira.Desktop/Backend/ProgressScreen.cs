using System.Numerics;
using Raylib_cs;
using Zelvira.Art.Drawing;

namespace Zelvira.Desktop.Backend;

/// <summary>
/// What the window shows while the home screen's pictures are still being drawn on a first
/// start: the game's name in its title face over deep plum, and a bar that fills as the pictures
/// come in. Each frame also polls the window's events, so the window answers and can be closed.
/// </summary>
internal sealed class ProgressScreen : IProgressView
{
    private const string Title = "Zelvira";

    // The game's plum, pinks and gold.
    internal static readonly Color Background = new(0x3C, 0x10, 0x2E, 0xFF);
    private static readonly Color TitleColour = new(0xFB, 0xD3, 0xE2, 0xFF);
    private static readonly Color Track = new(0x5E, 0x1A, 0x45, 0xFF);
    internal static readonly Color Fill = new(0xE8, 0x4C, 0x8B, 0xFF);
    private static readonly Color Rim = new(0xF6, 0xC9, 0x55, 0xFF);

    private Font font;
    private bool ownFont;
    private int fontPixels;

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Draws one frame with the bar at <paramref name="share"/> (0 to 1) and shows it.</summary>
    public void Draw(float share)
    {
        float width = Raylib.GetScreenWidth();
        float height = Raylib.GetScreenHeight();
        var unit = MathF.Min(width, height * 0.75f);

        // The title's glyphs are made at the size they are drawn, and drawn texel for pixel: no
        // smoothing is needed, and the GL draws the title and the bar with one kind of draw, which
        // with an empty shader cache it has to build only once.
        var size = Math.Max(8, (int)MathF.Round(unit * 0.16f));
        if (size != fontPixels) LoadTitleFont(size);

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Background);
        var spacing = MathF.Round(size * 0.02f);
        var text = Raylib.MeasureTextEx(font, Title, size, spacing);
        Raylib.DrawTextEx(font, Title, new Vector2(MathF.Round((width - text.X) / 2), MathF.Round((height * 0.45f) - text.Y)), size, spacing, TitleColour);

        var bar = new Rectangle(width * 0.2f, height * 0.55f, width * 0.6f, MathF.Max(6, unit * 0.03f));
        Raylib.DrawRectangleRounded(bar, 1, 8, Track);
        if (share > 0)
            Raylib.DrawRectangleRounded(bar with { Width = MathF.Max(bar.Height, bar.Width * Math.Clamp(share, 0, 1)) }, 1, 8, Fill);
        Raylib.DrawRectangleRoundedLinesEx(bar, 1, 8, MathF.Max(1, bar.Height * 0.15f), Rim);

        // Swaps the buffers and polls the window's events.
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        if (ownFont) Raylib.UnloadFont(font);
    }

    /// <summary>The title face made at <paramref name="pixels"/>; the library's own font if it cannot be read.</summary>
    private void LoadTitleFont(int pixels)
    {
        if (ownFont) Raylib.UnloadFont(font);
        fontPixels = pixels;
        using var stream = Fonts.SerifBoldItalic.OpenStream();
        var data = new byte[stream.Length];
        stream.Read(data, data.Length);
        int[] codepoints = [.. Title.Distinct().Select(c => (int)c)];
        font = Raylib.LoadFontFromMemory(".ttf", data, pixels, codepoints, codepoints.Length);
        ownFont = Raylib.IsFontValid(font);
        if (!ownFont) font = Raylib.GetFontDefault();
    }
}
