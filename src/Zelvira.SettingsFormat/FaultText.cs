using System.Globalization;
using System.Text;

namespace Zelvira.SettingsFormat;

/// <summary>
/// Puts document text into a fault line. Faults go to logs, so text from a hostile document is
/// kept short and on one line: control characters are escaped and long text is cut.
/// </summary>
internal static class FaultText
{
    private const int MaxShown = 40;

    /// <summary>The text in double quotes, as JSON would write it, cut after a few dozen characters.</summary>
    public static string Quote(string text) => "\"" + Escape(text) + "\"";

    /// <summary>A member name as part of a location, escaped and cut like <see cref="Quote"/>.</summary>
    public static string Escape(string text)
    {
        var cut = text.Length <= MaxShown ? text.Length : char.IsHighSurrogate(text[MaxShown - 1]) ? MaxShown - 1 : MaxShown;
        var shown = text.AsSpan(0, cut);
        var line = new StringBuilder(shown.Length + 8);
        foreach (var c in shown)
        {
            switch (c)
            {
                case '"':
                    line.Append("\\\"");
                    break;
                case '\\':
                    line.Append("\\\\");
                    break;
                default:
                    if (char.IsControl(c) || c is '\u2028' or '\u2029')
                    {
                        line.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        line.Append(c);
                    }
                    break;
            }
        }
        if (shown.Length < text.Length)
        {
            line.Append('…');
        }
        return line.ToString();
    }

    /// <summary>A message from elsewhere, on one line.</summary>
    public static string OneLine(string message) =>
        string.Join(' ', message.Split(['\r', '\n', '\t'], StringSplitOptions.RemoveEmptyEntries)).Trim();
}
