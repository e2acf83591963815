using Zelvira.Engine.Graphics;

namespace Zelvira.Game.Gallery;

/// <summary>The grid's picture of a look: the middle 3:4 of the captured window, averaged down to a small picture.</summary>
internal static class LookThumbnail
{
    public const int Width = 180;
    public const int Height = 240;

    /// <summary>Rows of <paramref name="pixels"/> run bottom-up, as a texture holds them, and so do the thumbnail's.</summary>
    public static LookPicture From(ReadOnlySpan<Color32> pixels, int width, int height)
    {
        // The widest 3:4 part in the middle of the window.
        var cropWidth = Math.Min(width, height * 3 / 4);
        var cropHeight = Math.Min(height, width * 4 / 3);
        var left = (width - cropWidth) / 2;
        var bottom = (height - cropHeight) / 2;
        var result = new Color32[Width * Height];
        for (var ty = 0; ty < Height; ty++)
        {
            var y0 = bottom + (ty * cropHeight / Height);
            var y1 = Math.Max(y0 + 1, bottom + ((ty + 1) * cropHeight / Height));
            for (var tx = 0; tx < Width; tx++)
            {
                var x0 = left + (tx * cropWidth / Width);
                var x1 = Math.Max(x0 + 1, left + ((tx + 1) * cropWidth / Width));
                int r = 0, g = 0, b = 0, n = 0;
                for (var y = y0; y < y1 && y < height; y++)
                {
                    var row = pixels.Slice(y * width, width);
                    for (var x = x0; x < x1 && x < width; x++, n++)
                    {
                        var c = row[x];
                        (r, g, b) = (r + c.R, g + c.G, b + c.B);
                    }
                }

                n = Math.Max(n, 1);
                result[(ty * Width) + tx] = new Color32((byte)(r / n), (byte)(g / n), (byte)(b / n), 255);
            }
        }

        return new LookPicture(Width, Height, result);
    }
}
