/*
 * Exercises stroke painting on a texture: how frames join into strokes, what is queued for upload,
 * mirroring, erasing and undo patches. Tests build a PaintedPicture, whose layer starts
 * transparent and whose source is opaque everywhere, so a painted texel is known by its alpha and
 * its origin by its colour. The order of calls is to set the mirror if wanted, call BeginStroke,
 * then FrameAt or Erase for each frame, and EndStroke where the patch is needed. TakePendingUpload
 * empties the queue, so a later call shows only newer changes.
 */
using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Painting;

namespace Zelvira.Engine.Tests.Painting;

public sealed class StrokePainterTests
{
    private static readonly Vector2[] ZigZag = [new(20, 20), new(190, 60), new(25, 100), new(200, 150), new(110, 165)];

    // Each corner is one painting frame, the finger moving 130 to 180 texels between frames: far
    // more than any disc is wide, so one disc a frame would leave beads.
    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(12)]
    [InlineData(30)]
    public void A_fast_zig_zag_covers_the_union_of_discs_along_its_path_with_no_gap(int r)
    {
        var p = new PaintedPicture();
        p.Painter.BeginStroke();
        foreach (var corner in ZigZag) p.Painter.FrameAt((int)corner.X, (int)corner.Y, p.Source, r);

        var painted = p.Painted();
        for (var y = 0; y < p.Texture.Height; y++)
        {
            for (var x = 0; x < p.Texture.Width; x++)
            {
                var away = PaintedPicture.DistanceToPath(new Vector2(x, y), ZigZag);
                // Discs a quarter radius apart cover all but a sliver of their width; nothing lies beyond a disc.
                if (away <= r - 1) Assert.True(painted.Contains((x, y)), $"gap at ({x}, {y}), {away:0.0} from the path");
                if (painted.Contains((x, y)))
                {
                    // The outer bound is looser than r because a disc's column height is rounded
                    // up: at radius 2, column 1 reaches ceil(1.73) = 2, and the point (1, 2) is
                    // 2.24 from the centre.
                    Assert.True(away <= r + 1.75f, $"({x}, {y}) painted {away:0.0} from the path");
                    Assert.Equal(p.Source.GetPixel(x, y), p.Texture.GetPixel(x, y));
                }
            }
        }
    }

    [Fact]
    public void Dabs_along_a_segment_are_at_most_a_quarter_radius_apart_and_each_is_the_exact_disc()
    {
        // r = 40 from x = 20 to x = 200 along one row: dabs 10 apart, whose union is exactly the discs at those centres.
        var p = new PaintedPicture(260, 120);
        p.Painter.BeginStroke();
        p.Painter.FrameAt(20, 60, p.Source, 40);
        p.Painter.FrameAt(200, 60, p.Source, 40);

        var expected = new HashSet<(int, int)>();
        for (var x = 20; x <= 200; x += 10) expected.UnionWith(PaintedPicture.Disc(x, 60, 40));
        // The disc centred at x = 20 reaches x = -20 and Disc does not clip, so points outside the
        // picture must go before comparing.
        expected.RemoveWhere(t => t.Item1 < 0 || t.Item2 < 0 || t.Item1 >= 260 || t.Item2 >= 120);
        Assert.Equal(expected.OrderBy(t => t), p.Painted().OrderBy(t => t));
    }

    [Fact]
    public void A_tool_held_still_writes_and_uploads_nothing()
    {
        var p = new PaintedPicture();
        p.Painter.BeginStroke();
        p.Painter.FrameAt(100, 90, p.Source, 20);
        Assert.False(p.Texture.TakePendingUpload().IsEmpty);
        var writes = p.Texture.Writes;

        for (var i = 0; i < 5; i++) p.Painter.FrameAt(100, 90, p.Source, 20);

        Assert.Equal(writes, p.Texture.Writes);
        Assert.True(p.Texture.TakePendingUpload().IsEmpty);
    }

    [Fact]
    public void Every_painting_frame_queues_exactly_what_it_changed_for_upload()
    {
        var p = new PaintedPicture();
        p.Painter.BeginStroke();
        var before = p.Texture.GetPixels32();
        foreach (var corner in ZigZag)
        {
            p.Painter.FrameAt((int)corner.X, (int)corner.Y, p.Source, 9);
            var queued = p.Texture.TakePendingUpload();
            Assert.False(p.Texture.HasUnappliedChanges);
            var now = p.Texture.ReadPixels;
            // Texels are stored row by row: with a width of 220, index 450 is texel (10, 2). A
            // queued rectangle may cover unchanged texels; a changed one left out fails.
            for (var i = 0; i < now.Length; i++)
                if (now[i] != before[i]) Assert.True(queued.Contains(i % p.Texture.Width, i / p.Texture.Width), $"texel {i} changed but is not queued");
            before = p.Texture.GetPixels32();
        }
    }

    [Fact]
    public void A_mirrored_frame_queues_each_side_apart_and_nothing_of_the_bare_gap_between_them()
    {
        // The mirror line at column 110 of 220: strokes at x 20 to 60 come back at 160 to 200.
        var p = new PaintedPicture();
        p.Painter.Mirror = true;
        // Column x pairs with 219 - x, so 20 comes back at 199 and 60 at 159. With radius 9 the
        // left side reaches column 69 and the right side starts at 150, which keeps both clear of
        // the limits 80 and 140 below.
        p.Painter.MirrorColumns = 219;
        p.Painter.BeginStroke();
        var before = p.Texture.GetPixels32();
        Span<RectInt> parts = stackalloc RectInt[Texture2D.MostUploadParts];
        foreach (var (x, y) in new[] { (20, 30), (60, 80), (25, 140), (55, 150) })
        {
            p.Painter.FrameAt(x, y, p.Source, 9);
            var n = p.Texture.TakePendingUpload(parts);
            Assert.False(p.Texture.HasPendingUpload);
            var now = p.Texture.ReadPixels;
            for (var i = 0; i < now.Length; i++)
            {
                if (now[i] == before[i]) continue;
                var (tx, ty) = (i % p.Texture.Width, i / p.Texture.Width);
                var inPart = false;
                for (var k = 0; k < n; k++) inPart |= parts[k].Contains(tx, ty);
                Assert.True(inPart, $"texel ({tx}, {ty}) changed but is not queued");
            }

            // Neither side's rectangle reaches across the middle of the picture.
            for (var k = 0; k < n; k++) Assert.True(parts[k].XMax <= 80 || parts[k].X >= 140, $"{parts[k]} spans the gap");
            before = p.Texture.GetPixels32();
        }
    }

    [Fact]
    public void Another_tool_in_the_same_stroke_starts_afresh_instead_of_joining_the_last_dab()
    {
        var p = new PaintedPicture();
        p.Painter.BeginStroke();
        p.Painter.FrameAt(30, 30, p.Source, 5);
        // A null source means erasing. Were this dab joined to the last one, the eraser would
        // sweep from (30, 30) and take away the brush's disc.
        p.Painter.FrameAt(180, 150, null, 5);

        // The eraser's first dab erased nothing; only the brush's own disc holds paint.
        Assert.Equal(PaintedPicture.Disc(30, 30, 5).OrderBy(t => t), p.Painted().OrderBy(t => t));
    }

    /// <summary>
    /// Rounding halves away from zero would give 11 for 10.5, and dropping the fraction would give
    /// 11 for 11.5; half-to-even fits both.
    /// </summary>
    [Theory]
    [InlineData(10.5f, 10)]
    [InlineData(11.5f, 12)]
    [InlineData(12.5f, 12)]
    [InlineData(13.5f, 14)]
    [InlineData(-0.5f, 0)]
    public void The_radius_rounds_halves_to_the_even_neighbour(float size, int r) => Assert.Equal(r, StrokePainter.RadiusFor(size));

    [Fact]
    public void The_working_point_is_found_on_the_picture_through_the_screen_and_the_eraser_is_always_100()
    {
        var p = new PaintedPicture(260, 240);
        p.Texture.Fill(new Color32(1, 2, 3, 255));
        var canvas = p.Image.Canvas;
        // The layer's lower-left corner sits at (40, 30) of the canvas: texel (120, 110) is at (160, 140).
        p.Painter.BeginStroke();
        // (160.4, 140.5) less the layer's corner (40, 30) is (120.4, 110.5), which lands on texel
        // (120, 110).
        p.Painter.Erase(new Vector2(160.4f, 140.5f), canvas);

        Assert.Equal(100, p.Painter.Radius);
        // A radius of 100 spans 2 × 100 + 1 = 201 texels each way, so column 20 is still erased
        // and column 19 is not.
        Assert.Equal(new RectInt(20, 10, 201, 201), p.Painter.LastDisc);
        Assert.Equal(default, p.Texture.GetPixel(120, 110));
        Assert.Equal(default, p.Texture.GetPixel(20, 110));
        Assert.Equal(new Color32(1, 2, 3, 255), p.Texture.GetPixel(19, 110));
    }

    [Fact]
    public void A_mirrored_stroke_leaves_the_exact_mirror_image_across_the_line()
    {
        var p = new PaintedPicture(220, 180);
        p.Painter.Mirror = true;
        p.Painter.MirrorColumns = 219;
        p.Painter.BeginStroke();
        // The largest x is 95, so with radius 8 the stroke ends at column 103, short of 110, and
        // the two halves cannot mix.
        Vector2[] path = [new(15, 40), new(80, 70), new(30, 120), new(95, 160)];
        foreach (var c in path) p.Painter.FrameAt((int)c.X, (int)c.Y, p.Source, 8);

        var painted = p.Painted();
        var left = painted.Where(t => t.X < 110).ToHashSet();
        var right = painted.Where(t => t.X >= 110).ToHashSet();
        Assert.NotEmpty(left);
        Assert.Equal(left.Select(t => (219 - t.X, t.Y)).OrderBy(t => t), right.OrderBy(t => t));
        // The mirrored side copies the source at its own position, not the reflected texel from
        // the left: the shape is mirrored, the picture is not.
        Assert.All(painted, t => Assert.Equal(p.Source.GetPixel(t.X, t.Y), p.Texture.GetPixel(t.X, t.Y)));
    }

    [Fact]
    public void The_mirror_line_through_a_picture_s_middle_pairs_texel_x_with_width_less_one_less_x()
    {
        var p = new PaintedPicture(220, 180);
        // The layer's lower-left corner is at (40, 30), so its middle is at x = 150 on the canvas.
        p.Painter.MirrorThrough(new Vector2(150, 0), p.Image.Canvas);
        // The middle is 150 - 40 = 110 texels in, between columns 109 and 110, and the pair on
        // either side of it adds up to 219.
        Assert.Equal(219, p.Painter.MirrorColumns);
    }

    [Fact]
    public void A_stroke_hands_back_only_the_tiles_it_changed_and_swapping_them_takes_it_back_and_gives_it_again()
    {
        var p = new PaintedPicture(400, 300);
        var other = PaintedPicture.Numbered(400, 300);
        // The layer gets the numbered picture in reverse, so that painting from the source changes
        // texels and the state to restore is not blank.
        other.Pixels.Reverse();
        p.Texture.SetPixels32(other.ReadPixels);
        var before = p.Texture.GetPixels32();

        p.Painter.BeginStroke();
        p.Painter.FrameAt(50, 50, p.Source, 10);
        p.Painter.FrameAt(120, 60, p.Source, 10);
        var patch = p.Painter.EndStroke()!;
        var after = p.Texture.GetPixels32();

        // The stroke spans rows 40–70 and columns 40–130: tiles of bands 32 and 64, columns 32–160.
        Assert.All(patch.Rects, r => Assert.True(r.X >= 32 && r.XMax <= 160 && r.Y >= 32 && r.YMax <= 96, r.ToString()));
        // The limit is 40960 bytes, while the whole 400 × 300 picture at four bytes a texel takes
        // 480000, so a full copy would fail.
        Assert.True(patch.Bytes < 5 * 32 * 64 * 4);
        _ = p.Texture.TakePendingUpload();

        // Swap exchanges the patch's texels with the picture's, so one call undoes the stroke and
        // the next redoes it. The queue was emptied just before, so the upload checked below is
        // the swap's own.
        patch.Swap();
        Assert.Equal(before, p.Texture.GetPixels32());
        Assert.Equal(patch.Bounds, p.Texture.TakePendingUpload());
        patch.Swap();
        Assert.Equal(after, p.Texture.GetPixels32());
    }

    [Fact]
    public void A_stroke_that_changed_nothing_hands_back_nothing()
    {
        var p = new PaintedPicture();
        p.Painter.BeginStroke();
        p.Painter.FrameAt(100, 90, p.Source, 20);
        p.Painter.EndStroke();

        // The second stroke paints source colours that are already there, so the null result rests
        // on changed texels, not on whether frames were painted.
        p.Painter.BeginStroke();
        p.Painter.FrameAt(100, 90, p.Source, 20);
        Assert.Null(p.Painter.EndStroke());
    }
}
