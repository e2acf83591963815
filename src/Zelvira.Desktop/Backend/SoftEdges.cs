using System.Buffers;
using Zelvira.Engine.Core;
using Color32 = Zelvira.Engine.Graphics.Color32;

namespace Zelvira.Desktop.Backend;

/// <summary>
/// A picture as shown with softened edges: every texel becomes the tent-weighted average of its
/// neighbours up to a radius away, colours weighted by their alpha so a colour never darkens
/// towards transparent. Inside an even area nothing changes; a hard edge becomes a ramp
/// 2 x radius + 1 texels wide. At the picture's rim only the texels inside count, so paint that
/// reaches the rim stays as painted there.
/// </summary>
internal static class SoftEdges
{
    /// <summary>
    /// Writes the softened texels of <paramref name="region"/> (inside the picture) into
    /// <paramref name="into"/>, packed row after row, bottom row first like the picture.
    /// </summary>
    public static void Into(ReadOnlySpan<Color32> pixels, int width, int height, RectInt region, int radius, Span<Color32> into)
    {
        var (w, h) = (region.Width, region.Height);
        if (radius <= 0)
        {
            for (var row = 0; row < h; row++) pixels.Slice(((region.Y + row) * width) + region.X, w).CopyTo(into.Slice(row * w, w));
            return;
        }

        // Across first, over the rows the second pass reads: alpha-weighted colour and alpha, per texel.
        var y0 = Math.Max(0, region.Y - radius);
        var y1 = Math.Min(height, region.YMax + radius);
        // Pooled: a stroke softens a rectangle every frame, and painting leaves no garbage behind.
        var across = ArrayPool<int>.Shared.Rent((y1 - y0) * w * 4);
        for (var y = y0; y < y1; y++)
        {
            var line = pixels.Slice(y * width, width);
            var at = (y - y0) * w * 4;
            for (var x = region.X; x < region.XMax; x++, at += 4)
            {
                int r = 0, g = 0, b = 0, a = 0;
                for (var i = Math.Max(0, x - radius); i <= Math.Min(width - 1, x + radius); i++)
                {
                    var c = line[i];
                    var weight = (radius + 1 - Math.Abs(i - x)) * c.A;
                    r += weight * c.R;
                    g += weight * c.G;
                    b += weight * c.B;
                    a += weight;
                }

                (across[at], across[at + 1], across[at + 2], across[at + 3]) = (r, g, b, a);
            }
        }

        for (var y = region.Y; y < region.YMax; y++)
        {
            for (var x = 0; x < w; x++)
            {
                long r = 0, g = 0, b = 0, a = 0;
                for (var j = Math.Max(y0, y - radius); j <= Math.Min(y1 - 1, y + radius); j++)
                {
                    var weight = radius + 1 - Math.Abs(j - y);
                    var at = (((j - y0) * w) + x) * 4;
                    r += weight * (long)across[at];
                    g += weight * (long)across[at + 1];
                    b += weight * (long)across[at + 2];
                    a += weight * (long)across[at + 3];
                }

                var whole = (long)TentWeight(region.X + x, width, radius) * TentWeight(y, height, radius);
                into[((y - region.Y) * w) + x] = a == 0
                    ? default
                    : new Color32((byte)((r + (a / 2)) / a), (byte)((g + (a / 2)) / a), (byte)((b + (a / 2)) / a), (byte)((a + (whole / 2)) / whole));
            }
        }

        ArrayPool<int>.Shared.Return(across);
    }

    // The sum of the tent's weights that fall inside a side of this length around a texel.
    private static int TentWeight(int at, int length, int radius)
    {
        var sum = 0;
        for (var i = Math.Max(0, at - radius); i <= Math.Min(length - 1, at + radius); i++) sum += radius + 1 - Math.Abs(i - at);
        return sum;
    }
}
