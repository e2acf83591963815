using System.Diagnostics;

namespace Zelvira.Desktop.Tests;

/// <summary>
/// An X server of the tests' own with no screen behind it, started once for the tests that open
/// the game's window and stopped after them. It picks a free display number itself.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    public VirtualDisplay()
        : this([])
    {
    }

    /// <summary>A server started with some more options, such as one that turns an extension off.</summary>
    internal VirtualDisplay(params string[] options)
    {
        // Without -noreset the server starts over each time its last client leaves, and refuses
        // connections meanwhile: a game that checked the display and then opens its window, or the
        // next test's window, would find it gone whenever the machine is busy enough.
        var start = new ProcessStartInfo(ServerPath!, ["-displayfd", "1", "-noreset", "-screen", "0", "1024x1100x24", "-nolisten", "tcp", .. options])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        // The server writes its display number once it accepts clients.
        var number = server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(20)).GetAwaiter().GetResult();
        Name = ":" + (number ?? throw new InvalidOperationException("the virtual X server did not start")).Trim();
    }

    /// <summary>The X server program, or null when this machine has none.</summary>
    public static string? ServerPath { get; } = ProgramPath("Xvfb");

    /// <summary>Where a program of this name is found on the PATH, or null.</summary>
    public static string? ProgramPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    public void Dispose()
    {
        if (!server.HasExited) server.Kill();
        server.WaitForExit(5000);
        server.Dispose();
    }
}
