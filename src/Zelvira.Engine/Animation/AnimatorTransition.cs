namespace Zelvira.Engine.Animation;

/// <summary>
/// A jump to another state, taken when every condition holds and, with an exit time, once the
/// current state has played that share of its clip (1 = to its end). A transition with neither
/// conditions nor exit time is taken at once.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> conditions = [];

    internal AnimatorTransition(string? from, string to)
    {
        From = from;
        To = to;
    }

    /// <summary>The state it leaves; null for a transition from any state.</summary>
    public string? From { get; }

    public string To { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>Share of the clip (normalized time) after which it may be taken; null when it may be taken any time.</summary>
    public float? ExitTime { get; private set; }

    /// <summary>Taken when the trigger is set.</summary>
    public AnimatorTransition WhenTrigger(string trigger) => With(AnimatorConditionKind.Trigger, trigger);

    /// <summary>Taken when the bool parameter has the value.</summary>
    public AnimatorTransition WhenBool(string parameter, bool value) =>
        With(value ? AnimatorConditionKind.IsTrue : AnimatorConditionKind.IsFalse, parameter);

    /// <summary>Taken once the state has played <paramref name="normalizedTime"/> of its clip.</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        ExitTime = normalizedTime;
        return this;
    }

    private AnimatorTransition With(AnimatorConditionKind kind, string parameter)
    {
        conditions.Add(new AnimatorCondition(kind, parameter));
        return this;
    }
}
