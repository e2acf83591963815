using System.Diagnostics;

namespace Zelvira.Desktop;

/// <summary>
/// Holds the frames to a steady rate. The program waits here rather than inside the graphics
/// library, so the time a frame worked and the time it waited are told apart.
/// </summary>
internal sealed class FramePacer(double framesPerSecond)
{
    private static readonly double TicksPerSecond = Stopwatch.Frequency;
    private readonly long period = (long)(Stopwatch.Frequency / framesPerSecond);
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
        next += period;
        var now = Stopwatch.GetTimestamp();
        if (next <= now)
        {
            next = now;
            return;
        }

        // Sleep most of the way, then give up the processor in small steps for the last part,
        // which a sleep would overshoot.
        var sleepMs = (int)((next - now) * 1000 / Stopwatch.Frequency) - 2;
        if (sleepMs > 0) Thread.Sleep(sleepMs);
        while (Stopwatch.GetTimestamp() < next) Thread.Yield();
    }
}
