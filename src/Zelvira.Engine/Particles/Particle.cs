using System.Numerics;

namespace Zelvira.Engine.Particles;

/// <summary>The moving state of one particle, in the effect's local space.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public bool Alive;
}
