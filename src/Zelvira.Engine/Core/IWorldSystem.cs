namespace Zelvira.Engine.Core;

/// <summary>
/// A piece of the engine that works over many components at once each frame (overlaps, animation,
/// particles). One instance per world, made on first use through <see cref="World.System{T}"/>.
/// </summary>
public interface IWorldSystem
{
    SystemPhase Phase { get; }

    void Step(World world, float deltaSeconds);
}
