using System.Runtime.InteropServices;
using Zelvira.Engine.Core;

namespace Zelvira.Engine.Graphics;

/// <summary>
/// Paints round dabs into an editable texture, a row span at a time: either copying the pixels of
/// a finished picture of the same size at the same coordinates (alpha included, no blending), or
/// clearing to transparent. Points outside either texture are skipped. Only rows whose pixels
/// actually change are marked dirty, so a brush held still uploads nothing.
/// </summary>
public static class DiscPainter
{
    private const int StackRows = 1024;

    /// <summary>
    /// Copies the disc at (cx, cy) with radius r from <paramref name="source"/> into <paramref name="target"/>;
    /// returns the region whose pixels changed (empty when none did).
    /// </summary>
    public static RectInt Copy(Texture2D source, Texture2D target, int cx, int cy, int r) => Paint(source, target, cx, cy, r);

    /// <summary>Clears the disc at (cx, cy) with radius r to transparent; returns the region that changed.</summary>
    public static RectInt Erase(Texture2D target, int cx, int cy, int r) => Paint(null, target, cx, cy, r);

    private static RectInt Paint(Texture2D? source, Texture2D target, int cx, int cy, int r)
    {
        if (r < 0) return default;
        var rows = r + 1;
        var rented = rows > StackRows ? new int[rows] : null;
        var halfWidths = rented ?? stackalloc int[StackRows];
        DiscShape.RowHalfWidths(r, halfWidths);

        var width = source == null ? target.Width : Math.Min(target.Width, source.Width);
        var height = source == null ? target.Height : Math.Min(target.Height, source.Height);
        var dst = target.Pixels;
        var src = source == null ? default : source.ReadPixels;
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (var y = 0; y < rows; y++)
        {
            var from = Math.Max(0, cx - halfWidths[y]);
            var to = Math.Min(width - 1, cx + halfWidths[y]);
            if (from > to) continue;
            for (var side = 0; side < 2; side++)
            {
                if (side == 1 && y == 0) break;
                var row = side == 0 ? cy + y : cy - y;
                if ((uint)row >= (uint)height) continue;
                if (!PaintSpan(src, source?.Width ?? 0, dst, target.Width, row, from, to - from + 1)) continue;
                if (from < x0) x0 = from;
                if (to > x1) x1 = to;
                if (row < y0) y0 = row;
                if (row > y1) y1 = row;
            }
        }

        if (x1 < x0) return default;
        var changed = new RectInt(x0, y0, x1 - x0 + 1, y1 - y0 + 1);
        target.MarkDirty(changed);
        return changed;
    }

    /// <summary>Writes one row span; false when it already held those pixels.</summary>
    private static bool PaintSpan(ReadOnlySpan<Color32> src, int srcWidth, Span<Color32> dst, int dstWidth, int row, int x, int count)
    {
        var to = dst.Slice((row * dstWidth) + x, count);
        if (src.IsEmpty)
        {
            if (!MemoryMarshal.AsBytes(to).ContainsAnyExcept((byte)0)) return false;
            to.Clear();
            return true;
        }

        var from = src.Slice((row * srcWidth) + x, count);
        if (MemoryMarshal.AsBytes(from).SequenceEqual(MemoryMarshal.AsBytes(to))) return false;
        from.CopyTo(to);
        return true;
    }
}
