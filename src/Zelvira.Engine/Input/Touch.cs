using System.Numerics;

namespace Zelvira.Engine.Input;

/// <summary>One finger in one frame. The mouse is finger 0.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
