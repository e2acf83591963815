/*
 * Runs LogFile against real files in a temporary folder, checking when the file turns over, who
 * may write to it and how failures are told. xUnit makes a new instance of the class for each
 * test, so tests share neither the folder nor the trouble list, and Dispose removes the folder
 * afterwards. Each log gets trouble.Add as its callback, so the list holds whatever the log
 * reports.
 */
using Zelvira.Engine.Platform;

namespace Zelvira.Engine.Tests.Platform;

public sealed class LogFileTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("zelvira-log-").FullName;
    private readonly List<string> trouble = [];

    /// <summary>
    /// Nothing here creates the logs folder, so LogFile has to make it before it can open the file.
    /// </summary>
    private string LogPath => Path.Combine(dir, "logs", "zelvira.log");

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// The last end of line leaves an empty piece after the split, which RemoveEmptyEntries drops;
    /// blank lines would vanish the same way.
    /// </summary>
    private static string[] Lines(string path) => File.ReadAllText(path).Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    // Exactly 1 KiB on disk with its end of line.
    private static string Kilobyte(int n) => $"[info] line {n:D5} ".PadRight(1024 - Environment.NewLine.Length, '.');

    [Fact]
    public void The_file_turns_over_at_one_mebibyte_keeping_one_previous_file()
    {
        using (var log = new LogFile(LogPath, trouble.Add))
        {
            // 1024 lines of 1024 bytes make 1,048,576 bytes, exactly the limit. A full file stays
            // in place until a further line would pass the limit.
            for (var n = 0; n < 1024; n++) log.WriteLine(Kilobyte(n));
            Assert.Equal(LogFile.DefaultLimitBytes, new FileInfo(LogPath).Length);
            Assert.False(File.Exists(log.PreviousPath));

            log.WriteLine(Kilobyte(1024));
            Assert.Equal([Kilobyte(1024)], Lines(LogPath));
            Assert.Equal(Kilobyte(1023), Lines(log.PreviousPath)[^1]);

            for (var n = 1025; n <= 2048; n++) log.WriteLine(Kilobyte(n));
        }

        // The second turn replaces the first previous file; no older one is kept.
        Assert.Equal(Kilobyte(1024), Lines(LogPath + ".1")[0]);
        Assert.Equal([Kilobyte(2048)], Lines(LogPath));
        Assert.Equal(["zelvira.log", "zelvira.log.1", "zelvira.log.lock"], Directory.GetFiles(Path.GetDirectoryName(LogPath)!).Select(Path.GetFileName).Order());
        Assert.Empty(trouble);
    }

    [Fact]
    public void A_new_run_goes_on_with_the_file_and_counts_what_it_already_holds()
    {
        using (var first = new LogFile(LogPath, trouble.Add, limitBytes: 3 * 1024))
        {
            first.WriteLine(Kilobyte(0));
            first.WriteLine(Kilobyte(1));
        }

        // The first run left 2048 bytes. The short line still fits under 3072, but another 1024
        // bytes do not, so the turn comes before Kilobyte(2). If the second run counted from zero,
        // it would not turn at all.
        using (var second = new LogFile(LogPath, trouble.Add, limitBytes: 3 * 1024))
        {
            second.WriteLine("[warn] ünïcode ✓ 日本");
            second.WriteLine(Kilobyte(2));
        }

        Assert.Equal([Kilobyte(0), Kilobyte(1), "[warn] ünïcode ✓ 日本"], Lines(LogPath + ".1"));
        Assert.Equal([Kilobyte(2)], Lines(LogPath));
    }

    [Fact]
    public void A_line_longer_than_the_limit_is_still_written_whole()
    {
        var long_ = new string('x', 5000);
        using (var log = new LogFile(LogPath, trouble.Add, limitBytes: 1024))
        {
            log.WriteLine("short");
            log.WriteLine(long_);
        }

        Assert.Equal([long_], Lines(LogPath));
        Assert.Equal(["short"], Lines(LogPath + ".1"));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_reported_once_and_lines_are_dropped()
    {
        // A file stands where a folder on the way should be.
        File.WriteAllText(Path.Combine(dir, "logs"), "");

        using var log = new LogFile(LogPath, trouble.Add);
        log.WriteLine("[info] one");
        log.WriteLine("[info] two");

        Assert.False(log.Writing);
        var line = Assert.Single(trouble);
        Assert.Contains(LogPath, line, StringComparison.Ordinal);
        Assert.Contains("standard error only", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_disk_that_fails_a_write_is_reported_once()
    {
        // Where this device does not exist, the test passes without checking anything.
        if (!File.Exists("/dev/full")) return;
        // A log on a full disk: every write fails.
        var full = Path.Combine(dir, "full.log");
        File.CreateSymbolicLink(full, "/dev/full");

        using var log = new LogFile(full, trouble.Add);
        // Opening the device succeeds, so the failure shows only once a line is written.
        Assert.True(log.Writing, string.Join(" ", trouble));
        log.WriteLine("[info] one");
        log.WriteLine("[info] two");

        Assert.False(log.Writing);
        Assert.Contains("cannot be written", Assert.Single(trouble), StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_writer_finds_the_log_taken_and_says_so()
    {
        using var first = new LogFile(LogPath, trouble.Add);
        using var second = new LogFile(LogPath, trouble.Add);

        first.WriteLine("[info] mine");
        second.WriteLine("[info] theirs");

        Assert.True(first.Writing);
        Assert.False(second.Writing);
        Assert.Single(trouble);
        Assert.Equal(["[info] mine"], Lines(LogPath));
    }

    [Fact]
    public void Lines_from_several_threads_arrive_whole_and_in_each_threads_order()
    {
        // The 3200 lines are under 70 bytes each, far below the default limit, so one file holds
        // them all.
        using (var log = new LogFile(LogPath, trouble.Add))
            Parallel.For(0, 8, t =>
            {
                for (var n = 0; n < 400; n++) log.WriteLine($"[info] thread {t} line {n} {new string((char)('a' + t), 40)}");
            });

        var lines = Lines(LogPath);
        Assert.Equal(8 * 400, lines.Length);
        // The backreference demands 40 copies of one letter, so a line mixed from two writers
        // fails.
        Assert.All(lines, l => Assert.Matches(@"^\[info\] thread \d line \d+ ([a-h])\1{39}$", l));
        for (var t = 0; t < 8; t++)
            Assert.Equal(Enumerable.Range(0, 400), lines.Where(l => l.StartsWith($"[info] thread {t} ", StringComparison.Ordinal)).Select(l => int.Parse(l.Split(' ')[4], System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Empty(trouble);
    }
}
