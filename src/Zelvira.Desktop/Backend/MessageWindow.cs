using System.Numerics;
using Raylib_cs;
using Zelvira.Desktop.Text;
using Zelvira.Game.Language;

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
        // The texts are drawn in the game's own faces, so every language's letters show.
        using var faces = new LabelFaces(SystemFonts.Shared);
        var titlePicture = Upload(faces.Draw(title, true, TitleSize, Width - (2 * Margin), LineAlignment.Left));
        var messagePicture = Upload(faces.Draw(message, false, TextSize, Width - (2 * Margin), LineAlignment.Left));
        var hintPicture = Upload(faces.Draw(MessageLanguage.Say(Texts.CloseHint), false, TextSize, Width - (2 * Margin), LineAlignment.Left));
        try
        {
            Raylib.SetTargetFPS(30);
            var shown = System.Diagnostics.Stopwatch.StartNew();
            while (!Raylib.WindowShouldClose() && !Answered() && shown.Elapsed < limit)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Background);
                Draw(titlePicture, Margin, Margin, TitleColour);
                Draw(messagePicture, Margin, Margin + TitleSize + 16, TextColour);
                Draw(hintPicture, Margin, Height - Margin - TextSize, HintColour);
                Raylib.EndDrawing();
            }
        }
        finally
        {
            foreach (var picture in (Placed[])[titlePicture, messagePicture, hintPicture]) Raylib.UnloadTexture(picture.Texture);
            Raylib.CloseWindow();
        }
    }

    /// <summary>Draws a label's picture with its first line's top-left corner at (x, y).</summary>
    private static void Draw(Placed picture, int x, int y, Color colour) =>
        Raylib.DrawTexture(picture.Texture, x - picture.Margin, y - picture.Margin, colour);

    private static unsafe Placed Upload(TextPicture picture)
    {
        fixed (byte* p = picture.Pixels)
        {
            var id = Rlgl.LoadTexture(p, picture.Width, picture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            var texture = new Texture2D { Id = id, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return new Placed(texture, picture.Margin);
        }
    }

    private static bool Answered() =>
        Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter) || Raylib.IsKeyPressed(KeyboardKey.Space);

    private readonly record struct Placed(Texture2D Texture, int Margin);
}
