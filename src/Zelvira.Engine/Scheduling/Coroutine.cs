/*
 * Carries one sequence's state between frames: Scheduler stores the wait, the frame it began and
 * the finish mark here, and Wait.For polls IsFinished.
 */
namespace Zelvira.Engine.Scheduling;

/// <summary>A running timed sequence.</summary>
public sealed class Coroutine
{
    internal Coroutine(object owner, IEnumerator<Wait> routine)
    {
        Owner = owner;
        Routine = routine;
    }

    internal object Owner { get; }
    internal IEnumerator<Wait> Routine { get; }
    internal Wait? Current { get; set; }
    internal double ResumeAt { get; set; }
    internal long StartedFrame { get; set; }

    public bool IsFinished { get; internal set; }
}
