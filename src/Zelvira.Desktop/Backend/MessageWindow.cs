using System.Numerics;
using Raylib_cs;

namespace Zelvira.Desktop.Backend;

/// <summary>
/// A small window with one message, for a game that cannot go on and was most likely started from
/// a menu, where nobody reads standard error. It closes on a click, a key (Enter, Space, Escape), its
/// close button, or by itself after a while.
/// </summary>
internal static class MessageWindow
{
    private const int Width = 620;
    private const int Height = 220;
    private const int Margin = 24;
    private const int TitleSize = 28;
    private const int TextSize = 18;

    private static readonly Color Background = ProgressScreen.Background;
    private static readonly Color TitleColour = new(0xFB, 0xD3, 0xE2, 0xFF);
    private static readonly Color TextColour = new(0xFF, 0xFF, 0xFF, 0xFF);
    private static readonly Color HintColour = new(0xF6, 0xC9, 0x55, 0xFF);

    /// <summary>Shows <paramref name="title"/> and <paramref name="message"/> until the player closes the window or <paramref name="limit"/> has passed.</summary>
    public static void Show(string title, string message, TimeSpan limit, Zelvira.Engine.Platform.ILog log)
    {
        RaylibLog.RouteTo(log);
        Raylib.SetConfigFlags(ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(Width, Height, "Zelvira");
        try
        {
            Raylib.SetTargetFPS(30);
            // The library's default face has only ASCII; anything else would show as boxes.
            var lines = Wrap(Ascii(message), Width - (2 * Margin));
            var shown = System.Diagnostics.Stopwatch.StartNew();
            while (!Raylib.WindowShouldClose() && !Answered() && shown.Elapsed < limit)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Background);
                Raylib.DrawText(Ascii(title), Margin, Margin, TitleSize, TitleColour);
                var y = Margin + TitleSize + 16;
                foreach (var line in lines)
                {
                    Raylib.DrawText(line, Margin, y, TextSize, TextColour);
                    y += TextSize + 6;
                }

                Raylib.DrawText("Click or press Enter to close", Margin, Height - Margin - TextSize, TextSize, HintColour);
                Raylib.EndDrawing();
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static bool Answered() =>
        Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter) || Raylib.IsKeyPressed(KeyboardKey.Space);

    /// <summary>The message in lines no wider than <paramref name="width"/> pixels, broken between words (a path longer than a line is cut where it must).</summary>
    private static List<string> Wrap(string text, int width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var longer = line.Length == 0 ? word : line + " " + word;
            if (Raylib.MeasureText(longer, TextSize) <= width)
            {
                line = longer;
                continue;
            }

            if (line.Length > 0) lines.Add(line);
            line = word;
            while (line.Length > 1 && Raylib.MeasureText(line, TextSize) > width)
            {
                var fits = line.Length - 1;
                while (fits > 1 && Raylib.MeasureText(line[..fits], TextSize) > width) fits--;
                lines.Add(line[..fits]);
                line = line[fits..];
            }
        }

        if (line.Length > 0) lines.Add(line);
        return lines;
    }

    private static string Ascii(string text) => new([.. text.Select(c => c is >= ' ' and <= '~' ? c : '?')]);
}
