/*
 * Exercises ArtDiskCache on a real temporary folder: round trips, partial reads, damaged or
 * swapped files, special files, cleaning on opening and folders that cannot be used. Tests open
 * the cache on `root` and often open it again to act as a later start, since a new instance knows
 * only what the disk holds. The cache reports trouble as lines in `said`, and the tests check how
 * many lines appear as well as what they contain. Noise rebuilds the same picture from the same
 * seed, so expected pixels need not be stored, and Flip makes repeatable one-bit damage.
 */
namespace Zelvira.Art.Tests;

public sealed class ArtDiskCacheTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("zelvira-art-cache-").FullName;
    private readonly List<string> said = [];

    public void Dispose()
    {
        // Attributes are reset first because a read-only file would make the recursive delete fail
        // on Windows.
        foreach (var file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)) File.SetAttributes(file, FileAttributes.Normal);
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void A_kept_picture_reads_back_pixel_for_pixel_and_another_start_finds_it()
    {
        // The sides differ, so a mix-up of width and height would show.
        var picture = Noise(37, 23, seed: 5);
        var cache = Open();

        Assert.False(cache.Contains("dressup/top 3"));
        Assert.True(cache.TryWrite("dressup/top 3", picture));

        var again = Open().TryRead("dressup/top 3");
        Assert.NotNull(again);
        Assert.Equal((37, 23), (again.Width, again.Height));
        Assert.True(picture.Pixels.AsSpan().SequenceEqual(again.Pixels));
        // A name that was never written is an ordinary miss: null, and no line in `said`.
        Assert.Null(cache.TryRead("never/kept"));
        Assert.Empty(said);
    }

    [Fact]
    public void A_kept_picture_gives_its_size_from_the_header_and_reads_straight_into_a_buffer_of_that_size()
    {
        var picture = Noise(19, 11, seed: 8);
        var cache = Open();
        cache.TryWrite("p", picture);

        Assert.True(cache.TryReadSize("p", out var width, out var height));
        Assert.Equal((19, 11), (width, height));
        // Four bytes a pixel: 19 * 11 * 4 = 836.
        var into = new byte[19 * 11 * 4];
        Assert.True(cache.TryReadInto("p", 19, 11, into));
        Assert.Equal(picture.Pixels, into);

        // Another size than kept is refused and leaves the file alone; a missing one is simply not there.
        Assert.False(cache.TryReadInto("p", 11, 19, into));
        // The size is right but the buffer holds 10 bytes where 836 are needed; the answer is
        // false, not an exception.
        Assert.False(cache.TryReadInto("p", 19, 11, new byte[10]));
        Assert.True(cache.Contains("p"));
        Assert.False(cache.TryReadSize("missing", out _, out _));
        Assert.False(cache.TryReadInto("missing", 19, 11, into));
        Assert.Empty(said);
    }

    [Fact]
    public void A_picture_read_in_bands_comes_top_band_first_and_a_band_damaged_part_way_stops_the_read()
    {
        // Two full bands and a short one.
        var height = (2 * ArtDiskCache.BandRows) + 22;
        var picture = Noise(5, height, seed: 3);
        var cache = Open();
        cache.TryWrite("p", picture);

        var bands = new List<(int First, int Rows)>();
        var joined = new List<byte>();
        // Bands are joined in the order they arrive, so the comparison below fails on a missing,
        // repeated or misplaced band.
        Assert.True(cache.TryReadInBands("p", 5, height, (first, rows, rgba) =>
        {
            bands.Add((first, rows));
            joined.AddRange(rgba.ToArray());
        }));
        Assert.Equal([(0, ArtDiskCache.BandRows), (ArtDiskCache.BandRows, ArtDiskCache.BandRows), (2 * ArtDiskCache.BandRows, 22)], bands);
        Assert.Equal(picture.Pixels, joined);
        // With width and height swapped the read must be refused before the callback runs even
        // once.
        Assert.False(cache.TryReadInBands("p", height, 5, (_, _, _) => Assert.Fail("another size gives no band")));

        // A flipped bit in the last band: the first two were given, then the read fails and the file goes.
        var file = Assert.Single(Directory.GetFiles(cache.Folder));
        File.WriteAllBytes(file, Flip(File.ReadAllBytes(file), (int)new FileInfo(file).Length - 2));
        bands.Clear();
        // A false result does not mean that no rows were delivered. Damage in a later band is
        // found only after earlier ones were handed over, so a caller has to discard what it
        // already received.
        Assert.False(cache.TryReadInBands("p", 5, height, (first, rows, _) => bands.Add((first, rows))));
        Assert.Equal(2, bands.Count);
        Assert.False(File.Exists(file));
        Assert.Contains("damaged", Assert.Single(said));
    }

    [Fact]
    public void Names_that_differ_only_in_characters_a_file_name_cannot_hold_get_files_of_their_own()
    {
        var cache = Open();
        string[] names = ["a/b", "a_b", "a~b", "a b", "a/b@half", "../a"];
        // Each name gets its own seed. If two names shared a file, the later write would replace
        // the earlier picture and the comparison below would fail.
        for (var i = 0; i < names.Length; i++) Assert.True(cache.TryWrite(names[i], Noise(2, 2, seed: i)));

        for (var i = 0; i < names.Length; i++) Assert.Equal(Noise(2, 2, seed: i).Pixels, cache.TryRead(names[i])!.Pixels);
        Assert.Equal(names.Length, Directory.GetFiles(cache.Folder).Length);
        // Used unescaped, "../a" would land one level above the cache folder, which is this root.
        Assert.Empty(Directory.GetFiles(root));
    }

    /// <summary>
    /// Each entry pairs a label, shown when an assertion fails, with a function from the good
    /// file's bytes to the spoiled ones. The last entry is a well-formed file with the very pixels
    /// the test writes, so only the name it was encoded for can give it away.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "cut short", b => b[..^7] },
        { "one bit of the pixels flipped", b => Flip(b, b.Length - 3) },
        { "one bit of the width flipped", b => Flip(b, 8) },
        { "length says more than there is", b => Flip(b, 18) },
        { "empty", _ => [] },
        { "someone else's file", _ => "not a picture at all, just some text of the right length or so"u8.ToArray() },
        { "a whole picture of the same size kept for another name", _ => ArtDiskCache.Encode("shell/button", Noise(16, 9, seed: 1)) },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_ignored_with_a_line_and_removed_so_the_picture_is_drawn_again(string damage, Func<byte[], byte[]> spoil)
    {
        var cache = Open();
        // Each way of reading has to detect the damage by itself, so all three are run against the
        // same kind of spoiled file.
        Func<bool>[] readers =
        [
            () => cache.TryRead("shell/title") != null,
            () => cache.TryReadInto("shell/title", 16, 9, new byte[16 * 9 * 4]),
            () => cache.TryReadInBands("shell/title", 16, 9, (_, _, _) => { }),
        ];
        for (var i = 0; i < readers.Length; i++)
        {
            // Written anew in each round, because the reader of the round before removed the file.
            cache.TryWrite("shell/title", Noise(16, 9, seed: 1));
            var file = Assert.Single(Directory.GetFiles(cache.Folder));
            File.WriteAllBytes(file, spoil(File.ReadAllBytes(file)));

            Assert.False(readers[i](), damage);
            Assert.False(File.Exists(file), damage);
            // `said` is not cleared between rounds, so the total must grow by exactly one line per
            // reader: 1, 2, 3.
            Assert.Equal(i + 1, said.Count(line => line.Contains("damaged")));
        }

        // Damage must not block the name: the same cache instance can store and read the picture
        // again.
        Assert.True(cache.TryWrite("shell/title", Noise(16, 9, seed: 1)));
        Assert.NotNull(cache.TryRead("shell/title"));
    }

    // Whole files swapped between names of the same size once drew one picture in the place of another.
    [Fact]
    public void Pictures_moved_between_names_are_damaged_for_every_reader_and_drawn_again()
    {
        var cache = Open();
        cache.TryWrite("shell/title", Noise(16, 9, seed: 1));
        cache.TryWrite("shell/button", Noise(16, 9, seed: 2));
        // The slash is stored as ~ and its four-digit hex code, 002f, so "shell/title" becomes
        // "shell~002ftitle.pic". A change to that naming breaks these two paths.
        var title = Path.Combine(cache.Folder, "shell~002ftitle.pic");
        var button = Path.Combine(cache.Folder, "shell~002fbutton.pic");
        // File.Move does not overwrite an existing target, so the exchange goes through a third
        // name.
        var swap = title + ".swap";
        File.Move(title, swap);
        File.Move(button, title);
        File.Move(swap, button);

        // Even a read of the size alone must notice that the file belongs to another name,
        // although both pictures measure 16 by 9.
        Assert.False(cache.TryReadSize("shell/title", out _, out _));
        Assert.False(cache.TryReadInto("shell/button", 16, 9, new byte[16 * 9 * 4]));

        Assert.Empty(Directory.GetFiles(cache.Folder));
        Assert.Equal(2, said.Count(line => line.Contains("damaged")));
    }

    // Reading never waits on a FIFO or runs on through a device or a huge file: each is damaged, said and removed.
    [Fact]
    public async Task Special_files_in_the_place_of_pictures_are_never_read()
    {
        var cache = Open();
        string PathOf(string name) => Path.Combine(cache.Folder, name + ".pic");
        // Opening a FIFO for reading normally blocks until a writer appears, and /dev/zero below
        // never ends. The test depends on a Unix-like system for both.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [PathOf("fifo")])) await mkfifo.WaitForExitAsync();
        File.CreateSymbolicLink(PathOf("device"), "/dev/zero");
        // SetLength gives the file its 200 MiB without any content being written by the test.
        using (var big = File.Create(PathOf("big"))) big.SetLength(200L * 1024 * 1024);

        // The reads run on another thread under a ten-second limit, so one that blocks fails the
        // test instead of hanging the whole run.
        await Task.Run(() =>
        {
            foreach (var name in (string[])["fifo", "device", "big"])
            {
                // The first reader to meet a bad entry reports and removes it. The other three
                // then find nothing and stay silent, which is why twelve calls give three lines.
                Assert.False(cache.TryReadSize(name, out _, out _));
                Assert.Null(cache.TryRead(name));
                Assert.False(cache.TryReadInto(name, 4, 4, new byte[64]));
                Assert.False(cache.TryReadInBands(name, 4, 4, (_, _, _) => { }));
            }
        }).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Empty(Directory.GetFileSystemEntries(cache.Folder));
        Assert.Equal(3, said.Count(line => line.Contains("damaged")));
    }

    // Every picture's file replaced by a folder gave two lines a picture at every start.
    [Fact]
    public void A_folder_of_pictures_that_cannot_be_read_or_written_says_so_in_one_line_a_start()
    {
        string[] names = ["shell/title", "shell/button", "spa/soap", "spa/brush"];
        var first = Open();
        foreach (var name in names) first.TryWrite(name, Noise(4, 4, seed: 1));
        // A directory under the picture's exact file name can be neither read nor replaced as a
        // file, so each later call on that name fails.
        foreach (var file in Directory.GetFiles(first.Folder))
        {
            File.Delete(file);
            Directory.CreateDirectory(file);
        }

        for (var start = 1; start <= 2; start++)
        {
            // Cleared for each start, because the limit of one line belongs to a cache instance:
            // four names with five calls each make twenty failures and still one line.
            said.Clear();
            var cache = Open();
            foreach (var name in names)
            {
                Assert.False(cache.TryReadSize(name, out _, out _));
                Assert.Null(cache.TryRead(name));
                Assert.False(cache.TryReadInto(name, 4, 4, new byte[64]));
                Assert.False(cache.TryReadInBands(name, 4, 4, (_, _, _) => { }));
                Assert.False(cache.TryWrite(name, Noise(4, 4, seed: 1)));
            }

            Assert.Single(said);
        }
    }

    [Fact]
    public void Opening_clears_the_folders_of_other_drawing_versions_and_nothing_else()
    {
        var old = Directory.CreateDirectory(Path.Combine(root, ArtDiskCache.FolderPrefix + "0123456789abcdef")).FullName;
        // The old folder is not empty, so clearing it has to take its contents too.
        File.WriteAllText(Path.Combine(old, "x.pic"), "old");
        // Without the cache's folder prefix this one must be left alone, even though it sits in
        // the same root.
        var unrelated = Directory.CreateDirectory(Path.Combine(root, "fonts")).FullName;

        var cache = Open();

        Assert.False(Directory.Exists(old));
        Assert.True(Directory.Exists(unrelated));
        Assert.Equal(Path.Combine(root, ArtDiskCache.FolderPrefix + ArtDiskCache.Version), cache.Folder);
    }

    [Fact]
    public void Opening_removes_what_a_game_killed_while_writing_left_long_ago_and_not_a_write_under_way()
    {
        var folder = Open().Folder;
        var abandoned = Path.Combine(folder, "a.pic.41.1.tmp");
        var underWay = Path.Combine(folder, "b.pic.42.1.tmp");
        File.WriteAllText(abandoned, "half a picture");
        File.WriteAllText(underWay, "half a picture");
        // Both names have the same form, so age is what separates them: one was last written an
        // hour ago, the other just now.
        File.SetLastWriteTimeUtc(abandoned, DateTime.UtcNow.AddHours(-1));

        // Opening does the cleaning; the returned cache is not needed.
        Open();

        Assert.False(File.Exists(abandoned));
        Assert.True(File.Exists(underWay));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_says_so_once_and_nothing_is_lost_by_trying()
    {
        var cache = Open();
        Assert.True(cache.TryWrite("kept", Noise(3, 3, seed: 2)));
        var kept = Assert.Single(Directory.GetFiles(cache.Folder));
        Directory.Delete(cache.Folder, recursive: true);
        // A file where the folder was: nothing can be written under it, whoever runs the test.
        File.WriteAllText(cache.Folder, "in the way");

        // Two writes fail but only one line is allowed, so the cache has to remember that it
        // already reported the trouble.
        Assert.False(cache.TryWrite("a", Noise(3, 3, seed: 3)));
        Assert.False(cache.TryWrite("b", Noise(3, 3, seed: 4)));

        Assert.Contains("no longer kept", Assert.Single(said));
        Assert.Null(cache.TryRead("a"));
        Assert.False(File.Exists(kept));
    }

    [Fact]
    public void A_cache_folder_that_cannot_be_made_gives_no_cache_and_one_line()
    {
        var blocked = Path.Combine(root, "blocked");
        File.WriteAllText(blocked, "a file, not a folder");

        // A root that is really a file gives null instead of an exception, so callers have to cope
        // with having no cache.
        Assert.Null(ArtDiskCache.Open(blocked, said.Add));
        Assert.Contains("not kept between runs", Assert.Single(said));
    }

    /// <summary>
    /// Turns a null cache into an exception, so a failed opening shows up here and not as a null
    /// reference further on.
    /// </summary>
    private ArtDiskCache Open() => ArtDiskCache.Open(root, said.Add) ?? throw new InvalidOperationException("the cache did not open");

    /// <summary>
    /// Works on a copy and toggles one bit, 0x10, of the byte at the given index: 0x05 becomes
    /// 0x15, and 0x10 becomes 0x00. The length stays the same.
    /// </summary>
    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] ^= 0x10;
        return copy;
    }

    /// <summary>
    /// Fills four bytes a pixel from a seeded generator, so equal arguments give equal pictures. A
    /// size of 37 by 23 takes 3404 bytes.
    /// </summary>
    internal static RgbaImage Noise(int width, int height, int seed)
    {
        var pixels = new byte[width * height * 4];
        new Random(seed).NextBytes(pixels);
        return new RgbaImage(width, height, pixels);
    }
}
