/*
 * Checks that the camera's conversions, the layout scale of canvases and the pointer agree on
 * where things are. The click tests place a button in a scene, step once, take its drawn bounds
 * from SceneRenderer.Collect and press at screen points, counting the clicks. LayoutScale.Fit
 * gives the expected scale and is also tested alone, with missing reference sides and an empty
 * window.
 */
using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;

namespace Zelvira.Engine.Tests.Graphics;

public sealed class CameraAndCanvasTests
{
    [Fact]
    public void Screen_world_and_rectangle_points_convert_through_a_moved_and_zoomed_camera()
    {
        var host = TestWorld.Host(new SceneCatalog().Add("A", w => w.CreateObject("layer").Transform.SizeDelta = new Vector2(200, 100)), "A", 800, 600);
        var camera = host.World.MainCamera;
        var layer = host.World.Find("layer")!.Transform;
        layer.LocalPosition = new Vector3(1000, 500, 0);
        camera.Position = new Vector2(1000, 500);
        // The size is half the visible height: 300 units on 600 pixels, so 2 pixels a unit. Screen
        // point (500, 350) lies (100, 50) pixels from the centre, which is (50, 25) units from the
        // camera's position.
        camera.OrthographicSize = 150;

        Assert.Equal(new Vector2(400, 300), camera.WorldToScreenPoint(new Vector2(1000, 500)));
        Assert.Equal(new Vector2(1050, 525), camera.ScreenToWorldPoint(new Vector2(500, 350)));
        Assert.True(camera.ScreenPointToLocalPointInRectangle(layer, new Vector2(500, 350), out var local));
        Assert.Equal(new Vector2(50, 25), local);

        // A width scaled to zero cannot be undone, so the conversion reports failure instead of
        // giving a point.
        layer.LocalScale = new Vector3(0, 1, 1);
        Assert.False(camera.ScreenPointToLocalPointInRectangle(layer, new Vector2(500, 350), out _));
    }

    [Fact]
    public void A_camera_canvas_is_hit_where_it_is_drawn_after_the_camera_moves()
    {
        var clicks = 0;
        var scenes = new SceneCatalog().Add("A", w =>
        {
            var canvas = w.CreateCanvas("stage", 0, mode: CanvasMode.Camera);
            var target = canvas.GameObject.Child("Target", new Vector2(0.5f, 0.5f), new Vector2(100, 0), new Vector2(80, 80));
            target.AddImage(null, Color.White);
            target.AddButton().OnClick.AddListener(() => clicks++);
        });
        var host = TestWorld.Host(scenes, "A", 800, 600);
        host.World.MainCamera.Position = new Vector2(300, 300);
        // This zoom shows 1200 units on 600 pixels. A canvas that followed it would draw the
        // 80-wide target at 40 pixels.
        host.World.MainCamera.OrthographicSize = 600;
        host.Step();

        var drawn = SceneRenderer.Collect(host.World).Single(c => c.Owner.Name == "Target").Bounds;
        host.Down(new Vector2(drawn.X + (drawn.Width / 2), drawn.Y + (drawn.Height / 2)));
        host.Up();

        Assert.Equal(1, clicks);
        // A camera canvas fills the view whatever the zoom, so its units stay screen pixels.
        Assert.Equal(80, drawn.Width, 3);
    }

    /// <summary>
    /// The smaller of width / 1536 and height / 2048 wins, so the whole reference area fits: 1536
    /// by 1024 gives 1 and 0.5, hence 0.5.
    /// </summary>
    [Theory]
    [InlineData(768, 1024, 0.5f)]
    [InlineData(1536, 1024, 0.5f)]
    [InlineData(768, 2048, 0.5f)]
    [InlineData(1536, 2048, 1f)]
    public void A_reference_layout_fits_the_window_both_ways(int width, int height, float scale)
    {
        Canvas? canvas = null;
        var host = TestWorld.Host(new SceneCatalog().Add("A", w =>
        {
            canvas = w.CreateCanvas("ui", 1536);
            canvas.ReferenceHeight = 2048;
        }), "A", width, height);
        host.Step();

        Assert.Equal(scale, canvas!.ScaleFactor);
        // The canvas grows along the side with room to spare: 1536 by 1024 at scale 0.5 is 3072 by
        // 2048 units.
        Assert.Equal(new Vector2(width, height) / scale, canvas.Transform.Size);
    }

    // Drawing and the pointer go through one rule: a layout point placed by it is where the
    // control is drawn and where a press finds it, on either kind of canvas, at any window shape.
    [Theory]
    [InlineData(768, 1024, CanvasMode.Overlay)]
    [InlineData(1280, 720, CanvasMode.Overlay)]
    [InlineData(1024, 1024, CanvasMode.Camera)]
    public void What_the_layout_rule_places_is_drawn_and_pressed_there(int width, int height, CanvasMode mode)
    {
        var clicks = 0;
        Canvas? canvas = null;
        var at = new Vector2(300, -420);
        var host = TestWorld.Host(new SceneCatalog().Add("A", w =>
        {
            canvas = w.CreateCanvas("ui", 1536, mode: mode);
            canvas.ReferenceHeight = 2048;
            var target = canvas.GameObject.Child("Target", new Vector2(0.5f, 0.5f), at, new Vector2(100, 60));
            target.AddImage(null, Color.White);
            target.AddButton().OnClick.AddListener(() => clicks++);
        }), "A", width, height);
        // The camera is moved and zoomed for both kinds of canvas, yet the expected places below
        // depend on the window and the reference size alone.
        host.World.MainCamera.Position = new Vector2(-200, 900);
        host.World.MainCamera.OrthographicSize = 250;
        host.Step();

        // For 1280 by 720 the height decides: 720 / 2048 is 0.3515625, so 300 layout units become
        // about 105.5 pixels.
        var layout = LayoutScale.Fit(width, height, 1536, 2048);
        var screen = layout.LayoutToScreen(at);
        var drawn = SceneRenderer.Collect(host.World).Single(c => c.Owner.Name == "Target").Bounds;
        Assert.Equal(layout, canvas!.Layout);
        Assert.Equal(screen.X, drawn.X + (drawn.Width / 2), 3);
        Assert.Equal(screen.Y, drawn.Y + (drawn.Height / 2), 3);
        Assert.Equal(layout.ToPixels(100f), drawn.Width, 3);

        // The pointer comes back through the inverse: just inside the button's edge clicks, just outside does not.
        var back = layout.ScreenToLayout(screen);
        Assert.Equal(at.X, back.X, 3);
        Assert.Equal(at.Y, back.Y, 3);
        // The button is 100 by 60, so its edges lie 50 and 30 units from its centre: (45, 25) is
        // inside, and (55, 0) is 5 units past the edge.
        host.Down(layout.LayoutToScreen(at + new Vector2(45, 25)));
        host.Up();
        host.Down(layout.LayoutToScreen(at + new Vector2(55, 0)));
        host.Up();
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// A reference height of 0 leaves the width to decide, 1280 / 1536. A reference width of 0
    /// turns scaling off, even with a height given. An empty window gets a tiny scale above zero,
    /// so that converting pixels to layout units stays finite.
    /// </summary>
    [Theory]
    [InlineData(1536, 2048, 1536, 2048, 1f)]
    [InlineData(1280, 720, 1536, 2048, 0.3515625f)]
    [InlineData(1280, 720, 1536, 0, 0.8333333f)]
    [InlineData(1280, 720, 0, 2048, 1f)]
    [InlineData(0, 0, 1536, 2048, 1e-6f)]
    public void The_layout_scale_fits_the_given_sides(int width, int height, float referenceWidth, float referenceHeight, float pixelsPerUnit)
    {
        var layout = LayoutScale.Fit(width, height, referenceWidth, referenceHeight);

        Assert.Equal(pixelsPerUnit, layout.PixelsPerUnit, 1e-6f);
        Assert.Equal(new Vector2(width / 2f, height / 2f), layout.ScreenCentre);
        Assert.True(float.IsFinite(layout.ToLayout(10f)));
    }
}
