/*
 * Checks HalfSize.Of, which shrinks a picture by averaging each block of two by two pixels. One
 * test uses hand-picked values with known results; the other compares random pictures with a plain
 * calculation done channel by channel.
 */
namespace Zelvira.Art.Tests;

public sealed class HalfSizeTests
{
    [Fact]
    public void Each_two_by_two_block_becomes_its_rounded_average_and_an_odd_edge_is_dropped()
    {
        // 5 x 3: two blocks across, one down; the fifth column and the third row fall away.
        var pixels = new byte[5 * 3 * 4];
        void Set(int x, int y, byte r, byte g, byte b, byte a) => (pixels[((y * 5) + x) * 4], pixels[((y * 5) + x) * 4 + 1], pixels[((y * 5) + x) * 4 + 2], pixels[((y * 5) + x) * 4 + 3]) = (r, g, b, a);
        // Red sums to 13, and (13 + 2) >> 2 is 3; green sums to 401 and gives 100; blue sums to
        // 510 and gives 128.
        Set(0, 0, 0, 100, 255, 255); Set(1, 0, 4, 100, 255, 255); Set(0, 1, 8, 100, 0, 255); Set(1, 1, 1, 101, 0, 255);
        // Red stays 255 although two of the pixels are fully clear, so colour is averaged without
        // weighing it by alpha, which itself becomes 128.
        Set(2, 0, 255, 0, 0, 0); Set(3, 0, 255, 0, 0, 0); Set(2, 1, 255, 0, 0, 255); Set(3, 1, 255, 0, 0, 255);
        Set(4, 0, 99, 99, 99, 99); Set(0, 2, 99, 99, 99, 99);

        var half = HalfSize.Of(new RgbaImage(5, 3, pixels));

        Assert.Equal((2, 1), (half.Width, half.Height));
        Assert.Equal(new byte[] { 3, 100, 128, 255, 255, 0, 0, 128 }, half.Pixels);
    }

    [Theory]
    [InlineData(7, 5, 1)]
    [InlineData(64, 48, 2)]
    [InlineData(33, 2, 3)]
    public void Every_channel_of_every_block_is_its_own_rounded_average_even_where_all_four_are_full(int width, int height, int seed)
    {
        var random = new Random(seed);
        var pixels = new byte[width * height * 4];
        random.NextBytes(pixels);
        // Saturated and empty stretches: a sum that spilled into the next channel would show there.
        pixels.AsSpan(0, pixels.Length / 4).Fill(255);
        pixels.AsSpan(pixels.Length / 2, pixels.Length / 8).Clear();

        var half = HalfSize.Of(new RgbaImage(width, height, pixels));

        for (var y = 0; y < height / 2; y++)
            for (var x = 0; x < width / 2; x++)
                for (var c = 0; c < 4; c++)
                {
                    int At(int dx, int dy) => pixels[((((y * 2) + dy) * width) + (x * 2) + dx) * 4 + c];
                    // Adding 2 before the shift rounds to nearest; four full values give 1022 >>
                    // 2, which is 255 and still fits a byte.
                    var expected = (At(0, 0) + At(1, 0) + At(0, 1) + At(1, 1) + 2) >> 2;
                    Assert.Equal(expected, half.Pixels[(((y * (width / 2)) + x) * 4) + c]);
                }
    }
}
