/*
 * Checks how the window's size, position and fullscreen state are remembered between runs.
 * WindowPlacementFile writes and reads them in a folder, and reports trouble as a log line instead
 * of throwing. WindowPlacement.OnMonitors then drops a position that cannot be reached on the
 * connected monitors, and ToRemember picks what to save at exit. The tests work on a temporary
 * folder and a log in memory.
 */
using Zelvira.Engine.Platform;

namespace Zelvira.Desktop.Tests;

public sealed class WindowPlacementTests : IDisposable
{
    /// <summary>
    /// Side by side: the second spans x from 1920 to 3200 and ends at y 1024, 56 pixels higher than
    /// the first.
    /// </summary>
    private static readonly DesktopRect[] TwoMonitors = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];
    private readonly TempFolder dir = new();
    private readonly MemoryLog log = new();

    public void Dispose() => dir.Dispose();

    [Theory]
    [InlineData(600, 800, 120, -30, false)]
    // No known place (it opened centred), the largest and smallest sides, fullscreen.
    [InlineData(8192, 160, null, null, true)]
    public void The_placement_saved_at_exit_is_read_back_on_the_next_start(int width, int height, int? x, int? y, bool fullscreen)
    {
        var placement = new WindowPlacement(width, height, x, y, fullscreen);
        var file = WindowPlacementFile.InFolder(dir.Path, log);
        // An earlier, different placement is written first, so the next write has to replace an
        // existing file.
        file.Write(new WindowPlacement(700, 900, 1, 2, true));

        file.Write(placement);

        // A new instance does the reading, so the value has to come from the disk.
        Assert.Equal(placement, WindowPlacementFile.InFolder(dir.Path, log).Read());
        // Only the placement file may remain in the folder after the two writes.
        Assert.Equal([WindowPlacementFile.FileName], Directory.GetFiles(dir.Path).Select(Path.GetFileName));
        Assert.Empty(log.Lines);
    }

    [Theory]
    // A window left on the second monitor, and one half off the left edge of the first with its title bar still in reach.
    [InlineData(2000, 100, true)]
    [InlineData(-300, 0, true)]
    // Past every monitor, on one unplugged since (below the second, taller than it), above the top, or only its last pixels on screen.
    [InlineData(3300, 100, false)]
    [InlineData(2000, 1010, false)]
    [InlineData(100, -5, false)]
    [InlineData(-580, 100, false)]
    public void A_position_off_every_connected_monitor_is_dropped_and_the_size_kept(int x, int y, bool kept)
    {
        // With a width of 600, x = -300 leaves half the window on screen, while x = -580 leaves
        // only 20 pixels. At y = 1010 just 14 pixels remain above the second monitor's bottom
        // edge.
        var left = new WindowPlacement(600, 800, x, y, true);

        var placed = left.OnMonitors(TwoMonitors);

        // X and Y are cleared together, while size and fullscreen stay. With no monitors at all,
        // the position is dropped in every case.
        Assert.Equal(kept ? left : left with { X = null, Y = null }, placed);
        Assert.Equal(left with { X = null, Y = null }, left.OnMonitors([]));
    }

    /// <summary>
    /// One bad field rejects the whole placement, even when the size is good: x without y, a y too
    /// large for an int, or a fullscreen that is not a boolean.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[600, 800]")]
    [InlineData("{}")]
    [InlineData("""{"width": 600}""")]
    [InlineData("""{"width": "600", "height": 800}""")]
    [InlineData("""{"width": 0, "height": 800}""")]
    [InlineData("""{"width": 600, "height": 99999}""")]
    [InlineData("""{"width": 600.5, "height": 800}""")]
    [InlineData("""{"width": 600, "height": 800, "x": 10}""")]
    [InlineData("""{"width": 600, "height": 800, "x": 10, "y": 1e40}""")]
    [InlineData("""{"width": 600, "height": 800, "fullscreen": "yes"}""")]
    public void A_placement_that_does_not_read_is_ignored_with_one_line(string content)
    {
        dir.Write(WindowPlacementFile.FileName, content);

        Assert.Null(WindowPlacementFile.InFolder(dir.Path, log).Read());
        Assert.Single(log.Lines, l => l.StartsWith("warn: the window's placement in", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_file_means_nothing_is_remembered_and_an_oversized_one_is_not_read()
    {
        Assert.Null(WindowPlacementFile.InFolder(dir.Path, log).Read());
        Assert.Empty(log.Lines);

        // The JSON is valid, since trailing spaces are allowed, so only its length can be the
        // reason it is not read.
        dir.Write(WindowPlacementFile.FileName, """{"width": 600, "height": 800}""" + new string(' ', 5000));
        Assert.Null(WindowPlacementFile.InFolder(dir.Path, log).Read());
        Assert.Single(log.Lines);
    }

    [Fact]
    public void A_save_the_disk_refuses_costs_one_line()
    {
        WindowPlacementFile.InFolder(dir["missing"], log).Write(new WindowPlacement(600, 800, 0, 0, false));

        Assert.Single(log.Lines, l => l.StartsWith("warn: cannot save the window's placement", StringComparison.Ordinal));
    }

    [Fact]
    public void A_run_given_its_size_leaves_the_remembered_size_as_it_was()
    {
        var before = new WindowPlacement(600, 800, 10, 20, false);
        var now = new WindowPlacement(320, 240, 50, 60, true);

        // A size given for one run must not replace the remembered one: 600 by 800 is kept, while
        // position and fullscreen come from the current window. With nothing remembered before,
        // the current size is used.
        Assert.Equal(now with { Width = 600, Height = 800 }, WindowPlacement.ToRemember(now, before, sizeGiven: true));
        Assert.Equal(now, WindowPlacement.ToRemember(now, null, sizeGiven: true));
        Assert.Equal(now, WindowPlacement.ToRemember(now, before, sizeGiven: false));
    }
}
