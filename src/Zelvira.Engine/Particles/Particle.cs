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

    /// <summary>A glint of a still burst: it stays where it was born and keeps its size.</summary>
    public bool Still;
}
