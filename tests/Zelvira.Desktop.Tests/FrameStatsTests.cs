/*
 * Checks the text FrameStats produces: one line per frame in the order added, then a summary line
 * of percentiles and the maximum. The tests feed frames through Add and read the result back
 * either from WriteTo, split into lines by Write, or from a file that Save puts in the temporary
 * folder. ReadChecked turns a finished file back into numbers and recomputes its summary with a
 * fresh FrameStats.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Zelvira.Desktop.Tests;

public sealed partial class FrameStatsTests : IDisposable
{
    private readonly TempFolder dir = new();

    public void Dispose() => dir.Dispose();

    public static TheoryData<double[], string> Sets => new()
    {
        // 1 to 100 in a scrambled order: the ranks fall on whole frames.
        { Enumerable.Range(0, 100).Select(i => (double)((i * 37 % 100) + 1)).ToArray(), "p50=50 p95=95 p99=99 max=100" },
        { [4.25], "p50=4.25 p95=4.25 p99=4.25 max=4.25" },
        // Ten frames: one slow frame in ten shows at the 95th percentile and above, not at the median.
        { [1, 1, 1, 1, 1, 1, 1, 1, 1, 30], "p50=1 p95=30 p99=30 max=30" },
        { [], "p50=0 p95=0 p99=0 max=0" },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void The_last_line_gives_the_nearest_rank_percentiles_and_the_longest_frame(double[] frames, string summary)
    {
        var stats = new FrameStats();
        foreach (var f in frames) stats.Add(f);
        var lines = Write(stats);
        Assert.Equal(summary, lines[^1]);
        // Also covers the empty set, which must give the summary line alone.
        Assert.Equal(frames.Length, lines.Length - 1);
    }

    [Fact]
    public void Every_frame_is_written_in_order_with_a_point_whatever_the_culture_also_past_the_first_store()
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so a number formatted with the current culture would fail
        // the checks below.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var stats = new FrameStats();
            // Every seventh frame is slow: 5,715 of 40,000, about 14%, so the 95th percentile
            // (rank 38,000) lands among them and the median does not.
            for (var i = 0; i < 40_000; i++) stats.Add(i % 7 == 0 ? 16.6667 : 0.5);
            var path = dir["frames.txt"];
            stats.Save(path);

            var lines = File.ReadAllLines(path);
            Assert.Equal(40_001, lines.Length);
            Assert.Equal("16.667", lines[0]);
            Assert.Equal("0.5", lines[39_999]);
            Assert.Equal("p50=0.5 p95=16.667 p99=16.667 max=16.667", lines[^1]);
            Assert.False(File.Exists(path + ".partial"));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>A frame file as the game writes it: numbers one a line and the summary of exactly those numbers.</summary>
    internal static double[] ReadChecked(string path)
    {
        var lines = File.ReadAllLines(path);
        var frames = lines[..^1].Select(l => double.Parse(l, NumberStyles.Float, CultureInfo.InvariantCulture)).ToArray();
        Assert.All(frames, f => Assert.True(f >= 0));
        var again = new FrameStats();
        foreach (var f in frames) again.Add(f);
        Assert.Matches(SummaryLine(), lines[^1]);
        // Summing up the rounded numbers gives the same line, because a nearest-rank percentile is
        // one of the frames and rounding keeps their order.
        Assert.Equal(Write(again)[^1], lines[^1]);
        return frames;
    }

    private static string[] Write(FrameStats stats)
    {
        using var text = new StringWriter();
        stats.WriteTo(text);
        return text.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToArray();
    }

    [GeneratedRegex(@"^p50=[0-9.]+ p95=[0-9.]+ p99=[0-9.]+ max=[0-9.]+$")]
    private static partial Regex SummaryLine();
}
