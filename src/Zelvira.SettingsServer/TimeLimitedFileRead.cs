namespace Zelvira.SettingsServer;

/// <summary>
/// Reads the document file with a time limit, so a file system that stops answering (a hung
/// network share) leaves the caller free: the read is given up and said as a fault. A read that
/// outlived its limit keeps its thread until it ends; no other read starts meanwhile, so a stuck
/// file holds one thread at most, and <paramref name="finishedLate"/> asks for a fresh look once it ends.
/// </summary>
internal sealed class TimeLimitedFileRead(TimeSpan limit, Action finishedLate)
{
    public static readonly TimeSpan DefaultLimit = TimeSpan.FromSeconds(5);

    private readonly Lock _gate = new();
    private Task? _late;

    public bool TryRead(string path, out byte[] content, out string? fault)
    {
        content = [];
        Task<(bool Read, byte[] Content, string? Fault)> read;
        lock (_gate)
        {
            if (_late is { IsCompleted: false })
            {
                fault = "an earlier read of the file has not finished";
                return false;
            }
            read = Task.Run(() => (SettingsDocumentFile.TryRead(path, out var bytes, out var readFault), bytes, readFault));
        }

        if (!read.Wait(limit))
        {
            lock (_gate)
            {
                _late = read.ContinueWith(_ => finishedLate(), TaskScheduler.Default);
            }
            fault = $"reading the file took longer than {limit.TotalSeconds:0.#} s";
            return false;
        }
        (var ok, content, fault) = read.Result;
        return ok;
    }
}
