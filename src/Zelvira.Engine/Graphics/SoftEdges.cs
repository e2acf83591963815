using System.Numerics;
using System.Runtime.CompilerServices;
using Zelvira.Engine.Core;

namespace Zelvira.Engine.Graphics;

/// <summary>
/// A picture as shown with softened edges: every texel becomes the tent-weighted average of its
/// neighbours up to a radius away, colours weighted by their alpha so a colour never darkens
/// towards transparent. Inside an even area nothing changes; a hard edge becomes a ramp
/// 2 x radius + 1 texels wide. At the picture's rim only the texels inside count, so paint that
/// reaches the rim stays as painted there.
/// </summary>
/// <remarks>
/// A tent is a box of boxes, and a box is a running sum: each texel costs the same few additions
/// whatever the radius, rows at a time, so a stroke's rectangle is softened well inside a frame.
/// </remarks>
public static class SoftEdges
{
    private const int Channels = 4;

    // A taller region is softened this many rows at a time: each band reads its own rows and the
    // radius around them, so the result is the same, and the scratch arrays stay the size of a
    // band rather than of a whole layer.
    private const int BandRows = 24;

    /// <summary>
    /// Writes the softened texels of <paramref name="region"/> (inside the picture) into
    /// <paramref name="into"/>, packed row after row, bottom row first like the picture.
    /// </summary>
    public static void Into(ReadOnlySpan<Color32> pixels, int width, int height, RectInt region, int radius, Span<Color32> into) =>
        Into(pixels, width, height, region, radius, into, BandRows);

    internal static void Into(ReadOnlySpan<Color32> pixels, int width, int height, RectInt region, int radius, Span<Color32> into, int bandRows)
    {
        for (var first = 0; first < region.Height; first += bandRows)
        {
            var rows = Math.Min(bandRows, region.Height - first);
            IntoBand(pixels, width, height, new RectInt(region.X, region.Y + first, region.Width, rows), radius, into.Slice(first * region.Width, rows * region.Width));
        }
    }

    // The loops below are compiled optimised from their first call: a stroke's first frames would
    // otherwise run them unoptimised, several times slower, just when a fresh stroke changes most.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void IntoBand(ReadOnlySpan<Color32> pixels, int width, int height, RectInt region, int radius, Span<Color32> into)
    {
        var (w, h) = (region.Width, region.Height);
        if (radius <= 0)
        {
            for (var row = 0; row < h; row++) pixels.Slice(((region.Y + row) * width) + region.X, w).CopyTo(into.Slice(row * w, w));
            return;
        }

        // What the tent reads: the region grown by the radius, cut to the picture.
        var x0 = Math.Max(0, region.X - radius);
        var y0 = Math.Max(0, region.Y - radius);
        var readW = Math.Min(width, region.XMax + radius) - x0;
        var readH = Math.Min(height, region.YMax + radius) - y0;
        var rowLength = w * Channels;

        // Pooled: a stroke softens a rectangle every frame, and painting leaves no garbage behind.
        var pool = ScratchArrays<int>.Pool;
        var premultiplied = pool.Rent(readW * Channels);
        // The boxes of one row's pass (width + radius texels) or of the pass up (height + radius
        // rows): the second is always the larger.
        var boxes = pool.Rent((h + radius) * rowLength);
        var across = pool.Rent(readH * rowLength);
        var window = pool.Rent(rowLength);
        var sums = pool.Rent(h * rowLength);
        var doubles = ScratchArrays<double>.Pool;
        var rowShare = doubles.Rent(h);
        var columnShare = doubles.Rent(w);
        try
        {
            for (var y = y0; y < y0 + readH; y++)
            {
                var row = pixels.Slice((y * width) + x0, readW);
                for (var x = 0; x < readW; x++)
                {
                    var c = row[x];
                    var at = x * Channels;
                    (premultiplied[at], premultiplied[at + 1], premultiplied[at + 2], premultiplied[at + 3]) = (c.R * c.A, c.G * c.A, c.B * c.A, c.A);
                }

                TentAcross(premultiplied, readW, region.X - x0, w, radius, boxes, across.AsSpan((y - y0) * rowLength, rowLength));
            }

            // Up, whole rows at a time: the same running sums with a row of the region as one value.
            Tent(across, rowLength, readH, region.Y - y0, h, radius, boxes, window.AsSpan(0, rowLength), sums.AsSpan(0, h * rowLength));

            // One over the weights that fall inside the picture: the alpha is a share of them.
            for (var x = 0; x < w; x++) columnShare[x] = 1.0 / TentWeight(region.X + x, width, radius);
            for (var y = 0; y < h; y++) rowShare[y] = 1.0 / TentWeight(region.Y + y, height, radius);
            for (var y = 0; y < h; y++)
            {
                var line = sums.AsSpan(y * rowLength, rowLength);
                var output = into.Slice(y * w, w);
                for (var x = 0; x < w; x++)
                {
                    var at = x * Channels;
                    var a = line[at + 3];
                    if (a == 0)
                    {
                        output[x] = default;
                        continue;
                    }

                    var perAlpha = 1.0 / a;
                    output[x] = new Color32(
                        (byte)((line[at] * perAlpha) + 0.5),
                        (byte)((line[at + 1] * perAlpha) + 0.5),
                        (byte)((line[at + 2] * perAlpha) + 0.5),
                        (byte)((a * columnShare[x] * rowShare[y]) + 0.5));
                }
            }
        }
        finally
        {
            pool.Return(premultiplied);
            pool.Return(boxes);
            pool.Return(across);
            pool.Return(window);
            pool.Return(sums);
            doubles.Return(rowShare);
            doubles.Return(columnShare);
        }
    }

    /// <summary>
    /// The same running sums as <see cref="Tent"/> along one row of premultiplied texels, the four
    /// channels in locals: the row pass runs for every read row and would drown in span work.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void TentAcross(int[] row, int length, int first, int count, int radius, int[] boxes, Span<int> sums)
    {
        var start = first - radius;
        int r = 0, g = 0, b = 0, a = 0;
        for (var i = Math.Max(0, start); i <= Math.Min(length - 1, start + radius); i++)
            (r, g, b, a) = (r + row[i * 4], g + row[(i * 4) + 1], b + row[(i * 4) + 2], a + row[(i * 4) + 3]);
        for (var k = 0; k < count + radius; k++)
        {
            (boxes[k * 4], boxes[(k * 4) + 1], boxes[(k * 4) + 2], boxes[(k * 4) + 3]) = (r, g, b, a);
            var enter = start + k + radius + 1;
            if ((uint)enter < (uint)length) (r, g, b, a) = (r + row[enter * 4], g + row[(enter * 4) + 1], b + row[(enter * 4) + 2], a + row[(enter * 4) + 3]);
            var leave = start + k;
            if ((uint)leave < (uint)length) (r, g, b, a) = (r - row[leave * 4], g - row[(leave * 4) + 1], b - row[(leave * 4) + 2], a - row[(leave * 4) + 3]);
        }

        (r, g, b, a) = (0, 0, 0, 0);
        for (var k = 0; k <= radius; k++) (r, g, b, a) = (r + boxes[k * 4], g + boxes[(k * 4) + 1], b + boxes[(k * 4) + 2], a + boxes[(k * 4) + 3]);
        for (var j = 0; j < count; j++)
        {
            (sums[j * 4], sums[(j * 4) + 1], sums[(j * 4) + 2], sums[(j * 4) + 3]) = (r, g, b, a);
            if (j + 1 == count) break;
            var enter = (j + 1 + radius) * 4;
            var leave = j * 4;
            (r, g, b, a) = (r + boxes[enter] - boxes[leave], g + boxes[enter + 1] - boxes[leave + 1], b + boxes[enter + 2] - boxes[leave + 2], a + boxes[enter + 3] - boxes[leave + 3]);
        }
    }

    /// <summary>
    /// Tent sums along a line of <paramref name="length"/> values of <paramref name="stride"/> ints
    /// each, values beyond the line counting as 0, for <paramref name="count"/> positions from
    /// <paramref name="first"/> on: first boxes of radius + 1 values, then boxes of those boxes.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Tent(int[] values, int stride, int length, int first, int count, int radius, int[] boxes, Span<int> window, Span<int> sums)
    {
        // Box k holds values p .. p + radius, for p = first - radius + k.
        var start = first - radius;
        window.Clear();
        for (var i = start; i <= start + radius; i++) Add(window, values, stride, length, i, 1);
        for (var k = 0; k < count + radius; k++)
        {
            window.CopyTo(boxes.AsSpan(k * stride, stride));
            Add(window, values, stride, length, start + k + radius + 1, 1);
            Add(window, values, stride, length, start + k, -1);
        }

        // Sum j holds boxes j .. j + radius: the tent around position first + j.
        window.Clear();
        for (var k = 0; k <= radius; k++) Add(window, boxes, stride, count + radius, k, 1);
        for (var j = 0; j < count; j++)
        {
            window.CopyTo(sums.Slice(j * stride, stride));
            if (j + 1 == count) break;
            Add(window, boxes, stride, count + radius, j + 1 + radius, 1);
            Add(window, boxes, stride, count + radius, j, -1);
        }
    }

    // Adds (or takes away) value `at` of the line to the window; nothing when it lies beyond the line.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Add(Span<int> window, int[] values, int stride, int length, int at, int sign)
    {
        if ((uint)at >= (uint)length) return;
        var from = values.AsSpan(at * stride, stride);
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var by = new Vector<int>(sign);
            for (; i <= stride - Vector<int>.Count; i += Vector<int>.Count)
                (new Vector<int>(window[i..]) + (new Vector<int>(from[i..]) * by)).CopyTo(window[i..]);
        }

        for (; i < stride; i++) window[i] += sign * from[i];
    }

    // The sum of the tent's weights that fall inside a side of this length around a texel.
    private static int TentWeight(int at, int length, int radius)
    {
        var sum = 0;
        for (var i = Math.Max(0, at - radius); i <= Math.Min(length - 1, at + radius); i++) sum += radius + 1 - Math.Abs(i - at);
        return sum;
    }
}
