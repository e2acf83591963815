namespace Zelvira.Engine.Platform;

/// <summary>The machine's own clock, in local time.</summary>
public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}
