namespace Zelvira.Desktop.Text;

/// <summary>
/// Lays out and draws a throwaway label in each face on a worker thread of its own, so the first
/// label a scene shows does not pay for readying the shaping and drawing code in the middle of a
/// scene change. It uses faces of its own: the window's are never touched off its thread.
/// </summary>
internal static class LabelWarmUp
{
    /// <summary>Starts the work; the task ends with it.</summary>
    public static Task Start(Action? onWorkerStart = null)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            try
            {
                onWorkerStart?.Invoke();
                using var faces = new LabelFaces(SystemFonts.Shared);
                foreach (var bold in new[] { false, true })
                    _ = faces.Draw("Play Zelvira", bold, 32, 200, LineAlignment.Center);
            }
            finally
            {
                done.SetResult();
            }
        })
        { IsBackground = true, Name = "label warm-up" };
        thread.Start();
        return done.Task;
    }
}
