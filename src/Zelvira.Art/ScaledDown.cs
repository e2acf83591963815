namespace Zelvira.Art;

/// <summary>
/// Pictures scaled down to three quarters, five eighths, a half, a quarter or an eighth of their
/// width, of their height, or of both, for a window that shows them no bigger: each pixel the
/// area-weighted average of the source pixels it covers.
/// </summary>
public static class ScaledDown
{
    // Two channels at a time in 16-bit lanes: sixteen parts of weight per pixel cannot overflow one.
    private const uint EvenBytes = 0x00FF00FF;
    private const uint Rounding = 0x00080008;

    /// <summary>The source pixels one run of the share takes (4 make 3, 8 make 5, 2, 4 or 8 make 1, 1 stays 1).</summary>
    public static int SourceRun(Share share) => share switch { Share.ThreeQuarters => 4, Share.FiveEighths => 8, Share.Half => 2, Share.Quarter => 4, Share.Eighth => 8, _ => 1 };

    /// <summary>The pixels one run of the share makes.</summary>
    public static int ReducedRun(Share share) => share switch { Share.ThreeQuarters => 3, Share.FiveEighths => 5, _ => 1 };

    /// <summary>A side of that length at that share; the side must be a whole number of runs.</summary>
    public static int Reduced(int length, Share share) => length / SourceRun(share) * ReducedRun(share);

    /// <summary>
    /// The picture of 32-bit pixels reduced into <paramref name="reduced"/>, which holds
    /// <see cref="Reduced"/> of each side. Each side must be a whole number of its share's runs.
    /// Rows may run either way up.
    /// </summary>
    public static void Into(ReadOnlySpan<uint> pixels, int width, int height, Share across, Share up, Span<uint> reduced)
    {
        if (width % SourceRun(across) != 0 || height % SourceRun(up) != 0) throw new ArgumentException("a side is not a whole number of runs of its share");
        var (w, h) = (Reduced(width, across), Reduced(height, up));
        if (pixels.Length < width * height || reduced.Length < w * h) throw new ArgumentException("the buffers are smaller than the pictures");
        // Both sides halved is the common case, and has a faster loop of its own with the same result.
        if (across == Share.Half && up == Share.Half)
        {
            HalfSize.Into(pixels, width, height, reduced);
            return;
        }

        if (!TwoTaps(across) || !TwoTaps(up))
        {
            IntoByEighths(pixels, width, across, up, reduced, w, h);
            return;
        }

        for (var y = 0; y < h; y++)
        {
            var (sy, wy) = Tap(y, up);
            var top = pixels.Slice(sy * width, width);
            // A weight of four takes one row alone; its neighbour, which may not exist, gets none.
            var bottom = wy == 4 ? top : pixels.Slice((sy + 1) * width, width);
            var row = reduced.Slice(y * w, w);
            switch (across)
            {
                case Share.ThreeQuarters:
                    for (int x = 0, s = 0; x < w; x += 3, s += 4)
                    {
                        row[x] = Blend(top[s], top[s + 1], bottom[s], bottom[s + 1], 3, wy);
                        row[x + 1] = Blend(top[s + 1], top[s + 2], bottom[s + 1], bottom[s + 2], 2, wy);
                        row[x + 2] = Blend(top[s + 2], top[s + 3], bottom[s + 2], bottom[s + 3], 1, wy);
                    }

                    break;
                case Share.Half:
                    for (var x = 0; x < w; x++)
                        row[x] = Blend(top[2 * x], top[(2 * x) + 1], bottom[2 * x], bottom[(2 * x) + 1], 2, wy);
                    break;
                default:
                    for (var x = 0; x < w; x++)
                        row[x] = Blend(top[x], top[x], bottom[x], bottom[x], 4, wy);
                    break;
            }
        }
    }

    // Whether a reduced pixel covers at most two source pixels along a side, in quarters of it.
    private static bool TwoTaps(Share share) => share is Share.Whole or Share.Half or Share.ThreeQuarters;

    // The first source pixel a reduced one covers and its weight in quarters; the next takes the rest.
    // Three quarters: 3/4 + 1/4, 1/2 + 1/2, 1/4 + 3/4 of each run of four.
    private static (int Source, int Weight) Tap(int i, Share share) => share switch
    {
        Share.ThreeQuarters => (((i / 3) * 4) + (i % 3), 3 - (i % 3)),
        Share.Half => (i * 2, 2),
        _ => (i, 4),
    };

    // The shares other than half and three quarters reach further: a reduced pixel of five
    // eighths covers 1.6 source pixels, so up to three of them, one of an eighth covers eight.
    // Each side's taps are worked out once per run of the share, weighed in eighths of the
    // reduced pixel, every share alike.
    private static void IntoByEighths(ReadOnlySpan<uint> pixels, int width, Share across, Share up, Span<uint> reduced, int w, int h)
    {
        var (xRun, xSource) = (ReducedRun(across), SourceRun(across));
        Span<int> xFirst = stackalloc int[xRun];
        Span<int> xWeights = stackalloc int[xRun * MostTaps];
        for (var k = 0; k < xRun; k++) xFirst[k] = Eighths(k, across, xWeights.Slice(k * MostTaps, MostTaps));
        var (yRun, ySource) = (ReducedRun(up), SourceRun(up));
        Span<int> yWeights = stackalloc int[MostTaps];
        for (var y = 0; y < h; y++)
        {
            var sy = ((y / yRun) * ySource) + Eighths(y % yRun, up, yWeights);
            var row = reduced.Slice(y * w, w);
            for (var x = 0; x < w; x++)
            {
                var k = x % xRun;
                var sx = ((x / xRun) * xSource) + xFirst[k];
                var wx = xWeights.Slice(k * MostTaps, MostTaps);
                uint even = 0x00200020, odd = 0x00200020;
                for (var j = 0; j < MostTaps && yWeights[j] > 0; j++)
                {
                    var source = pixels.Slice(((sy + j) * width) + sx);
                    for (var i = 0; i < MostTaps && wx[i] > 0; i++)
                    {
                        var (p, weight) = (source[i], (uint)(wx[i] * yWeights[j]));
                        even += (p & EvenBytes) * weight;
                        odd += ((p >> 8) & EvenBytes) * weight;
                    }
                }

                // Weights of 64ths in all, so a channel's sum stays within its 16-bit lane.
                row[x] = ((even >> 6) & EvenBytes) | (((odd >> 6) & EvenBytes) << 8);
            }
        }
    }

    // The most source pixels a reduced one covers along a side (an eighth's run).
    private const int MostTaps = 8;

    // For reduced pixel k of the first run along a side: the first source pixel it covers, and
    // the weights, in eighths of it, of that one and the next ones (zero past its reach).
    private static int Eighths(int k, Share share, Span<int> weights)
    {
        weights.Clear();
        switch (share)
        {
            case Share.FiveEighths:
                {
                    // In fifths of a source pixel, reduced pixel k runs from 8k to 8k + 8; each fifth it shares with a source pixel is an eighth of it.
                    var (start, end) = (8 * k, (8 * k) + 8);
                    var first = start / 5;
                    for (var t = 0; t < 3; t++)
                        weights[t] = Math.Max(0, Math.Min(end, (first + t + 1) * 5) - Math.Max(start, (first + t) * 5));
                    return first;
                }

            case Share.ThreeQuarters:
                {
                    var (source, quarters) = Tap(k, share);
                    (weights[0], weights[1]) = (quarters * 2, 8 - (quarters * 2));
                    return source;
                }

            default:
                // Whole runs of one, two, four or eight source pixels, weighed alike.
                weights[..SourceRun(share)].Fill(8 / SourceRun(share));
                return 0;
        }
    }

    // a and b side by side on the upper row, c and d below them; wx and wy are the first's weights in quarters.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private static uint Blend(uint a, uint b, uint c, uint d, int wx, int wy)
    {
        var (wa, wb, wc, wd) = (wx * wy, (4 - wx) * wy, wx * (4 - wy), (4 - wx) * (4 - wy));
        var even = ((a & EvenBytes) * (uint)wa) + ((b & EvenBytes) * (uint)wb) + ((c & EvenBytes) * (uint)wc) + ((d & EvenBytes) * (uint)wd) + Rounding;
        var odd = (((a >> 8) & EvenBytes) * (uint)wa) + (((b >> 8) & EvenBytes) * (uint)wb) + (((c >> 8) & EvenBytes) * (uint)wc) + (((d >> 8) & EvenBytes) * (uint)wd) + Rounding;
        return ((even >> 4) & EvenBytes) | (((odd >> 4) & EvenBytes) << 8);
    }

    /// <summary>How much of a side a reduced copy keeps.</summary>
    public enum Share
    {
        Whole,
        ThreeQuarters,
        FiveEighths,
        Half,
        Quarter,
        Eighth,
    }
}
