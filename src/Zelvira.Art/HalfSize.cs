using System.Runtime.InteropServices;

namespace Zelvira.Art;

/// <summary>Pictures scaled down to half their width and height, for a window that shows them no bigger.</summary>
public static class HalfSize
{
    // Every other byte of a pixel: two channels added in 16-bit lanes, which four pixels cannot overflow.
    private const uint EvenBytes = 0x00FF00FF;
    private const uint Rounding = 0x00020002;
    private const int MaxBands = 4;

    /// <summary>Each 2×2 block averaged into one pixel; an odd last row or column is dropped.</summary>
    public static RgbaImage Of(RgbaImage image)
    {
        var w = image.Width / 2;
        var h = image.Height / 2;
        if (w == 0 || h == 0) return image;
        var dst = new byte[w * h * 4];
        // Scenes halve their backdrops as they open, so bands of rows go to several cores, and
        // each pixel is worked out all four channels at once.
        var bands = Math.Clamp(Environment.ProcessorCount, 1, MaxBands);
        if (bands == 1 || h < bands * 16)
            HalveRows(image, dst, 0, h);
        else
            Parallel.For(0, bands, band => HalveRows(image, dst, h * band / bands, h * (band + 1) / bands));

        return new RgbaImage(w, h, dst);
    }

    /// <summary>
    /// Each 2×2 block of a picture of 32-bit pixels averaged into one pixel of
    /// <paramref name="half"/>, which holds (width / 2) × (height / 2) of them; rows may run either
    /// way up. On the calling thread, for a caller that halves one picture at a time.
    /// </summary>
    public static void Into(ReadOnlySpan<uint> pixels, int width, int height, Span<uint> half) =>
        HalveRows(pixels, width, half, 0, height / 2);

    private static void HalveRows(RgbaImage image, byte[] dst, int fromRow, int toRow) =>
        HalveRows(MemoryMarshal.Cast<byte, uint>(image.Pixels.AsSpan()), image.Width, MemoryMarshal.Cast<byte, uint>(dst.AsSpan()), fromRow, toRow);

    private static void HalveRows(ReadOnlySpan<uint> src, int width, Span<uint> output, int fromRow, int toRow)
    {
        var w = width / 2;
        for (var y = fromRow; y < toRow; y++)
        {
            var top = src.Slice(y * 2 * width, w * 2);
            var bottom = src.Slice(((y * 2) + 1) * width, w * 2);
            var row = output.Slice(y * w, w);
            for (var x = 0; x < row.Length; x++)
            {
                uint a = top[2 * x], b = top[(2 * x) + 1], c = bottom[2 * x], d = bottom[(2 * x) + 1];
                var even = (a & EvenBytes) + (b & EvenBytes) + (c & EvenBytes) + (d & EvenBytes) + Rounding;
                var odd = ((a >> 8) & EvenBytes) + ((b >> 8) & EvenBytes) + ((c >> 8) & EvenBytes) + ((d >> 8) & EvenBytes) + Rounding;
                row[x] = ((even >> 2) & EvenBytes) | (((odd >> 2) & EvenBytes) << 8);
            }
        }
    }
}
