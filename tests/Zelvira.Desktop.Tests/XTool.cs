using System.Diagnostics;

namespace Zelvira.Desktop.Tests;

/// <summary>xdotool on a display of the tests: finds, presses, minimises and brings back windows as a person would.</summary>
internal static class XTool
{
    /// <summary>Runs xdotool with these arguments and returns what it printed; its exit code in <paramref name="exit"/>.</summary>
    public static string Run(string display, out int exit, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool", args) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.Environment["DISPLAY"] = display;
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEndAsync();
        _ = tool.StandardError.ReadToEnd();
        tool.WaitForExit();
        exit = tool.ExitCode;
        return output.Result;
    }

    public static string Run(string display, params string[] args) => Run(display, out _, args);
}
