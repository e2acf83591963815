using System.Numerics;
using Zelvira.Desktop.Backend;
using Zelvira.Engine.Audio;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Platform;

namespace Zelvira.Desktop.Tests;

/// <summary>Which part of the screen a frame's draw list changes against the list before it.</summary>
public sealed class FrameDamageTests
{
    private const int Width = 400;
    private const int Height = 300;
    private static readonly RectInt Whole = new(0, 0, Width, Height);
    /// <summary>
    /// One owner shared by all the quads, so that it cannot be what makes two commands differ.
    /// </summary>
    private static readonly GameObject Owner = IsolatedWorld.With(_ => { }, Width, Height).CreateObject("drawn");

    /// <summary>
    /// Every Compare also becomes the baseline for the next, so the order of the calls matters: the
    /// same list gives the whole screen once and then nothing.
    /// </summary>
    [Fact]
    public void The_first_frame_a_new_size_and_a_new_target_change_everything_and_an_unchanged_list_nothing()
    {
        var damage = new FrameDamage();
        DrawCommand[] list = [Quad(10, 10, 20, 20), Quad(100, 100, 5, 5)];

        Assert.Equal(Whole, damage.Compare(list, Width, Height));
        Assert.True(damage.Compare(list, Width, Height).IsEmpty);
        Assert.Equal(new RectInt(0, 0, Width, Height + 1), damage.Compare(list, Width, Height + 1));
        Assert.True(damage.Compare(list, Width, Height + 1).IsEmpty);
        // Drops the baseline without touching the list or the size, as a new target needs, so the
        // next answer is the whole screen again.
        damage.DamageEverything();
        Assert.Equal(new RectInt(0, 0, Width, Height + 1), damage.Compare(list, Width, Height + 1));
        // An empty list still damages the places its commands left: 10 to 30 and 100 to 105 on
        // both axes, joined and padded.
        Assert.Equal(Padded(10, 10, 105, 105), damage.Compare([], Width, Height + 1));
        Assert.True(damage.Compare([], Width, Height + 1).IsEmpty);
    }

    /// <summary>
    /// Old and new places are joined, rounded outwards to whole pixels, padded and then cut to the
    /// screen. The moved quad went from 10..30 to 50.5..70.5 across and 60.25..80.25 down, which
    /// gives 10..71 by 10..81 before padding. The quad half off the screen ends at x 50 and starts
    /// at y 280, so its damage runs to 52 and from 278, cut at 0 and 300.
    /// </summary>
    [Fact]
    public void A_change_damages_the_old_and_new_place_of_the_commands_that_differ_rounded_out_padded_and_on_screen()
    {
        var a = Quad(10, 10, 20, 20);
        var b = Quad(200, 150, 30, 10);
        var c = Quad(300, 40, 10, 10);
        var inserted = Quad(120, 60, 8, 8);
        // Cuts a command's area before the padding goes on: a quad over 40..140 counts as 50..80,
        // and the padding may then reach past the clip.
        var clip = new RectF(50, 50, 30, 30);
        (string What, DrawCommand[] Before, DrawCommand[] After, RectInt Expected)[] cases =
        [
            ("a quad moved", [a, b], [a with { C0 = new(50.5f, 60.25f), C1 = new(70.5f, 60.25f), C2 = new(70.5f, 80.25f), C3 = new(50.5f, 80.25f) }, b], Padded(10, 10, 71, 81)),
            ("a quad's tint alone changed", [a, b], [a, b with { Tint = new Color(1, 0, 0, 0.5f) }], Padded(200, 150, 230, 160)),
            ("a quad drawn from another part of its texture", [a, b], [a with { Source = new RectF(1, 1, 2, 2) }, b], Padded(10, 10, 30, 30)),
            ("a command inserted, the rest as they were", [a, b, c], [a, inserted, b, c], Padded(120, 60, 128, 68)),
            ("a command taken from the middle", [a, b, c], [a, c], Padded(200, 150, 230, 160)),
            ("a command inserted and a later one changed: the two, not the unchanged one between", [a, b, c], [a, inserted, b, c with { Tint = new Color(0, 0, 0) }], Padded(120, 40, 310, 68)),
            ("a command taken out and a later one changed", [a, b, c], [b, c with { Tint = new Color(0, 0, 0) }], Padded(10, 10, 310, 50)),
            ("two commands put in before the rest", [b, c], [inserted, a, b, c], Padded(10, 10, 128, 68)),
            ("the last command removed", [a, b, c], [a, b], Padded(300, 40, 310, 50)),
            ("a command added at the end", [a], [a, c], Padded(300, 40, 310, 50)),
            ("a clipped quad changed: only its part inside the clip", [a, Quad(40, 40, 100, 100, clip: clip)], [a, Quad(41, 40, 100, 100, clip: clip)], Padded(50, 50, 80, 80)),
            ("a quad changed wholly outside its clip", [a, Quad(200, 200, 10, 10, clip: clip)], [a, Quad(210, 200, 10, 10, clip: clip)], default),
            ("a quad's clip changed", [a, Quad(40, 40, 100, 100, clip: clip)], [a, Quad(40, 40, 100, 100, clip: clip with { X = 60 })], Padded(50, 50, 90, 80)),
            ("a quad half off the screen", [a], [a, Quad(-50, 280, 100, 100)], new RectInt(0, 278, 52, 22)),
            ("a quad of nothing but not-a-number corners", [a], [a, Quad(float.NaN, 5, 10, 10)], default),
            ("most of the screen changed", [a], [a, Quad(0, 0, 300, 250)], Whole),
        ];
        foreach (var (what, before, after, expected) in cases)
        {
            // A new instance for each case, as the baseline would otherwise carry over. The first
            // answer is always the whole screen and is thrown away.
            var damage = new FrameDamage();
            _ = damage.Compare(before, Width, Height);
            var got = damage.Compare(after, Width, Height);
            Assert.True(expected == got, $"{what}: {got}, not {expected}");
        }
    }

    /// <summary>
    /// Padded areas that overlap are joined. Quads at 10..20 and 22..32 leave a gap of 2, which the
    /// padding of 2 on each side closes, so one rectangle is expected; the line and the corner quad
    /// stay two.
    /// </summary>
    [Fact]
    public void Changes_far_apart_are_redrawn_apart_and_near_ones_together_in_at_most_a_few_rectangles()
    {
        var top = Quad(150, 270, 100, 20);
        var corner = Quad(350, 10, 20, 20);
        var left = Quad(10, 120, 20, 20);
        var under = Quad(140, 100, 120, 100);
        var black = new Color(0, 0, 0);
        // Twelve small quads in three rows, at y 30, 110 and 190. A shift of 3 moves each by half
        // its width, giving more separate changes than there may be rectangles.
        DrawCommand[] Sparkles(float shift) => [.. Enumerable.Range(0, 12).Select(k => Quad(30 + (k * 30) + shift, 30 + (k % 3 * 80), 6, 6))];
        (string What, DrawCommand[] Before, DrawCommand[] After, RectInt[] Expected)[] cases =
        [
            ("a line at the top and a quad in the corner", [under, top, corner], [under, top with { Tint = black }, corner with { Tint = black }], [Padded(150, 270, 250, 290), Padded(350, 10, 370, 30)]),
            ("a line that came and a quad that went", [under, corner], [under, top], [Padded(350, 10, 370, 30), Padded(150, 270, 250, 290)]),
            ("two changes a padding apart are one", [Quad(10, 10, 10, 10), Quad(22, 10, 10, 10)], [Quad(10, 10, 10, 10, clip: new RectF(0, 0, 15, 300)), Quad(22, 10, 10, 10, clip: new RectF(25, 0, 300, 300))], [Padded(10, 10, 32, 20)]),
            ("a change over another joins it", [under, Quad(160, 120, 20, 20)], [under with { Tint = black }, Quad(165, 120, 20, 20)], [Padded(140, 100, 260, 200)]),
            ("a dozen sparkles moving: joined into the fewest rectangles that waste least", [under, .. Sparkles(0)], [under, .. Sparkles(3)], []),
        ];
        foreach (var (what, before, after, expected) in cases)
        {
            var damage = new FrameDamage();
            _ = damage.Compare(before, Width, Height);
            var around = damage.Compare(after, Width, Height);
            var got = damage.Rectangles.ToArray();
            Assert.True(got.Length is > 0 and <= FrameDamage.MostRectangles, $"{what}: {got.Length} rectangles");
            // The parts together must span exactly what Compare returned. The fold starts from an
            // empty rectangle, which relies on Union leaving the other side as it is.
            Assert.Equal(around, got.Aggregate(default(RectInt), (u, r) => u.Union(r)));
            // No two parts may overlap, or the pixels they share would be redrawn twice and
            // see-through quads blended twice.
            for (var x = 0; x < got.Length; x++)
                for (var y = x + 1; y < got.Length; y++)
                    Assert.False(Overlap(got[x], got[y]), $"{what}: {got[x]} and {got[y]} overlap");
            // Every changed command's old and new place lies inside one rectangle or another.
            foreach (var area in before.Concat(after).Except(before.Intersect(after)).Select(c => c.Bounds))
                Assert.True(got.Any(r => r.X <= area.X && r.Y <= area.Y && r.XMax >= area.XMax && r.YMax >= area.YMax), $"{what}: {area} is not redrawn");
            // The sparkles have no fixed answer: for them only the general rules above are
            // checked, not one particular way of joining.
            if (expected.Length > 0) Assert.True(expected.SequenceEqual(got), $"{what}: {string.Join(", ", got)}, not {string.Join(", ", expected)}");
        }
    }

    [Fact]
    public void A_texture_with_new_pixels_damages_where_it_is_drawn_whether_or_not_its_upload_was_taken_already()
    {
        var texture = new Texture2D(8, 8);
        // Takes the upload a new texture may start with, so that only the painting below counts as
        // a change.
        _ = texture.TakePendingUpload();
        var damage = new FrameDamage();
        DrawCommand[] list = [Quad(10, 10, 20, 20), Quad(200, 100, 40, 40, texture), Quad(300, 10, 5, 5)];
        _ = damage.Compare(list, Width, Height);
        Assert.True(damage.Compare(list, Width, Height).IsEmpty);

        Paint(texture);
        Assert.Equal(Padded(200, 100, 240, 140), damage.Compare(list, Width, Height));
        // Taking the upload after the frame has seen the new pixels is no change in itself.
        _ = texture.TakePendingUpload();
        Assert.True(damage.Compare(list, Width, Height).IsEmpty);

        // Something else (an off-screen capture) sent the new pixels up between two frames.
        Paint(texture);
        // With the upload already gone, Compare must still notice the painting, so a pending
        // upload cannot be its only sign of new pixels.
        _ = texture.TakePendingUpload();
        Assert.Equal(Padded(200, 100, 240, 140), damage.Compare(list, Width, Height));
        Assert.True(damage.Compare(list, Width, Height).IsEmpty);
    }

    /// <summary>
    /// The changed texels are grown by one on each side, cut to the part the quad shows, then
    /// mapped to the screen. Texel (3, 4) grows to 2..5 by 3..6, and at five pixels each from (200,
    /// 100) that is 210..225 by 115..130. Flipped, the same columns count back from 240, giving
    /// 215..230. The quarter source has ten pixels a texel, so texel (1, 1) covers 200..230.
    /// </summary>
    [Fact]
    public void A_texture_that_says_which_texels_changed_damages_only_where_the_quad_shows_them_grown_by_a_texel()
    {
        // An 8 x 8 texture drawn 40 x 40: five pixels a texel.
        var clip = new RectF(0, 0, 215, 300);
        (string What, DrawCommand Drawn, RectInt? Texels, RectInt Expected)[] cases =
        [
            ("one texel", Quad(200, 100, 40, 40), new(3, 4, 1, 1), Padded(210, 115, 225, 130)),
            ("a texel at the corner: the grown part stays on the quad", Quad(200, 100, 40, 40), new(0, 0, 1, 1), Padded(200, 100, 210, 110)),
            ("the quad flipped left to right", Quad(240, 100, -40, 40), new(3, 4, 1, 1), Padded(215, 115, 230, 130)),
            ("the quad showing the lower left quarter only, drawn 40 x 40", Quad(200, 100, 40, 40) with { Source = new RectF(0, 0, 4, 4) }, new(1, 1, 1, 1), Padded(200, 100, 230, 130)),
            ("texels outside the part the quad shows", Quad(200, 100, 40, 40) with { Source = new RectF(0, 0, 4, 4) }, new(6, 6, 2, 2), default),
            ("inside a clip", Quad(200, 100, 40, 40, clip: clip), new(3, 4, 1, 1), Padded(210, 115, 215, 130)),
            ("unknown: all of the quad", Quad(200, 100, 40, 40), null, Padded(200, 100, 240, 140)),
            ("a quad that is no parallelogram: all of it", Quad(200, 100, 40, 40) with { C2 = new(250, 150) }, new(3, 4, 1, 1), Padded(200, 100, 250, 150)),
        ];
        foreach (var (what, drawn, texels, expected) in cases)
        {
            var texture = new Texture2D(8, 8);
            _ = texture.TakePendingUpload();
            var damage = new FrameDamage(textureChanges: new KnownChanges(texels));
            DrawCommand[] list = [Quad(10, 10, 20, 20), drawn with { Texture = texture }];
            _ = damage.Compare(list, Width, Height);
            Paint(texture);
            var got = damage.Compare(list, Width, Height);
            Assert.True(expected == got, $"{what}: {got}, not {expected}");
        }
    }

    [Fact]
    public void A_text_damages_all_its_label_covers_and_the_areas_of_the_list_are_kept_clipped()
    {
        // The label's box of 20 x 10 at (100, 100) grows by 6 to 32 x 22 at (94, 94), and the clip
        // then cuts its width to 11, at x 105. The plain quad's area is not grown.
        var damage = new FrameDamage(new GrownText(6));
        var clip = new RectF(0, 0, 105, 300);
        var text = Quad(100, 100, 20, 10, clip: clip) with { Kind = DrawKind.Text, Text = "Hi", FontSize = 14 };
        _ = damage.Compare([Quad(10, 10, 20, 20), text], Width, Height);
        Assert.Equal([new RectF(10, 10, 20, 20), new RectF(94, 94, 11, 22)], damage.Areas.ToArray());

        // Only the wording differs, yet the label's whole area is damaged, since the command holds
        // no finer detail of what changed.
        Assert.Equal(Padded(94, 94, 105, 116), damage.Compare([Quad(10, 10, 20, 20), text with { Text = "Ho" }], Width, Height));
    }

    /// <summary>
    /// Strict comparisons, so rectangles that only share an edge do not overlap.
    /// </summary>
    private static bool Overlap(RectInt a, RectInt b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>
    /// Takes two corners, not a corner and a size, and does not cut to the screen, so an area near
    /// the edge has to be written out by hand. With a padding of 2, corners (10, 10) and (30, 30)
    /// give 24 x 24 at (8, 8).
    /// </summary>
    private static RectInt Padded(int x0, int y0, int x1, int y1)
    {
        const int pad = FrameDamage.Padding;
        return new RectInt(x0 - pad, y0 - pad, x1 - x0 + (2 * pad), y1 - y0 + (2 * pad));
    }

    /// <summary>
    /// The source covers the whole of an 8 x 8 texture. A negative width puts the first corner on
    /// the right, which is how the flipped case is made.
    /// </summary>
    private static DrawCommand Quad(float x, float y, float w, float h, Texture2D? texture = null, RectF? clip = null) =>
        new(DrawKind.Quad, texture, new RectF(0, 0, 8, 8), new Vector2(x, y), new Vector2(x + w, y), new Vector2(x + w, y + h), new Vector2(x, y + h), new Color(1, 1, 1), clip, Owner);

    private static void Paint(Texture2D texture)
    {
        texture.SetPixel(3, 4, new Color32(255, 0, 0, 255));
        texture.Apply();
    }

    /// <summary>A texture cache that knows which texels changed, or (null) cannot tell.</summary>
    private sealed class KnownChanges(RectInt? texels) : ITextureChanges
    {
        /// <summary>
        /// Returning false means the change is unknown, and the quad's whole area is then expected
        /// as damage.
        /// </summary>
        public bool TryChanged(Texture2D texture, out RectInt changed)
        {
            changed = texels ?? default;
            return texels != null;
        }
    }

    /// <summary>Labels that reach a few pixels past their boxes all round.</summary>
    private sealed class GrownText(float by) : IDrawExtents
    {
        public RectF Extent(in DrawCommand text)
        {
            var b = text.Bounds;
            return new RectF(b.X - by, b.Y - by, b.Width + (2 * by), b.Height + (2 * by));
        }
    }
}
