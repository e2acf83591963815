using System.Buffers;
using System.Globalization;
using System.Text;

namespace Zelvira.SettingsServer;

/// <summary>
/// Makes text from outside safe for a log line: a request path, a header, a file name or an
/// error message could carry terminal escape sequences or line breaks that retitle or clear an
/// operator's terminal or forge a line of their own.
/// </summary>
public static class LogText
{
    private static readonly SearchValues<char> Unsafe = SearchValues.Create(UnsafeCharacters());
    private static readonly string[] LineBreaks = ["\r\n", "\n", "\r"];

    /// <summary>
    /// <paramref name="text"/> with every control character (and the Unicode line and paragraph
    /// separators) written as an escape: <c>\n</c>, <c>\r</c>, <c>\t</c>, else <c>\u001b</c> and the like.
    /// </summary>
    public static string Escape(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var first = text.AsSpan().IndexOfAny(Unsafe);
        if (first < 0)
        {
            return text;
        }

        var line = new StringBuilder(text.Length + 16);
        line.Append(text.AsSpan(0, first));
        foreach (var c in text.AsSpan(first))
        {
            if (!Unsafe.Contains(c))
            {
                line.Append(c);
                continue;
            }
            switch (c)
            {
                case '\n':
                    line.Append("\\n");
                    break;
                case '\r':
                    line.Append("\\r");
                    break;
                case '\t':
                    line.Append("\\t");
                    break;
                default:
                    line.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    break;
            }
        }
        return line.ToString();
    }

    private static string UnsafeCharacters()
    {
        var set = new StringBuilder();
        for (var c = '\0'; c < '\u00a0'; c++)
        {
            if (char.IsControl(c))
            {
                set.Append(c);
            }
        }
        return set.Append('\u2028').Append('\u2029').ToString();
    }

    /// <summary>
    /// A message from elsewhere (a system error, a framework exception) on one line: its line breaks
    /// become spaces, and any other control character is escaped as <see cref="Escape"/> does.
    /// </summary>
    public static string OneLine(string message)
    {
        ArgumentNullException.ThrowIfNull(message);
        var lines = message.Split(LineBreaks, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return Escape(string.Join(' ', lines));
    }
}
