/*
 * Tests the looks folder against a real disk. xUnit makes a new instance for each test, so each
 * one gets its own temporary directory, which Dispose deletes with all it holds. Looks are written
 * through Save or placed by hand, and then checked through List, through LookFiles and by counting
 * the files that are really there. Some tests need a Unix system, as they use mkfifo and
 * /dev/zero.
 */
using System.Diagnostics;
using Zelvira.Game.Gallery;

namespace Zelvira.Game.Tests.Gallery;

/// <summary>The looks folder on disk: names, order, whole writes, and files that are not what they claim.</summary>
public sealed class LookFolderTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("zelvira-looks-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    /// <summary>
    /// Made from the path at each use, so a test does not lean on an object it used earlier.
    /// </summary>
    private LookFolder Looks => LookFolder.In(data);

    [Fact]
    public void Looks_are_listed_newest_first_with_two_in_one_second_in_the_order_they_were_kept()
    {
        var file = LookFileCodec.Encode(SampleLooks.Painted());
        var first = Looks.Save(file, new DateTime(2027, 1, 2, 9, 59, 59));
        var second = Looks.Save(file, new DateTime(2027, 1, 2, 10, 0, 5));
        var third = Looks.Save(file, new DateTime(2027, 1, 2, 10, 0, 5));
        var later = Looks.Save(file, new DateTime(2027, 1, 3, 8, 0, 0));
        // With second and third this makes eleven looks in the same second, the last named with
        // -11. Sorted as plain text, -11 would come before -2; the list must compare the numbers,
        // so that -11 is the newest of that second and the name without a number the oldest. The
        // total is 1 + 11 + 1 = 13 files.
        for (var n = 0; n < 9; n++) Looks.Save(file, new DateTime(2027, 1, 2, 10, 0, 5));

        var listed = Looks.List();
        Assert.Equal(Path.Combine(Looks.Folder, "2027-01-02_10-00-05.zlook"), second);
        Assert.Equal(Path.Combine(Looks.Folder, "2027-01-02_10-00-05-2.zlook"), third);
        Assert.Equal([later, Path.Combine(Looks.Folder, "2027-01-02_10-00-05-11.zlook")], listed.Take(2));
        Assert.Equal([third, second, first], listed.TakeLast(3));
        // Nothing but the looks: no temporary file outlives a save.
        Assert.Equal(13, Directory.GetFiles(Looks.Folder).Length);
    }

    [Fact]
    public void A_save_that_fails_at_its_last_step_leaves_the_folder_as_it_was()
    {
        var file = LookFileCodec.Encode(SampleLooks.Painted());
        var kept = Looks.Save(file, new DateTime(2027, 1, 2, 10, 0, 0));
        // A folder in the new look's place: the whole file is written, and the rename fails.
        Directory.CreateDirectory(Path.Combine(Looks.Folder, "2027-01-02_11-00-00.zlook"));

        Assert.ThrowsAny<IOException>(() => Looks.Save(file, new DateTime(2027, 1, 2, 11, 0, 0)));
        Assert.Equal([kept], Looks.List());
        // GetFiles does not count folders, so the single file is the look kept before, and no
        // temporary file remains from the failed save.
        Assert.Single(Directory.GetFiles(Looks.Folder));
        Assert.IsType<LookReading.Read>(LookFiles.Read(kept));
    }

    [Fact]
    public void A_start_clears_what_a_killed_save_left_and_keeps_every_look()
    {
        var kept = Looks.Save(LookFileCodec.Encode(SampleLooks.Painted()), new DateTime(2027, 1, 2, 10, 0, 0));
        // The leftover sits in the same folder under a name that starts with a dot and ends in
        // .tmp, around the name the look would have had.
        var abandoned = Path.Combine(Looks.Folder, ".2027-01-02_10-00-01.zlook.4242.tmp");
        File.WriteAllBytes(abandoned, [1, 2, 3]);

        Looks.RemoveAbandonedWrites();

        Assert.False(File.Exists(abandoned));
        Assert.Equal([kept], Looks.List());
    }

    [Fact]
    public void The_grid_reads_the_thumbnail_of_a_look_whose_layers_are_damaged_but_the_look_itself_is_refused()
    {
        var look = SampleLooks.Painted();
        var file = LookFileCodec.Encode(look);
        // The fifth byte from the end lies in the last layer, while the thumbnail is the first
        // section. ReadThumbnail does not check the layers, which is how the grid can show a look
        // that a full read refuses.
        file[^5] ^= 0xFF;
        var path = Path.Combine(data, "damaged.zlook");
        File.WriteAllBytes(path, file);

        var (refusal, thumbnail, created) = LookFiles.ReadThumbnail(path);

        Assert.Null(refusal);
        Assert.Equal(look.Thumbnail.Pixels, thumbnail!.Pixels);
        Assert.Equal(look.CreatedUtc, created);
        Assert.Contains("checksum", Assert.IsType<LookReading.Refused>(LookFiles.Read(path)).Reason, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_pipe_a_device_a_folder_or_a_huge_file_is_refused_without_being_read()
    {
        var pipe = Path.Combine(data, "pipe.zlook");
        Process.Start("mkfifo", [pipe]).WaitForExit();
        var device = Path.Combine(data, "zero.zlook");
        File.CreateSymbolicLink(device, "/dev/zero");
        var huge = Path.Combine(data, "huge.zlook");
        // Only the length is set, one byte over the limit, so the test need not write that much
        // data.
        using (var stream = File.Create(huge)) stream.SetLength(LookFormat.LargestFileBytes + 1);
        var folder = Directory.CreateDirectory(Path.Combine(data, "folder.zlook")).FullName;

        // Opened, the pipe would wait for a writer for ever.
        var readings = Task.Run(() => new[] { pipe, device, huge, folder, Path.Combine(data, "missing.zlook") }.Select(LookFiles.Read).ToArray());
        var read = await readings.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.All(read, r => Assert.IsType<LookReading.Refused>(r));
        Assert.IsType<LookReading.Refused>(LookFiles.ReadThumbnail(pipe).Refusal);
    }

    [Fact]
    public void An_unreadable_look_moves_aside_beside_others_of_its_name()
    {
        // Save is not used here, so the folder must be made by hand before anything is written
        // into it.
        Directory.CreateDirectory(Looks.Folder);
        var one = Path.Combine(Looks.Folder, "2027-01-02_10-00-00.zlook");
        File.WriteAllBytes(one, [1]);
        var first = Looks.MoveAside(one);
        File.WriteAllBytes(one, [2]);
        // The same name is moved aside twice. The second file takes -2, so the first is not
        // overwritten, and neither shows up in the list afterwards.
        var second = Looks.MoveAside(one);

        Assert.Equal(Path.Combine(Looks.UnreadableFolder, "2027-01-02_10-00-00.zlook"), first);
        Assert.Equal(Path.Combine(Looks.UnreadableFolder, "2027-01-02_10-00-00-2.zlook"), second);
        Assert.Empty(Looks.List());
    }
}
