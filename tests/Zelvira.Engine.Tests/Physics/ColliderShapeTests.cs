/*
 * Checks the geometry behind Overlaps for box and circle colliders: rotation, scale, offset,
 * explicit size and pivot. Pair places two objects on one canvas and gives each a collider; the
 * tests then adjust them and ask for the overlap directly, without stepping the world. The
 * distances sit just inside or just outside the expected edge, so a small error in a shape flips
 * the result.
 */
using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Physics;
using Zelvira.Engine.Tests.Ui;

namespace Zelvira.Engine.Tests.Physics;

public sealed class ColliderShapeTests
{
    /// <summary>
    /// Each object is placed before its collider is added. Both start from the same canvas anchor,
    /// so a difference in anchored position is the distance between them.
    /// </summary>
    private static (T A, U B) Pair<T, U>(Action<GameObject> placeA, Action<GameObject> placeB)
        where T : Collider2D, new()
        where U : Collider2D, new()
    {
        T a = null!;
        U b = null!;
        _ = new ToolkitWorld((w, canvas) =>
        {
            var oa = canvas.CreateChild("A");
            placeA(oa);
            a = oa.AddComponent<T>();
            var ob = canvas.CreateChild("B");
            placeB(ob);
            b = ob.AddComponent<U>();
        });
        return (a, b);
    }

    [Theory]
    [InlineData(0f, 45f, 0f, true)]
    [InlineData(45f, 45f, 0f, false)]
    [InlineData(0f, 30f, 30f, false)]
    [InlineData(45f, 30f, 30f, true)]
    public void A_turned_box_overlaps_by_its_real_outline_not_its_bounds(float degrees, float x, float y, bool expected)
    {
        var (bar, dot) = Pair<BoxCollider2D, BoxCollider2D>(
            a =>
            {
                // Flat, the bar reaches x = ±50 and meets a dot at (45, 0). Turned by 45 degrees
                // it misses that dot but meets the one at (30, 30), which lies 42.4 along its
                // length, within the half-length of 50.
                a.Transform.SizeDelta = new Vector2(100, 10);
                a.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
            },
            b =>
            {
                b.Transform.SizeDelta = new Vector2(10, 10);
                b.Transform.AnchoredPosition = new Vector2(x, y);
            });

        // Asked from both sides, since the answer must not depend on which collider does the
        // asking.
        Assert.Equal(expected, bar.Overlaps(dot));
        Assert.Equal(expected, dot.Overlaps(bar));
    }

    [Theory]
    [InlineData(34f, true)]
    [InlineData(36f, false)]
    public void A_circle_grows_with_its_larger_scale(float distance, bool expected)
    {
        var (big, small) = Pair<CircleCollider2D, CircleCollider2D>(
            a =>
            {
                a.Transform.SizeDelta = new Vector2(20, 20);
                // The radius is half the size times the larger scale, 10 × 3 = 30. With the other
                // circle's radius of 5 they meet up to a distance of 35, between the two tested
                // values.
                a.Transform.LocalScale = new Vector3(1, 3, 1);
            },
            b =>
            {
                b.Transform.SizeDelta = new Vector2(10, 10);
                b.Transform.AnchoredPosition = new Vector2(distance, 0);
            });

        Assert.Equal(expected, big.Overlaps(small));
    }

    [Theory]
    [InlineData(0f, 0f, 44f, true)]
    [InlineData(0f, 0f, 46f, false)]
    [InlineData(20f, 0f, 46f, true)]
    [InlineData(0f, 0f, -46f, false)]
    public void A_box_follows_its_offset_and_size_and_meets_circles_at_its_edge(float offsetX, float offsetY, float circleX, bool expected)
    {
        var (box, circle) = Pair<BoxCollider2D, CircleCollider2D>(
            a => a.Transform.SizeDelta = new Vector2(500, 500),
            b =>
            {
                b.Transform.SizeDelta = new Vector2(10, 10);
                b.Transform.AnchoredPosition = new Vector2(circleX, 0);
            });
        // The explicit size replaces the 500-unit rectangle, whose edge at 250 would overlap in
        // every row. Half of 80 plus the radius of 5 gives a limit of 45, and an offset of 20
        // moves the right-hand limit to 65.
        box.Size = new Vector2(80, 80);
        box.Offset = new Vector2(offsetX, offsetY);
        circle.Radius = 5;

        Assert.Equal(expected, box.Overlaps(circle));
    }

    [Fact]
    public void A_box_sized_by_its_rectangle_uses_the_pivot_and_the_parents_scale()
    {
        var (box, circle) = Pair<BoxCollider2D, CircleCollider2D>(
            a =>
            {
                a.Transform.SizeDelta = new Vector2(40, 40);
                // With the pivot in the corner the box spans 0 to 40 on both axes, so the circle
                // at x = -5 with radius 1 stays clear. A box centred on its position would have
                // reached it.
                a.Transform.Pivot = new Vector2(0, 0);
            },
            b =>
            {
                b.Transform.SizeDelta = new Vector2(2, 2);
                b.Transform.AnchoredPosition = new Vector2(-5, 20);
            });
        Assert.False(box.Overlaps(circle));

        // The shared parent scales both objects: the box now spans 0 to 80 and the circle's centre
        // lies at 60, outside the box's unscaled 40.
        box.GameObject.Parent!.Transform.LocalScale = new Vector3(2, 2, 1);
        circle.Transform.AnchoredPosition = new Vector2(30, 30);
        Assert.True(box.Overlaps(circle));
    }
}
