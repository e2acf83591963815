using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Zelvira.Engine.Core;

namespace Zelvira.Engine.Graphics;

public static partial class DiscPainter
{
    /// <summary>Joins the row spans of discs of radius r at the centres, ready for <see cref="Sweep"/>.</summary>
    internal static void Join(SweepRows rows, ReadOnlySpan<(int X, int Y)> centres, int r)
    {
        if (r >= 0 && !centres.IsEmpty) rows.Join(centres, r, HalfWidths(r));
    }

    /// <summary>
    /// Paints the union of the discs just joined into <paramref name="rows"/> (of radius r at
    /// <paramref name="centres"/>), as painting each of them would, but a row at a time: a row is
    /// looked at once however many discs cross it. <paramref name="done"/> is a disc of the same
    /// radius and picture whose pixels the target still holds; its part of each row is skipped.
    /// With <paramref name="mirrorColumns"/> ≥ 0 every disc is taken at column mirrorColumns − x
    /// instead (done included), from the same joined rows.
    /// </summary>
    internal static RectInt Sweep(Texture2D? source, Texture2D target, SweepRows rows, ReadOnlySpan<(int X, int Y)> centres, int r, (int X, int Y)? done, int mirrorColumns = -1)
    {
        if (r < 0 || centres.IsEmpty || rows.Count == 0) return default;
        var halfWidths = HalfWidths(r);
        var width = source == null ? target.Width : Math.Min(target.Width, source.Width);
        var height = source == null ? target.Height : Math.Min(target.Height, source.Height);
        var job = new Job(
            source == null ? default : MemoryMarshal.Cast<Color32, uint>(source.ReadPixels),
            source?.Width ?? 0,
            MemoryMarshal.Cast<Color32, uint>(target.Pixels),
            target.Width);
        var mirrored = mirrorColumns >= 0;
        var skip = done is { } d ? (mirrored ? mirrorColumns - d.X : d.X, d.Y) : default;
        var first = Math.Max(0, rows.Bottom);
        var last = Math.Min(height - 1, rows.Bottom + rows.Count - 1);
        for (var row = first; row <= last; row++)
        {
            var i = row - rows.Bottom;
            if (rows.Split[i] != 0)
            {
                // The discs' spans leave a gap in this row (only at the far edges of a long way): each on its own.
                foreach (var (cx, cy) in centres)
                {
                    var dy = Math.Abs(row - cy);
                    if (dy > r) continue;
                    var x = mirrored ? mirrorColumns - cx : cx;
                    PaintRowSpan(ref job, row, x - halfWidths[dy], x + halfWidths[dy], width, done.HasValue, skip, r, halfWidths);
                }

                continue;
            }

            int from = rows.Left[i], to = rows.Right[i];
            if (from > to) continue;
            if (mirrored) (from, to) = (mirrorColumns - to, mirrorColumns - from);
            PaintRowSpan(ref job, row, from, to, width, done.HasValue, skip, r, halfWidths);
        }

        if (job.X1 < job.X0) return default;
        var changed = new RectInt(job.X0, job.Y0, job.X1 - job.X0 + 1, job.Y1 - job.Y0 + 1);
        target.MarkDirty(changed);
        return changed;
    }

    /// <summary>Paints from…to of a row, kept to the picture, less the part a disc already painted covers.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void PaintRowSpan(ref Job job, int row, int from, int to, int width, bool hasDone, (int X, int Y) done, int r, ReadOnlySpan<int> halfWidths)
    {
        from = Math.Max(0, from);
        to = Math.Min(width - 1, to);
        if (from > to) return;
        var dy = (long)row - done.Y;
        if (hasDone && dy >= -r && dy <= r)
        {
            var half = halfWidths[(int)Math.Abs(dy)];
            int doneFrom = done.X - half, doneTo = done.X + half;
            if (doneFrom <= to && doneTo >= from)
            {
                job.Paint(row, from, Math.Min(to, doneFrom - 1));
                job.Paint(row, Math.Max(from, doneTo + 1), to);
                return;
            }
        }

        job.Paint(row, from, to);
    }
}

/// <summary>
/// The rows a run of discs covers, each row's spans joined into one where they touch: what a sweep
/// paints. Kept by its painter and reused, so painting allocates nothing once it has room.
/// </summary>
internal sealed class SweepRows
{
    public int[] Left = [];
    public int[] Right = [];

    /// <summary>Non-zero where a row's spans do not touch, so the row is painted disc by disc.</summary>
    public int[] Split = [];

    private int[] column = [];
    private int columnRadius = -1;

    public int Bottom { get; private set; }

    public int Count { get; private set; }

    /// <summary>Joins the spans of discs of radius r at the centres, row by row, in the order given.</summary>
    public void Join(ReadOnlySpan<(int X, int Y)> centres, int r, ReadOnlySpan<int> halfWidths)
    {
        int low = int.MaxValue, high = int.MinValue;
        foreach (var c in centres)
        {
            low = Math.Min(low, c.Y);
            high = Math.Max(high, c.Y);
        }

        Bottom = low - r;
        Count = high - low + (2 * r) + 1;
        if (Left.Length < Count)
        {
            var size = Math.Max(Count, 256);
            (Left, Right, Split) = (new int[size], new int[size], new int[size]);
        }

        var whole = (2 * r) + 1;
        if (columnRadius != r)
        {
            if (column.Length < whole) column = new int[Math.Max(whole, 256)];
            // The half width of each of the disc's rows, bottom to top.
            for (var k = 0; k < whole; k++) column[k] = halfWidths[Math.Abs(k - r)];
            columnRadius = r;
        }

        var left = Left.AsSpan(0, Count);
        var right = Right.AsSpan(0, Count);
        var split = Split.AsSpan(0, Count);
        left.Fill(int.MaxValue);
        right.Fill(int.MinValue);
        split.Clear();
        var heights = column.AsSpan(0, whole);
        foreach (var (cx, cy) in centres) JoinOne(left.Slice(cy - r - Bottom, whole), right.Slice(cy - r - Bottom, whole), split.Slice(cy - r - Bottom, whole), heights, cx);
    }

    /// <summary>Adds one disc's spans to its rows; a span that does not touch what its row holds marks the row.</summary>
    private static void JoinOne(Span<int> left, Span<int> right, Span<int> split, ReadOnlySpan<int> heights, int cx)
    {
        var k = 0;
        if (Vector.IsHardwareAccelerated && heights.Length >= Vector<int>.Count)
        {
            var centre = new Vector<int>(cx);
            var one = Vector<int>.One;
            for (; k <= heights.Length - Vector<int>.Count; k += Vector<int>.Count)
            {
                var h = new Vector<int>(heights[k..]);
                var a = centre - h;
                var b = centre + h;
                var l = new Vector<int>(left[k..]);
                var r = new Vector<int>(right[k..]);
                // An empty row holds left > right; a span touches when it reaches within one column.
                var empty = Vector.GreaterThan(l, r);
                var touches = Vector.BitwiseAnd(Vector.LessThanOrEqual(a, r + one), Vector.GreaterThanOrEqual(b, l - one));
                var apart = Vector.AndNot(Vector<int>.AllBitsSet, Vector.BitwiseOr(empty, touches));
                (new Vector<int>(split[k..]) | apart).CopyTo(split[k..]);
                Vector.Min(l, a).CopyTo(left[k..]);
                Vector.Max(r, b).CopyTo(right[k..]);
            }
        }

        for (; k < heights.Length; k++)
        {
            int a = cx - heights[k], b = cx + heights[k];
            int l = left[k], r = right[k];
            if (l <= r && (a > r + 1 || b < l - 1)) split[k] = 1;
            left[k] = Math.Min(l, a);
            right[k] = Math.Max(r, b);
        }
    }
}
