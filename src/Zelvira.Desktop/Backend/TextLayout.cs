using System.Text;
using Raylib_cs;

namespace Zelvira.Desktop.Backend;

/// <summary>One laid-out line: null-terminated UTF-8 for the library and its width in pixels.</summary>
internal readonly record struct TextLine(byte[] Utf8, float Width);

/// <summary>
/// Breaks a label into lines that fit a width (at explicit line breaks and between words) and
/// remembers the result, so a label that does not change costs no work or allocation per frame.
/// </summary>
internal sealed unsafe class TextLayout
{
    // Labels come and go with scenes; forgetting everything now and then keeps the cache small.
    private const int MaxEntries = 512;

    private readonly Dictionary<Key, TextLine[]> cache = [];

    /// <summary>The lines of <paramref name="text"/> at <paramref name="fontSize"/> pixels, wrapped to <paramref name="maxWidth"/> (0 = no wrapping).</summary>
    public TextLine[] Lines(Font font, bool bold, string text, float fontSize, float spacing, float maxWidth)
    {
        // Rounding the width a little keeps a label that jitters by sub-pixels on one entry.
        var key = new Key(text, fontSize, MathF.Round(maxWidth * 4) / 4, bold);
        if (cache.TryGetValue(key, out var lines)) return lines;
        if (cache.Count >= MaxEntries) cache.Clear();
        lines = Build(font, text, fontSize, spacing, key.MaxWidth);
        cache.Add(key, lines);
        return lines;
    }

    private static TextLine[] Build(Font font, string text, float fontSize, float spacing, float maxWidth)
    {
        var result = new List<TextLine>();
        foreach (var paragraph in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            var current = new StringBuilder();
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && maxWidth > 0 && Measure(font, candidate, fontSize, spacing) > maxWidth)
                {
                    result.Add(Make(font, current.ToString(), fontSize, spacing));
                    current.Clear().Append(word);
                }
                else
                {
                    current.Clear().Append(candidate);
                }
            }

            result.Add(Make(font, current.ToString(), fontSize, spacing));
        }

        return [.. result];
    }

    private static TextLine Make(Font font, string line, float fontSize, float spacing)
    {
        var utf8 = Utf8(line);
        return new TextLine(utf8, Measure(font, utf8, fontSize, spacing));
    }

    private static float Measure(Font font, string s, float fontSize, float spacing) => Measure(font, Utf8(s), fontSize, spacing);

    private static float Measure(Font font, byte[] utf8, float fontSize, float spacing)
    {
        fixed (byte* p = utf8)
            return Raylib.MeasureTextEx(font, (sbyte*)p, fontSize, spacing).X;
    }

    private static byte[] Utf8(string s)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(s) + 1];
        Encoding.UTF8.GetBytes(s, bytes);
        return bytes;
    }

    private readonly record struct Key(string Text, float FontSize, float MaxWidth, bool Bold);
}
