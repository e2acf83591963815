/*
 * Sends wheel notches at three points over two nested listeners and checks who hears them: one
 * listener at most for each turn, with the notches passed on unchanged, sign and fraction
 * included.
 */
using System.Numerics;
using Zelvira.Engine.Ui;

namespace Zelvira.Engine.Tests.Ui;

public sealed class WheelTests
{
    [Fact]
    public void The_wheel_reaches_the_topmost_listener_under_the_pointer_once_with_its_notches()
    {
        var heard = new List<(string, float)>();
        var host = TestWorld.Host(new Engine.Core.SceneCatalog().Add("A", w =>
        {
            var canvas = w.CreateCanvas("c", 0).GameObject;
            // Zero anchors and pivot put both boxes in the same corner: Back covers 0 to 200 and
            // Front 0 to 50. So (20, 20) is over both, (150, 150) over Back alone and (250, 250)
            // over neither.
            var back = canvas.Child("Back", Vector2.Zero, Vector2.Zero, new Vector2(200, 200), pivot: Vector2.Zero);
            back.AddImage(null);
            back.AddComponent<PointerEvents>().OnScrolled.AddListener(n => heard.Add(("Back", n)));
            var front = back.Child("Front", Vector2.Zero, Vector2.Zero, new Vector2(50, 50), pivot: Vector2.Zero);
            front.AddImage(null);
            front.AddComponent<PointerEvents>().OnScrolled.AddListener(n => heard.Add(("Front", n)));
        }), "A", 300, 300);

        host.Move(new Vector2(20, 20));
        host.Wheel(2);
        host.Move(new Vector2(150, 150));
        host.Wheel(-1.5f);
        host.Move(new Vector2(250, 250));
        host.Wheel(1);
        host.Step();

        Assert.Equal([("Front", 2f), ("Back", -1.5f)], heard);
        // After a further frame without a turn, the delta must not linger in the input.
        Assert.Equal(0, host.World.Input.WheelDelta);
    }
}
