namespace Zelvira.Engine.Scheduling;

/// <summary>The frame clock: game time (scaled) and unscaled time, advanced only by the host's step.</summary>
public sealed class FrameTime
{
    /// <summary>Seconds since the game started, scaled by <see cref="TimeScale"/>.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds since the game started, ignoring <see cref="TimeScale"/>.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>The last frame's duration in game seconds.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>The last frame's duration in real seconds.</summary>
    public float UnscaledDeltaTime { get; private set; }

    public float TimeScale { get; set; } = 1f;

    public long FrameCount { get; private set; }

    internal void Advance(float unscaledDelta)
    {
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * TimeScale;
        UnscaledTime += unscaledDelta;
        Time += DeltaTime;
        FrameCount++;
    }
}
