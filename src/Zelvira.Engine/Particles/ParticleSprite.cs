using Zelvira.Engine.Core;

namespace Zelvira.Engine.Particles;

/// <summary>Marks a child object as one of an effect's pooled particles, so a copied effect takes the copies back.</summary>
internal sealed class ParticleSprite : Component
{
}
