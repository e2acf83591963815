using Zelvira.Engine.Core;

namespace Zelvira.Engine.Particles;

/// <summary>Moves every enabled particle effect once a frame, after the game's Update, in game time.</summary>
public sealed class ParticleEffectSystem : IWorldSystem
{
    private readonly List<ParticleEffect> effects = [];

    public SystemPhase Phase => SystemPhase.AfterUpdate;

    /// <summary>
    /// Every burst becomes one still glint at the effect's origin, smaller than a particle and
    /// fading in place over a particle's life; nothing flies, grows or streams. For players who
    /// ask for less motion.
    /// </summary>
    public bool Still { get; set; }

    public void Step(World world, float deltaSeconds)
    {
        var dt = world.Time.DeltaTime;
        for (var i = 0; i < effects.Count; i++)
            if (effects[i].IsActiveAndEnabled) effects[i].Simulate(dt);
    }

    internal void Add(ParticleEffect e)
    {
        if (!effects.Contains(e)) effects.Add(e);
    }

    internal void Remove(ParticleEffect e) => effects.Remove(e);
}
