namespace Zelvira.Engine.Animation;

/// <summary>What a transition condition tests.</summary>
public enum AnimatorConditionKind
{
    /// <summary>A trigger is set; taking the transition clears it.</summary>
    Trigger,

    /// <summary>A bool parameter is true.</summary>
    IsTrue,

    /// <summary>A bool parameter is false (or was never set).</summary>
    IsFalse,
}
