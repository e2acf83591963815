/*
 * Checks that the library probe returns the first name that loads, or null if none does, using a
 * system library present on each platform.
 */
using Zelvira.Desktop.Backend;

namespace Zelvira.Desktop.Tests;

public sealed class DisplayCheckTests
{
    [Fact]
    public void A_library_that_is_not_installed_is_passed_over_for_one_that_is()
    {
        var present = OperatingSystem.IsWindows() ? "kernel32.dll" : OperatingSystem.IsMacOS() ? "libSystem.dylib" : "libc.so.6";
        Assert.Null(DisplayCheck.FirstLoadable(["libzelvira-no-such-library.so.9"]));
        Assert.Equal(present, DisplayCheck.FirstLoadable(["libzelvira-no-such-library.so.9", present]));
    }
}
