namespace Zelvira.Art.Tests;

/// <summary>How the eye make-up sits with the eye's own lid line and lashes.</summary>
public class EyeMakeUpTests
{
    // One pixel of a picture placed at its rectangle, read in the character's frame: (r, g, b, a).
    private static (int R, int G, int B, int A) At(RgbaImage image, PixelRect at, int x, int y)
    {
        if (!at.Contains(x, y)) return (0, 0, 0, 0);
        var i = (((y - at.Y) * image.Width) + (x - at.X)) * 4;
        var p = image.Pixels;
        return (p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    private static bool IsDark((int R, int G, int B, int A) p) => p.A == 255 && p.R + p.G + p.B < 200;

    [Theory]
    [MemberData(nameof(ShadowColours))]
    public void Eye_shadow_leaves_the_lashes_on_top_of_its_colour(int colour)
    {
        var eyes = ArtBook.Get(CharacterArtKeys.EyesOpen);
        var shadow = ArtBook.Get(MakeUpArtKeys.EyeShadowLayer(colour));
        var (eyeAt, shadowAt) = (CharacterLayout.EyesOpen, CharacterLayout.EyeShadowLayer);
        int lashes = 0, covered = 0;
        for (var y = shadowAt.Y; y < shadowAt.Bottom; y++)
        {
            for (var x = shadowAt.X; x < shadowAt.Right; x++)
            {
                var eye = At(eyes, eyeAt, x, y);
                if (!IsDark(eye)) continue;
                lashes++;
                // The shadow laid over the opaque lash: straight alpha over an opaque base.
                var s = At(shadow, shadowAt, x, y);
                var a = s.A / 255f;
                var change = Math.Max(Math.Abs((s.R - eye.R) * a), Math.Max(Math.Abs((s.G - eye.G) * a), Math.Abs((s.B - eye.B) * a)));
                if (change > 24) covered++;
            }
        }

        Assert.True(lashes > 1500, $"only {lashes} lash pixels under the shadow's rectangle");
        Assert.True(covered < lashes / 100, $"colour {colour} changes {covered} of {lashes} lash pixels");
    }

    public static TheoryData<int> ShadowColours() => [.. Enumerable.Range(0, MakeUpArtKeys.ColoursPerLayer)];

    [Fact]
    public void Black_liner_draws_a_line_along_the_whole_upper_lid()
    {
        // Along the lid, from near the inner corner to the outer one, the liner must add dark rows
        // above the lashes the eye already has: a liner that only follows them shows as nothing.
        // Columns where a lash sweeps up through the liner add less, hence a share, not every one.
        var eyes = ArtBook.Get(CharacterArtKeys.EyesOpen);
        var liner = ArtBook.Get(MakeUpArtKeys.EyeLinerLayer(0));
        var (eyeAt, linerAt) = (CharacterLayout.EyesOpen, CharacterLayout.EyeLinerLayer);
        foreach (var left in new[] { true, false })
        {
            var thin = new List<int>();
            var columns = 0;
            for (var inner = 668; inner <= 800; inner += 4, columns++)
            {
                var x = left ? 1200 - inner : inner;
                var added = 0;
                for (var y = linerAt.Y; y < linerAt.Bottom; y++)
                {
                    if (!IsDark(At(eyes, eyeAt, x, y)) && IsDark(At(liner, linerAt, x, y))) added++;
                }

                if (added < 4) thin.Add(inner);
            }

            Assert.True(thin.Count <= columns / 5, $"{(left ? "left" : "right")} lid: the liner adds under 4 rows at x = {string.Join(", ", thin)}");
        }
    }
}
