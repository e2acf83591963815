namespace Zelvira.Art;

/// <summary>Pictures scaled down to three quarters of their width and height, for a window that shows them no bigger.</summary>
public static class ThreeQuarterSize
{
    // Two channels at a time in 16-bit lanes: sixteen parts of weight per pixel cannot overflow one.
    private const uint EvenBytes = 0x00FF00FF;
    private const uint Rounding = 0x00080008;

    // Each run of four source pixels makes three: the first takes 3/4 of the first and 1/4 of
    // the second, the middle half of the second and half of the third, the last 1/4 and 3/4.
    private static readonly (int First, int Weight)[] Taps = [(0, 3), (1, 2), (2, 1)];

    /// <summary>
    /// The picture of 32-bit pixels, whose sides are multiples of four, reduced into
    /// <paramref name="reduced"/>, which holds (width × 3 / 4) × (height × 3 / 4) of them: each
    /// pixel the area-weighted average of the source pixels it covers. Rows may run either way up.
    /// </summary>
    public static void Into(ReadOnlySpan<uint> pixels, int width, int height, Span<uint> reduced)
    {
        if (width % 4 != 0 || height % 4 != 0) throw new ArgumentException("both sides must be multiples of four");
        var w = width / 4 * 3;
        if (pixels.Length < width * height || reduced.Length < w * (height / 4 * 3)) throw new ArgumentException("the buffers are smaller than the picture");
        for (var y = 0; y < height / 4 * 3; y++)
        {
            var (tap, wy) = Taps[y % 3];
            var sourceRow = ((y / 3) * 4) + tap;
            var top = pixels.Slice(sourceRow * width, width);
            var bottom = pixels.Slice((sourceRow + 1) * width, width);
            var row = reduced.Slice(y * w, w);
            for (var x = 0; x < w; x++)
            {
                var (xtap, wx) = Taps[x % 3];
                var sx = ((x / 3) * 4) + xtap;
                row[x] = Blend(top[sx], top[sx + 1], bottom[sx], bottom[sx + 1], wx * wy, (4 - wx) * wy, wx * (4 - wy), (4 - wx) * (4 - wy));
            }
        }
    }

    private static uint Blend(uint a, uint b, uint c, uint d, int wa, int wb, int wc, int wd)
    {
        var even = ((a & EvenBytes) * (uint)wa) + ((b & EvenBytes) * (uint)wb) + ((c & EvenBytes) * (uint)wc) + ((d & EvenBytes) * (uint)wd) + Rounding;
        var odd = (((a >> 8) & EvenBytes) * (uint)wa) + (((b >> 8) & EvenBytes) * (uint)wb) + (((c >> 8) & EvenBytes) * (uint)wc) + (((d >> 8) & EvenBytes) * (uint)wd) + Rounding;
        return ((even >> 4) & EvenBytes) | (((odd >> 4) & EvenBytes) << 8);
    }
}
