namespace Zelvira.Art.Tests;

public sealed class HalfSizeTests
{
    [Fact]
    public void Each_two_by_two_block_becomes_its_rounded_average_and_an_odd_edge_is_dropped()
    {
        // 5 x 3: two blocks across, one down; the fifth column and the third row fall away.
        var pixels = new byte[5 * 3 * 4];
        void Set(int x, int y, byte r, byte g, byte b, byte a) => (pixels[((y * 5) + x) * 4], pixels[((y * 5) + x) * 4 + 1], pixels[((y * 5) + x) * 4 + 2], pixels[((y * 5) + x) * 4 + 3]) = (r, g, b, a);
        Set(0, 0, 0, 100, 255, 255); Set(1, 0, 4, 100, 255, 255); Set(0, 1, 8, 100, 0, 255); Set(1, 1, 1, 101, 0, 255);
        Set(2, 0, 255, 0, 0, 0); Set(3, 0, 255, 0, 0, 0); Set(2, 1, 255, 0, 0, 255); Set(3, 1, 255, 0, 0, 255);
        Set(4, 0, 99, 99, 99, 99); Set(0, 2, 99, 99, 99, 99);

        var half = HalfSize.Of(new RgbaImage(5, 3, pixels));

        Assert.Equal((2, 1), (half.Width, half.Height));
        Assert.Equal(new byte[] { 3, 100, 128, 255, 255, 0, 0, 128 }, half.Pixels);
    }
}
