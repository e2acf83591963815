/*
 * Covers how a texture tracks what must be uploaded, in which order it stores rows, and when it
 * may drop its pixels from memory. Dropping depends on three things checked here: the upload has
 * been taken, nobody has edited the pixels, and a source can supply them again. CountingSource
 * plays that source and counts how often it is asked.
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
        // This write and the next lie just outside the 64-wide texture. They must neither throw
        // nor widen the region to upload.
        t.SetPixel(-1, 3, Color32.White);
        t.SetPixel(64, 3, Color32.White);
        // Edits are not offered for upload until Apply is called.
        Assert.False(t.HasPendingUpload);
        t.Apply();

        // The region spans both edited pixels inclusively: x 10 to 12 is 3 wide and y 5 to 9 is 5
        // high.
        Assert.Equal(new RectInt(10, 5, 3, 5), t.TakePendingUpload());
        Assert.Equal(Color32.White, t.GetPixel(12, 9));
        Assert.Equal(Color32.Transparent, t.GetPixel(11, 9));
    }

    [Fact]
    public void A_top_down_picture_is_stored_bottom_row_first()
    {
        // The red pixel comes first and is therefore the top one, which ends up at y 1.
        byte[] rgba = [255, 0, 0, 255, 0, 0, 255, 255];
        var t = Texture2D.FromTopDownRgba(1, 2, rgba);
        Assert.Equal(new Color32(0, 0, 255, 255), t.GetPixel(0, 0));
        Assert.Equal(new Color32(255, 0, 0, 255), t.GetPixel(0, 1));
    }
    private sealed class CountingSource(byte[] topDown, int width, int height) : IPixelSource
    {
        public bool CanReload { get; set; } = true;

        public int Reloads { get; private set; }

        /// <summary>
        /// Refills the buffer from the same top-down bytes the texture was made from, so a reload
        /// gives back the unedited picture.
        /// </summary>
        public void Reload(Span<Color32> pixels)
        {
            Reloads++;
            Texture2D.CopyTopDown(topDown, width, height, pixels);
        }
    }

    /// <summary>
    /// Makes a 3 x 2 texture whose 24 bytes all differ, so a swapped row, pixel or channel would
    /// show in a comparison.
    /// </summary>
    private static (Texture2D Texture, CountingSource Source) Sourced()
    {
        byte[] rgba = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24];
        var source = new CountingSource(rgba, 3, 2);
        return (Texture2D.FromTopDownRgba(3, 2, rgba, "sourced", source), source);
    }

    [Fact]
    public void An_uploaded_texture_nobody_edits_lets_go_of_its_pixels_and_reads_the_same_ones_back()
    {
        var (t, source) = Sourced();
        var before = t.GetPixels32();
        // Refused while the first upload is still pending, since the pixels are needed for it.
        Assert.False(t.LetGoOfPixels());

        _ = t.TakePendingUpload();
        Assert.True(t.LetGoOfPixels());
        Assert.False(t.HoldsPixels);

        Assert.Equal(before, t.ReadPixels.ToArray());
        // Index 4 is row 1, column 1 in a picture 3 wide (1 * 3 + 1). The read before has already
        // reloaded the pixels, so the count stays at one.
        Assert.Equal(before[4], t.GetPixel(1, 1));
        Assert.Equal(1, source.Reloads);
        Assert.True(t.HoldsPixels);
    }

    /// <summary>
    /// Each way of writing counts as an edit, even marking a region without changing it. The source
    /// knows nothing of edits, so a reload would lose them.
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
        // Takes the upload of the edit too, so that a pending upload cannot be the reason for the
        // refusal below.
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
        Assert.False(t.LetGoOfPixels());

        var plain = new Texture2D(2, 2);
        _ = plain.TakePendingUpload();
        Assert.False(plain.LetGoOfPixels());
        Assert.Equal(0, source.Reloads);
    }
}
