using System.Globalization;

namespace Zelvira.Desktop.Text;

/// <summary>
/// Breaks a label into lines that fit a width: at explicit line breaks, between words, after the
/// separators of a path too long for a line (so a folder or file name stays whole), and inside a
/// word (between its characters) only when the word, or one name of a path, alone is wider than
/// the line, as in scripts written without spaces.
/// </summary>
internal static class TextWrapper
{
    private static readonly char[] PathSeparators = ['/', '\\'];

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
            bool Fits(string s) => face.Measure(s, emSize) <= maxWidth;

            // Starts a new line with a piece, breaking the piece between its characters while it is too wide alone.
            void StartWith(string piece)
            {
                if (current.Length > 0) lines.Add(face.Shape(current, emSize));
                current = piece;
                while (current.Length > 0 && !Fits(current))
                {
                    var fits = FittingPrefix(face, current, emSize, maxWidth);
                    lines.Add(face.Shape(current[..fits], emSize));
                    current = current[fits..];
                }
            }

            foreach (var word in paragraph.Split(' '))
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                if (Fits(candidate))
                {
                    current = candidate;
                    continue;
                }

                // A path that does not fit a line of its own fills the line and goes on after a separator.
                var pieces = PathPieces(word);
                if (pieces.Count == 1 || Fits(word))
                {
                    StartWith(word);
                    continue;
                }

                for (var i = 0; i < pieces.Count; i++)
                {
                    candidate = current.Length == 0 ? pieces[i] : current + (i == 0 ? " " : "") + pieces[i];
                    if (Fits(candidate)) current = candidate;
                    else StartWith(pieces[i]);
                }
            }

            lines.Add(face.Shape(current, emSize));
        }

        return [.. lines];
    }

    /// <summary>The word cut after each path separator: "/home/a.jpg" is "/", "home/", "a.jpg".</summary>
    private static List<string> PathPieces(string word)
    {
        var pieces = new List<string>();
        var start = 0;
        while (start < word.Length)
        {
            var at = word.IndexOfAny(PathSeparators, start);
            var end = at < 0 ? word.Length : at + 1;
            pieces.Add(word[start..end]);
            start = end;
        }

        return pieces.Count == 0 ? [word] : pieces;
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
