namespace Zelvira.Engine.Graphics;

/// <summary>
/// The point set a round brush covers: for each column offset x in 0…r the column reaches
/// ceiling(√(r² − x²)) rows up and down, worked out in single precision, mirrored into all four
/// quarters. Rounding up lets a column reach one row past the exact circle wherever r² − x² is
/// not a square, which keeps a dab free of gaps at its rim. Painters walk it row by row, so each
/// row of the disc is one contiguous span of pixels.
/// </summary>
public static class DiscShape
{
    /// <summary>The tallest column of the disc: how many rows it reaches above and below its centre.</summary>
    public static int ColumnHeight(int r, int x) => (int)MathF.Ceiling(MathF.Sqrt((float)((r * r) - (x * x))));

    /// <summary>
    /// Fills <paramref name="halfWidths"/>[y] with the widest column offset that reaches row offset y,
    /// for y in 0…r (so the span of row cy ± y is cx − w … cx + w). Returns the number of rows, r + 1,
    /// or 0 for a negative radius.
    /// </summary>
    public static int RowHalfWidths(int r, Span<int> halfWidths)
    {
        if (r < 0) return 0;
        if (halfWidths.Length < r + 1) throw new ArgumentException($"needs room for {r + 1} rows", nameof(halfWidths));
        // Column heights never grow with x, so a row's half width is the last column that still
        // reaches it, and it only shrinks going up: one walk back over the columns serves every row.
        var x = r;
        var d = ColumnHeight(r, x);
        for (var y = 0; y <= r; y++)
        {
            while (d < y && x > 0) d = ColumnHeight(r, --x);
            halfWidths[y] = d >= y ? x : -1;
        }

        return r + 1;
    }
}
