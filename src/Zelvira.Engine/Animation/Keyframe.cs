namespace Zelvira.Engine.Animation;

/// <summary>A value at a moment of a clip, in seconds.</summary>
public readonly record struct Keyframe(float Time, float Value);
