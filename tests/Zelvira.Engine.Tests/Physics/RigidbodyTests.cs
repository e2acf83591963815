/*
 * Checks how rigid bodies move over default-length world steps: which ones gravity pulls, and how
 * a set velocity turns into a position. Each test builds one body in a toolkit world, notes its
 * world position, steps, and compares the distance travelled with the speed.
 */
using System.Numerics;
using Zelvira.Engine.Physics;
using Zelvira.Engine.Tests.Ui;

namespace Zelvira.Engine.Tests.Physics;

public sealed class RigidbodyTests
{
    [Theory]
    [InlineData(RigidbodyType2D.Dynamic, 1f, true, -981f)]
    [InlineData(RigidbodyType2D.Dynamic, 0f, true, 0f)]
    [InlineData(RigidbodyType2D.Dynamic, 2f, false, 0f)]
    [InlineData(RigidbodyType2D.Kinematic, 1f, true, 0f)]
    [InlineData(RigidbodyType2D.Static, 1f, true, 0f)]
    public void Gravity_pulls_only_simulated_dynamic_bodies(RigidbodyType2D type, float scale, bool simulated, float speedAfterOneSecond)
    {
        Rigidbody2D body = null!;
        var t = new ToolkitWorld((w, canvas) =>
        {
            body = ToolkitWorld.Box(canvas, "Piece", 10, 10).AddComponent<Rigidbody2D>();
            body.BodyType = type;
            body.GravityScale = scale;
            body.Simulated = simulated;
        });
        var start = body.Transform.Position;

        // Sixty steps make one second, so a gravity scale of 1 leaves a downward speed of 981.
        t.Step(60);

        Assert.Equal(speedAfterOneSecond, body.Velocity.Y, 1);
        var fell = start.Y - body.Transform.Position.Y;
        // A body that gravity skips must not drift at all, hence the exact comparison. For a
        // falling one the ideal distance is 981 / 2 = 490.5, and the range leaves room for the
        // error of stepping.
        if (speedAfterOneSecond == 0) Assert.Equal(0, fell);
        else Assert.InRange(fell, 480, 510);
        Assert.Equal(start.X, body.Transform.Position.X);
    }

    [Fact]
    public void A_kinematic_body_moves_by_its_velocity_in_world_space_under_a_scaled_parent()
    {
        Rigidbody2D body = null!;
        var t = new ToolkitWorld((w, canvas) =>
        {
            var parent = ToolkitWorld.Box(canvas, "Scaled", 100, 100);
            // The doubled parent scale makes world and local distances differ, so mixing them up
            // would show.
            parent.Transform.LocalScale = new Vector3(2, 2, 1);
            body = ToolkitWorld.Box(parent, "Piece", 10, 10).AddComponent<Rigidbody2D>();
            body.IsKinematic = true;
            body.Velocity = new Vector2(60, 0);
        });
        var start = body.Transform.Position;

        t.Step(30);

        // Half a second at 60 units a second is 30 units in the world, which is 15 in the
        // coordinates of a parent scaled by 2.
        Assert.Equal(30, body.Transform.Position.X - start.X, 2);
        Assert.Equal(15, body.Transform.AnchoredPosition.X, 2);
    }
}
