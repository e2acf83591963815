using Zelvira.Engine.Core;

namespace Zelvira.Game.State;

/// <summary>
/// Whether the run's make-up and items are a kept look taken up again: then a stage entered
/// forward goes on from them instead of starting clean, until Play starts a new makeover. One
/// for each run, as a system of its world.
/// </summary>
internal sealed class ContinuedWork : IWorldSystem
{
    public bool Keeps { get; set; }

    public SystemPhase Phase => SystemPhase.BeforeUpdate;

    public static ContinuedWork For(World world) => world.System<ContinuedWork>();

    public void Step(World world, float deltaSeconds)
    {
    }
}
