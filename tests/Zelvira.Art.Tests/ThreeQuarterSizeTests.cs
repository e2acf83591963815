using System.Runtime.InteropServices;

namespace Zelvira.Art.Tests;

public sealed class ThreeQuarterSizeTests
{
    [Theory]
    [InlineData(4, 4, 1)]
    [InlineData(24, 16, 2)]
    public void Every_channel_is_the_rounded_area_weighted_average_of_what_the_pixel_covers(int width, int height, int seed)
    {
        var pixels = new byte[width * height * 4];
        new Random(seed).NextBytes(pixels);
        // Saturated and empty stretches: a sum that spilled into the next channel would show there.
        pixels.AsSpan(0, pixels.Length / 4).Fill(255);
        pixels.AsSpan(pixels.Length / 2, pixels.Length / 8).Clear();
        var (w, h) = (width / 4 * 3, height / 4 * 3);
        var reduced = new uint[w * h];

        ThreeQuarterSize.Into(MemoryMarshal.Cast<byte, uint>(pixels), width, height, reduced);

        // Pixel x of the reduced picture covers source columns 4x/3 to 4(x + 1)/3.
        static double Cover(int source, int reducedIndex) =>
            Math.Max(0, Math.Min(source + 1, (reducedIndex + 1) * 4 / 3.0) - Math.Max(source, reducedIndex * 4 / 3.0)) * 3 / 4;
        var bytes = MemoryMarshal.AsBytes(reduced.AsSpan());
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                for (var c = 0; c < 4; c++)
                {
                    // In sixteenths of a pixel, the weights' common unit, then rounded.
                    var sum = 0;
                    for (var sy = 0; sy < height; sy++)
                        for (var sx = 0; sx < width; sx++)
                            sum += (int)Math.Round(Cover(sx, x) * Cover(sy, y) * 16) * pixels[(((sy * width) + sx) * 4) + c];
                    Assert.Equal((sum + 8) >> 4, bytes[(((y * w) + x) * 4) + c]);
                }
    }

    [Fact]
    public void Sides_that_are_not_multiples_of_four_are_refused()
    {
        Assert.Throws<ArgumentException>(() => ThreeQuarterSize.Into(new uint[6 * 4], 6, 4, new uint[16]));
        Assert.Throws<ArgumentException>(() => ThreeQuarterSize.Into(new uint[4 * 4], 4, 4, new uint[8]));
    }
}
