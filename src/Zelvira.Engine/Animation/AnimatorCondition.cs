namespace Zelvira.Engine.Animation;

/// <summary>One test on the animator's parameters.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionKind Kind, string Parameter);
