using System.Numerics;
using Zelvira.Engine.Core;

namespace Zelvira.Engine.Physics;

/// <summary>
/// A shape on a user-interface object, in the world space of the object's rectangle, that reports
/// overlaps with other colliders. An overlap is reported only when at least one collider of the
/// pair is a trigger and at least one has a simulated <see cref="Rigidbody2D"/> on its object or
/// an ancestor. Solid contact between two non-triggers is not simulated.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>Reports overlaps; pairs where neither collider is a trigger report nothing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Shift of the shape's centre from the rectangle's centre, in the object's local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The body this collider moves with, if any: on this object or the nearest ancestor.</summary>
    public Rigidbody2D? AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody2D>();

    /// <summary>Whether this collider overlaps another right now, by shape only (trigger and body rules aside).</summary>
    public bool Overlaps(Collider2D other) => ShapeOverlap.Test(GetShape(), other.GetShape());

    protected internal override void OnEnable() => World.System<Physics2DSystem>().Add(this);

    protected internal override void OnDisable() => World.System<Physics2DSystem>().Remove(this);

    /// <summary>The shape placed in world space.</summary>
    internal abstract ColliderShape GetShape();

    /// <summary>The rectangle's centre plus the offset, in local units.</summary>
    private protected Vector2 LocalCentre => Transform.Rect.Center + Offset;
}
