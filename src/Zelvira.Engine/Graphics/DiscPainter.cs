using System.Numerics;
using System.Runtime.InteropServices;
using Zelvira.Engine.Core;

namespace Zelvira.Engine.Graphics;

/// <summary>
/// Paints round dabs into an editable texture, a row span at a time: either copying the pixels of
/// a finished picture of the same size at the same coordinates (alpha included, no blending), or
/// clearing to transparent. Points outside either texture are skipped. Only the part of each row
/// whose pixels actually change is written and marked dirty, so a brush held still uploads nothing
/// and a moving one uploads little more than the edge it advances by.
/// </summary>
public static partial class DiscPainter
{
    /// <summary>Stretches up to this many pixels are compared and copied in a plain loop; library calls cost more than they save there.</summary>
    private const int ShortStretch = 16;

    // A brush keeps its radius for a whole stroke, so its row widths are worked out once. Each
    // thread paints its own layers.
    [ThreadStatic]
    private static int[]? halfWidthCache;

    [ThreadStatic]
    private static int cachedRadius;

    /// <summary>
    /// Copies the disc at (cx, cy) with radius r from <paramref name="source"/> into <paramref name="target"/>;
    /// returns the region whose pixels changed (empty when none did).
    /// </summary>
    public static RectInt Copy(Texture2D source, Texture2D target, int cx, int cy, int r) => Paint(source, target, cx, cy, r, null);

    /// <summary>Clears the disc at (cx, cy) with radius r to transparent; returns the region that changed.</summary>
    public static RectInt Erase(Texture2D target, int cx, int cy, int r) => Paint(null, target, cx, cy, r, null);

    /// <summary>
    /// Paints a dab that follows <paramref name="painted"/>, a dab of the same radius and the same
    /// picture (or erasing) whose pixels the target still holds: the points the two share already
    /// hold what this dab would write, so only the rest of each row is looked at. A stroke then
    /// costs what it newly covers, not its whole disc, every frame.
    /// </summary>
    internal static RectInt Continue(Texture2D? source, Texture2D target, int cx, int cy, int r, (int X, int Y) painted) =>
        Paint(source, target, cx, cy, r, painted);

    private static RectInt Paint(Texture2D? source, Texture2D target, int cx, int cy, int r, (int X, int Y)? painted)
    {
        if (r < 0) return default;
        var halfWidths = HalfWidths(r);

        var width = source == null ? target.Width : Math.Min(target.Width, source.Width);
        var height = source == null ? target.Height : Math.Min(target.Height, source.Height);
        // Pixels compared and copied as whole words: a colour is four bytes.
        var job = new Job(
            source == null ? default : MemoryMarshal.Cast<Color32, uint>(source.ReadPixels),
            source?.Width ?? 0,
            MemoryMarshal.Cast<Color32, uint>(target.Pixels),
            target.Width);
        // Rows bottom to top, one after the other in memory, rather than outward from the centre in
        // both directions at once: the pixel rows lie a whole texture width apart, and a steady
        // walk lets the processor fetch them ahead.
        var follows = painted.HasValue;
        var done = painted.GetValueOrDefault();
        var bottom = (int)Math.Max(0, (long)cy - r);
        var top = (int)Math.Min(height - 1, (long)cy + r);
        for (var row = bottom; row <= top; row++)
        {
            // Where the earlier dab covered the middle of this row, only its two ends can differ.
            var y = Math.Abs(row - cy);
            PaintRowSpan(ref job, row, cx - halfWidths[y], cx + halfWidths[y], width, follows, done, r, halfWidths);
        }

        if (job.X1 < job.X0) return default;
        var changed = new RectInt(job.X0, job.Y0, job.X1 - job.X0 + 1, job.Y1 - job.Y0 + 1);
        target.MarkDirty(changed);
        return changed;
    }

    /// <summary>One dab's pixels and the bounds of what it has changed so far.</summary>
    private ref struct Job(ReadOnlySpan<uint> src, int srcWidth, Span<uint> dst, int dstWidth)
    {
        private readonly ReadOnlySpan<uint> src = src;
        private readonly Span<uint> dst = dst;

        public int X0 = int.MaxValue;
        public int Y0 = int.MaxValue;
        public int X1 = -1;
        public int Y1 = -1;

        /// <summary>Copies or clears the columns from…to of a row, as far as they differ.</summary>
        public void Paint(int row, int from, int to)
        {
            if (from > to) return;
            var count = to - from + 1;
            var target = dst.Slice((row * dstWidth) + from, count);
            var (first, length) = src.IsEmpty ? Clear(target) : Copy(src.Slice((row * srcWidth) + from, count), target);
            if (length == 0) return;
            X0 = Math.Min(X0, from + first);
            X1 = Math.Max(X1, from + first + length - 1);
            Y0 = Math.Min(Y0, row);
            Y1 = Math.Max(Y1, row);
        }
    }

    private static ReadOnlySpan<int> HalfWidths(int r)
    {
        var cache = halfWidthCache;
        if (cache == null || cache.Length <= r || cachedRadius != r)
        {
            if (cache == null || cache.Length <= r) cache = halfWidthCache = new int[Math.Max(r + 1, 256)];
            DiscShape.RowHalfWidths(r, cache);
            cachedRadius = r;
        }

        return cache.AsSpan(0, r + 1);
    }

    /// <summary>Copies the stretch of the span that differs; returns where it starts in the span and how long it is.</summary>
    private static (int First, int Count) Copy(ReadOnlySpan<uint> from, Span<uint> to)
    {
        if (from.Length <= ShortStretch)
        {
            var head = 0;
            while (head < from.Length && from[head] == to[head]) head++;
            if (head == from.Length) return (0, 0);
            var tail = from.Length - 1;
            while (from[tail] == to[tail]) tail--;
            for (var i = head; i <= tail; i++) to[i] = from[i];
            return (head, tail - head + 1);
        }

        var first = from.CommonPrefixLength(to);
        if (first == from.Length) return (0, 0);
        var last = LastDifference(from, to);
        from[first..(last + 1)].CopyTo(to[first..]);
        return (first, last - first + 1);
    }

    /// <summary>Clears the stretch of the span that is not transparent yet.</summary>
    private static (int First, int Count) Clear(Span<uint> to)
    {
        var first = to.IndexOfAnyExcept(0u);
        if (first < 0) return (0, 0);
        var last = to.LastIndexOfAnyExcept(0u);
        to[first..(last + 1)].Clear();
        return (first, last - first + 1);
    }

    /// <summary>The index of the last place where two spans of equal length differ; −1 when they do not.</summary>
    private static int LastDifference(ReadOnlySpan<uint> a, ReadOnlySpan<uint> b)
    {
        var i = a.Length;
        var lanes = Vector<uint>.Count;
        if (Vector.IsHardwareAccelerated)
            while (i >= lanes && new Vector<uint>(a[(i - lanes)..]) == new Vector<uint>(b[(i - lanes)..])) i -= lanes;
        while (i > 0 && a[i - 1] == b[i - 1]) i--;
        return i - 1;
    }
}
