/*
 * Plays the gallery through a whole running game: each test starts a GalleryRun, puts look files
 * on disk and works the game with taps, keys, the wheel or dropped files. Results are checked in
 * the scene, the grid, the full view, the notice, the log and the folder itself. Looks meant for
 * the grid are kept before ToGallery opens the scene. Thumbnails, exports and saves finish in
 * their own time, so those tests wait in real time and step the game in between. LookThumb0 is the
 * newest look, while the list from Keep begins with the oldest, so the two count in opposite
 * directions.
 */
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Input;
using Zelvira.Engine.Platform;
using Zelvira.Engine.Ui;
using Zelvira.Game.Gallery;
using Zelvira.Game.State;

namespace Zelvira.Game.Tests.Gallery;

/// <summary>The gallery's grid and full view, played through the real game.</summary>
public sealed class GalleryTests
{
    private static readonly Color32 Rose = new(230, 60, 120, 200);

    /// <summary>Keeps looks straight into the folder, one a minute from the first moment given, and gives their paths oldest first.</summary>
    private static List<string> Keep(GalleryRun g, int count, Func<int, Look>? look = null)
    {
        var paths = new List<string>();
        // The time handed to Save moves on by a minute each round, whatever the look's own
        // CreatedUtc says: look 0 is kept at 10:00 and look 199 at 13:19 the same day. Without a
        // look function, look i is painted from seed i, so the files differ.
        for (var i = 0; i < count; i++) paths.Add(g.Looks.Save(LookFileCodec.Encode((look ?? (n => SampleLooks.Painted(n)))(i)), new DateTime(2027, 1, 2, 10, 0, 0).AddMinutes(i)));
        return paths;
    }

    /// <summary>
    /// Works only from a scene that has the GalleryButton. The scene must have changed by the time
    /// the tap returns; the step after it gives the new scene a frame before a test looks into it.
    /// </summary>
    private static void ToGallery(GalleryRun g)
    {
        g.Run.Tap("GalleryButton");
        Assert.Equal(nameof(SceneNames.GalleryScene), g.Run.Scene);
        g.Run.Host.Step();
    }

    /// <summary>
    /// Looked up afresh at each call, because a grid held from an earlier visit would not be the
    /// one in the scene now. Outside the gallery there is none to find.
    /// </summary>
    private static LookGrid Grid(GalleryRun g) => g.Run.World.FindFirst<LookGrid>()!;

    private static LookFullView FullView(GalleryRun g) => g.Run.World.FindFirst<LookFullView>()!;

    /// <summary>
    /// Waits at most 200 frames of 5 ms or more, so about a second at the least, before it gives
    /// up. The delay lets real time pass for the reading, and the step lets the game take up what
    /// has arrived. The check at the end is exact, so one thumbnail too many fails as well as one
    /// too few.
    /// </summary>
    private static async Task ThumbnailsArrive(GalleryRun g, int count)
    {
        for (var frame = 0; frame < 200 && Grid(g).ThumbnailsShown < count; frame++)
        {
            await Task.Delay(5);
            g.Run.Host.Step();
        }

        Assert.Equal(count, Grid(g).ThumbnailsShown);
    }

    [Fact]
    public async Task The_grid_shows_the_newest_look_first_and_reads_only_the_thumbnails_near_the_view()
    {
        using var g = new GalleryRun();
        var kept = Keep(g, 200);
        ToGallery(g);

        // The cell of the oldest look, LookThumb199, exists from the start, yet at most 12 of the
        // 200 thumbnails may have been asked for: cells are cheap, file reads are not.
        var grid = Grid(g);
        Assert.Equal(kept.AsEnumerable().Reverse(), grid.Looks);
        Assert.NotNull(g.Run.World.Find("LookThumb199"));
        // Two and a half rows in view and one below: a band of four rows.
        Assert.InRange(grid.ThumbnailsAsked, 9, 12);
        await ThumbnailsArrive(g, grid.ThumbnailsAsked);

        // The count asked for only tells something against an earlier one, so it is taken before
        // paging. The upper limit of 40 is what shows that three pages do not pull in the whole
        // folder of 200.
        var before = grid.ThumbnailsAsked;
        for (var i = 0; i < 3; i++) g.Run.Host.Key(Key.PageDown);
        g.Run.Host.Step();
        Assert.True(grid.ThumbnailsAsked > before, "paging on read no more thumbnails");
        Assert.True(grid.ThumbnailsAsked < 40, $"{grid.ThumbnailsAsked} thumbnails read for a few pages");

        // The wheel over the grid scrolls it on too (away from the player is up the list, so towards).
        var paged = grid.ThumbnailsAsked;
        // The pointer has to be over the list first, or the wheel would not be turned over the
        // grid. Half a second of frames then gives the scrolling time to move new rows into the
        // band.
        g.Run.Host.Move(g.Run.Host.ScreenCentreOf("LookList")!.Value);
        for (var i = 0; i < 6; i++) g.Run.Host.Wheel(-1);
        g.Run.Host.StepSeconds(0.5f);
        Assert.True(grid.ThumbnailsAsked > paged, "the wheel read no more thumbnails");
    }

    [Fact]
    public async Task A_look_that_cannot_be_read_moves_aside_with_one_warning_and_a_later_format_is_kept_untouched()
    {
        using var g = new GalleryRun();
        var kept = Keep(g, 3);
        // One bit changes in the section table, just behind the header, and the header's checksum
        // is not made to match, so the middle look is refused as damaged.
        var damaged = File.ReadAllBytes(kept[1]);
        damaged[LookFormat.HeaderBytes + 3] ^= 0x40;
        File.WriteAllBytes(kept[1], damaged);
        var newer = File.ReadAllBytes(kept[2]);
        // Byte 8 is the low byte of the format number, so this file claims format 9. It is the
        // newest of the three and must keep its place at the front of the grid.
        newer[8] = 9;
        File.WriteAllBytes(kept[2], newer);

        ToGallery(g);
        // Just one of the three can give a thumbnail: the oldest, the only file left as it was
        // written.
        await ThumbnailsArrive(g, 1);

        Assert.Equal([kept[2], kept[0]], Grid(g).Looks);
        Assert.Equal(newer, File.ReadAllBytes(kept[2]));
        // The newer look has no thumbnail to show, so its cell must show a text instead.
        Assert.True(g.Run.World.Find("LookThumb0")!.GetComponentInChildren<Text>()!.IsActiveAndEnabled);
        Assert.True(File.Exists(Path.Combine(g.Looks.UnreadableFolder, Path.GetFileName(kept[1]))));
        Assert.Single(g.Run.Log.Lines, l => l.Contains("look unreadable", StringComparison.Ordinal));

        // Tapping a look of a later format gives a notice and leaves the full view closed.
        g.Run.Tap("LookThumb0");
        Assert.False(FullView(g).IsOpen);
        Assert.Contains("newer version", g.Run.World.FindFirst<LookNotice>()!.Shown, StringComparison.Ordinal);
    }

    [Fact]
    public void Show_puts_the_look_in_the_ready_scene_at_its_backdrop_and_zoom()
    {
        using var g = new GalleryRun();
        // The values differ from those SampleLooks paints with, so a default or a mixed-up field
        // would be noticed. In order they are the lens, the seven items, backdrop 3, zoom 1.2 and
        // the position; -1 among the items is a legal value.
        var look = SampleLooks.Painted(5) with { Choices = new LookChoices(1, new LookItems(2, 1, 3, -1, 0, -1, 1), 3, 1.2f, new(0.05f, 0)) };
        Keep(g, 1, _ => look);
        ToGallery(g);
        g.Run.Tap("LookThumb0");
        Assert.True(FullView(g).IsOpen);

        g.Run.Tap("ShowLookButton");
        Assert.Equal(nameof(SceneNames.ReadyScene), g.Run.Scene);
        g.Run.Host.Step();

        // The layers are compared texel by texel with the textures in the scene, so a resized or
        // blended copy would fail. The zoom is compared to three decimals only, being a float.
        var layers = g.Run.World.FindFirst<LookSaver>()!.Layers;
        for (var i = 0; i < 4; i++) Assert.Equal(look.Layers[i].Pixels, layers[i].Texture.GetPixels32());
        Assert.Equal(look.Choices.Items, RunItems.Read());
        Assert.Equal(3, g.Run.World.FindFirst<Zelvira.Game.Showcase.BackGroundChange>()!.bgIndex);
        Assert.Equal(1.2f, Zelvira.Game.Showcase.PinchZoomPan.Instance!.FittedZoom, 3);
    }

    [Fact]
    public void Continue_makes_the_look_the_runs_and_the_stages_go_on_from_it_until_Play()
    {
        using var g = new GalleryRun();
        var look = SampleLooks.Painted(6) with { Choices = new LookChoices(2, new LookItems(3, 1, 2, -1, -1, 1, 0), 0, 1f, default) };
        Keep(g, 1, _ => look);
        ToGallery(g);
        g.Run.Tap("LookThumb0");
        g.Run.Tap("ContinueLookButton");
        Assert.Equal(nameof(SceneNames.SceneSelection), g.Run.Scene);

        // Each stage is entered in turn to see that opening it does not reset what the look
        // brought: lens 2 in the make-up stage, the items in the dress-up stage, and the painted
        // layers after that. The lens and the items are read through static members, not from an
        // object in the scene.
        g.Run.Tap("MakeUpButton");
        g.Run.Host.Step();
        Assert.Equal(2, PlayerManagment.LensIndex);
        g.Run.Tap("NextButton");
        g.Run.Host.Step();
        Assert.Equal(nameof(SceneNames.DressUpScene), g.Run.Scene);
        Assert.Equal(look.Choices.Items, RunItems.Read());
        g.Run.Tap("NextButton");
        g.Run.Host.Step();
        var layers = g.Run.World.FindFirst<LookSaver>()!.Layers;
        for (var i = 0; i < 4; i++) Assert.Equal(look.Layers[i].Pixels, layers[i].Texture.GetPixels32());

        // A new makeover starts clean again.
        g.Run.GoHomeFromStage();
        g.Run.Tap("PlayButton");
        g.Run.Tap("DressUpButton");
        g.Run.Host.Step();
        Assert.Equal(-1, PlayerManagment.necklessIndx);
    }

    [Fact]
    public void Escape_closes_the_full_view_before_it_asks_to_leave_the_game()
    {
        using var g = new GalleryRun();
        Keep(g, 1);
        ToGallery(g);
        g.Run.Tap("LookThumb0");

        // The same key does two things depending on what is open. The first press may only close
        // the view and must raise no alert; the second, with the view closed, brings up the one
        // exit question.
        g.Run.Host.Key(Key.Escape);
        Assert.False(FullView(g).IsOpen);
        Assert.Empty(g.Run.Alerts.Open);
        g.Run.Host.Key(Key.Escape);
        Assert.Equal("Exit Game", Assert.Single(g.Run.Alerts.Open).Title);
    }

    [Fact]
    public void Delete_asks_first_and_a_delete_can_be_undone_for_the_rest_of_the_visit()
    {
        using var g = new GalleryRun();
        var kept = Keep(g, 3);
        ToGallery(g);

        // LookThumb0 is kept[2], the newest. AlertButton1 declines and leaves the view open, which
        // is why DeleteLookButton can be tapped again at once; AlertButton0 confirms.
        g.Run.Tap("LookThumb0");
        g.Run.Tap("DeleteLookButton");
        g.Run.Tap("AlertButton1");
        Assert.True(File.Exists(kept[2]));
        g.Run.Tap("DeleteLookButton");
        g.Run.Tap("AlertButton0");
        Assert.False(File.Exists(kept[2]));
        Assert.False(FullView(g).IsOpen);
        Assert.Equal([kept[1], kept[0]], Grid(g).Looks);

        // With kept[2] gone the cells move up, so LookThumb1 is now kept[0]. Undo must bring back
        // both its place in the grid and a file that still reads whole.
        g.Run.Tap("LookThumb1");
        g.Run.Tap("DeleteLookButton");
        g.Run.Tap("AlertButton0");
        g.Run.Tap("UndoDeleteButton");
        Assert.Equal([kept[1], kept[0]], Grid(g).Looks);
        Assert.IsType<LookReading.Read>(LookFiles.Read(kept[0]));

        // Leaving ends the visit: the first delete stays.
        g.Run.Tap("GalleryHomeButton");
        ToGallery(g);
        // The button is searched for among hidden objects too, since a hidden one is just what is
        // expected here.
        Assert.False(g.Run.World.Find("UndoDeleteButton", includeHidden: true)!.ActiveSelf);
        Assert.Equal([kept[1], kept[0]], Grid(g).Looks);
    }

    [Fact]
    public async Task Export_writes_a_png_of_the_full_view_into_the_pictures_folder()
    {
        using var g = new GalleryRun();
        Keep(g, 1);
        ToGallery(g);
        g.Run.Tap("LookThumb0");
        g.Run.Tap("ExportLookButton");
        var folder = Path.Combine(g.Data, "pictures", "Zelvira");
        // Waits up to 400 frames for the file and for the log line, because a file can be on disk
        // before the export has ended. The folder is tested first, as listing a missing one
        // throws.
        for (var frame = 0; frame < 400 && !(Directory.Exists(folder) && Directory.GetFiles(folder, "*.png").Length > 0 && g.Run.Log.Lines.Any(l => l.Contains("look exported", StringComparison.Ordinal))); frame++)
        {
            await Task.Delay(5);
            g.Run.Host.Step();
        }

        // All files are counted here, not only the pngs, so anything else left behind in the
        // folder would fail the test.
        var png = Assert.Single(Directory.GetFiles(folder));
        using var picture = SkiaSharp.SKBitmap.Decode(png);
        Assert.Equal((768, 1024), (picture.Width, picture.Height));
        Assert.StartsWith("Saved to", g.Run.World.FindFirst<LookNotice>()!.Shown, StringComparison.Ordinal);
    }

    [Fact]
    public void A_dropped_look_opens_in_the_full_view_from_any_scene_and_a_foreign_file_is_refused_in_one_line()
    {
        using var g = new GalleryRun();
        var friend = Path.Combine(g.Data, "from a friend.zlook");
        File.WriteAllBytes(friend, LookFileCodec.Encode(SampleLooks.Painted(9)));
        var broken = Path.Combine(g.Data, "broken.zlook");
        // Twelve bytes: the eight of the signature, format 1 and a count of six sections. It
        // starts as a real look does, but its header is cut short.
        File.WriteAllBytes(broken, [.. "ZLVLOOK\n"u8, 1, 0, 6, 0]);
        g.ToReady();

        // The first step brings the game from the ready scene to the gallery, and the second opens
        // the dropped look there.
        g.Run.Host.Drop(friend);
        g.Run.Host.Step();
        Assert.Equal(nameof(SceneNames.GalleryScene), g.Run.Scene);
        g.Run.Host.Step();
        Assert.True(FullView(g).IsOpen);
        Assert.Equal(friend, FullView(g).ShownPath);
        // A friend's file is not the gallery's to delete.
        Assert.False(g.Run.World.Find("DeleteLookButton", includeHidden: true)!.ActiveSelf);

        // The friend's look is closed first, so that a closed view afterwards speaks for the
        // broken file alone.
        g.Run.Tap("CloseLookButton");
        g.Run.Host.Drop(broken);
        g.Run.Host.Step();
        Assert.False(FullView(g).IsOpen);
        Assert.Single(g.Run.Log.Lines, l => l.Contains("look refused", StringComparison.Ordinal) && l.Contains(broken, StringComparison.Ordinal));
        Assert.StartsWith("That look cannot be opened.", g.Run.World.FindFirst<LookNotice>()!.Shown, StringComparison.Ordinal);
        // A refused file from outside the gallery stays where it was; it is not moved aside as a
        // damaged look of the gallery's own folder is.
        Assert.True(File.Exists(broken));
    }
    /// <summary>Opens a friend's look by dropping it onto the window; gives its path.</summary>
    private static string OpenFriendsLook(GalleryRun g, Look look)
    {
        var friend = Path.Combine(g.Data, "from a friend.zlook");
        File.WriteAllBytes(friend, LookFileCodec.Encode(look));
        // Both steps are needed when the drop happens outside the gallery: one for the change of
        // scene, one for the view to open.
        g.Run.Host.Drop(friend);
        g.Run.Host.Step();
        g.Run.Host.Step();
        Assert.Equal(friend, FullView(g).ShownPath);
        return friend;
    }

    // A month after the looks Keep writes, so a look kept now is the newest.
    private static GalleryRun LaterRun() => new(options: o => o with { Clock = new ManualClock(new DateTime(2027, 2, 1, 9, 0, 0)) });

    /// <summary>
    /// Saves is read again in each round, so a save that only begins during a step is awaited in
    /// the next one. The step after each wait lets the game show the outcome before the test looks.
    /// </summary>
    private static async Task SavesDone(GalleryRun g)
    {
        for (var frame = 0; frame < 5; frame++)
        {
            await g.Gallery.Saves;
            g.Run.Host.Step();
        }
    }

    /// <summary>
    /// Hidden objects are included so that a button out of sight gives false instead of a failed
    /// lookup.
    /// </summary>
    private static bool Shows(GalleryRun g, string button) => g.Run.World.Find(button, includeHidden: true)!.ActiveInHierarchy;

    [Fact]
    public async Task A_friends_look_kept_becomes_a_new_look_of_the_gallery_shown_as_the_players_own()
    {
        using var g = LaterRun();
        var earlier = Keep(g, 1)[0];
        var look = SampleLooks.Painted(7);
        var friend = OpenFriendsLook(g, look);
        var friendsBytes = File.ReadAllBytes(friend);
        Assert.True(Shows(g, "KeepLookButton"));
        Assert.False(Shows(g, "DeleteLookButton"));

        g.Run.Tap("KeepLookButton");
        await SavesDone(g);

        // Picks the one path that was not there before, and fails if keeping made none or more
        // than one.
        var kept = Assert.Single(g.Looks.List(), p => p != earlier);
        Assert.Equal(kept, FullView(g).ShownPath);
        // AssertSame compares CreatedUtc too, so the copy keeps the friend's date of 2 January
        // although it was kept on 1 February by the run's clock.
        SampleLooks.AssertSame(look, Assert.IsType<LookReading.Read>(LookFiles.Read(kept)).Look);
        Assert.Equal(friendsBytes, File.ReadAllBytes(friend));
        // Written under a temporary name and renamed: nothing else is left in the folder.
        Assert.Equal(2, Directory.GetFiles(g.Looks.Folder).Length);
        Assert.False(Shows(g, "KeepLookButton"));
        Assert.True(Shows(g, "DeleteLookButton"));
        Assert.Equal("Look kept in the gallery!", g.Run.World.FindFirst<LookNotice>()!.Shown);
        Assert.Equal([kept, earlier], Grid(g).Looks);

        // Deleting it now takes the gallery's copy, never the friend's file.
        g.Run.Tap("DeleteLookButton");
        g.Run.Tap("AlertButton0");
        Assert.Equal([earlier], g.Looks.List());
        Assert.True(File.Exists(friend));
    }

    [Fact]
    public async Task Keeping_a_friends_look_in_a_full_gallery_asks_before_the_oldest_makes_way()
    {
        using var g = LaterRun();
        var kept = Keep(g, LookGallery.MostLooks);
        OpenFriendsLook(g, SampleLooks.Painted(7));

        g.Run.Tap("KeepLookButton");
        Assert.Equal("Gallery Full", Assert.Single(g.Run.Alerts.Open).Title);
        // Declining must change nothing: the count stays and the look can still be kept, which the
        // second round relies on.
        g.Run.Tap("AlertButton1");
        await SavesDone(g);
        Assert.Equal(LookGallery.MostLooks, g.Looks.List().Count);
        Assert.True(Shows(g, "KeepLookButton"));

        g.Run.Tap("KeepLookButton");
        g.Run.Tap("AlertButton0");
        await SavesDone(g);
        var looks = g.Looks.List();
        Assert.Equal(LookGallery.MostLooks, looks.Count);
        // One look goes and one comes, so the count stays at the limit. Only the oldest may go,
        // and the new one heads the list because the clock is a month ahead.
        Assert.False(File.Exists(kept[0]));
        Assert.True(File.Exists(kept[1]));
        Assert.Equal(FullView(g).ShownPath, looks[0]);
        Assert.DoesNotContain(looks[0], kept);
    }

    [Fact]
    public async Task A_friends_look_that_cannot_be_kept_says_why_and_can_be_kept_once_the_way_is_clear()
    {
        using var g = new GalleryRun();
        // A file where the looks folder should be: nothing can be written into it.
        var inTheWay = Path.Combine(g.Data, LookFolder.FolderName);
        File.WriteAllText(inTheWay, "in the way");
        var friend = OpenFriendsLook(g, SampleLooks.Painted(7));

        g.Run.Tap("KeepLookButton");
        await SavesDone(g);
        Assert.StartsWith("The look could not be kept", g.Run.World.FindFirst<LookNotice>()!.Shown, StringComparison.Ordinal);
        Assert.Single(g.Run.Log.Lines, l => l.Contains("look not kept", StringComparison.Ordinal));
        // After a failed save the view still shows the friend's file and still offers to keep it,
        // so the same button works once the obstacle is deleted.
        Assert.Equal(friend, FullView(g).ShownPath);
        Assert.True(Shows(g, "KeepLookButton"));

        File.Delete(inTheWay);
        g.Run.Tap("KeepLookButton");
        await SavesDone(g);
        Assert.Equal(Assert.Single(g.Looks.List()), FullView(g).ShownPath);
    }
}
