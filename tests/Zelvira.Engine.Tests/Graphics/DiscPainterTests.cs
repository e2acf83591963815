using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;

namespace Zelvira.Engine.Tests.Graphics;

public sealed class DiscPainterTests
{
    /// <summary>The brush's point set written out literally: every column, every row, four mirrored points.</summary>
    private static HashSet<(int X, int Y)> ReferencePoints(int cx, int cy, int r)
    {
        var points = new HashSet<(int, int)>();
        for (var x = 0; x <= r; x++)
        {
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

        DiscPainter.Copy(source, target, 128, 127, r);

        var expected = ReferencePoints(128, 127, r);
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
        DiscShape.RowHalfWidths(2, half);
        Assert.Equal(new[] { 2, 1, 1 }, half.ToArray());
    }

    [Fact]
    public void Points_outside_either_texture_are_skipped_and_the_dirty_region_stays_inside()
    {
        var source = Numbered(40, 30);
        var target = new Texture2D(50, 20);

        var changed = DiscPainter.Copy(source, target, 2, 1, 12);

        var expected = ReferencePoints(2, 1, 12).Where(p => p.X is >= 0 and < 40 && p.Y is >= 0 and < 20).ToHashSet();
        Assert.Equal(expected.OrderBy(p => p), Written(target).OrderBy(p => p));
        Assert.Equal(new RectInt(0, 0, 15, 14), changed);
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
        layer.Target.TakePendingUpload();

        layer.Dab(source, 32, 32, 20);
        layer.Apply();
        Assert.False(layer.Target.HasPendingUpload);

        layer.Erase(32, 32, 5);
        layer.Apply();
        Assert.Equal(new RectInt(27, 27, 11, 11), layer.Target.TakePendingUpload());
        Assert.Equal(default, layer.Target.GetPixel(32, 37));
        Assert.Equal(source.GetPixel(32, 38), layer.Target.GetPixel(32, 38));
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
        Assert.Equal(new RectInt(8, 8, 15, 7), layer.StrokeBounds);
        layer.BeginStroke();
        Assert.Equal(default, layer.StrokeBounds);
    }
}
