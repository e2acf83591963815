using Zelvira.Game.Platform;

namespace Zelvira.Desktop;

/// <summary>
/// Holds the start until the home screen's pictures are ready, showing progress frames in the
/// meantime. A start that finds them ready shows none, so it reaches the home screen no later.
/// </summary>
internal static class StartProgress
{
    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1 / 60.0);

    // Kept pictures are only being read back: a moment's wait beats flashing the progress screen.
    private static readonly TimeSpan KeptGrace = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Waits for <paramref name="preparation"/>; the view is opened only if a frame has to be
    /// shown, and <paramref name="firstShown"/> is told once its first frame is on the window.
    /// False when the window was closed or <paramref name="stopRequested"/> said so first. When
    /// every picture is <paramref name="kept"/>, the view opens only if reading them back takes
    /// longer than a second.
    /// </summary>
    public static bool WaitFor(Preparation preparation, Func<IProgressView> openView, Func<bool> stopRequested, out int frames, Action? firstShown = null, bool kept = false)
    {
        frames = 0;
        // Woken the moment the last piece is done, not at the next frame.
        var settled = ((IAsyncResult)preparation.Task).AsyncWaitHandle;
        if (kept) settled.WaitOne(KeptGrace);
        if (preparation.Task.IsCompleted) return true;
        using var view = openView();
        while (!preparation.Task.IsCompleted)
        {
            view.Draw(preparation.Share);
            if (++frames == 1) firstShown?.Invoke();
            if (view.CloseRequested || stopRequested()) return false;
            settled.WaitOne(FrameTime);
        }

        return true;
    }
}
