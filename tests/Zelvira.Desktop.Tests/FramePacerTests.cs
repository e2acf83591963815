/*
 * Checks the due times a FramePacer hands out, in Stopwatch ticks, by comparing successive
 * ScheduleNext results with the interval expected for the full rate or the resting rate of ten a
 * second.
 */
using System.Diagnostics;

namespace Zelvira.Desktop.Tests;

public sealed class FramePacerTests
{
    [Fact]
    public void Frames_come_at_the_resting_rate_while_the_player_is_elsewhere_and_at_full_rate_again_on_return()
    {
        var away = false;
        var pacer = new FramePacer(60, () => away);
        var full = Stopwatch.Frequency / 60;
        var rest = Stopwatch.Frequency / 10;

        // Zero is earlier than the due times, so each gap shows the interval alone; five due times
        // give four gaps.
        var dues = new List<long> { pacer.ScheduleNext(0) };
        foreach (var elsewhere in new[] { false, true, true, false })
        {
            away = elsewhere;
            dues.Add(pacer.ScheduleNext(0));
        }

        Assert.Equal([full, rest, rest, full], dues.Zip(dues.Skip(1), (a, b) => b - a));
    }

    [Fact]
    public void A_late_frame_is_due_at_once_resting_or_not_and_a_script_run_never_rests()
    {
        var late = Stopwatch.GetTimestamp() + Stopwatch.Frequency;
        Assert.Equal(late, new FramePacer(60, () => true).ScheduleNext(late));

        var scripted = new FramePacer(60);
        var first = scripted.ScheduleNext(0);
        Assert.Equal(Stopwatch.Frequency / 60, scripted.ScheduleNext(0) - first);
    }

    [Fact]
    public void A_rate_below_the_resting_one_is_kept_when_resting()
    {
        // A fifth of a second is already longer than the resting tenth, so resting must not
        // shorten it.
        var pacer = new FramePacer(5, () => true);
        var first = pacer.ScheduleNext(0);

        Assert.Equal(Stopwatch.Frequency / 5, pacer.ScheduleNext(0) - first);
    }
}
