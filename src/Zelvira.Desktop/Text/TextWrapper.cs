using System.Globalization;

namespace Zelvira.Desktop.Text;

/// <summary>
/// Breaks a label into lines that fit a width: at explicit line breaks, between words, and inside
/// a word (between its characters) only when the word alone is wider than the line, as in
/// scripts written without spaces.
/// </summary>
internal static class TextWrapper
{
    /// <summary>The lines of <paramref name="text"/>, shaped at <paramref name="emSize"/> and wrapped to <paramref name="maxWidth"/> pixels (0 = no wrapping).</summary>
    public static ShapedLine[] Wrap(TextFace face, string text, float emSize, float maxWidth)
    {
        var lines = new List<ShapedLine>();
        foreach (var paragraph in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            if (maxWidth <= 0)
            {
                lines.Add(face.Shape(paragraph, emSize));
                continue;
            }

            var current = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                if (face.Measure(candidate, emSize) <= maxWidth)
                {
                    current = candidate;
                    continue;
                }

                if (current.Length > 0) lines.Add(face.Shape(current, emSize));
                current = word;
                while (current.Length > 0 && face.Measure(current, emSize) > maxWidth)
                {
                    var fits = FittingPrefix(face, current, emSize, maxWidth);
                    lines.Add(face.Shape(current[..fits], emSize));
                    current = current[fits..];
                }
            }

            lines.Add(face.Shape(current, emSize));
        }

        return [.. lines];
    }

    /// <summary>How many UTF-16 units of <paramref name="word"/>, in whole text elements, fit the width; at least one element.</summary>
    private static int FittingPrefix(TextFace face, string word, float emSize, float maxWidth)
    {
        var boundaries = StringInfo.ParseCombiningCharacters(word);
        var fits = boundaries.Length > 1 ? boundaries[1] : word.Length;
        for (var i = 2; i <= boundaries.Length; i++)
        {
            var end = i < boundaries.Length ? boundaries[i] : word.Length;
            if (face.Measure(word[..end], emSize) > maxWidth) break;
            fits = end;
        }

        return fits;
    }
}
