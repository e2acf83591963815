using System.Globalization;
using System.Text;

namespace Zelvira.Engine.Platform;

/// <summary>
/// Makes text from outside (a server's answer, a remote setting, a path typed on the command line)
/// safe to put in a log line: control characters, line and paragraph separators and the marks that
/// turn text direction are written as <c>\uXXXX</c>, so such text can neither drive the terminal
/// nor start a line of its own. Escaping twice changes nothing more.
/// </summary>
public static class LogText
{
    /// <summary>The text with every character that could act on a terminal or a log written as an escape; the same string when there is none.</summary>
    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var first = FirstUnsafe(text);
        if (first < 0) return text;

        var line = new StringBuilder(text.Length + 16);
        line.Append(text, 0, first);
        for (var i = first; i < text.Length; i++)
        {
            var c = text[i];
            if (IsUnsafe(c)) line.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            else line.Append(c);
        }

        return line.ToString();
    }

    /// <summary>A log line as every log of the game writes it: <c>[LEVEL] message</c>, the message escaped.</summary>
    public static string Line(string level, string message) => $"[{level}] {Escape(message)}";

    /// <summary>True for a character that must not reach a log as it is.</summary>
    public static bool IsUnsafe(char c) =>
        char.IsControl(c) || c is '\u2028' or '\u2029' or (>= '\u202a' and <= '\u202e') or (>= '\u2066' and <= '\u2069');

    private static int FirstUnsafe(string text)
    {
        for (var i = 0; i < text.Length; i++)
            if (IsUnsafe(text[i])) return i;
        return -1;
    }
}
