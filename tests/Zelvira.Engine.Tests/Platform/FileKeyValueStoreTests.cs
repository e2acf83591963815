using Zelvira.Engine.Platform;

namespace Zelvira.Engine.Tests.Platform;

public sealed class FileKeyValueStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so folder and log are fresh every time, and
    /// Dispose removes the folder with whatever the store left in it.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("zelvira-store-").FullName;
    private readonly MemoryLog log = new();

    private string PrefsPath => Path.Combine(dir, "prefs.json");

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Entries_survive_a_reopen()
    {
        var store = new FileKeyValueStore(PrefsPath, log);
        store.SetString("KRateUsVersion", "1.0");
        store.SetInt("MutePreference", 1);
        store.Save();
        store.Flush();

        var again = new FileKeyValueStore(PrefsPath, log);
        Assert.Equal("1.0", again.GetString("KRateUsVersion"));
        Assert.Equal(1, again.GetInt("MutePreference"));
        Assert.Equal("", again.GetString("never written"));
        // Both stores share this log, so an empty one also shows that opening a path with no file
        // yet causes no warning.
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The cases break at different depths: no valid JSON, a root that is not an object, a string
    /// entry holding a number and an int entry holding text. One wrong entry is enough for the
    /// whole file to be set aside.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"strings\":{\"a\":5}}")]
    [InlineData("{\"ints\":{\"a\":\"x\"}}")]
    public void An_unreadable_file_is_set_aside_not_lost(string content)
    {
        File.WriteAllText(PrefsPath, content);

        var store = new FileKeyValueStore(PrefsPath, log);

        Assert.False(store.HasKey("a"));
        Assert.NotNull(store.SetAsidePath);
        Assert.Equal(content, File.ReadAllText(store.SetAsidePath!));
        Assert.Single(log.Lines, l => l.StartsWith("warn:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_save_that_fails_midway_keeps_the_previous_file()
    {
        var good = new FileKeyValueStore(PrefsPath, log);
        good.SetString("k", "old");
        good.Save();
        good.Flush();
        var before = File.ReadAllText(PrefsPath);

        var failing = new FileKeyValueStore(PrefsPath, log, new FullDisk());
        failing.SetString("k", "new");
        failing.Save();
        failing.Flush();
        failing.SetString("k", "newer");
        failing.Save();
        failing.Flush();

        Assert.Equal(before, File.ReadAllText(PrefsPath));
        Assert.Equal("newer", failing.GetString("k"));
        // A disk that keeps failing is reported once, not at every save.
        Assert.Single(log.Lines, l => l.StartsWith("error:", StringComparison.Ordinal));
        Assert.False(File.Exists(PrefsPath + ".tmp"));
    }

    [Fact]
    public void A_data_folder_removed_while_the_game_runs_is_made_again_with_every_entry()
    {
        var folder = Path.Combine(dir, "data");
        var path = Path.Combine(folder, "prefs.json");
        Directory.CreateDirectory(folder);
        var store = new FileKeyValueStore(path, log);
        store.SetString("saved", "before");
        store.Save();
        store.Flush();

        Directory.Delete(folder, recursive: true);
        // Only this entry changes once the folder is gone, so finding "saved" again at the end
        // shows that a save writes all entries, not just the changed ones.
        store.SetInt("changed", 1);
        store.Save();
        store.Flush();
        store.SetInt("changed", 2);
        store.Save();
        store.Flush();

        var again = new FileKeyValueStore(path, log);
        Assert.Equal("before", again.GetString("saved"));
        Assert.Equal(2, again.GetInt("changed"));
        // Two saves follow the removal but one line is logged: the first makes the folder again
        // and the second finds it in place.
        Assert.Contains("removed", Assert.Single(log.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void A_save_cut_off_by_a_killed_process_leaves_the_last_whole_file()
    {
        var store = new FileKeyValueStore(PrefsPath, log);
        store.SetString("KRateUsVersion", "1.0");
        store.Save();
        store.Flush();
        // What a process killed mid-save leaves behind: half a temporary file beside the real one.
        File.WriteAllText(PrefsPath + ".tmp", "{\"format\":1,\"strings\":{\"KRateUsVer");

        // Opening goes by the real file: the half-written one neither replaces it nor counts as
        // damage, and the next save clears it away.
        var after = new FileKeyValueStore(PrefsPath, log);
        Assert.Equal("1.0", after.GetString("KRateUsVersion"));
        Assert.Null(after.SetAsidePath);

        after.SetString("KRateUsVersion", "1.1");
        after.Save();
        after.Flush();
        Assert.Equal("1.1", new FileKeyValueStore(PrefsPath, log).GetString("KRateUsVersion"));
        Assert.False(File.Exists(PrefsPath + ".tmp"));
    }

    [Fact]
    public void A_save_does_not_wait_for_the_disk_and_saves_made_meanwhile_go_out_as_one_write()
    {
        var disk = new SlowDisk();
        var store = new FileKeyValueStore(PrefsPath, log, disk);
        store.SetString("k", "1");
        store.Save();
        // Waiting here makes sure the first write is under way with the value 1. Otherwise the
        // saves below could join it and the count of writes would be 1.
        Assert.True(disk.Writing.Wait(TimeSpan.FromSeconds(5)), "the first write never started");

        // The first write is stuck on the disk; the game goes on changing and saving.
        for (var i = 2; i <= 50; i++)
        {
            store.SetString("k", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            store.Save();
        }

        Assert.Equal("50", store.GetString("k"));
        Assert.False(File.Exists(PrefsPath));
        disk.Release.Set();
        store.Flush();

        // One write for the value 1 and one for the 49 saves made while it was stuck, which leaves
        // the last value in the file.
        Assert.Equal(2, store.Writes);
        Assert.Equal("50", new FileKeyValueStore(PrefsPath, log).GetString("k"));
        Assert.False(store.HasUnsavedChanges);
    }

    [Fact]
    public void A_folder_in_the_place_of_the_file_is_moved_aside_and_saves_work()
    {
        // Creating the inner folder makes a folder named prefs.json where the file should be, and
        // gives it content to look for after the move.
        Directory.CreateDirectory(Path.Combine(PrefsPath, "inside"));

        var store = new FileKeyValueStore(PrefsPath, log);
        store.SetInt("MusicPreference", 0);
        store.Save();
        store.Flush();

        Assert.True(Directory.Exists(Path.Combine(store.SetAsidePath!, "inside")));
        Assert.Equal(0, new FileKeyValueStore(PrefsPath, log).GetInt("MusicPreference", 1));
        var warning = Assert.Single(log.Lines);
        Assert.Contains("it is a folder, not a file", warning, StringComparison.Ordinal);
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("error:", StringComparison.Ordinal));
    }

    // Root reads any file whatever its permissions, so a file that cannot be read is played by the file system stand-in.
    [Theory]
    [InlineData(false, true, false, "it cannot be read: Access to the path")]
    [InlineData(false, true, true, "give this user permission to read and write it, or remove it")]
    [InlineData(true, false, true, "it is a folder, not a file) and could not be moved aside (Read-only file system); remove or rename that folder")]
    public void A_file_that_cannot_be_read_is_moved_aside_or_the_store_says_what_to_fix(bool folder, bool unreadable, bool immovable, string words)
    {
        if (folder) Directory.CreateDirectory(PrefsPath);
        else File.WriteAllText(PrefsPath, "{\"strings\":{\"k\":\"kept\"}}");
        var files = new DenyingFiles(unreadable, immovable);

        if (immovable)
        {
            // When the obstacle cannot be moved aside the constructor throws instead of starting
            // empty, names the path in its message and leaves what was there in place.
            var e = Assert.Throws<UnusableStoreException>(() => new FileKeyValueStore(PrefsPath, log, files));
            Assert.Contains(words, e.Message, StringComparison.Ordinal);
            Assert.Contains(PrefsPath, e.Message, StringComparison.Ordinal);
            Assert.True(File.Exists(PrefsPath) || Directory.Exists(PrefsPath));
            return;
        }

        var store = new FileKeyValueStore(PrefsPath, log, files);
        Assert.False(store.HasKey("k"));
        Assert.Contains(words, Assert.Single(log.Lines), StringComparison.Ordinal);
        Assert.Equal("{\"strings\":{\"k\":\"kept\"}}", File.ReadAllText(store.SetAsidePath!));
    }

    /// <summary>
    /// Each kind picks how the test makes the file, with the words expected in the warning. The 200
    /// MB case is 200 × 1024 × 1024 = 209715200 bytes, against a limit of 16 × 1024 × 1024 =
    /// 16777216.
    /// </summary>
    public static TheoryData<string, string> SpecialFiles => new()
    {
        { "fifo", "it is a FIFO, not an ordinary file" },
        { "/dev/zero", "it is a character device, not an ordinary file" },
        { "/dev/urandom", "it is a character device, not an ordinary file" },
        { "200 MB", "it is 209715200 bytes, more than the 16777216 bytes" },
        { "format 99", "written by a newer version of the game, in format 99" },
    };

    // What stands in the file's place must neither hang the start, fill memory nor be written over.
    [Theory]
    [MemberData(nameof(SpecialFiles))]
    public async Task What_is_no_ordinary_preference_file_is_set_aside_whole_and_the_store_starts_empty(string kind, string words)
    {
        const string Newer = "{\"format\":99,\"strings\":{\"k\":\"newer\"}}";
        switch (kind)
        {
            case "fifo":
                MakeFifo(PrefsPath);
                break;
            case "200 MB":
                using (var big = File.Create(PrefsPath)) big.SetLength(200L * 1024 * 1024);
                break;
            case "format 99":
                File.WriteAllText(PrefsPath, Newer);
                break;
            // A kind with no case of its own is used as the target of a symbolic link, so a new
            // kind needs a case above unless it is a path.
            default:
                File.CreateSymbolicLink(PrefsPath, kind);
                break;
        }

        // A FIFO hung the opening for good: the wait has a limit so that shows as a failure.
        var store = await Task.Run(() => new FileKeyValueStore(PrefsPath, log)).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.False(store.HasKey("k"));
        Assert.Contains(words, Assert.Single(log.Lines), StringComparison.Ordinal);
        var aside = new FileInfo(store.SetAsidePath!);
        // The link itself must have been moved, still pointing at the device, rather than the
        // device's contents copied.
        if (kind.StartsWith('/')) Assert.Equal(kind, aside.LinkTarget);
        if (kind == "format 99") Assert.Equal(Newer, File.ReadAllText(aside.FullName));
        if (kind == "200 MB") Assert.Equal(200L * 1024 * 1024, aside.Length);

        store.SetString("k", "now");
        store.Save();
        store.Flush();
        Assert.Equal("now", new FileKeyValueStore(PrefsPath, log).GetString("k"));
        Assert.Single(log.Lines);
    }

    // The limit is for what the store never writes: its own largest file must read back.
    [Fact]
    public void The_largest_file_the_game_writes_reads_back()
    {
        var store = new FileKeyValueStore(PrefsPath, log);
        // U+00E9 takes two bytes in UTF-8 or six as a JSON escape, so the two documents come to 4
        // MiB or 12 MiB, under the 16 MiB limit either way.
        var document = new string('\u00e9', 1024 * 1024);
        store.SetString("KDefaultDB", document);
        store.SetString("KLocalNotiLeaveMsg", document);
        store.Save();
        store.Flush();

        Assert.True(new FileInfo(PrefsPath).Length > 4 * 1024 * 1024);
        Assert.Equal(document, new FileKeyValueStore(PrefsPath, log).GetString("KDefaultDB"));
        Assert.Empty(log.Lines);
    }

    private static void MakeFifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        // ExitCode can be read only once the process has ended, and a failed mkfifo then stops the
        // test here.
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    private sealed class FullDisk : StoreFiles
    {
        public override Stream OpenForWrite(string path) => new FailingStream();
    }

    /// <summary>A disk whose first write waits until the test lets it go.</summary>
    private sealed class SlowDisk : StoreFiles
    {
        /// <summary>
        /// Counts openings so that only the first one blocks; it is raised with Interlocked because
        /// the store writes on another thread than the test's.
        /// </summary>
        private int opened;

        public ManualResetEventSlim Writing { get; } = new();
        public ManualResetEventSlim Release { get; } = new();

        public override Stream OpenForWrite(string path)
        {
            if (Interlocked.Increment(ref opened) == 1)
            {
                Writing.Set();
                // The limit lets the writer go on even if the test fails before it sets Release.
                Release.Wait(TimeSpan.FromSeconds(10));
            }

            return base.OpenForWrite(path);
        }
    }

    private sealed class DenyingFiles(bool unreadable, bool immovable) : StoreFiles
    {
        public override byte[] ReadAll(string path, int limit) =>
            unreadable ? throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.") : base.ReadAll(path, limit);

        public override void MoveAside(string from, string to)
        {
            if (immovable) throw new IOException("Read-only file system");
            base.MoveAside(from, to);
        }
    }

    private sealed class FailingStream : MemoryStream
    {
        /// <summary>
        /// Both overloads throw, so the write fails whether the caller passes an array or a span.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("disk full");
        public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("disk full");
    }
}
