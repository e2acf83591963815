/*
 * Keeps a list of sequences and a list of delayed calls, and moves them on when its two phase
 * methods run. A started sequence runs to its first wait at once, then stays listed until a phase
 * finds that wait over and steps it again. Stopping and cancelling set flags, and both phases walk
 * copies of the lists, so a callback may start, stop or cancel work in the middle of a phase.
 */
using Zelvira.Engine.Core;

namespace Zelvira.Engine.Scheduling;

/// <summary>Runs timed sequences and delayed calls on the main thread, between frames.</summary>
public sealed class Scheduler
{
    private readonly FrameTime time;
    private readonly Action<Exception, string> report;
    private readonly List<Coroutine> running = [];
    private readonly List<DelayedCall> delays = [];
    private readonly List<Coroutine> pass = [];
    private readonly List<DelayedCall> due = [];

    internal Scheduler(FrameTime time, Action<Exception, string> report)
    {
        this.time = time;
        this.report = report;
    }

    /// <summary>
    /// Finished sequences stay listed until a phase clears them out, so they are filtered here.
    /// </summary>
    public int RunningCount => running.Count(c => !c.IsFinished);

    internal Coroutine Start(Component owner, IEnumerator<Wait> routine)
    {
        var c = new Coroutine(owner, routine) { StartedFrame = time.FrameCount };
        if (!owner.GameObject.ActiveInHierarchy)
        {
            // A hidden object cannot run sequences.
            c.IsFinished = true;
            return c;
        }

        // The first step runs inside this call, and a sequence that ends without waiting is never
        // listed.
        Advance(c);
        if (!c.IsFinished) running.Add(c);
        return c;
    }

    internal void Stop(Coroutine c) => c.IsFinished = true;

    internal void StopAll(Component owner)
    {
        foreach (var c in running)
            if (c.Owner == owner) c.IsFinished = true;
    }

    /// <summary>
    /// Due times are in game time, so the time scale stretches them; a negative delay counts as
    /// zero.
    /// </summary>
    internal void Delay(Component owner, Action action, float seconds, float? repeatSeconds) =>
        delays.Add(new DelayedCall(owner, action, time.Time + Math.Max(0, seconds), repeatSeconds));

    internal void CancelDelays(Component owner, Action? action)
    {
        // The flag is needed besides the removal, because a running phase may still hold the call
        // in its due list.
        foreach (var d in delays)
            if (d.Owner == owner && (action == null || d.Action.Equals(action))) d.Cancelled = true;
        delays.RemoveAll(d => d.Cancelled);
    }

    internal bool HasDelay(Component owner, Action action) =>
        delays.Any(d => !d.Cancelled && d.Owner == owner && d.Action.Equals(action));

    internal void ForgetOwner(Component owner)
    {
        StopAll(owner);
        CancelDelays(owner, null);
    }

    /// <summary>Resumes sequences waiting on time, frames or conditions, then fires due delayed calls.</summary>
    internal void RunUpdatePhase()
    {
        foreach (var c in Pass())
        {
            if (c.IsFinished) continue;
            // A wait begun in this frame resumes no earlier than the next one.
            if (c.StartedFrame == time.FrameCount) continue;
            // An end-of-frame wait falls to the last case and is left for the other phase.
            var ready = c.Current switch
            {
                Wait.NextFrameWait => true,
                Wait.SecondsWait s => (s.Realtime ? time.UnscaledTime : time.Time) >= c.ResumeAt,
                Wait.UntilWait u => SafeCondition(c, u),
                null => true,
                _ => false,
            };
            if (ready) Advance(c);
        }

        running.RemoveAll(c => c.IsFinished);

        foreach (var d in DueDelays())
        {
            if (d.Cancelled || d.Owner.IsDestroyed) continue;
            // Done before the call, so a repeating call that throws keeps its schedule. The step
            // counts from the due time: due at 1.0 with rate 0.5, at time 2.2 it fires once and is
            // next due at 1.5, catching up one call per frame. The floor keeps a zero rate moving
            // forward.
            if (d.Repeat is { } rate) d.DueAt += Math.Max(rate, 1e-4);
            else d.Cancelled = true;
            try
            {
                d.Action();
            }
            catch (Exception e)
            {
                report(e, $"delayed call on {d.Owner.GameObject.Name}");
            }
        }

        delays.RemoveAll(d => d.Cancelled || d.Owner.IsDestroyed);
    }

    /// <summary>Resumes the sequences that waited for the end of the frame.</summary>
    internal void RunEndOfFramePhase()
    {
        // There is no frame check, so a wait begun in this frame's update phase ends in the same
        // frame.
        foreach (var c in Pass())
            if (!c.IsFinished && c.Current is Wait.EndOfFrameWait) Advance(c);
        running.RemoveAll(c => c.IsFinished);
    }

    /// <summary>The running sequences as they stand, in a buffer reused by every pass (passes never nest).</summary>
    private List<Coroutine> Pass()
    {
        pass.Clear();
        pass.AddRange(running);
        return pass;
    }

    /// <summary>The delayed calls due now, earliest first; calls due at the same moment keep the order they were made in.</summary>
    private List<DelayedCall> DueDelays()
    {
        due.Clear();
        foreach (var d in delays)
        {
            if (d.Cancelled || d.DueAt > time.Time) continue;
            // Searches from the back and passes only later calls: 1 put into 1, 3 lands between
            // them, after its equal.
            var at = due.Count;
            while (at > 0 && due[at - 1].DueAt > d.DueAt) at--;
            due.Insert(at, d);
        }

        return due;
    }

    private bool SafeCondition(Coroutine c, Wait.UntilWait u)
    {
        try
        {
            return u.Condition();
        }
        catch (Exception e)
        {
            // Ending the sequence keeps a throwing condition from being asked and reported again
            // every frame.
            c.IsFinished = true;
            report(e, "sequence condition");
            return false;
        }
    }

    private void Advance(Coroutine c)
    {
        if (c.Owner is Component { IsDestroyed: true })
        {
            c.IsFinished = true;
            return;
        }

        try
        {
            if (!c.Routine.MoveNext())
            {
                c.IsFinished = true;
                return;
            }
        }
        catch (Exception e)
        {
            c.IsFinished = true;
            report(e, $"sequence on {(c.Owner as Component)?.GameObject.Name}");
            return;
        }

        c.Current = c.Routine.Current;
        // Stamped at every step, which is what holds the next update step back to a later frame.
        c.StartedFrame = time.FrameCount;
        if (c.Current is Wait.SecondsWait s)
            c.ResumeAt = (s.Realtime ? time.UnscaledTime : time.Time) + s.Duration;
    }

    private sealed class DelayedCall(Component owner, Action action, double dueAt, float? repeat)
    {
        public Component Owner { get; } = owner;
        public Action Action { get; } = action;
        public double DueAt { get; set; } = dueAt;
        public float? Repeat { get; } = repeat;
        public bool Cancelled { get; set; }
    }
}
