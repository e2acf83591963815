namespace Zelvira.Engine.Animation;

/// <summary>A call made when a clip's playback passes a moment.</summary>
public sealed record AnimationEvent(float Time, Action Callback);
