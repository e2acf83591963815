using System.Text;

namespace Zelvira.Desktop.Text;

/// <summary>
/// The display order of a line that mixes right-to-left scripts (Hebrew, Arabic and their
/// neighbours) with left-to-right text: a small form of the usual bidirectional rules, without
/// explicit embeddings. The line takes the direction of its first strong letter; numbers read
/// left to right; spaces and punctuation between two letters of one direction take it, others
/// the line's.
/// </summary>
internal static class BidiLevels
{
    private enum Kind : byte
    {
        Neutral,
        Left,
        Right,
        Number,
    }

    /// <summary>
    /// One embedding level per UTF-16 unit: even reads left to right, odd right to left.
    /// Every level is 0 when the line has nothing right-to-left.
    /// </summary>
    public static byte[] Resolve(string text)
    {
        var kinds = new Kind[text.Length];
        var anyRight = false;
        for (var i = 0; i < text.Length;)
        {
            _ = Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var used);
            var kind = KindOf(rune);
            anyRight |= kind == Kind.Right;
            for (var k = 0; k < used; k++) kinds[i + k] = kind;
            i += used;
        }

        var levels = new byte[text.Length];
        if (!anyRight) return levels;

        var paragraphRight = Array.Find(kinds, k => k is Kind.Left or Kind.Right) == Kind.Right;
        var paragraph = paragraphRight ? Kind.Right : Kind.Left;

        // A number after a left-to-right letter (or at the start of a left-to-right line) is part of
        // that text; after right-to-left text it is a left-to-right island inside it.
        var lastStrong = paragraph;
        for (var i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] is Kind.Left or Kind.Right) lastStrong = kinds[i];
            else if (kinds[i] == Kind.Number && lastStrong == Kind.Left) kinds[i] = Kind.Left;
        }

        // Neutrals take the direction on both sides when it agrees (numbers count as right-to-left here).
        for (var i = 0; i < kinds.Length;)
        {
            if (kinds[i] != Kind.Neutral)
            {
                i++;
                continue;
            }

            var end = i;
            while (end < kinds.Length && kinds[end] == Kind.Neutral) end++;
            var before = i > 0 ? Direction(kinds[i - 1]) : paragraph;
            var after = end < kinds.Length ? Direction(kinds[end]) : paragraph;
            var resolved = before == after ? before : paragraph;
            for (var k = i; k < end; k++) kinds[k] = resolved;
            i = end;
        }

        for (var i = 0; i < kinds.Length; i++)
        {
            levels[i] = kinds[i] switch
            {
                Kind.Right => 1,
                Kind.Number => 2,
                _ => paragraphRight ? (byte)2 : (byte)0,
            };
        }

        return levels;
    }

    /// <summary>
    /// The order to show pieces in, given each piece's level, pieces in reading order: every
    /// stretch at or above a level is reversed, from the highest level down to the lowest odd one.
    /// </summary>
    public static int[] VisualOrder(IReadOnlyList<byte> pieceLevels)
    {
        var order = new int[pieceLevels.Count];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        if (order.Length == 0) return order;
        var highest = pieceLevels.Max();
        var lowestOdd = pieceLevels.Where(l => (l & 1) == 1).DefaultIfEmpty((byte)(highest + 1)).Min();
        for (var level = highest; level >= lowestOdd && level > 0; level--)
        {
            for (var i = 0; i < order.Length;)
            {
                if (pieceLevels[order[i]] < level)
                {
                    i++;
                    continue;
                }

                var end = i;
                while (end < order.Length && pieceLevels[order[end]] >= level) end++;
                Array.Reverse(order, i, end - i);
                i = end;
            }
        }

        return order;
    }

    private static Kind Direction(Kind kind) => kind == Kind.Number ? Kind.Right : kind;

    private static Kind KindOf(Rune rune)
    {
        if (Rune.IsDigit(rune)) return Kind.Number;
        var c = rune.Value;
        var rightToLeft = c is >= 0x0590 and <= 0x08FF or >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF
            or >= 0x10800 and <= 0x10FFF or >= 0x1E800 and <= 0x1EFFF;
        if (rightToLeft && (Rune.IsLetter(rune) || Rune.GetUnicodeCategory(rune) is System.Globalization.UnicodeCategory.NonSpacingMark
            or System.Globalization.UnicodeCategory.OtherLetter))
            return Kind.Right;
        return Rune.IsLetter(rune) ? Kind.Left : Kind.Neutral;
    }
}
