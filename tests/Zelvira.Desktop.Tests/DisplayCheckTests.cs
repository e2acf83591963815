/*
 * Checks what happens before a window opens: which graphics library can be loaded, and whether the
 * X display can be used. The refusals are tested on a real game process, through its exit code and
 * error output, since they end the process.
 */
using Zelvira.Desktop.Backend;

namespace Zelvira.Desktop.Tests;

public sealed class DisplayCheckTests
{
    [Fact]
    public void A_library_that_is_not_installed_is_passed_over_for_one_that_is()
    {
        // A library that each system ships, so the second lookup has something to find after the
        // made-up name fails.
        var present = OperatingSystem.IsWindows() ? "kernel32.dll" : OperatingSystem.IsMacOS() ? "libSystem.dylib" : "libc.so.6";
        Assert.Null(DisplayCheck.FirstLoadable(["libzelvira-no-such-library.so.9"]));
        Assert.Equal(present, DisplayCheck.FirstLoadable(["libzelvira-no-such-library.so.9", present]));
    }

    [WindowFact]
    public void A_display_without_GLX_is_refused_with_one_line_and_exit_1_before_a_window_opens()
    {
        using var withGlx = new VirtualDisplay();
        using var withoutGlx = new VirtualDisplay("-extension", "GLX");
        using var dir = new TempFolder();
        // A display with GLX gives no reason to refuse, so the refusal below comes from the
        // missing extension and not from the virtual display itself.
        Assert.Null(DisplayCheck.WhyNoDisplay(withGlx.Name, null));

        using var game = new GameProcess(["--data-dir", dir["data"]], withoutGlx.Name);

        // The window library would have crashed the process instead.
        Assert.Equal(1, game.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Contains($"zelvira: cannot open a window: the X display '{withoutGlx.Name}' has no GLX extension", game.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void A_display_no_server_answers_on_is_refused_with_one_line_and_exit_1_while_the_driver_was_to_load()
    {
        using var dir = new TempFolder();
        using var game = new GameProcess(["--data-dir", dir["data"]], ":987");

        Assert.Equal(1, game.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Contains("zelvira: cannot open a window: cannot connect to the X display ':987'", game.Errors, StringComparison.Ordinal);
    }
}
