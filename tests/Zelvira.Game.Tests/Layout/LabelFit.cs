using SkiaSharp;
using Zelvira.Desktop.Text;
using Zelvira.Engine.Core;
using Zelvira.Engine.Ui;

namespace Zelvira.Game.Tests.Layout;

/// <summary>
/// Shapes every label a player sees now with the desktop's own text code, at its size on screen,
/// and lists each that does not fit its box: lines taller than the box, a line wider than it, a
/// word broken where the box is too narrow for it (a path may break after a separator), or a
/// character the game's fonts cannot draw.
/// </summary>
internal static class LabelFit
{
    private const float Slack = 0.5f;

    private static readonly char[] PathSeparators = ['/', '\\'];

    /// <summary>The game's own faces, with nothing installed to stand in: a character they lack is a fault, not a box drawn elsewhere.</summary>
    public static LabelFaces Faces() => new(new NoFallback());

    public static List<string> Faults(World world, LabelFaces faces)
    {
        var faults = new List<string>();
        foreach (var canvas in world.Canvases)
        {
            foreach (var o in canvas.GameObject.SelfAndDescendants())
            {
                if (!o.ActiveInHierarchy || o.GetComponent<Text>() is not { IsActiveAndEnabled: true } text || text.Value.Length == 0 || text.Color.A <= 0) continue;
                if (Fault(canvas, faces, text) is { } fault) faults.Add($"{o.Name} \"{text.Value}\" {fault}");
            }
        }

        return faults;
    }

    /// <summary>What is wrong with the label as it stands on its canvas now, or null.</summary>
    public static string? Fault(Canvas canvas, LabelFaces faces, Text text)
    {
        var box = canvas.ScreenBounds(text.Transform);
        var rect = text.Transform.Rect;
        if (rect.Height <= 0 || box.Width <= 0) return null;
        return Fault(faces, text, text.FontSize * (box.Height / rect.Height), box.Width, box.Height);
    }

    /// <summary>What is wrong with the label at <paramref name="size"/> pixels a line in a box of the given size, or null.</summary>
    public static string? Fault(LabelFaces faces, Text text, float size, float width, float height)
    {
        var lines = faces.Lines(text.Value, text.Bold, size, width);
        var missing = lines.Sum(l => l.MissingGlyphs);
        if (missing > 0) return $"has {missing} character(s) the game's fonts cannot draw";
        var widest = lines.Max(l => l.Width);
        if (widest > width + Slack) return $"is {widest:0} px wide in a box {width:0} px wide";
        for (var i = 1; i < lines.Length; i++)
        {
            var before = lines[i - 1].Text;
            if (before.Length == 0 || lines[i].Text.Length == 0) continue;
            if (PathSeparators.Contains(before[^1])) continue;
            if (!WordsOf(text.Value).Contains(Last(before)) || !WordsOf(text.Value).Contains(First(lines[i].Text)))
                return $"breaks a word between lines \"{before}\" and \"{lines[i].Text}\"";
        }

        if ((lines.Length * size) > height + Slack) return $"takes {lines.Length} line(s), {lines.Length * size:0} px, in a box {height:0} px high";
        return null;
    }

    private static HashSet<string> WordsOf(string value) => [.. value.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries)];

    private static string Last(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries).LastOrDefault() ?? "";

    private static string First(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() ?? "";

    private sealed class NoFallback : IFallbackFonts
    {
        public SKTypeface? Find(int codepoint, SKFontStyle style) => null;
    }
}
