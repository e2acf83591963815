/*
 * Checks that the log writes the same lines to standard error and to its file, and carries on
 * without the file when that cannot be opened. A StringWriter stands for standard error and each
 * test has a temporary folder, deleted on Dispose.
 */
namespace Zelvira.Desktop.Tests;

public sealed class DesktopLogTests : IDisposable
{
    private readonly TempFolder dir = new();
    private readonly StringWriter console = new();

    public void Dispose() => dir.Dispose();

    /// <summary>
    /// Splits afresh on each read, so it shows what has been written so far.
    /// </summary>
    private string[] ConsoleLines => console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void The_file_gets_the_same_lines_as_standard_error()
    {
        var path = dir["state/zelvira/zelvira.log"];
        // A fixed clock makes the stamp exact: 42 milliseconds print as .042 and an offset of -3.5
        // hours as -03:30.
        var at = new DateTimeOffset(2027, 1, 2, 21, 5, 9, 42, TimeSpan.FromHours(-3.5));
        using (var log = new DesktopLog(console, () => at))
        {
            log.Info("before the file: standard error only");
            log.OpenFile(path);
            Assert.Equal(path, log.FilePath);
            log.Info("scene loaded: ünïcode ✓");
            log.Warning("server said \u001b]0;owned\u0007\nforged line");
            log.Error("graphics library: failed");
            log.Say("cannot write /tmp/x\r\n");
            // Lines from several threads may come in any order, but must come in the same order in
            // both places.
            Parallel.For(0, 4, t => log.Info($"worker {t}"));
        }

        var file = File.ReadAllText(path).Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.All(file, l => Assert.StartsWith("2027-01-02T21:05:09.042-03:30 ", l, StringComparison.Ordinal));
        file = [.. file.Select(l => l["2027-01-02T21:05:09.042-03:30 ".Length..])];
        // The first console line was logged before OpenFile, so the file lacks it; only the file's
        // lines carry a stamp.
        Assert.Equal(ConsoleLines[1..], file);
        // Control characters are escaped, so a message with a newline stays one line and cannot
        // pass for two.
        Assert.Equal(["[info] scene loaded: ünïcode ✓", "[warn] server said \\u001b]0;owned\\u0007\\u000aforged line", "[error] graphics library: failed", "zelvira: cannot write /tmp/x\\u000d\\u000a"], file[..4]);
        Assert.Equal(9, ConsoleLines.Length);
    }

    [Fact]
    public void A_log_folder_that_cannot_be_written_is_said_once_and_lines_go_on_to_standard_error()
    {
        // A plain file named "state" makes it impossible to create the folder state/zelvira
        // beneath it.
        dir.Write("state", "a file where the folder should be");
        using var log = new DesktopLog(console);

        log.OpenFile(dir["state/zelvira/zelvira.log"]);
        log.Info("one");
        log.Warning("two");

        Assert.Null(log.FilePath);
        Assert.Equal(3, ConsoleLines.Length);
        Assert.StartsWith($"zelvira: the log file {dir["state/zelvira/zelvira.log"]} cannot be opened", ConsoleLines[0], StringComparison.Ordinal);
        Assert.Equal(["[info] one", "[warn] two"], ConsoleLines[1..]);
    }
}
