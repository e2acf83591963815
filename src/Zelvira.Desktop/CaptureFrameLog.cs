using System.Globalization;
using System.Text;
using Zelvira.Engine.Platform;

namespace Zelvira.Desktop;

/// <summary>
/// Logs how long the frames around a capture took to work out (update, drawing and the end of
/// the frame, without the wait for the frame-rate cap), so a run shows what a screenshot costs.
/// Frames that did capture work are marked with brackets.
/// </summary>
internal sealed class CaptureFrameLog(ILog log)
{
    private const int Kept = 8;
    private const int FramesAfter = 3;

    private readonly double[] milliseconds = new double[Kept];
    private readonly bool[] captured = new bool[Kept];
    private int frames;
    private int lastActivity;
    private int sinceCapture = -1;

    /// <summary>Records one frame; <paramref name="activity"/> is the renderer's capture counter after it.</summary>
    public void Frame(double workMilliseconds, int activity)
    {
        var slot = frames++ % Kept;
        milliseconds[slot] = workMilliseconds;
        captured[slot] = activity != lastActivity;
        if (captured[slot]) sinceCapture = 0;
        else if (sinceCapture >= 0) sinceCapture++;
        lastActivity = activity;
        if (sinceCapture != FramesAfter) return;
        sinceCapture = -1;
        log.Info($"frames around a capture, ms of work each: {Describe()}");
    }

    private string Describe()
    {
        var line = new StringBuilder();
        var count = Math.Min(frames, Kept);
        for (var i = frames - count; i < frames; i++)
        {
            var slot = i % Kept;
            var value = milliseconds[slot].ToString("0.0", CultureInfo.InvariantCulture);
            line.Append(captured[slot] ? $"[{value}] " : $"{value} ");
        }

        return line.ToString().TrimEnd();
    }
}
