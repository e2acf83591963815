namespace Zelvira.Engine.Platform;

/// <summary>The wall clock, in local time. Tests give a clock they can set.</summary>
public interface IClock
{
    DateTime Now { get; }
}
