using System.Diagnostics;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Zelvira.Desktop.Tests;

/// <summary>The game's window minimised and brought back by a window manager, as a player does on a desktop.</summary>
public sealed partial class MinimisedWindowTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);
    private readonly TempFolder dir = new();

    public void Dispose() => dir.Dispose();

    [WindowFact(MinimisesWindow = true)]
    public void A_minimised_window_draws_nothing_while_the_game_runs_on_then_draws_again_and_still_hears_signals()
    {
        using var display = new VirtualDisplay();
        using var manager = new WindowManager(display.Name);
        using var game = new GameProcess(["--data-dir", dir["data"]], display.Name);
        game.WaitForError("first frame drawn", Limit);
        var window = GameWindow(display.Name, game);

        XTool.Run(display.Name, "windowminimize", "--sync", window);
        game.WaitForError("the window is minimised: nothing is drawn until it is back", Limit);
        Thread.Sleep(1500);
        XTool.Run(display.Name, "windowactivate", window);
        game.WaitForError("the window is back after", Limit);

        // The game went on at its resting pace the whole time, and not one of its frames was drawn.
        var back = BackLine().Match(game.Errors);
        Assert.True(back.Success, game.Errors);
        Assert.InRange(int.Parse(back.Groups["ran"].Value, System.Globalization.CultureInfo.InvariantCulture), 5, 200);
        Assert.Equal("0", back.Groups["drawn"].Value);

        // Back on screen it draws again: the home screen, not the black a window comes back with.
        Thread.Sleep(500);
        var shown = Capture(display.Name, window);
        Assert.True(shown.Count(c => c.Red > 150) > shown.Length / 2, "the window shows no home screen after coming back");

        // Minimised, a signal still ends the game through its saving exit, at once.
        XTool.Run(display.Name, "windowminimize", "--sync", window);
        var minimisedTwice = Stopwatch.StartNew();
        while (Regex.Matches(game.Errors, "the window is minimised").Count < 2 && minimisedTwice.Elapsed < Limit) Thread.Sleep(20);
        game.Signal("TERM");
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(10)));
        Assert.Contains("SIGTERM received: the game ends and saves", game.Errors, StringComparison.Ordinal);
    }

    [GeneratedRegex(@"the window is back after [\d.]+ s minimised: (?<ran>\d+) frames ran, (?<drawn>\d+) drawn")]
    private static partial Regex BackLine();

    // The game's window, found by the process that owns it, once it is on screen.
    private static string GameWindow(string display, GameProcess game)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < Limit)
        {
            var id = XTool.Run(display, "search", "--onlyvisible", "--pid", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)).Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            if (id != null) return id;
            Thread.Sleep(100);
        }

        throw new TimeoutException($"the game's window was never shown; it said: {game.Errors}");
    }

    // What the window shows on the display, pixel by pixel (ImageMagick's import reads it off the X server).
    private SKColor[] Capture(string display, string window)
    {
        var path = dir["window.png"];
        var start = new ProcessStartInfo("import", ["-window", window, path]) { UseShellExecute = false, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        using (var import = Process.Start(start)!)
        {
            _ = import.StandardError.ReadToEnd();
            import.WaitForExit();
        }

        using var bitmap = SKBitmap.Decode(path) ?? throw new InvalidOperationException("no picture of the window was taken");
        return bitmap.Pixels;
    }
}
