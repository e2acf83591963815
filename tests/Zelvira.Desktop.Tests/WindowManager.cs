using System.Diagnostics;

namespace Zelvira.Desktop.Tests;

/// <summary>
/// A small window manager (openbox) on a virtual display. A bare X server has none, so nothing
/// there can minimise a window and bring it back; this one does, as a desktop's would.
/// </summary>
internal sealed class WindowManager : IDisposable
{
    private readonly Process manager;

    public WindowManager(string display)
    {
        var start = new ProcessStartInfo(ProgramPath!, ["--sm-disable"]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.Environment["DISPLAY"] = display;
        manager = Process.Start(start)!;
        manager.OutputDataReceived += (_, _) => { };
        manager.ErrorDataReceived += (_, _) => { };
        manager.BeginOutputReadLine();
        manager.BeginErrorReadLine();
        // It manages the display once it names its desktops on the root window.
        var watch = Stopwatch.StartNew();
        while (true)
        {
            _ = XTool.Run(display, out var exit, "get_num_desktops");
            if (exit == 0) break;
            if (manager.HasExited || watch.Elapsed > TimeSpan.FromSeconds(20)) throw new InvalidOperationException("the window manager did not start");
            Thread.Sleep(50);
        }
    }

    /// <summary>The window manager's program, or null when this machine has none.</summary>
    public static string? ProgramPath { get; } = VirtualDisplay.ProgramPath("openbox");

    public void Dispose()
    {
        if (!manager.HasExited) manager.Kill();
        manager.WaitForExit(5000);
        manager.Dispose();
    }
}
