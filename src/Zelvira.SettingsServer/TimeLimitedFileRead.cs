using System.Globalization;

namespace Zelvira.SettingsServer;

/// <summary>Reads a file into <paramref name="content"/>, or says why it could not.</summary>
internal delegate bool FileRead(string path, out byte[] content, out string? fault);

/// <summary>
/// Reads the document file with a time limit, so a file system that stops answering (a hung
/// network share) leaves the caller free: the read is given up and said as a fault. A read that
/// outlived its limit keeps its thread until it ends; no other read starts meanwhile, so a stuck
/// file holds one thread at most, and <c>finishedLate</c> asks for a fresh look once it ends.
/// </summary>
internal sealed class TimeLimitedFileRead(TimeSpan limit, FileRead read, Action finishedLate)
{
    public static readonly TimeSpan DefaultLimit = TimeSpan.FromSeconds(5);

    private readonly Lock _gate = new();
    private Task? _late;

    public bool TryRead(string path, out byte[] content, out string? fault)
    {
        content = [];
        Task<(bool Read, byte[] Content, string? Fault)> reading;
        lock (_gate)
        {
            if (_late is { IsCompleted: false })
            {
                fault = "an earlier read of the file has not finished";
                return false;
            }
            reading = Task.Run(() => (read(path, out var bytes, out var readFault), bytes, readFault));
        }

        if (!reading.Wait(limit))
        {
            lock (_gate)
            {
                _late = reading.ContinueWith(_ => finishedLate(), TaskScheduler.Default);
            }
            fault = string.Create(CultureInfo.InvariantCulture, $"reading the file took longer than {limit.TotalSeconds:0.#} s");
            return false;
        }
        (var ok, content, fault) = reading.Result;
        return ok;
    }
}
