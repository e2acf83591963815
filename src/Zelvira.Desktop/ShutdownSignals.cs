using System.Runtime.InteropServices;

namespace Zelvira.Desktop;

/// <summary>
/// Turns SIGTERM, SIGHUP and SIGINT into a request to end the game the normal way, so that it
/// saves before it goes. A second signal while the first is being served ends the process at once,
/// for a game that no longer gets through its frames.
/// </summary>
internal sealed class ShutdownSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private int received;

    public ShutdownSignals()
    {
        registrations = [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGINT }.Select(s => PosixSignalRegistration.Create(s, OnSignal))];
    }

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
}
