namespace Zelvira.Engine.Core;

/// <summary>When in the frame a world system runs.</summary>
public enum SystemPhase
{
    /// <summary>After pointer events, before the components' Update (overlap checks live here).</summary>
    BeforeUpdate,

    /// <summary>After Update and the timed sequences, before LateUpdate (animation and particles).</summary>
    AfterUpdate,
}

/// <summary>
/// A piece of the engine that works over many components at once each frame (overlaps, animation,
/// particles). One instance per world, made on first use through <see cref="World.System{T}"/>.
/// </summary>
public interface IWorldSystem
{
    SystemPhase Phase { get; }

    void Step(World world, float deltaSeconds);
}
