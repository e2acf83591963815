/*
 * Runs the reduced-motion check against a scripted gsettings answer and settings files in a
 * temporary folder, so the real desktop has no say. The cases fix both the answer and whether a
 * line is logged, which happens only when no source gives a usable value. Both tests return at
 * once on systems other than Linux.
 */
using Zelvira.Engine.Platform;

namespace Zelvira.Desktop.Tests;

/// <summary>Reading whether the desktop asks for less motion: GNOME's answer first, then GTK's settings file, else no with one line.</summary>
public sealed class DesktopMotionTests
{
    /// <summary>
    /// A clear answer from gsettings beats the file, as in the second case. In the file, spaces
    /// round the equals sign are allowed, commented lines are skipped and the last assignment wins:
    /// false and then 1 means animations are on.
    /// </summary>
    public static TheoryData<int?, string, string?, bool, bool> Cases() => new()
    {
        // gsettings exit code (null: not there), its output, the GTK file (null: none), asks for less, a line logged
        { 0, "false\n", null, true, false },
        { 0, "true\n", "gtk-enable-animations=0\n", false, false },
        { null, "", "[Settings]\ngtk-enable-animations = 0\n", true, false },
        { null, "", "[Settings]\n# gtk-enable-animations=0\ngtk-enable-animations=true\n", false, false },
        { 1, "No such schema\n", "[Settings]\ngtk-enable-animations=false\ngtk-enable-animations=1\n", false, false },
        { 0, "maybe\n", "[Settings]\ngtk-theme-name=Adwaita\n", false, true },
        { null, "", null, false, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_desktop_setting_is_read_from_gnome_then_gtk_else_starts_off_with_one_line(int? exitCode, string output, string? gtkFile, bool asksForLess, bool logged)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var folder = new TempFolder();
        var programs = new RecordingPrograms { RunAnswer = _ => exitCode is { } code ? new ProgramResult(code, output) : null };
        // This first file is never written, so a missing file must be passed over, without a log
        // line if a later one answers.
        var files = new List<string> { folder["gtk-4.0-settings.ini"] };
        if (gtkFile != null) files.Add(folder.Write("gtk-3.0-settings.ini", gtkFile));
        var log = new MemoryLog();

        Assert.Equal(asksForLess, DesktopMotion.AsksForLess(programs, files, log));

        // Exactly one program may be run, whatever it answers.
        var asked = Assert.Single(programs.Ran);
        Assert.Equal("gsettings", asked.FileName);
        Assert.Equal(["get", "org.gnome.desktop.interface", "enable-animations"], asked.ArgumentList);
        Assert.Equal(logged ? 1 : 0, log.Lines.Count);
    }

    [Fact]
    public void A_settings_file_too_large_to_be_one_is_not_read()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var folder = new TempFolder();
        // The setting stands on the first line, so reading even the start of the file would turn
        // the answer to true.
        var huge = folder.Write("settings.ini", "gtk-enable-animations=0\n" + new string('#', 100_000));
        var log = new MemoryLog();
        Assert.False(DesktopMotion.AsksForLess(new RecordingPrograms(), [huge], log));
        Assert.Single(log.Lines);
    }
}
