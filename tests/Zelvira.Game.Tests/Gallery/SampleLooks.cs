/*
 * Builds looks for the gallery tests and compares them. Painted draws everything from one Random
 * made from the seed, so the same seed gives the same look again. Noise and Patched make its
 * pictures, and AssertSame compares two looks down to the texel.
 */
using System.Numerics;
using Zelvira.Engine.Graphics;
using Zelvira.Game.Gallery;

namespace Zelvira.Game.Tests.Gallery;

/// <summary>Looks to write and read back: layers of the real sizes with a few painted patches, so files stay small.</summary>
internal static class SampleLooks
{
    public static Look Painted(int seed = 1, int thumbnailWidth = 12, int thumbnailHeight = 16)
    {
        var random = new Random(seed);
        // The layers take their numbers from the random source before the thumbnail does, so
        // changing the order of these lines changes the pictures a seed gives.
        return new Look
        {
            CreatedUtc = new DateTime(2027, 1, 2, 10, 0, 5, DateTimeKind.Utc).AddMinutes(seed),
            Layers = [.. LookFormat.LayerPlaces.Select(p => Patched(random, p.Width, p.Height))],
            Thumbnail = Noise(random, thumbnailWidth, thumbnailHeight),
            Choices = new LookChoices(3, new LookItems(1, 2, -1, 4, -1, 0, 5), 2, 1.25f, new Vector2(0.1f, -0.2f)),
        };
    }

    public static LookPicture Noise(Random random, int width, int height)
    {
        var pixels = new Color32[width * height];
        for (var i = 0; i < pixels.Length; i++) pixels[i] = new Color32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256));
        return new LookPicture(width, height, pixels);
    }

    private static LookPicture Patched(Random random, int width, int height)
    {
        var picture = LookPicture.Transparent(width, height);
        var colour = new Color32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), 200);
        // The patch starts in the first half and is a third long, so it ends by five sixths at the
        // latest and stays inside. At width 448 it starts at 223 at most and ends before 372.
        var (x0, y0) = (random.Next(width / 2), random.Next(height / 2));
        for (var y = y0; y < y0 + (height / 3); y++)
            for (var x = x0; x < x0 + (width / 3); x++)
                picture.Pixels[(y * width) + x] = colour;
        return picture;
    }

    public static void AssertSame(Look expected, Look actual)
    {
        Assert.Equal(expected.CreatedUtc, actual.CreatedUtc);
        Assert.Equal(expected.Choices, actual.Choices);
        AssertSame(expected.Thumbnail, actual.Thumbnail);
        Assert.Equal(expected.Layers.Count, actual.Layers.Count);
        for (var i = 0; i < expected.Layers.Count; i++) AssertSame(expected.Layers[i], actual.Layers[i]);
    }

    private static void AssertSame(LookPicture expected, LookPicture actual)
    {
        // Sizes are compared as well as texels, since 12x16 and 16x12 hold equally many.
        Assert.Equal((expected.Width, expected.Height), (actual.Width, actual.Height));
        Assert.True(expected.Pixels.AsSpan().SequenceEqual(actual.Pixels), "the texels differ");
    }
}
