/*
 * Holds ScaledDown.Into to a slow reference that works out, for each reduced pixel and channel,
 * how much of each source pixel it covers. Two further tests tie it to HalfSize and to a plain
 * copy, and check which arguments it refuses.
 */
using System.Runtime.InteropServices;
using static Zelvira.Art.ScaledDown;

namespace Zelvira.Art.Tests;

public sealed class ScaledDownTests
{
    /// <summary>
    /// Each side must divide into whole runs of its share: by 2 for Half, 4 for quarters and 8 for
    /// eighths. The fixed seed makes a failure repeatable.
    /// </summary>
    [Theory]
    [InlineData(4, 4, Share.ThreeQuarters, Share.ThreeQuarters, 1)]
    [InlineData(24, 16, Share.ThreeQuarters, Share.ThreeQuarters, 2)]
    [InlineData(8, 6, Share.Half, Share.Whole, 3)]
    [InlineData(12, 8, Share.ThreeQuarters, Share.Half, 4)]
    [InlineData(6, 4, Share.Whole, Share.Half, 5)]
    [InlineData(16, 8, Share.FiveEighths, Share.FiveEighths, 6)]
    [InlineData(8, 12, Share.FiveEighths, Share.ThreeQuarters, 7)]
    [InlineData(4, 16, Share.Half, Share.FiveEighths, 8)]
    [InlineData(24, 3, Share.FiveEighths, Share.Whole, 9)]
    [InlineData(16, 8, Share.Quarter, Share.Eighth, 10)]
    [InlineData(8, 16, Share.Eighth, Share.FiveEighths, 11)]
    [InlineData(12, 4, Share.ThreeQuarters, Share.Quarter, 12)]
    public void Every_channel_is_the_rounded_area_weighted_average_of_what_the_pixel_covers(int width, int height, Share across, Share up, int seed)
    {
        var pixels = new byte[width * height * 4];
        new Random(seed).NextBytes(pixels);
        // Saturated and empty stretches: a sum that spilled into the next channel would show there.
        pixels.AsSpan(0, pixels.Length / 4).Fill(255);
        pixels.AsSpan(pixels.Length / 2, pixels.Length / 8).Clear();
        var (w, h) = (Reduced(width, across), Reduced(height, up));
        var reduced = new uint[w * h];

        Into(MemoryMarshal.Cast<byte, uint>(pixels), width, height, across, up, reduced);

        // Reduced pixel i of a side covers source pixels i / f to (i + 1) / f, f the share kept.
        static double Cover(int source, int reducedIndex, double f) =>
            Math.Max(0, Math.Min(source + 1, (reducedIndex + 1) / f) - Math.Max(source, reducedIndex / f)) * f;
        // The share kept is taken from the real sizes, so 24 reduced to 18 gives 0.75 without a
        // table of shares here.
        var (fx, fy) = ((double)w / width, (double)h / height);
        var bytes = MemoryMarshal.AsBytes(reduced.AsSpan());
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                for (var c = 0; c < 4; c++)
                {
                    // In 64ths of a pixel, the weights' common unit, then rounded.
                    var sum = 0;
                    // At three quarters, reduced pixel 0 covers source 0 to 4/3, weighing 0.75 and
                    // 0.25. With both sides so, the corner source pixel weighs 0.75 * 0.75 * 64 =
                    // 36. The true weights are whole 64ths, so Math.Round just removes
                    // floating-point error.
                    for (var sy = 0; sy < height; sy++)
                        for (var sx = 0; sx < width; sx++)
                            sum += (int)Math.Round(Cover(sx, x, fx) * Cover(sy, y, fy) * 64) * pixels[(((sy * width) + sx) * 4) + c];
                    // Adding 32, half of 64, before the shift rounds halves up: a sum of 96 is 1.5
                    // and gives 2.
                    Assert.Equal((sum + 32) >> 6, bytes[(((y * w) + x) * 4) + c]);
                }
    }

    [Fact]
    public void Half_of_both_sides_is_the_same_as_halving_and_whole_sides_copy_exactly()
    {
        var pixels = new uint[16 * 10];
        var random = new Random(7);
        // Next never sets the top bit, so a second draw shifted by 16 is mixed in to vary the high
        // channel fully.
        for (var i = 0; i < pixels.Length; i++) pixels[i] = (uint)random.Next() ^ ((uint)random.Next() << 16);
        var (viaShares, halved, copy) = (new uint[8 * 5], new uint[8 * 5], new uint[16 * 10]);

        Into(pixels, 16, 10, Share.Half, Share.Half, viaShares);
        HalfSize.Into(pixels, 16, 10, halved);
        Into(pixels, 16, 10, Share.Whole, Share.Whole, copy);

        Assert.Equal(halved, viaShares);
        Assert.Equal(pixels, copy);
    }

    [Fact]
    public void Sides_that_are_not_whole_runs_of_their_share_are_refused()
    {
        // The first two targets have ample room, so it is the sides that are refused: 6 is no
        // multiple of 4, and 3 is odd. The last has good sides but needs 3 * 3 = 9 pixels and gets
        // 8.
        Assert.Throws<ArgumentException>(() => Into(new uint[6 * 4], 6, 4, Share.ThreeQuarters, Share.Whole, new uint[24]));
        Assert.Throws<ArgumentException>(() => Into(new uint[4 * 3], 4, 3, Share.Whole, Share.Half, new uint[12]));
        Assert.Throws<ArgumentException>(() => Into(new uint[4 * 4], 4, 4, Share.ThreeQuarters, Share.ThreeQuarters, new uint[8]));
    }
}
