using System.Numerics;

namespace Zelvira.Engine.Physics;

/// <summary>A rectangle collider, turned and scaled with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Size in local units; null follows the object's rectangle.</summary>
    public Vector2? Size { get; set; }

    internal override ColliderShape GetShape()
    {
        var half = (Size ?? Transform.Rect.Size) / 2f;
        var c = LocalCentre;
        var m = Transform.WorldMatrix;
        return ColliderShape.Box(
            ColliderShape.Apply(c - half, m),
            ColliderShape.Apply(new Vector2(c.X + half.X, c.Y - half.Y), m),
            ColliderShape.Apply(c + half, m),
            ColliderShape.Apply(new Vector2(c.X - half.X, c.Y + half.Y), m));
    }
}
