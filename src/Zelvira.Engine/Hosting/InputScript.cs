using System.Globalization;
using Zelvira.Engine.Input;

namespace Zelvira.Engine.Hosting;

/// <summary>
/// Reads an input script: one command a line — wait SECONDS, tap NAME, down X Y, down NAME,
/// move X Y [SECONDS], move NAME [SECONDS], hold NAME SECONDS, up, wheel STEPS, pinch X Y FROM TO,
/// key NAME (escape, enter, space, tab, left, right, up, down, pageup, pagedown, f11, s, with shift+, ctrl+ or alt+
/// before it; with down, kept down until the same key's up), pad BUTTON [down|up], pad connect, pad disconnect, stick X Y [SECONDS], screenshot PATH, quit.
/// A NAME after down, move or hold is one word. Blank lines and lines starting with # are skipped.
/// </summary>
public static class InputScript
{
    public static IReadOnlyList<ScriptCommand> Parse(string text)
    {
        var commands = new List<ScriptCommand>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            commands.Add(ParseLine(line, i + 1));
        }

        return commands;
    }

    private static ScriptCommand ParseLine(string line, int number)
    {
        var space = line.IndexOf(' ');
        var verb = (space < 0 ? line : line[..space]).ToLowerInvariant();
        var rest = space < 0 ? "" : line[(space + 1)..].Trim();
        var words = rest.Length == 0 ? [] : rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return verb switch
        {
            "wait" when words.Length == 1 && Number(words[0]) is { } s && s >= 0 => new ScriptCommand(ScriptVerb.Wait, number, Seconds: s),
            "tap" when rest.Length > 0 => new ScriptCommand(ScriptVerb.Tap, number, Argument: rest),
            "down" when Point(words) is { } p => new ScriptCommand(ScriptVerb.Down, number, X: p.X, Y: p.Y),
            "down" when words.Length == 1 && IsName(words[0]) => new ScriptCommand(ScriptVerb.Down, number, Argument: words[0]),
            "move" when Point(words[..Math.Min(2, words.Length)]) is { } p && OptionalSeconds(words, 2) is { } s =>
                new ScriptCommand(ScriptVerb.Move, number, Seconds: s, X: p.X, Y: p.Y),
            "move" when words.Length >= 1 && IsName(words[0]) && OptionalSeconds(words, 1) is { } s =>
                new ScriptCommand(ScriptVerb.Move, number, Seconds: s, Argument: words[0]),
            "hold" when words.Length == 2 && IsName(words[0]) && Number(words[1]) is { } s && s >= 0 =>
                new ScriptCommand(ScriptVerb.Hold, number, Seconds: s, Argument: words[0]),
            "up" when words.Length == 0 => new ScriptCommand(ScriptVerb.Up, number),
            "wheel" when words.Length == 1 && Number(words[0]) is { } n => new ScriptCommand(ScriptVerb.Wheel, number, Notches: n),
            "pinch" when words.Length == 4 && Point(words[..2]) is { } c && Number(words[2]) is { } from && from >= 0 && Number(words[3]) is { } to && to >= 0 =>
                new ScriptCommand(ScriptVerb.Pinch, number, X: c.X, Y: c.Y, From: from, To: to),
            "key" when words.Length == 1 && KeyChord.Parse(words[0]) != null => new ScriptCommand(ScriptVerb.Key, number, Argument: words[0].ToLowerInvariant()),
            "key" when words.Length == 2 && KeyChord.Parse(words[0]) != null && words[1].ToLowerInvariant() is "down" or "up" =>
                new ScriptCommand(words[1].Equals("down", StringComparison.OrdinalIgnoreCase) ? ScriptVerb.KeyDown : ScriptVerb.KeyUp, number, Argument: words[0].ToLowerInvariant()),
            "pad" when words.Length == 1 && words[0].ToLowerInvariant() is "connect" or "disconnect" =>
                new ScriptCommand(ScriptVerb.Pad, number, Argument: words[0].ToLowerInvariant()),
            "pad" when words.Length is 1 or 2 && PadButtonNames.Parse(words[0]) is { } button && (words.Length == 1 || words[1].ToLowerInvariant() is "down" or "up") =>
                new ScriptCommand(ScriptVerb.Pad, number, Argument: words.Length == 1 ? "press" : words[1].ToLowerInvariant(), Buttons: button),
            "stick" when Point(words[..Math.Min(2, words.Length)]) is { } p && Math.Abs(p.X) <= 1 && Math.Abs(p.Y) <= 1 && OptionalSeconds(words, 2) is { } s =>
                new ScriptCommand(ScriptVerb.Stick, number, Seconds: s, X: p.X, Y: p.Y),
            "screenshot" when rest.Length > 0 && rest.EndsWith(".png", StringComparison.OrdinalIgnoreCase) => new ScriptCommand(ScriptVerb.Screenshot, number, Argument: rest),
            "screenshot" when rest.Length > 0 => throw new FormatException($"line {number}: a screenshot is a PNG picture, so its path must end in .png, not '{rest}'"),
            "drop" when rest.Length > 0 => new ScriptCommand(ScriptVerb.Drop, number, Argument: rest),
            "quit" when words.Length == 0 => new ScriptCommand(ScriptVerb.Quit, number),
            _ => throw new FormatException($"line {number}: cannot read '{line}' (commands: wait SECONDS, tap NAME, down X Y, down NAME, move X Y [SECONDS], move NAME [SECONDS], hold NAME SECONDS, up, wheel STEPS, pinch X Y FROM TO, key NAME [down|up], drop PATH, pad BUTTON [down|up], pad connect, pad disconnect, stick X Y [SECONDS], screenshot PATH, quit)"),
        };
    }

    private static float? Number(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) ? v : null;

    private static (float X, float Y)? Point(string[] words) =>
        words.Length == 2 && Number(words[0]) is { } x && Number(words[1]) is { } y ? (x, y) : null;

    /// <summary>A number cannot be an object's name, so "down 10" is a mistake rather than a press on "10".</summary>
    private static bool IsName(string word) => Number(word) == null;

    /// <summary>0 when the line ends at <paramref name="at"/>, the time when one more word holds it, otherwise null.</summary>
    private static float? OptionalSeconds(string[] words, int at)
    {
        if (words.Length == at) return 0f;
        return words.Length == at + 1 && Number(words[at]) is { } s && s >= 0 ? s : null;
    }
}
