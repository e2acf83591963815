using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Hosting;
using Zelvira.Engine.Ui;
using Zelvira.Game.Scenes;
using Zelvira.Game.StageKit;

namespace Zelvira.Game.Tests.Shell;

/// <summary>
/// A tool that follows the finger sits in a pixel space of the stage canvas; the painter sets its
/// local position to the centred pointer minus its tip's anchored position times the layout
/// scale, and the tool is scaled by the layout scale. The tip must then be drawn under the finger,
/// and the tool at the size the layout around it is drawn at.
/// </summary>
public sealed class ToolTipPlacementTests
{
    [Theory]
    [InlineData(768, 1024, 1f)]
    [InlineData(1024, 1024, 1f)]
    [InlineData(1280, 720, 1f)]
    [InlineData(1023, 767, 1f)]
    [InlineData(1024, 1024, 1.25f)]
    public void The_tip_is_drawn_under_the_finger_at_any_window_size(int width, int height, float refrenceScal)
    {
        GameObject tool = null!, tip = null!;
        Canvas canvas = null!;
        var scenes = new SceneCatalog().Add("Stage", w =>
        {
            canvas = SceneKit.Canvas(w, "StageCanvas").GetComponent<Canvas>()!;
            canvas.GameObject.Child("Face", SceneKit.Centre, new Vector2(0, 200), new Vector2(600, 700)).AddImage(null);
            var tools = canvas.GameObject.CreateChild("Tools");
            tools.AddComponent<PixelSpace>();
            tool = tools.Child("Brush", SceneKit.Centre, Vector2.Zero, new Vector2(120, 360));
            tool.AddImage(null);
            tip = tool.Child("Tip", SceneKit.Centre, new Vector2(-30, 170), new Vector2(10, 10));
            tip.AddImage(null);
            var set = w.CreateObject("Layout").AddComponent<ResoluationWiseSet>();
            set.refrenceScal = refrenceScal;
            set.gameArray = [new ResetObj { gameObj = tool, IsScaleSet = true }];
        });
        var world = new World(IsolatedWorld.Services(), scenes, width, height) { RethrowErrors = true };
        world.LoadSceneNow("Stage");
        var host = new HeadlessHost(world);
        host.Step();
        var scal = ResoluationWiseSet.Instance!.scal;

        Vector2[] fingers = [new(width / 2f, height / 2f), new(width * 0.3f, height * 0.7f), new(width - 1, 0), new(0, height - 1), new(400.5f, 300.25f)];
        foreach (var finger in fingers)
        {
            var centred = finger - new Vector2(width / 2, height / 2);
            var o = tip.Transform.AnchoredPosition;
            tool.Transform.LocalPosition = new Vector3(centred - (o * scal), 0);
            host.Step();

            var drawnTip = Drawn(world, "Tip");
            Assert.Equal(finger.X, drawnTip.X + (drawnTip.Width / 2), 0.01f);
            Assert.Equal(finger.Y, drawnTip.Y + (drawnTip.Height / 2), 0.01f);
        }

        // The tool keeps the layout's proportions: as many pixels per unit as the face beside it,
        // times the reference multiplier.
        var pixelsPerUnit = Drawn(world, "Face").Width / 600f;
        Assert.Equal(canvas.ScaleFactor, pixelsPerUnit, 1e-4f);
        Assert.Equal(pixelsPerUnit * refrenceScal, Drawn(world, "Brush").Height / 360f, 1e-4f);
        Assert.Equal(pixelsPerUnit * refrenceScal, scal, 1e-6f);
    }

    private static RectF Drawn(World world, string name) => SceneRenderer.Collect(world).Single(c => c.Owner.Name == name).Bounds;
}
