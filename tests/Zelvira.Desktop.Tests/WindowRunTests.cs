using Zelvira.Engine.Platform;

namespace Zelvira.Desktop.Tests;

/// <summary>The game in its window, ended from outside or by a script it cannot finish.</summary>
public sealed class WindowRunTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);
    private readonly TempFolder dir = new();

    public void Dispose() => dir.Dispose();

    [WindowTheory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    [InlineData("INT")]
    public void A_signal_ends_the_game_through_its_normal_exit_which_saves_the_toggle_just_made(string signal)
    {
        var script = dir.Write("toggle.txt", $"tap MusicButton\nscreenshot {dir["toggled.png"]}\nwait 120\n");
        using var game = new GameProcess(["--data-dir", dir["data"], "--script", script], display.Name);
        game.WaitForOutput("screenshot saved:", StartLimit);

        // The toggle is a frame old: only the exit can have saved it by now.
        game.Signal(signal);

        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(20)));
        Assert.Contains($"SIG{signal} received: the game ends and saves", game.Errors, StringComparison.Ordinal);
        // The log file has what standard error had, down to the last line of the exit.
        Assert.Equal(LogLines(game.Errors), LogLines(game.Log));
        Assert.Contains($"SIG{signal} received", game.Log, StringComparison.Ordinal);
        var saved = new FileKeyValueStore(Path.Combine(dir["data"], "preferences.json"), new ConsoleLog(TextWriter.Null));
        Assert.Equal(0, saved.GetInt("MusicPreference", -1));
        using var free = DataFolderLock.TryTake(dir["data"], out var why);
        Assert.True(free != null, why);
    }

    // The game's own lines, without the time the file's lines start with; the graphics driver may write to standard error past the game.
    private static string[] LogLines(string text) =>
        [.. text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(WithoutTime).Where(l => l.StartsWith('[') || l.StartsWith("zelvira: ", StringComparison.Ordinal))];

    private static string WithoutTime(string line) =>
        System.Text.RegularExpressions.Regex.Replace(line, @"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}[+-]\d\d:\d\d ", "");

    [WindowTheory]
    // The folder cannot be made, which only the write itself finds out.
    [InlineData("a folder that cannot be made")]
    // A full disk: the picture is encoded and the write fails part way.
    [InlineData("a full disk")]
    public void A_screenshot_that_cannot_be_written_ends_the_script_as_a_bad_one_naming_its_line(string why)
    {
        var shot = "/proc/zelvira-none/shot.png";
        if (why == "a full disk")
        {
            shot = dir["full.png"];
            File.CreateSymbolicLink(shot, "/dev/full");
        }

        var script = dir.Write("shot.txt", $"wait 0.1\nscreenshot {shot}\nwait 120\n");
        using var game = new GameProcess(["--data-dir", dir["data"], "--script", script], display.Name);

        Assert.Equal(2, game.WaitForExit(StartLimit));
        Assert.Contains($"zelvira: script: line 2: cannot write the screenshot '{shot}'", game.Errors, StringComparison.Ordinal);
        Assert.DoesNotContain("screenshot saved", game.Output, StringComparison.Ordinal);
    }

    [WindowFact]
    public void A_share_past_the_file_size_limit_fails_as_an_error_and_leaves_no_temporary_file()
    {
        // What a game killed part way through a share leaves behind, for this start to clear.
        Directory.CreateDirectory(dir["data"]);
        var stale = dir.Write("data/screenshot.jpg.tmp", "half a picture");
        var script = dir.Write("share.txt", "tap PlayButton\ntap SpaButton\nwait 1\ntap MenuButton\nwait 0.5\ntap ScreenshotButton\nwait 2\ntap ShareButton\nwait 1\nquit\n");
        // Kept pictures would hit the limit first; a cache folder that cannot be made keeps them out of it.
        var environment = new Dictionary<string, string> { ["XDG_CACHE_HOME"] = "/proc/zelvira-none" };
        using var game = new GameProcess(["--data-dir", dir["data"], "--script", script], display.Name, environment, fileSizeLimitKiB: 29);

        // Not ended by SIGXFSZ: the picture of the window is far over 29 KiB and its write fails as a write.
        Assert.Equal(0, game.WaitForExit(StartLimit));
        Assert.Contains("[warn] screenshot not written:", game.Errors, StringComparison.Ordinal);
        Assert.Contains("removed 1 temporary file(s) an earlier game left", game.Errors, StringComparison.Ordinal);
        Assert.False(File.Exists(stale));
        Assert.False(File.Exists(dir["data/screenshot.jpg"]));
    }

    [WindowFact(PressesKeys = true)]
    public void A_second_game_on_a_data_folder_in_use_says_so_in_a_window_of_its_own_as_well()
    {
        Directory.CreateDirectory(dir["data"]);
        using var first = DataFolderLock.TryTake(dir["data"], out _);
        using var game = new GameProcess(["--data-dir", dir["data"]], display.Name);

        // Started from a menu, nobody sees standard error, and the first game holds the usual log.
        var window = WaitForWindow(display.Name, "620x220", StartLimit, game);
        Assert.False(game.WaitForExitOrNot(TimeSpan.FromSeconds(1)), "the message closed by itself at once");
        XTool.Run(display.Name, "mousemove", "--window", window, "100", "100", "key", "--delay", "100", "Return");

        Assert.Equal(1, game.WaitForExit(TimeSpan.FromSeconds(20)));
        Assert.Contains($"zelvira: another game is using the data folder {dir["data"]}", game.Errors, StringComparison.Ordinal);
    }

    [WindowFact(PressesKeys = true)]
    public void A_failure_leaves_its_stack_in_the_log_and_a_message_on_screen_and_ends_with_exit_3()
    {
        using var game = new GameProcess(["--data-dir", dir["data"], "--crash-test"], display.Name);

        var window = WaitForWindow(display.Name, "620x220", StartLimit, game);
        Assert.False(game.WaitForExitOrNot(TimeSpan.FromSeconds(1)), "the message closed by itself at once");
        XTool.Run(display.Name, "mousemove", "--window", window, "100", "100", "key", "--delay", "100", "Return");

        Assert.Equal(3, game.WaitForExit(TimeSpan.FromSeconds(20)));
        var log = game.Log.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}[+-]\d\d:\d\d \[info\] Zelvira \S+ starts on \S+ as android, window library Raylib-cs \d+\.\d+", log[0]);
        Assert.Contains(log, l => l.Contains("[error] the game failed: System.InvalidOperationException: --crash-test", StringComparison.Ordinal));
        Assert.Contains(log, l => l.Contains("[error]    at Zelvira.Desktop.DesktopGame.RunFrames", StringComparison.Ordinal));
        Assert.Contains("scene loaded: SplashScene", game.Output, StringComparison.Ordinal);
    }

    /// <summary>The id of the game's window of that size, once it is on screen.</summary>
    private static string WaitForWindow(string display, string size, TimeSpan limit, GameProcess game)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.Elapsed < limit)
        {
            // Only a mapped window gets the keys; one made but not yet shown would let them fall on the root window.
            foreach (var id in XTool.Run(display, "search", "--onlyvisible", "--name", "^Zelvira$").Split('\n', StringSplitOptions.RemoveEmptyEntries))
                if (XTool.Run(display, "getwindowgeometry", id).Contains($"Geometry: {size}", StringComparison.Ordinal)) return id;
            Thread.Sleep(100);
        }

        throw new TimeoutException($"no {size} window was shown; the game said: {game.Errors}; windows: {XTool.Run(display, "search", "--name", ".")}");
    }

    [WindowFact]
    public void A_start_says_once_when_its_first_screen_was_shown_the_progress_only_while_pictures_are_drawn()
    {
        // The first start stays a while so the pictures it drew are kept even on a loaded machine.
        var firstScript = dir.Write("first.txt", "wait 2\nquit\n");
        var script = dir.Write("short.txt", "wait 0.2\nquit\n");
        var cache = new Dictionary<string, string> { ["XDG_CACHE_HOME"] = dir["cache"] };
        (string Errors, long? Progress, long Home) Start(string script)
        {
            using var game = new GameProcess(["--data-dir", dir["data"], "--script", script], display.Name, cache);
            Assert.Equal(0, game.WaitForExit(StartLimit));
            Assert.Single(ShownLine("first frame drawn").Matches(game.Errors));
            var progress = ShownLine("start progress shown").Matches(game.Errors);
            Assert.True(progress.Count <= 1, game.Errors);
            return (game.Errors, progress.Count == 1 ? UnixMs(progress[0]) : null, UnixMs(ShownLine("first frame drawn").Match(game.Errors)));
        }

        // A first start may find its pictures drawn before the window is up; when it shows the
        // progress, that comes first, and the home screen only once the pictures were ready.
        var first = Start(firstScript);
        if (first.Progress is { } shown)
        {
            Assert.True(shown <= first.Home, first.Errors);
            Assert.True(first.Errors.IndexOf("progress frames", StringComparison.Ordinal) < first.Errors.IndexOf("first frame drawn", StringComparison.Ordinal), first.Errors);
        }

        // The next start finds them kept and goes straight to the home screen.
        var second = Start(script);
        Assert.Null(second.Progress);
        Assert.DoesNotContain("progress frames", second.Errors, StringComparison.Ordinal);
    }

    private static System.Text.RegularExpressions.Regex ShownLine(string what) => new($@"\[info\] {what} \d+ ms after launch \(at unix ms (?<at>\d+)\)");

    private static long UnixMs(System.Text.RegularExpressions.Match line) => long.Parse(line.Groups["at"].Value, System.Globalization.CultureInfo.InvariantCulture);

    [WindowFact]
    public void Frame_stats_are_written_at_exit_one_frame_a_line_then_their_summary()
    {
        // Half a second of scripted time is thirty frames, then the script quits.
        var script = dir.Write("idle.txt", "wait 0.5\nquit\n");
        var path = dir["frames.txt"];
        using var game = new GameProcess(["--data-dir", dir["data"], "--script", script, "--frame-stats", path], display.Name);

        Assert.Equal(0, game.WaitForExit(StartLimit));
        Assert.InRange(FrameStatsTests.ReadChecked(path).Length, 30, 40);
    }
}
