namespace Zelvira.Art.Tests;

/// <summary>Reading alpha out of generated pictures.</summary>
internal static class Pixels
{
    public static byte Alpha(RgbaImage image, int x, int y) => image.Pixels[(((y * image.Width) + x) * 4) + 3];

    public static int CountPainted(RgbaImage image, byte threshold = 0)
    {
        var n = 0;
        for (var i = 3; i < image.Pixels.Length; i += 4)
        {
            if (image.Pixels[i] > threshold) n++;
        }

        return n;
    }

    /// <summary>Points of an overlay (in the character frame) whose alpha exceeds the threshold but whose base has less than <paramref name="baseMin"/>.</summary>
    public static int Uncovered(RgbaImage overlay, PixelRect at, RgbaImage baseImage, PixelRect baseAt, byte threshold, byte baseMin)
    {
        var bad = 0;
        for (var y = 0; y < overlay.Height; y++)
        {
            for (var x = 0; x < overlay.Width; x++)
            {
                if (Alpha(overlay, x, y) <= threshold) continue;
                var fx = at.X + x - baseAt.X;
                var fy = at.Y + y - baseAt.Y;
                var inside = fx >= 0 && fy >= 0 && fx < baseImage.Width && fy < baseImage.Height;
                if (!inside || Alpha(baseImage, fx, fy) < baseMin) bad++;
            }
        }

        return bad;
    }
}
