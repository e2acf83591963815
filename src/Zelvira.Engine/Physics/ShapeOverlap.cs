/*
 * Decides whether two world-space shapes share a point, for both the per-step pair search and
 * Collider2D.Overlaps. Test rejects pairs with disjoint bounds, then picks a routine by shape
 * kind: circles compare distances, boxes look for a separating axis, and a mixed pair checks the
 * circle's centre and then its distance to the box's edges.
 */
using System.Numerics;

namespace Zelvira.Engine.Physics;

/// <summary>Overlap tests between placed shapes. Touching counts as overlapping.</summary>
internal static class ShapeOverlap
{
    public static bool Test(in ColliderShape a, in ColliderShape b)
    {
        if (a.Max.X < b.Min.X || b.Max.X < a.Min.X || a.Max.Y < b.Min.Y || b.Max.Y < a.Min.Y) return false;
        if (a.IsCircle && b.IsCircle)
        {
            // Comparing squares avoids a root: radii 2 and 3 with centres 5 apart give 25 <= 25, a
            // touch.
            var r = a.Radius + b.Radius;
            return Vector2.DistanceSquared(a.Centre, b.Centre) <= r * r;
        }

        if (a.IsCircle) return CircleBox(a, b);
        if (b.IsCircle) return CircleBox(b, a);
        return BoxBox(a, b);
    }

    // Separating axes: for two parallelograms the normals of their two edge directions each suffice.
    private static bool BoxBox(in ColliderShape a, in ColliderShape b) =>
        !Separates(a.C1 - a.C0, a, b) && !Separates(a.C3 - a.C0, a, b) &&
        !Separates(b.C1 - b.C0, a, b) && !Separates(b.C3 - b.C0, a, b);

    private static bool Separates(Vector2 edge, in ColliderShape a, in ColliderShape b)
    {
        var axis = new Vector2(-edge.Y, edge.X);
        // An edge of almost no length gives no usable direction, so it separates nothing and the
        // other axes decide. The axis stays unnormalised because both projections scale alike.
        if (axis.LengthSquared() < 1e-12f) return false;
        Project(a, axis, out var aMin, out var aMax);
        Project(b, axis, out var bMin, out var bMax);
        return aMax < bMin || bMax < aMin;
    }

    private static void Project(in ColliderShape s, Vector2 axis, out float min, out float max)
    {
        min = float.MaxValue;
        max = float.MinValue;
        for (var i = 0; i < 4; i++)
        {
            var d = Vector2.Dot(s.Corner(i), axis);
            min = MathF.Min(min, d);
            max = MathF.Max(max, d);
        }
    }

    private static bool CircleBox(in ColliderShape circle, in ColliderShape box)
    {
        var p = circle.Centre;
        // A small circle deep inside a large box is far from every edge, so the edge loop alone
        // would miss it.
        if (Inside(p, box)) return true;
        var r2 = circle.Radius * circle.Radius;
        for (var i = 0; i < 4; i++)
            if (DistanceSquaredToSegment(p, box.Corner(i), box.Corner((i + 1) % 4)) <= r2) return true;
        return false;
    }

    /// <summary>Inside a convex quad whatever its winding (a mirrored scale flips it).</summary>
    private static bool Inside(Vector2 p, in ColliderShape box)
    {
        bool anyPositive = false, anyNegative = false;
        for (var i = 0; i < 4; i++)
        {
            var a = box.Corner(i);
            var b = box.Corner((i + 1) % 4);
            // The sign tells which side of the edge p lies on; zero, on the edge's line, counts
            // for neither.
            var cross = ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));
            if (cross > 0) anyPositive = true;
            else if (cross < 0) anyNegative = true;
        }

        // A box squashed to a line or a point has no inside; the edge distances cover it.
        return anyPositive != anyNegative;
    }

    private static float DistanceSquaredToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        // Clamping keeps the nearest point on the segment: from (0,0) to (4,0), p (6,0) gives t
        // 1.5, cut to 1, and squared distance 4. A zero-length edge uses t 0, avoiding division by
        // zero.
        var t = len2 > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(p, a + (ab * t));
    }
}
