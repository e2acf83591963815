/*
 * Checks disc painting against plain models: a point set enumerated literally, and a second
 * texture that receives every disc in full. Numbered makes source pictures, ReferencePoints says
 * which texels a disc covers, and Written reads back which ones a target holds. Some tests call
 * DiscPainter and DiscShape directly, while others go through PaintLayer, whose dabs and sweeps
 * must match the model in pixels and in upload rectangle. The two long random runs take the
 * pending upload of both textures after each Apply, so every comparison covers one step alone.
 */
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;

namespace Zelvira.Engine.Tests.Graphics;

public sealed class DiscPainterTests
{
    /// <summary>The brush's point set written out literally: every column, every row, four mirrored points.</summary>
    private static HashSet<(int X, int Y)> ReferencePoints(int cx, int cy, int r)
    {
        // A set, because the four mirrored points coincide on the axes: with x = 0 the left and
        // right ones are the same texel.
        var points = new HashSet<(int, int)>();
        for (var x = 0; x <= r; x++)
        {
            // Rounding up decides the shape. For r = 12 and x = 5 the root of 119 is about 10.9,
            // so the column reaches 11 rows above and below the centre.
            var d = (int)MathF.Ceiling(MathF.Sqrt((r * r) - (x * x)));
            for (var y = 0; y <= d; y++)
            {
                points.Add((cx + x, cy + y));
                points.Add((cx - x, cy + y));
                points.Add((cx + x, cy - y));
                points.Add((cx - x, cy - y));
            }
        }

        return points;
    }

    private static Texture2D Numbered(int w, int h)
    {
        var t = new Texture2D(w, h);
        // The colour bytes hold the index, so neighbouring texels differ and a copy from the wrong
        // place shows. Alpha runs from 1 to 255 and is never 0, which lets Written tell copied
        // texels from untouched ones. Index 300 gives (44, 1, 0, 46).
        for (var i = 0; i < t.Pixels.Length; i++) t.Pixels[i] = new Color32((byte)i, (byte)(i >> 8), (byte)(i >> 16), (byte)(1 + (i % 255)));
        return t;
    }

    private static HashSet<(int X, int Y)> Written(Texture2D t)
    {
        var set = new HashSet<(int, int)>();
        for (var y = 0; y < t.Height; y++)
            for (var x = 0; x < t.Width; x++)
                if (t.GetPixel(x, y).A != 0) set.Add((x, y));
        return set;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(12)]
    [InlineData(100)]
    public void A_dab_copies_exactly_the_brush_point_set_with_the_source_pixels(int r)
    {
        var source = Numbered(256, 256);
        var target = new Texture2D(256, 256);

        // The centre has different x and y, so swapped axes would show. Even r = 100 spans only 28
        // to 228 and 27 to 227, so nothing is clipped here.
        DiscPainter.Copy(source, target, 128, 127, r);

        var expected = ReferencePoints(128, 127, r);
        // Sets have no fixed order, so both sides are sorted; the comparison then fails on a
        // missing texel as well as on an extra one.
        Assert.Equal(expected.OrderBy(p => p), Written(target).OrderBy(p => p));
        foreach (var (x, y) in expected) Assert.Equal(source.GetPixel(x, y), target.GetPixel(x, y));
    }

    [Fact]
    public void Small_discs_reach_one_row_past_the_exact_circle_where_the_root_is_not_whole()
    {
        Assert.Equal(new[] { (0, 0) }, ReferencePoints(0, 0, 0).Order());
        Assert.Equal(new[] { (-1, 0), (0, -1), (0, 0), (0, 1), (1, 0) }, ReferencePoints(0, 0, 1).Order());
        // r = 2: column 1 reaches ceiling(√3) = 2 rows, one past the true circle.
        Span<int> half = stackalloc int[3];
        // Indexed by the distance from the centre row, so r = 2 needs three entries: row 0 reaches
        // column 2, rows 1 and 2 reach column 1.
        DiscShape.RowHalfWidths(2, half);
        Assert.Equal(new[] { 2, 1, 1 }, half.ToArray());
    }

    [Fact]
    public void Each_row_reaches_the_last_column_whose_height_covers_it_at_every_radius()
    {
        // Radius r fills r + 1 rows, so 1025 entries serve the largest radius, 1024. Both buffers
        // are reused for every radius, which is why only the first r + 1 entries are compared.
        var half = new int[1025];
        var widest = new int[1025];
        foreach (var r in Enumerable.Range(0, 160).Concat([255, 256, 500, 1023, 1024]))
        {
            DiscShape.RowHalfWidths(r, half);
            Array.Fill(widest, -1);
            for (var x = 0; x <= r; x++)
            {
                var d = (int)MathF.Ceiling(MathF.Sqrt((r * r) - (x * x)));
                // Columns are visited from the centre outwards, so the last write to a row leaves
                // the farthest column that covers it.
                for (var y = 0; y <= Math.Min(d, r); y++) widest[y] = x;
            }

            Assert.Equal(widest.AsSpan(0, r + 1).ToArray(), half.AsSpan(0, r + 1).ToArray());
        }
    }

    [Fact]
    public void Points_outside_either_texture_are_skipped_and_the_dirty_region_stays_inside()
    {
        var source = Numbered(40, 30);
        var target = new Texture2D(50, 20);

        // The textures share only 40 x 20 texels. The disc spans x from -10 to 14 and y from -11
        // to 13, so what is left starts at (0, 0) and is 15 wide and 14 high.
        var changed = DiscPainter.Copy(source, target, 2, 1, 12);

        var expected = ReferencePoints(2, 1, 12).Where(p => p.X is >= 0 and < 40 && p.Y is >= 0 and < 20).ToHashSet();
        Assert.Equal(expected.OrderBy(p => p), Written(target).OrderBy(p => p));
        Assert.Equal(new RectInt(0, 0, 15, 14), changed);
        // A disc wholly outside and a negative radius both report an empty region.
        Assert.Equal(default, DiscPainter.Copy(source, target, -100, -100, 12));
        Assert.Equal(default, DiscPainter.Copy(source, target, 5, 5, -1));
    }

    [Fact]
    public void Erasing_clears_to_transparent_and_a_repeated_dab_changes_nothing_to_upload()
    {
        var source = Numbered(64, 64);
        var layer = new PaintLayer(new Texture2D(64, 64));
        layer.Dab(source, 32, 32, 20);
        layer.Apply();
        // Takes the upload left by the first dab, so that anything pending below can only come
        // from the repeated one.
        layer.Target.TakePendingUpload();

        layer.Dab(source, 32, 32, 20);
        layer.Apply();
        Assert.False(layer.Target.HasPendingUpload);

        layer.Erase(32, 32, 5);
        layer.Apply();
        // Radius 5 around 32 covers 27 to 37, which is 11 texels each way. Row 37 is therefore the
        // last one cleared, and row 38 still holds the source.
        Assert.Equal(new RectInt(27, 27, 11, 11), layer.Target.TakePendingUpload());
        Assert.Equal(default, layer.Target.GetPixel(32, 37));
        Assert.Equal(source.GetPixel(32, 38), layer.Target.GetPixel(32, 38));
    }

    // A stroke's next dab overlaps the last one: only the pixels it newly covers are written and
    // uploaded, whichever way it moves, and the layer ends up as the two whole dabs.
    [Theory]
    [InlineData(10, 3, 0)]
    [InlineData(30, -3, 0)]
    [InlineData(30, 0, 2)]
    [InlineData(30, -20, 5)]
    [InlineData(30, 0, 0)]
    public void A_moved_dab_writes_and_marks_only_what_it_newly_covers(int r, int dx, int dy)
    {
        var source = Numbered(128, 128);
        var target = new Texture2D(128, 128);
        DiscPainter.Copy(source, target, 64, 64, r);

        var changed = DiscPainter.Copy(source, target, 64 + dx, 64 + dy, r);

        var before = ReferencePoints(64, 64, r);
        var added = ReferencePoints(64 + dx, 64 + dy, r).Except(before).ToList();
        // The smallest rectangle around the new texels, with 1 added because both ends count. For
        // r = 10 moved 3 to the right, the topmost row had reached x = 68 and the middle row now
        // reaches 77, giving (69, 54, 9, 21). Without a move nothing is new and the region is
        // empty.
        var expected = added.Count == 0 ? default : new RectInt(added.Min(p => p.X), added.Min(p => p.Y), added.Max(p => p.X) - added.Min(p => p.X) + 1, added.Max(p => p.Y) - added.Min(p => p.Y) + 1);
        Assert.Equal(expected, changed);
        var union = before.Union(added).ToHashSet();
        Assert.Equal(union.OrderBy(p => p), Written(target).OrderBy(p => p));
        foreach (var (x, y) in union) Assert.Equal(source.GetPixel(x, y), target.GetPixel(x, y));
    }

    [Fact]
    public void Erasing_over_a_partly_cleared_disc_marks_only_what_was_still_painted()
    {
        var target = Numbered(128, 128);
        DiscPainter.Erase(target, 40, 64, 20);

        var changed = DiscPainter.Erase(target, 44, 64, 20);

        // Only the crescent outside the first disc still had paint, so the region must be the
        // bounds of that crescent and not of the whole second disc.
        var still = ReferencePoints(44, 64, 20).Except(ReferencePoints(40, 64, 20)).ToList();
        Assert.Equal(new RectInt(still.Min(p => p.X), still.Min(p => p.Y), still.Max(p => p.X) - still.Min(p => p.X) + 1, still.Max(p => p.Y) - still.Min(p => p.Y) + 1), changed);
        Assert.All(ReferencePoints(44, 64, 20), p => Assert.Equal(default, target.GetPixel(p.X, p.Y)));
    }

    // A layer skips what a dab shares with the one before it on its trail. Whatever the stroke does
    // (turns, jumps, holds still, changes radius or picture, lays a mirrored second trail, or the
    // layer is written in between), every step must leave the same pixels and the same upload as
    // painting each dab in full.
    [Fact]
    public void A_stroke_paints_exactly_what_whole_dabs_would_at_every_step()
    {
        Texture2D[] pictures = [Numbered(96, 80), Numbered(96, 80)];
        // Reversed, the second picture differs from the first at every texel, so a layer that
        // wrongly skipped the shared part after a change of picture would keep visibly old texels.
        pictures[1].Pixels.Reverse();
        var layer = new PaintLayer(new Texture2D(96, 80));
        var whole = new Texture2D(96, 80);
        var random = new Random(7);
        int x = 40, y = 40, r = 9, picture = 0;
        layer.BeginStroke();

        for (var step = 0; step < 600; step++)
        {
            // Out of 24 draws, 17 move the brush by at most 6 texels each way, which keeps
            // successive discs overlapping; the others are the rarer events that could make
            // skipping wrong.
            switch (random.Next(24))
            {
                case 0: (x, y) = (random.Next(-20, 116), random.Next(-20, 100)); break;
                case 1: r = random.Next(0, 30); break;
                case 2: picture = 1 - picture; break;
                case 3:
                    // Clamped into the picture and near the brush, so the foreign texel often lies
                    // where the next disc overlaps the last one.
                    var (px, py) = (Math.Clamp(x + random.Next(-3, 4), 0, 95), Math.Clamp(y + random.Next(-3, 4), 0, 79));
                    layer.Target.SetPixel(px, py, new Color32(1, 2, 3, 4));
                    whole.SetPixel(px, py, new Color32(1, 2, 3, 4));
                    break;
                case 4:
                    layer.Clear();
                    // A layer clear already is left as it is, and so uploads nothing.
                    if (whole.ReadPixels.IndexOfAnyExcept(default(Color32)) >= 0) whole.Fill(default);
                    break;
                case 5 or 6: break;
                default: (x, y) = (x + random.Next(-6, 7), y + random.Next(-6, 7)); break;
            }

            var erase = random.Next(8) == 0;
            var mirrored = random.Next(3) == 0;
            if (erase)
            {
                layer.Erase(x, y, r);
                DiscPainter.Erase(whole, x, y, r);
                // Column x mirrors to 95 - x in a picture 96 wide. The mirrored disc has its own
                // trail number, so it follows the previous mirrored disc and not the one just
                // painted.
                if (mirrored) layer.Erase(95 - x, y, r, trail: 1);
                if (mirrored) DiscPainter.Erase(whole, 95 - x, y, r);
            }
            else
            {
                layer.Dab(pictures[picture], x, y, r);
                DiscPainter.Copy(pictures[picture], whole, x, y, r);
                if (mirrored) layer.Dab(pictures[picture], 95 - x, y, r, trail: 1);
                if (mirrored) DiscPainter.Copy(pictures[picture], whole, 95 - x, y, r);
            }

            layer.Apply();
            whole.Apply();
            Assert.Equal(whole.TakePendingUpload(), layer.Target.TakePendingUpload());
            Assert.True(whole.ReadPixels.SequenceEqual(layer.Target.ReadPixels), $"step {step}");
        }
    }

    // A way of discs is painted a row at a time, each row's spans joined first; wide discs far
    // apart leave gaps at their tops that must stay gaps. Every way, mirrored or not, erasing or
    // copying, following what the trail painted before or not, must leave the same pixels and the
    // same upload as its discs painted one by one.
    [Fact]
    public void A_way_painted_row_by_row_leaves_exactly_what_its_discs_one_by_one_would()
    {
        Texture2D[] pictures = [Numbered(300, 260), Numbered(300, 260)];
        pictures[1].Pixels.Reverse();
        var layer = new PaintLayer(new Texture2D(300, 260));
        var whole = new Texture2D(300, 260);
        var random = new Random(11);
        var way = new List<(int X, int Y)>();
        var (r, picture, mirror) = (0, (Texture2D?)null, -1);
        (float X, float Y) b = (0, 0);
        for (var step = 0; step < 600; step++)
        {
            // Half the ways go on from where the last one ended, with the same brush: a stroke.
            var goesOn = step > 0 && random.Next(2) == 0;
            if (!goesOn)
            {
                // One fresh brush in four is wide, with a radius from 60 to 159, because only wide
                // discs set far apart leave deep gaps between their tops.
                r = random.Next(4) == 0 ? random.Next(60, 160) : random.Next(0, 20);
                picture = random.Next(5) == 0 ? null : pictures[random.Next(2)];
                mirror = random.Next(3) == 0 ? random.Next(200, 400) : -1;
            }

            (float X, float Y) a = goesOn ? b : (random.Next(-40, 340), random.Next(-40, 300));
            b = (a.X + random.Next(-120, 121), a.Y + random.Next(-120, 121));
            // A quarter radius makes discs overlap heavily; one and a half radii leaves gaps near
            // their tops and bottoms. The floor of 1 keeps the division below valid when r is 0.
            var spacing = Math.Max(1f, random.Next(2) == 0 ? r / 4f : r * 1.5f);
            // At least 1, so dividing by n is valid even for a way of no length. With r = 8,
            // spacing 2 and length 10, n is 6 and the way holds 7 discs, both ends included.
            var n = 1 + (int)(MathF.Sqrt(((b.X - a.X) * (b.X - a.X)) + ((b.Y - a.Y) * (b.Y - a.Y))) / spacing);
            way.Clear();
            for (var i = 0; i <= n; i++) way.Add(((int)MathF.Round(a.X + ((b.X - a.X) * i / n)), (int)MathF.Round(a.Y + ((b.Y - a.Y) * i / n))));

            layer.Sweep(picture, way.ToArray(), r, mirror);
            foreach (var (x, y) in way)
            {
                if (picture == null) DiscPainter.Erase(whole, x, y, r);
                else DiscPainter.Copy(picture, whole, x, y, r);
                // A negative mirror means no second disc; otherwise column x is reflected to
                // mirror - x, which may fall outside the picture.
                if (mirror < 0) continue;
                if (picture == null) DiscPainter.Erase(whole, mirror - x, y, r);
                else DiscPainter.Copy(picture, whole, mirror - x, y, r);
            }

            layer.Apply();
            whole.Apply();
            Assert.True(whole.ReadPixels.SequenceEqual(layer.Target.ReadPixels), $"step {step}: r = {r}, {way.Count} discs, mirror {mirror}");
            Assert.Equal(whole.TakePendingUpload(), layer.Target.TakePendingUpload());
        }
    }

    [Fact]
    public void A_stroke_remembers_the_region_it_painted_until_the_next_one_begins()
    {
        var source = Numbered(64, 64);
        var layer = new PaintLayer(new Texture2D(64, 64));

        layer.BeginStroke();
        layer.Dab(source, 10, 10, 2);
        layer.Dab(source, 20, 12, 2);
        layer.EndStroke();

        Assert.False(layer.InStroke);
        Assert.Equal(1, layer.StrokeCount);
        // The discs cover 8 to 12 by 8 to 12 and 18 to 22 by 10 to 14; their union runs from (8,
        // 8) to (22, 14), hence 15 by 7.
        Assert.Equal(new RectInt(8, 8, 15, 7), layer.StrokeBounds);
        layer.BeginStroke();
        Assert.Equal(default, layer.StrokeBounds);
    }
}
