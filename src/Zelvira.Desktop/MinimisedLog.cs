using Zelvira.Engine.Platform;

namespace Zelvira.Desktop;

/// <summary>
/// Notes in the log when the window is minimised and when it is back, with how many frames the
/// game ran meanwhile and how many of them the window drew: none should have been, since nobody
/// sees a minimised window.
/// </summary>
internal sealed class MinimisedLog(ILog log, Func<TimeSpan> clock)
{
    private bool minimised;
    private long drawnBefore;
    private long framesRun;
    private TimeSpan since;

    public MinimisedLog(ILog log)
        : this(log, () => System.Diagnostics.Stopwatch.GetElapsedTime(0))
    {
    }

    /// <summary>Called once a frame, before it is drawn or not, with whether the window is minimised and how many frames it has drawn in all.</summary>
    public void Frame(bool isMinimised, long framesDrawn)
    {
        if (isMinimised)
        {
            if (!minimised)
            {
                (minimised, drawnBefore, framesRun, since) = (true, framesDrawn, 0, clock());
                log.Info("the window is minimised: nothing is drawn until it is back");
            }

            framesRun++;
            return;
        }

        if (!minimised) return;
        minimised = false;
        var seconds = (clock() - since).TotalSeconds;
        log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"the window is back after {seconds:0.0} s minimised: {framesRun} frames ran, {framesDrawn - drawnBefore} drawn"));
    }
}
