/*
 * Drives a headless run to the ready scene, paints straight into the textures the LookSaver
 * exposes, saves the way a player would, and reads the file back from disk to compare it with what
 * was painted. Each test owns one GalleryRun and disposes it at the end; ToReady has to come
 * before the LookSaver is looked up or the save button tapped. Save is awaited before the folder
 * is listed, and it takes a press action for tests that start the save in their own way. The later
 * tests cover refusals: a folder that cannot be written and a gallery already at its limit.
 */
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Input;
using Zelvira.Game.Gallery;
using Zelvira.Game.Scenes;
using Zelvira.Game.State;

namespace Zelvira.Game.Tests.Gallery;

/// <summary>Keeping the finished look from the ready scene.</summary>
public sealed class SaveLookTests
{
    /// <summary>
    /// All four channels differ and alpha is below 255, so a swapped or dropped channel would fail
    /// the equality checks.
    /// </summary>
    private static readonly Color32 Rose = new(230, 60, 120, 200);

    [Fact]
    public async Task The_saved_file_holds_the_painted_layers_the_choices_and_the_view()
    {
        using var g = new GalleryRun();
        g.ToReady();
        var layers = g.Run.World.FindFirst<LookSaver>()!.Layers;
        GalleryRun.Paint(layers[3].Texture, 40, 30, Rose);
        g.Run.Tap("BackdropButton");
        PlayerManagment.LensIndex = 2;

        await g.Save();

        var path = Assert.Single(g.Looks.List());
        var look = Assert.IsType<LookReading.Read>(LookFiles.Read(path)).Look;
        // Pixels is one flat array, row after row, so x 40, y 30 sits at 30 * Width + 40; in a
        // layer 100 wide that would be 3040.
        Assert.Equal(Rose, look.Layers[3].Pixels[(30 * look.Layers[3].Width) + 40]);
        // Layers 0 to 2 were never painted. Only alpha is compared, so paint that leaked in from
        // layer 3 would show here.
        Assert.All(look.Layers.Take(3), l => Assert.All(l.Pixels, p => Assert.Equal(0, p.A)));
        // RunItems is read after the save, so this also fails if saving changed the run's items.
        Assert.Equal(new LookChoices(2, RunItems.Read(), 1, 1f, default), look.Choices);
        Assert.Equal((LookThumbnail.Width, LookThumbnail.Height), (look.Thumbnail.Width, look.Thumbnail.Height));
        // The thumbnail is the scene: the backdrop fills it, no corner is left black.
        Assert.NotEqual(new Color32(0, 0, 0, 255), look.Thumbnail.Pixels[0]);
        Assert.Contains(g.Run.Log.Lines, l => l.Contains($"look kept: {path}", StringComparison.Ordinal));
        Assert.Equal("Look kept in the gallery!", g.Run.World.FindFirst<LookNotice>()!.Shown);
        Assert.True(g.Run.World.Find("LookSparkle")!.GetComponent<Engine.Particles.ParticleEffect>()!.IsPlaying);
    }

    [Fact]
    public async Task A_fully_painted_face_kept_from_the_ready_scene_is_at_most_a_mebibyte()
    {
        using var g = new GalleryRun();
        g.ToReady();
        var painted = PaintedLooks.FullyPainted(LookPicture.Transparent(1, 1));
        var layers = g.Run.World.FindFirst<LookSaver>()!.Layers;
        // The result is asserted so that a layer that was not copied fails here and not later as a
        // puzzling pixel mismatch.
        for (var i = 0; i < 4; i++) Assert.True(painted.Layers[i].CopyInto(layers[i].Texture));

        await g.Save();

        var path = Assert.Single(g.Looks.List());
        // The upper bound is 1 << 20 = 1,048,576 bytes, inclusive; the lower bound of 1 rejects an
        // empty file.
        Assert.InRange(new FileInfo(path).Length, 1, 1 << 20);
        var read = Assert.IsType<LookReading.Read>(LookFiles.Read(path)).Look;
        // Every pixel must match, so the size limit cannot be met by dropping detail.
        for (var i = 0; i < 4; i++) Assert.Equal(painted.Layers[i].Pixels, read.Layers[i].Pixels);
    }

    [Fact]
    public async Task Ctrl_Shift_S_keeps_a_look_and_Ctrl_S_does_not()
    {
        using var g = new GalleryRun();
        g.ToReady();
        g.Run.Host.Key(Key.S, KeyModifiers.Control | KeyModifiers.Shift);
        // The shortcut above has already asked for the save, so the press action is empty and Save
        // is left only to see it through.
        await g.Save(press: () => { });
        Assert.Single(g.Looks.List());
        g.Run.Host.Key(Key.S, KeyModifiers.Control);
        g.Run.Host.Step();
        // One look is already there from the first shortcut, so a count still at one shows that
        // Ctrl+S added nothing.
        Assert.Single(g.Looks.List());
    }

    [Fact]
    public async Task A_look_that_cannot_be_written_says_why_and_stays_on_screen()
    {
        using var g = new GalleryRun();
        // A file where the looks folder should be: nothing can be written into it.
        File.WriteAllText(Path.Combine(g.Data, LookFolder.FolderName), "in the way");
        g.ToReady();
        GalleryRun.Paint(g.Run.World.FindFirst<LookSaver>()!.Layers[0].Texture, 10, 10, Rose);

        await g.Save();

        Assert.Equal(nameof(SceneNames.ReadyScene), g.Run.Scene);
        Assert.StartsWith("The look could not be kept", g.Run.World.FindFirst<LookNotice>()!.Shown, StringComparison.Ordinal);
        Assert.Single(g.Run.Log.Lines, l => l.Contains("look not kept", StringComparison.Ordinal));
        // The paint must survive the failed save, because the second attempt below saves from the
        // same textures.
        Assert.Equal(Rose, g.Run.World.FindFirst<LookSaver>()!.Layers[0].Texture.GetPixel(10, 10));

        // Once the way is clear, the same look is kept.
        File.Delete(Path.Combine(g.Data, LookFolder.FolderName));
        await g.Save();
        Assert.Single(g.Looks.List());
    }

    [Fact]
    public async Task A_full_gallery_asks_before_the_oldest_look_makes_way()
    {
        using var g = new GalleryRun();
        var file = LookFileCodec.Encode(SampleLooks.Painted());
        // Times one minute apart give the looks a definite age order. List puts the newest first,
        // so the last entry is the oldest.
        for (var i = 0; i < LookGallery.MostLooks; i++) g.Looks.Save(file, new DateTime(2026, 1, 1).AddMinutes(i));
        var oldest = g.Looks.List()[^1];
        g.ToReady();

        g.Run.Tap("SaveLookButton");
        // Button 1 declines: the count stays at the limit and the oldest file is still on disk.
        g.Run.Tap("AlertButton1");
        Assert.Equal(LookGallery.MostLooks, g.Looks.List().Count);
        Assert.True(File.Exists(oldest));

        // Both taps belong to the press action, since a full gallery saves nothing until button 0
        // agrees to the replacement.
        await g.Save(press: () =>
        {
            g.Run.Tap("SaveLookButton");
            g.Run.Tap("AlertButton0");
        });
        var looks = g.Looks.List();
        Assert.Equal(LookGallery.MostLooks, looks.Count);
        Assert.False(File.Exists(oldest));
        Assert.IsType<LookReading.Read>(LookFiles.Read(looks[0]));
    }
    [Fact]
    public async Task The_look_that_fills_the_gallery_is_counted_so_the_next_one_asks()
    {
        using var g = new GalleryRun();
        var file = LookFileCodec.Encode(SampleLooks.Painted());
        // One short of the limit, so the next save fits without a question and the one after it
        // does not.
        for (var i = 0; i < LookGallery.MostLooks - 1; i++) g.Looks.Save(file, new DateTime(2026, 1, 1).AddMinutes(i));
        g.ToReady();

        await g.Save();
        Assert.Empty(g.Run.Alerts.Open);
        Assert.Equal(LookGallery.MostLooks, g.Looks.List().Count);

        g.Run.Tap("SaveLookButton");
        Assert.Equal("Gallery Full", Assert.Single(g.Run.Alerts.Open).Title);
        g.Run.Tap("AlertButton1");
        Assert.Equal(LookGallery.MostLooks, g.Looks.List().Count);
    }
}
