using System.Diagnostics;

namespace Zelvira.Desktop;

/// <summary>
/// Holds the frames to a steady rate. The program waits here rather than inside the graphics
/// library, so the time a frame worked and the time it waited are told apart. While
/// <paramref name="resting"/> says the player is elsewhere, frames come at the resting rate:
/// game time stands still then, and the machine has better things to do than draw it.
/// </summary>
internal sealed class FramePacer(double framesPerSecond, Func<bool>? resting = null)
{
    /// <summary>Frames a second while the window is out of focus or minimised: enough to notice the player coming back.</summary>
    public const double RestingFramesPerSecond = 10;

    private static readonly double TicksPerSecond = Stopwatch.Frequency;
    private readonly long period = (long)(Stopwatch.Frequency / framesPerSecond);
    private readonly long restingPeriod = (long)(Stopwatch.Frequency / Math.Min(framesPerSecond, RestingFramesPerSecond));
    private long next = Stopwatch.GetTimestamp();
    private long lastFrameStart = Stopwatch.GetTimestamp();

    /// <summary>Seconds from the start of the frame before to the start of this one.</summary>
    public double FrameSeconds { get; private set; }

    /// <summary>Frames begun so far.</summary>
    public long Frames { get; private set; }

    /// <summary>Marks the start of a frame's work; returns its timestamp.</summary>
    public long BeginFrame()
    {
        Frames++;
        var now = Stopwatch.GetTimestamp();
        FrameSeconds = (now - lastFrameStart) / TicksPerSecond;
        lastFrameStart = now;
        return now;
    }

    /// <summary>Waits until the next frame is due; a frame that ran late starts the count afresh instead of hurrying the ones after it.</summary>
    public void WaitForNextFrame()
    {
        var due = ScheduleNext(Stopwatch.GetTimestamp());
        var now = Stopwatch.GetTimestamp();
        if (due <= now) return;

        // Sleep most of the way, then give up the processor in small steps for the last part,
        // which a sleep would overshoot.
        var sleepMs = (int)((due - now) * 1000 / Stopwatch.Frequency) - 2;
        if (sleepMs > 0) Thread.Sleep(sleepMs);
        while (Stopwatch.GetTimestamp() < due) Thread.Yield();
    }

    /// <summary>
    /// The timestamp the next frame is due at, a period after the last one was due (the resting
    /// period while the player is elsewhere); a frame already late when asked is due at once.
    /// </summary>
    internal long ScheduleNext(long now)
    {
        next += resting?.Invoke() == true ? restingPeriod : period;
        if (next <= now) next = now;
        return next;
    }
}
