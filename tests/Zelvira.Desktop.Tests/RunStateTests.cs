using Zelvira.Testing.Runs;

namespace Zelvira.Desktop.Tests;

/// <summary>The window program keeps no state in statics beyond what the one process needs (the rule is <see cref="StaticFields"/>).</summary>
public sealed class RunStateTests
{
    /// <summary>What the process shares on purpose, and why no run owns it.</summary>
    private static readonly IReadOnlyDictionary<string, string> ProcessWide = new Dictionary<string, string>
    {
        ["Zelvira.Desktop.Backend.RaylibLog.target"] = "where the graphics library's log callback writes: the library calls back with no state of ours",
        ["Zelvira.Desktop.Backend.RaylibLog.installed"] = "the callback is handed to the library once a process",
        ["Zelvira.Desktop.Backend.AlsaSilencer.done"] = "the sound library's error handler is set once a process",
        ["Zelvira.Desktop.CrashReport.log"] = "where a crash of the process is written: known before any run and after the last",
        ["Zelvira.Desktop.MessageLanguage.current"] = "the language a crash of the process is told in: known before any run, and after the last",
        ["Zelvira.Desktop.Text.SystemFonts.Shared"] = "the machine's installed fonts, looked up under a lock and kept for the process",
    };

    [Fact]
    public void No_static_field_of_the_window_program_keeps_state_the_process_does_not_need()
    {
        var offending = StaticFields.Offending([typeof(DesktopGame).Assembly], ProcessWide);

        Assert.True(offending.Count == 0, $"{offending.Count} static fields keep state of their own:\n{string.Join("\n", offending)}");
    }
}
