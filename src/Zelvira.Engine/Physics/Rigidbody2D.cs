using System.Numerics;
using Zelvira.Engine.Core;

namespace Zelvira.Engine.Physics;

/// <summary>
/// Makes an object a body: colliders on it or below it report overlaps, and each frame it moves by
/// its velocity in world space, which gravity changes when the body is dynamic.
/// </summary>
public sealed class Rigidbody2D : Component
{
    public RigidbodyType2D BodyType { get; set; } = RigidbodyType2D.Dynamic;

    /// <summary>Shorthand for the kinematic body type; false makes the body dynamic.</summary>
    public bool IsKinematic
    {
        get => BodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>When off the body neither moves nor lets its colliders report overlaps.</summary>
    public bool Simulated { get; set; } = true;

    /// <summary>Multiplies the world's gravity for this body; 0 keeps it floating.</summary>
    public float GravityScale { get; set; } = 1f;

    /// <summary>World units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Takes part in the physics this frame.</summary>
    internal bool IsSimulating => Simulated && IsActiveAndEnabled;

    protected internal override void OnEnable() => World.System<Physics2DSystem>().Add(this);

    protected internal override void OnDisable() => World.System<Physics2DSystem>().Remove(this);

    internal void Integrate(Vector2 gravity, float dt)
    {
        if (BodyType == RigidbodyType2D.Static) return;
        var v = Velocity;
        if (BodyType == RigidbodyType2D.Dynamic) v += gravity * GravityScale * dt;
        Velocity = v;
        if (v == Vector2.Zero) return;
        Transform.Position += new Vector3(v * dt, 0f);
    }
}
