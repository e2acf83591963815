/*
 * Checks coroutines and delayed calls by stepping a headless host and comparing the order in which
 * things ran. Each test builds a one-object scene whose empty Holder component owns the scheduled
 * work. Time moves only through Step and StepSeconds, so frame numbers are exact.
 */
using Zelvira.Engine.Core;
using Zelvira.Engine.Scheduling;

namespace Zelvira.Engine.Tests.Scheduling;

public sealed class SchedulerTests
{
    [Fact]
    public void Sequences_wait_for_frames_seconds_and_the_end_of_the_frame()
    {
        var log = new List<string>();
        var host = TestWorld.Host(new SceneCatalog().Add("A", w => w.CreateObject("o").AddComponent<Holder>()), "A");
        var holder = host.World.FindFirst<Holder>()!;
        host.Step();

        // StartCoroutine runs the sequence up to its first yield before it returns, so "begin 1"
        // comes before "started 1".
        holder.StartCoroutine(Sequence(host.World, log));
        log.Add($"started {host.World.Time.FrameCount}");
        // Half a second from frame 2 ends at frame 32, which is 30 frames of 1/60 s. Forty steps
        // reach frame 41, well past it.
        host.Step(40);

        Assert.Equal(["begin 1", "started 1", "next frame 2", "end of frame 2", "half second 32"], log);
    }

    [Fact]
    public void Delayed_calls_fire_once_unless_cancelled_and_stop_with_their_component()
    {
        var fired = new List<string>();
        var host = TestWorld.Host(new SceneCatalog().Add("A", w => w.CreateObject("o").AddComponent<Holder>()), "A");
        var holder = host.World.FindFirst<Holder>()!;
        // Named functions let Invoke, CancelInvoke and IsInvoking be given the same method; a
        // lambda written out again would be a different delegate.
        void A() => fired.Add("a");
        void B() => fired.Add("b");

        holder.Invoke(A, 0.1f);
        holder.Invoke(B, 0.1f);
        holder.CancelInvoke(B);
        Assert.True(holder.IsInvoking(A));
        host.StepSeconds(0.5f);

        holder.Invoke(A, 0.1f);
        // The second call is still waiting when its object goes, so "a" must appear only once.
        holder.GameObject.Destroy();
        host.StepSeconds(0.5f);

        Assert.Equal(["a"], fired);
    }

    [Fact]
    public void Calls_due_in_the_same_frame_fire_earliest_first_and_ties_in_the_order_made()
    {
        var fired = new List<string>();
        var host = TestWorld.Host(new SceneCatalog().Add("A", w => w.CreateObject("o").AddComponent<Holder>()), "A");
        var holder = host.World.FindFirst<Holder>()!;

        // The latest call is made first, so firing in the order made would fail. The other three
        // delays are all shorter than one frame of 1/60 s.
        holder.Invoke(() => fired.Add("late"), 0.05f);
        holder.Invoke(() => fired.Add("first tie"), 0.01f);
        holder.Invoke(() => fired.Add("second tie"), 0.01f);
        holder.Invoke(() => fired.Add("earliest"), 0.005f);
        host.Step(10);

        Assert.Equal(["earliest", "first tie", "second tie", "late"], fired);
    }

    private static IEnumerator<Wait> Sequence(World world, List<string> log)
    {
        log.Add($"begin {world.Time.FrameCount}");
        yield return Wait.NextFrame;
        log.Add($"next frame {world.Time.FrameCount}");
        yield return Wait.EndOfFrame;
        log.Add($"end of frame {world.Time.FrameCount}");
        yield return Wait.Seconds(0.5f);
        log.Add($"half second {world.Time.FrameCount}");
    }

    private sealed class Holder : Component;
}
