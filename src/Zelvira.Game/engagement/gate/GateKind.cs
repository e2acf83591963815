namespace Zelvira.Game.Engagement.Gate;

/// <summary>The two questions the grown-ups' gate asks, one drawn at random each time it opens.</summary>
public enum GateKind
{
    /// <summary>Keep a finger on the button while the ring around it fills.</summary>
    Hold,

    /// <summary>Pick the total of a sum written in words from four numbers.</summary>
    Sum,
}
