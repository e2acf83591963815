/*
 * Checks how SoftEdges blurs painted texels into a separate buffer. Painted builds a picture in a
 * single colour from a predicate, and Softened runs the filter over one rectangle of it, returning
 * only that rectangle with its rows packed. The tests look at a straight edge, at parts against
 * the whole, at a slow reference average and at radius 0. Indexing therefore differs on the two
 * sides: pictures use the full Width as row length, results use the width of the part.
 */
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;

namespace Zelvira.Engine.Tests.Graphics;

/// <summary>Painted layers shown with softened edges: the look changes, the even parts and the colours do not.</summary>
public sealed class SoftEdgesTests
{
    private const int Width = 40;
    private const int Height = 30;
    /// <summary>
    /// Not fully opaque, so a ramp that ran up to 255 and not to the painted alpha would be
    /// noticed.
    /// </summary>
    private static readonly Color32 Rose = new(220, 90, 120, 200);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void A_hard_edge_becomes_a_ramp_of_the_same_colour_and_the_even_parts_stay_as_painted(int radius)
    {
        // The left half painted, the right half bare: a stroke cut on whole texels.
        var pixels = Painted((x, _) => x < Width / 2);
        var shown = Softened(pixels, new RectInt(0, 0, Width, Height), radius);

        for (var x = 0; x < Width; x++)
        {
            var c = shown[(15 * Width) + x];
            // Distance in texels from the edge between columns 19 and 20, counted from 0 on both
            // sides.
            var fromEdge = x < Width / 2 ? (Width / 2) - 1 - x : x - (Width / 2);
            // A texel this far away has only equal neighbours within reach and must not change.
            // Nearer ones may change in alpha alone, since bare texels carry no weight in the
            // colour.
            if (fromEdge >= radius) Assert.Equal(x < Width / 2 ? Rose : default, c);
            else if (c.A > 0) Assert.Equal((Rose.R, Rose.G, Rose.B), (c.R, c.G, c.B));
        }

        // Across the edge the alpha falls step by step, never in one jump from painted to bare.
        var alphas = Enumerable.Range((Width / 2) - radius, 2 * radius).Select(x => (int)shown[(15 * Width) + x].A).ToArray();
        // With radius 1 the weights are 1, 2, 1, so columns 19 and 20 get three quarters and one
        // quarter of 200: 150, then 50.
        Assert.True(alphas.Zip(alphas.Skip(1)).All(p => p.First > p.Second), string.Join(",", alphas));
        Assert.All(alphas, a => Assert.InRange(a, 1, Rose.A - 1));
    }

    [Fact]
    public void A_part_softened_on_its_own_equals_the_same_part_of_the_whole_picture_even_at_the_pictures_rim()
    {
        // The rectangle an upload sends after a stroke must match what the whole picture shows there.
        var pixels = Painted((x, y) => ((x - 12) * (x - 12)) + ((y - 20) * (y - 20)) < 90 || (x > 33 && y < 6));
        var whole = Softened(pixels, new RectInt(0, 0, Width, Height), 2);
        // The first part cuts through the painted disc, so its border needs neighbours from
        // outside the part. The second touches the bottom right corner of the picture and the
        // third its top rows.
        RectInt[] parts = [new(5, 10, 17, 15), new(30, 0, 10, 9), new(0, 25, 40, 5)];
        foreach (var part in parts)
        {
            var piece = Softened(pixels, part, 2);
            for (var y = 0; y < part.Height; y++)
                for (var x = 0; x < part.Width; x++)
                    Assert.Equal(whole[((part.Y + y) * Width) + part.X + x], piece[(y * part.Width) + x]);
        }
    }

    [Theory]
    [InlineData(1, 1000)]
    [InlineData(3, 1000)]
    [InlineData(5, 1000)]
    // Softened a few rows at a time, bands narrower than the radius among them: the same texels.
    [InlineData(3, 7)]
    [InlineData(5, 2)]
    [InlineData(2, 1)]
    public void Every_texel_is_the_alpha_weighted_tent_average_of_its_neighbours_inside_the_picture(int radius, int bandRows)
    {
        var random = new Random(radius);
        var pixels = new Color32[Width * Height];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = random.Next(3) == 0 ? default : new Color32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(1, 256));
        var part = new RectInt(2, 3, 31, 24);
        var shown = new Color32[part.Width * part.Height];
        // The part has 24 rows, so 1000 takes them in one band, while 7, 2 and 1 split them; the
        // result must not depend on it.
        SoftEdges.Into(pixels, Width, Height, part, radius, shown, bandRows);

        for (var y = part.Y; y < part.YMax; y++)
        {
            for (var x = part.X; x < part.XMax; x++)
            {
                long r = 0, g = 0, b = 0, a = 0, weights = 0;
                for (var j = Math.Max(0, y - radius); j <= Math.Min(Height - 1, y + radius); j++)
                {
                    for (var i = Math.Max(0, x - radius); i <= Math.Min(Width - 1, x + radius); i++)
                    {
                        // The weight falls linearly with the distance on each axis. Radius 2 gives
                        // 3, 2, 1 outwards, so the centre counts 9 and a corner 1.
                        var weight = (radius + 1 - Math.Abs(i - x)) * (radius + 1 - Math.Abs(j - y));
                        var c = pixels[(j * Width) + i];
                        (r, g, b, a, weights) = (r + (weight * c.A * c.R), g + (weight * c.A * c.G), b + (weight * c.A * c.B), a + (weight * c.A), weights + weight);
                    }
                }

                // Colour is divided by the summed alpha and alpha by the summed weights, which
                // include only neighbours inside the picture. Adding half the divisor rounds to
                // the nearest value, and a sum of zero alpha is handled first because it cannot be
                // divided by.
                var expected = a == 0 ? default : new Color32((byte)((r + (a / 2)) / a), (byte)((g + (a / 2)) / a), (byte)((b + (a / 2)) / a), (byte)((a + (weights / 2)) / weights));
                Assert.Equal(expected, shown[((y - part.Y) * part.Width) + x - part.X]);
            }
        }
    }

    [Fact]
    public void Without_a_radius_the_picture_is_shown_exactly_as_painted()
    {
        var pixels = Painted((x, y) => (x + y) % 3 == 0);
        var part = new RectInt(3, 4, 20, 10);
        var shown = Softened(pixels, part, 0);
        // Compared row by row, because a row of the part is 20 texels long and a row of the
        // picture 40.
        for (var y = 0; y < part.Height; y++)
            Assert.True(shown.AsSpan(y * part.Width, part.Width).SequenceEqual(pixels.AsSpan(((part.Y + y) * Width) + part.X, part.Width)));
    }

    private static Color32[] Painted(Func<int, int, bool> painted)
    {
        var pixels = new Color32[Width * Height];
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                if (painted(x, y)) pixels[(y * Width) + x] = Rose;
        return pixels;
    }

    private static Color32[] Softened(Color32[] pixels, RectInt part, int radius)
    {
        var into = new Color32[part.Width * part.Height];
        SoftEdges.Into(pixels, Width, Height, part, radius, into);
        return into;
    }
}
