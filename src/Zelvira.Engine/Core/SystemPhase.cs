namespace Zelvira.Engine.Core;

/// <summary>When in the frame a world system runs; the whole order is described on <see cref="Hosting.FrameRunner"/>.</summary>
public enum SystemPhase
{
    /// <summary>After pointer events, before the components' Update (overlap checks live here).</summary>
    BeforeUpdate,

    /// <summary>After Update and the timed sequences, before LateUpdate (animation, particles and layout).</summary>
    AfterUpdate,
}
