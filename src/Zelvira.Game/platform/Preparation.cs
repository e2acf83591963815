namespace Zelvira.Game.Platform;

/// <summary>
/// Pieces of work started together on worker threads, counted as each one finishes, so a host
/// can show how far they have got while it waits for them.
/// </summary>
public sealed class Preparation
{
    private int done;

    /// <summary>Starts every piece at once on the thread pool.</summary>
    public Preparation(IReadOnlyCollection<Action> pieces)
    {
        Total = pieces.Count;
        Task = Task.WhenAll(pieces.Select(Run));
    }

    /// <summary>Pieces finished so far, failed ones included.</summary>
    public int Done => Volatile.Read(ref done);

    /// <summary>Pieces there are.</summary>
    public int Total { get; }

    /// <summary>Completes when every piece has finished; faults if one of them did.</summary>
    public Task Task { get; }

    /// <summary>The share finished, from 0 to 1; 1 when there was nothing to do.</summary>
    public float Share => Total == 0 ? 1f : (float)Done / Total;

    private async Task Run(Action piece)
    {
        try
        {
            await Task.Run(piece).ConfigureAwait(false);
        }
        finally
        {
            // A piece that fails counts as finished too: the bar must not wait for it, and the failure is in Task.
            Interlocked.Increment(ref done);
        }
    }
}
