/*
 * Starts the real program with options or surroundings it cannot use and checks its exit code, its
 * output and its log. Each run goes through GameProcess.Run, which returns once the program has
 * ended, and each test has its own temporary folder for the files involved. Refused options give
 * exit code 2, while a data folder in use or a missing display gives 1. Requests that only print
 * something end with 0.
 */
namespace Zelvira.Desktop.Tests;

/// <summary>What the program says and how it ends when it is given what it cannot use, before any window opens.</summary>
public sealed class ProgramExitTests : IDisposable
{
    private readonly TempFolder dir = new();

    public void Dispose() => dir.Dispose();

    /// <summary>
    /// The arguments are functions because this table is static, while the folder they point into
    /// belongs to a single test and is handed over when it runs.
    /// </summary>
    public static TheoryData<string, Func<TempFolder, string[]>, int, string> Refusals => new()
    {
        { "an empty data folder", d => ["--data-dir", ""], 2, "zelvira: --data-dir needs a path, not an empty one" },
        { "a script that is a folder", d => ["--data-dir", d["data"], "--script", d.Path], 2, "it is a folder, not a script file" },
        { "an endless script", d => ["--data-dir", d["data"], "--script", "/dev/zero"], 2, "larger than 1 MiB" },
        { "a screenshot without .png", d => ["--data-dir", d["data"], "--script", d.Write("s.txt", "wait 1\nscreenshot out")], 2, "line 2: a screenshot is a PNG picture" },
        // Found out before the window opens, not at the end of the run.
        { "frame times into a folder", d => ["--data-dir", d["data"], "--frame-stats", d.Path], 2, ": it is a folder, not a file" },
        { "an icon under a file", d => ["--write-icon", d.Write("f", "") + "/icon.png"], 2, "/f/icon.png: cannot be written" },
        { "an option with terminal escapes", d => ["--\u001b]0;owned\u0007"], 2, "unknown option '--\\u001b]0;owned\\u0007'" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Bad_options_and_scripts_end_with_their_exit_code_and_one_clear_line(string why, Func<TempFolder, string[]> args, int exit, string words)
    {
        var run = GameProcess.Run(args(dir));

        // The exit code is checked with a message of its own, so a failure shows which case it was
        // and what the program said.
        Assert.True(exit == run.Exit, $"{why}: exit {run.Exit}, said {run.Errors}");
        Assert.Contains(words, run.Errors, StringComparison.Ordinal);
        Assert.DoesNotContain(run.Errors, c => c == '\u001b' || c == '\u0007');
    }

    [Fact]
    public void The_version_is_printed_as_the_project_gives_it_and_the_crash_switch_is_not_offered()
    {
        var version = GameProcess.Run("--version");
        var help = GameProcess.Run("--help");

        // Compares the whole output, so neither an extra line nor a missing newline passes.
        Assert.Equal((0, $"Zelvira {ProgramBuild.Version}\n"), (version.Exit, version.Output));
        // Two numbers with a dot between them: "2.5" passes, "2.5.1" does not.
        Assert.Matches(@"^\d+\.\d+$", ProgramBuild.Version);
        Assert.Contains("--version", help.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("--crash-test", help.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_game_on_a_data_folder_in_use_says_so_and_exits_1()
    {
        Directory.CreateDirectory(dir["data"]);
        // The test itself plays the first game: it holds the lock until the method ends, so the
        // program started below finds the folder taken.
        using var first = DataFolderLock.TryTake(dir["data"], out _);
        Assert.NotNull(first);

        var run = GameProcess.Run("--data-dir", dir["data"]);

        Assert.Equal(1, run.Exit);
        Assert.Contains($"another game is using the data folder {dir["data"]}", run.Errors, StringComparison.Ordinal);
        // A player who started it from a menu finds the reason in the log.
        Assert.Contains($"zelvira: another game is using the data folder {dir["data"]}", run.Log, StringComparison.Ordinal);
    }

    [Fact]
    public void A_log_folder_that_cannot_be_made_is_said_once_and_the_game_goes_on()
    {
        // /proc belongs to the kernel and takes no new folders, even from root, so the log folder
        // cannot be made there whoever runs the test.
        var run = GameProcess.Run(["--data-dir", dir["data"]], new Dictionary<string, string> { ["XDG_STATE_HOME"] = "/proc/zelvira-none" });

        // It goes on as far as a game without a display can.
        Assert.Equal(1, run.Exit);
        var lines = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Single fails on a second match as well as on none, so the complaint must not be
        // repeated.
        Assert.Single(lines, l => l.StartsWith("zelvira: the log file /proc/zelvira-none/zelvira/zelvira.log cannot be opened", StringComparison.Ordinal));
        // The last line is about the window, which shows the program got past the log and ended
        // for want of a display.
        Assert.Contains("zelvira: cannot open a window", lines[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void The_notification_list_ends_with_a_newline_when_nothing_is_scheduled()
    {
        var run = GameProcess.Run("--data-dir", dir["data"], "--list-notifications");

        Assert.Equal(0, run.Exit);
        Assert.StartsWith("No notifications are scheduled", run.Output, StringComparison.Ordinal);
        Assert.EndsWith(".\n", run.Output, StringComparison.Ordinal);
    }
}
