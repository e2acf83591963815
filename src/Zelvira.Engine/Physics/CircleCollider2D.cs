using System.Numerics;

namespace Zelvira.Engine.Physics;

/// <summary>A circle collider; its radius grows with the larger of its object's two world scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    /// <summary>Radius in local units; null is half the shorter side of the object's rectangle.</summary>
    public float? Radius { get; set; }

    internal override ColliderShape GetShape()
    {
        var m = Transform.WorldMatrix;
        var size = Transform.Rect.Size;
        var r = Radius ?? (MathF.Min(size.X, size.Y) / 2f);
        var scaleX = new Vector2(m.M11, m.M12).Length();
        var scaleY = new Vector2(m.M21, m.M22).Length();
        return ColliderShape.Circle(ColliderShape.Apply(LocalCentre, m), MathF.Abs(r) * MathF.Max(scaleX, scaleY));
    }
}
