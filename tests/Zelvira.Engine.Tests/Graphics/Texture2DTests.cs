/*
 * Checks the bookkeeping around a texture's pixels: which rectangles wait for upload, and when the
 * pixels may be dropped from memory. Changes are first marked, become pending with Apply, and are
 * emptied by TakePendingUpload, either as one rectangle or as several parts. A new texture starts
 * with all of itself pending, so tests take that first upload before looking at later ones. The
 * release tests use CountingSource, which can supply the same pixels again and counts how often it
 * is asked.
 */
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;

namespace Zelvira.Engine.Tests.Graphics;

public sealed class Texture2DTests
{
    [Fact]
    public void Only_the_touched_region_is_uploaded_after_the_first_upload()
    {
        var t = new Texture2D(64, 32);
        Assert.Equal(new RectInt(0, 0, 64, 32), t.TakePendingUpload());
        Assert.False(t.HasPendingUpload);

        t.SetPixel(10, 5, Color32.White);
        t.SetPixel(12, 9, Color32.White);
        // Just outside on the left and, below, on the right. Both must be ignored: had they been
        // marked, the region would stretch beyond columns 10 to 12.
        t.SetPixel(-1, 3, Color32.White);
        t.SetPixel(64, 3, Color32.White);
        Assert.False(t.HasPendingUpload);
        t.Apply();

        // The bounds of the two texels set: columns 10 to 12 and rows 5 to 9, so 3 by 5.
        Assert.Equal(new RectInt(10, 5, 3, 5), t.TakePendingUpload());
        Assert.Equal(Color32.White, t.GetPixel(12, 9));
        Assert.Equal(Color32.Transparent, t.GetPixel(11, 9));
    }

    /// <summary>
    /// Each row holds a label for failure messages, the rectangles to mark and the number of parts
    /// expected. In the touching case the first rectangle ends at column 39 and the next begins at
    /// 40, so sharing a border is enough to be joined.
    /// </summary>
    public static TheoryData<string, RectInt[], int> Changes => new()
    {
        // Two strokes either side of a face stay two; the texels between them are not sent.
        { "far apart", [new(10, 20, 30, 30), new(200, 20, 30, 30)], 2 },
        { "overlapping", [new(10, 20, 30, 30), new(25, 30, 30, 30)], 1 },
        { "touching along a stroke", [new(10, 20, 30, 30), new(40, 20, 30, 30), new(70, 22, 30, 30)], 1 },
        // More rectangles than are kept apart: the nearest are joined, and all of them still go up.
        { "six scattered", [new(0, 0, 8, 8), new(60, 0, 8, 8), new(120, 0, 8, 8), new(180, 0, 8, 8), new(0, 100, 8, 8), new(240, 100, 8, 8)], Texture2D.MostUploadParts },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Changes_far_apart_are_queued_apart_and_together_cover_everything_marked(string what, RectInt[] marks, int expected)
    {
        var t = new Texture2D(256, 128) { ShownSoftenedBy = 2 };
        _ = t.TakePendingUpload();
        // Marked over two applies, as two frames before one upload.
        for (var i = 0; i < marks.Length; i++)
        {
            t.MarkDirty(marks[i]);
            // For three marks this applies after the second one, for six after the fourth, so the
            // remaining marks join regions that are already pending.
            if (i == marks.Length / 2) t.Apply();
        }

        t.Apply();
        Span<RectInt> parts = stackalloc RectInt[Texture2D.MostUploadParts];
        var n = t.TakePendingUpload(parts);
        Assert.False(t.HasPendingUpload);
        Assert.True(expected == n, $"{what}: {n} parts");
        long sent = 0;
        for (var k = 0; k < n; k++) sent += (long)parts[k].Width * parts[k].Height;
        var union = default(RectInt);
        foreach (var m in marks) union = union.Union(m);
        var bounds = (long)union.Width * union.Height;
        // Sending apart has to pay off: several parts must hold fewer texels than one rectangle
        // around all marks. The far apart marks hold 1800 texels and their bounds 6600. A single
        // part is exempt, as it may equal the bounds.
        Assert.True(n == 1 || sent < bounds, $"{what}: {sent} texels sent in parts, the bounds hold {bounds}");
        foreach (var m in marks)
        {
            for (var y = m.Y; y < m.YMax; y++)
            {
                for (var x = m.X; x < m.XMax; x++)
                {
                    // Checked texel by texel, since a marked rectangle may be covered by several
                    // parts together.
                    var covered = false;
                    for (var k = 0; k < n; k++) covered |= parts[k].Contains(x, y);
                    Assert.True(covered, $"{what}: ({x}, {y}) marked but not queued");
                }
            }
        }
    }

    [Fact]
    public void A_pixel_set_by_itself_is_queued_with_the_marked_rectangles_and_a_new_texture_goes_up_whole()
    {
        var t = new Texture2D(64, 32);
        Span<RectInt> parts = stackalloc RectInt[Texture2D.MostUploadParts];
        Assert.Equal(1, t.TakePendingUpload(parts));
        Assert.Equal(new RectInt(0, 0, 64, 32), parts[0]);

        t.MarkDirty(new RectInt(2, 2, 4, 4));
        t.SetPixel(60, 30, Color32.White);
        t.Apply();
        var n = t.TakePendingUpload(parts);
        var covered = false;
        // Only the first n entries belong to this upload; the span is reused and can still hold
        // older values after them.
        for (var k = 0; k < n; k++) covered |= parts[k].Contains(60, 30);
        Assert.True(covered);
    }

    [Fact]
    public void A_top_down_picture_is_stored_bottom_row_first()
    {
        // The first four bytes are the red top row, the last four the blue bottom row, so blue
        // must land at y = 0.
        byte[] rgba = [255, 0, 0, 255, 0, 0, 255, 255];
        var t = Texture2D.FromTopDownRgba(1, 2, rgba);
        Assert.Equal(new Color32(0, 0, 255, 255), t.GetPixel(0, 0));
        Assert.Equal(new Color32(255, 0, 0, 255), t.GetPixel(0, 1));
    }
    private sealed class CountingSource(byte[] topDown, int width, int height) : IPixelSource
    {
        public bool CanReload { get; set; } = true;

        public int Reloads { get; private set; }

        public void Reload(Span<Color32> pixels)
        {
            Reloads++;
            // Flips the rows in the same way as loading does, so the reloaded texels match the
            // ones first stored.
            Texture2D.CopyTopDown(topDown, width, height, pixels);
        }
    }

    private static (Texture2D Texture, CountingSource Source) Sourced()
    {
        byte[] rgba = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24];
        var source = new CountingSource(rgba, 3, 2);
        // The source is returned as well, so a test can count reloads or switch CanReload off.
        return (Texture2D.FromTopDownRgba(3, 2, rgba, "sourced", source), source);
    }

    [Fact]
    public void An_uploaded_texture_nobody_edits_lets_go_of_its_pixels_and_reads_the_same_ones_back()
    {
        var (t, source) = Sourced();
        var before = t.GetPixels32();
        // Refused because the first upload is still pending and needs the pixels.
        Assert.False(t.LetGoOfPixels());

        _ = t.TakePendingUpload();
        Assert.True(t.LetGoOfPixels());
        Assert.False(t.HoldsPixels);

        // Reading brings the pixels back from the source. The second read finds them in memory, so
        // the count stays at 1.
        Assert.Equal(before, t.ReadPixels.ToArray());
        // Index 4 is column 1 of row 1 in a picture 3 wide. That is the top row, so the texel
        // holds the bytes 5, 6, 7, 8.
        Assert.Equal(before[4], t.GetPixel(1, 1));
        Assert.Equal(1, source.Reloads);
        Assert.True(t.HoldsPixels);
    }

    /// <summary>
    /// The ways to change or announce a change of pixels. After any of them a reload from the
    /// source would bring back the unedited picture, so the texture has to keep its own copy.
    /// </summary>
    public static TheoryData<string, Action<Texture2D>> Edits => new()
    {
        { "a pixel set", t => t.SetPixel(0, 0, Color32.White) },
        { "written through the span", t => t.Pixels[0] = Color32.White },
        { "filled", t => t.Fill(Color32.White) },
        { "a region marked", t => t.MarkDirty(new RectInt(0, 0, 1, 1)) },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void An_edited_texture_keeps_its_pixels_for_good(string edit, Action<Texture2D> change)
    {
        var (t, _) = Sourced();
        _ = t.TakePendingUpload();
        change(t);
        t.Apply();
        // The edit is applied and its upload taken, so a refusal below comes from the edit itself
        // and not from an upload still waiting.
        _ = t.TakePendingUpload();

        Assert.False(t.LetGoOfPixels(), edit);
        Assert.True(t.HoldsPixels);
    }

    [Fact]
    public void Pixels_stay_while_the_source_cannot_give_them_back_or_without_a_source()
    {
        var (t, source) = Sourced();
        _ = t.TakePendingUpload();
        source.CanReload = false;
        // Nothing is pending here, so the source being unable to reload is the only reason left to
        // refuse; further down it is the lack of any source.
        Assert.False(t.LetGoOfPixels());

        var plain = new Texture2D(2, 2);
        _ = plain.TakePendingUpload();
        Assert.False(plain.LetGoOfPixels());
        // Asking to let go must not reach for the source: a reload happens only when dropped
        // pixels are needed again.
        Assert.Equal(0, source.Reloads);
    }
}
