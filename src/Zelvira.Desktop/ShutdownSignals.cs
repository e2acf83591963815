using System.Runtime.InteropServices;

namespace Zelvira.Desktop;

/// <summary>
/// Turns SIGTERM, SIGHUP and SIGINT into a request to end the game the normal way, so that it
/// saves before it goes. A second signal while the first is being served ends the process at once,
/// for a game that no longer gets through its frames.
/// </summary>
internal sealed partial class ShutdownSignals : IDisposable
{
    // The same numbers on Linux and macOS.
    private static readonly (PosixSignal Signal, int Number)[] Handled = [(PosixSignal.SIGTERM, 15), (PosixSignal.SIGHUP, 1), (PosixSignal.SIGINT, 2)];

    private readonly PosixSignalRegistration[] registrations;
    private int received;

    public ShutdownSignals()
    {
        registrations = [.. Handled.Select(s => PosixSignalRegistration.Create(s.Signal, OnSignal))];
    }

    /// <summary>
    /// A game started from a background shell inherits SIGINT ignored, and the runtime keeps a
    /// signal ignored that was ignored when it first looked: the game would never hear it. Giving
    /// the signals their default back, before anything in the program reads the console or starts
    /// a process (either makes the runtime look), lets the handlers be installed however the game
    /// was started. Called later, it would take away handlers the runtime has already put in place.
    /// </summary>
    public static void TakeBack()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        foreach (var (_, number) in Handled) _ = Native.Signal(number, Default);
    }

    private static readonly nint Default = 0;

    /// <summary>True once a signal asked the game to end.</summary>
    public bool Requested => Volatile.Read(ref received) != 0;

    /// <summary>The name of the signal that asked, once one has.</summary>
    public string? Name => Volatile.Read(ref received) switch
    {
        0 => null,
        var n => Enum.IsDefined((PosixSignal)n) ? ((PosixSignal)n).ToString() : $"signal {n}",
    };

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
    }

    private void OnSignal(PosixSignalContext context)
    {
        // The first signal is served by the frame loop; a later one takes its ordinary course.
        context.Cancel = Interlocked.CompareExchange(ref received, (int)context.Signal, 0) == 0;
    }

    private static partial class Native
    {
        [LibraryImport("libc", EntryPoint = "signal")]
        internal static partial nint Signal(int signal, nint handler);
    }
}
