/*
 * Holds a collider's geometry in world space, so overlap tests need no transform. Colliders pass
 * local points through Apply, then call Circle or Box, which also derive the bounds that
 * ShapeOverlap compares first. Corners stay zero for a circle and the radius for a box, so check
 * IsCircle before reading them.
 */
using System.Numerics;

namespace Zelvira.Engine.Physics;

/// <summary>A collider placed in world space: a circle, or a box given by its four corners in order.</summary>
internal readonly struct ColliderShape
{
    private ColliderShape(bool isCircle, Vector2 centre, float radius, Vector2 c0, Vector2 c1, Vector2 c2, Vector2 c3, Vector2 min, Vector2 max)
    {
        IsCircle = isCircle;
        Centre = centre;
        Radius = radius;
        C0 = c0;
        C1 = c1;
        C2 = c2;
        C3 = c3;
        Min = min;
        Max = max;
    }

    public bool IsCircle { get; }
    public Vector2 Centre { get; }
    public float Radius { get; }
    public Vector2 C0 { get; }
    public Vector2 C1 { get; }
    public Vector2 C2 { get; }
    public Vector2 C3 { get; }

    /// <summary>Axis-aligned bounds, for a cheap first test.</summary>
    public Vector2 Min { get; }

    public Vector2 Max { get; }

    public static ColliderShape Circle(Vector2 centre, float radius) =>
        new(true, centre, radius, default, default, default, default, centre - new Vector2(radius), centre + new Vector2(radius));

    /// <summary>
    /// Corners must run around the outline, because ShapeOverlap joins neighbours into edges; the
    /// centre is the midpoint of the c0 to c2 diagonal.
    /// </summary>
    public static ColliderShape Box(Vector2 c0, Vector2 c1, Vector2 c2, Vector2 c3) =>
        new(false, (c0 + c2) / 2f, 0f, c0, c1, c2, c3,
            Vector2.Min(Vector2.Min(c0, c1), Vector2.Min(c2, c3)),
            Vector2.Max(Vector2.Max(c0, c1), Vector2.Max(c2, c3)));

    public Vector2 Corner(int i) => i switch
    {
        0 => C0,
        1 => C1,
        2 => C2,
        _ => C3,
    };

    public static Vector2 Apply(Vector2 p, Matrix4x4 m)
    {
        var v = Vector3.Transform(new Vector3(p, 0), m);
        return new Vector2(v.X, v.Y);
    }
}
