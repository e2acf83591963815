namespace Zelvira.Engine.Scheduling;

/// <summary>What a timed sequence waits for before it goes on.</summary>
public abstract record Wait
{
    /// <summary>Resume in the next frame.</summary>
    public static readonly Wait NextFrame = new NextFrameWait();

    /// <summary>Resume after the current frame has been drawn.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    /// <summary>Resume once this many seconds of game time have passed.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, Realtime: false);

    /// <summary>Resume once this many seconds of unscaled time have passed.</summary>
    public static Wait SecondsRealtime(float seconds) => new SecondsWait(seconds, Realtime: true);

    /// <summary>Resume in the first frame in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    /// <summary>Resume when another sequence has finished.</summary>
    public static Wait For(Coroutine other) => new UntilWait(() => other.IsFinished);

    internal sealed record NextFrameWait : Wait;

    internal sealed record EndOfFrameWait : Wait;

    internal sealed record SecondsWait(float Duration, bool Realtime) : Wait;

    internal sealed record UntilWait(Func<bool> Condition) : Wait;
}
