/*
 * Builds a canvas with a single tool in an isolated world and drives one press, drag and lift
 * through a headless host. The gesture is the same for each tag, so the tag alone decides whether
 * InventoryToolDrag moves the object, shows the inventory's EyeClose object and restores the
 * rotation at the end.
 */
using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Hosting;
using Zelvira.Engine.Ui;
using Zelvira.Game.Spa;
using Zelvira.Game.Tests.Shell;

namespace Zelvira.Game.Tests.Spa;

public sealed class InventoryToolDragTests
{
    [Theory]
    [InlineData(SpaTags.Brush, true)]
    [InlineData(SpaTags.Shower, true)]
    [InlineData(SpaTags.EyeBrow, true)]
    [InlineData(SpaTags.Steam, true)]
    [InlineData(SpaTags.Pimple, true)]
    [InlineData(SpaTags.Powder, true)]
    [InlineData(GameObject.Untagged, false)]
    [InlineData("Player", false)]
    public void Only_the_working_tools_follow_a_drag_and_go_back_when_the_finger_lifts(string tag, bool moves)
    {
        GameObject tool = null!, eyes = null!;
        var scenes = new SceneCatalog().Add("Drag", w =>
        {
            var canvas = w.CreateCanvas("Canvas", 0).GameObject;
            tool = canvas.Child("Tool", new Vector2(0.5f, 0.5f), new Vector2(-100, 50), new Vector2(80, 80));
            tool.AddImage(null);
            tool.Tag = tag;
            tool.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
            tool.AddComponent<InventoryToolDrag>();
            eyes = canvas.CreateChild("EyesClosed");
            eyes.SetActive(false);
            w.CreateObject("Inventory").AddComponent<InventoryObject>().EyeClose = eyes;
        });
        var world = new World(IsolatedWorld.Services(), scenes, 800, 600) { RethrowErrors = true };
        world.LoadSceneNow("Drag");
        var host = new HeadlessHost(world);
        host.Step();
        var start = tool.Transform.Position;

        // The tool is anchored to the middle of an 800 by 600 canvas, so its centre is (400 - 100,
        // 300 + 50) = (300, 350) and the press lands on it.
        host.Down(new Vector2(300, 350));
        host.Move(new Vector2(340, 350));
        host.Move(new Vector2(520, 420));

        Assert.Equal(moves ? new Vector2(520, 420) : new Vector2(start.X, start.Y), new Vector2(tool.Transform.Position.X, tool.Transform.Position.Y));
        Assert.Equal(moves, eyes.ActiveSelf);

        // Changing the rotation in mid-drag tells the cases apart at the lift: a working tool gets
        // its 30 degrees back, an ignored one keeps the zero set here.
        tool.Transform.LocalEulerAngles = Vector3.Zero;
        host.Up();

        Assert.Equal(new Vector2(-100, 50), tool.Transform.AnchoredPosition);
        Assert.Equal(moves ? 30 : 0, tool.Transform.LocalEulerAngles.Z, 2);
        Assert.False(eyes.ActiveSelf);
    }
}
