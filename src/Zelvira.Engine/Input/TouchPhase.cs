namespace Zelvira.Engine.Input;

/// <summary>What a finger did in a frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}
