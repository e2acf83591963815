namespace Zelvira.Art;

/// <summary>Pictures scaled down to half their width and height, for a window that shows them no bigger.</summary>
public static class HalfSize
{
    /// <summary>Each 2×2 block averaged into one pixel; an odd last row or column is dropped.</summary>
    public static RgbaImage Of(RgbaImage image)
    {
        var w = image.Width / 2;
        var h = image.Height / 2;
        if (w == 0 || h == 0) return image;
        var src = image.Pixels;
        var dst = new byte[w * h * 4];
        var stride = image.Width * 4;
        for (var y = 0; y < h; y++)
        {
            var top = y * 2 * stride;
            var bottom = top + stride;
            var row = y * w * 4;
            for (var x = 0; x < w; x++)
            {
                var a = top + (x * 8);
                var b = bottom + (x * 8);
                var o = row + (x * 4);
                for (var c = 0; c < 4; c++)
                    dst[o + c] = (byte)((src[a + c] + src[a + 4 + c] + src[b + c] + src[b + 4 + c] + 2) >> 2);
            }
        }

        return new RgbaImage(w, h, dst);
    }
}
