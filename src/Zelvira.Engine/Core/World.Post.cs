using System.Collections.Concurrent;

namespace Zelvira.Engine.Core;

public sealed partial class World
{
    private readonly ConcurrentQueue<Action> posted = new();

    /// <summary>
    /// Hands work from any thread to the main thread: it runs at the start of the next frame,
    /// before input and the components' frame calls. Work posted to a world that no longer runs
    /// is simply never done.
    /// </summary>
    public void Post(Action action) => posted.Enqueue(action);

    private void RunPosted()
    {
        // Only what was there when the frame began; work posted meanwhile waits for the next frame.
        for (var n = posted.Count; n > 0 && posted.TryDequeue(out var action); n--)
        {
            try
            {
                action();
            }
            catch (Exception e) when (!RethrowErrors)
            {
                ReportError(e, "posted work");
            }
        }
    }
}
