using System.Globalization;

namespace Zelvira.Desktop;

/// <summary>
/// Every frame's working time in milliseconds, kept in memory while the game runs and written
/// at exit: one frame a line, then a last line with the 50th, 95th and 99th percentiles and
/// the longest frame, so two runs can be compared. Recording a frame never allocates once the
/// store has grown to the run's length (it doubles, so that happens a handful of times).
/// </summary>
internal sealed class FrameStats
{
    private double[] frames = new double[16384];

    /// <summary>Frames recorded so far.</summary>
    public int Count { get; private set; }

    /// <summary>Records one frame's working time.</summary>
    public void Add(double milliseconds)
    {
        if (Count == frames.Length) Array.Resize(ref frames, frames.Length * 2);
        frames[Count++] = milliseconds;
    }

    /// <summary>The nearest-rank percentiles and the maximum of the frames so far; all zero with no frames.</summary>
    public FrameSummary Summarise()
    {
        if (Count == 0) return default;
        var sorted = frames.AsSpan(0, Count).ToArray();
        Array.Sort(sorted);
        double Rank(double percent) => sorted[Math.Max(0, (int)Math.Ceiling(percent / 100 * sorted.Length) - 1)];
        return new FrameSummary(Rank(50), Rank(95), Rank(99), sorted[^1]);
    }

    /// <summary>Writes the frames and the summary line.</summary>
    public void WriteTo(TextWriter writer)
    {
        for (var i = 0; i < Count; i++) writer.WriteLine(Format(frames[i]));
        var s = Summarise();
        writer.WriteLine($"p50={Format(s.P50)} p95={Format(s.P95)} p99={Format(s.P99)} max={Format(s.Max)}");
    }

    /// <summary>Writes the file whole under a temporary name and renames it, so a reader never sees half of it.</summary>
    public void Save(string path)
    {
        var full = Path.GetFullPath(path);
        var temporary = full + ".partial";
        using (var writer = new StreamWriter(temporary)) WriteTo(writer);
        File.Move(temporary, full, overwrite: true);
    }

    private static string Format(double milliseconds) => milliseconds.ToString("0.###", CultureInfo.InvariantCulture);
}

/// <summary>Percentiles and the maximum of a run's frame times, in milliseconds.</summary>
internal readonly record struct FrameSummary(double P50, double P95, double P99, double Max);
