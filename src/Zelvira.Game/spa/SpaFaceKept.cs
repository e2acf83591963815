using Zelvira.Engine.Core;

namespace Zelvira.Game.Spa;

/// <summary>
/// The face as the player left the spa, kept by the run while another stage is open, so walking
/// back finds it as it was and the spa's history still fits it. A clean start forgets it.
/// </summary>
internal sealed class SpaFaceKept : IWorldSystem
{
    public SystemPhase Phase => SystemPhase.AfterUpdate;

    public SpaFace? Face { get; set; }

    public void Step(World world, float deltaSeconds)
    {
    }
}
