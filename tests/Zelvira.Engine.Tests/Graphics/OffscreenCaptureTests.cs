/*
 * Draws small scenes off screen and checks single texels whose colour follows from the layout.
 * Most tests build a scene through a SceneCatalog callback, step the host, then pass its world to
 * Capture, which opens a SceneCapture, reads it into a texture and disposes it. The half-size test
 * and the lifetime test open the capture themselves, one to pass a scale and the other to watch
 * rendering, reading and disposal through CountingRenderer. Coordinates count from the bottom left
 * throughout.
 */
using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;

namespace Zelvira.Engine.Tests.Graphics;

/// <summary>The scene drawn once more off screen: what it shows and how the CPU renderer draws it.</summary>
public sealed class OffscreenCaptureTests
{
    private static readonly Color32 Red = new(255, 0, 0, 255);
    private static readonly Color32 Blue = new(0, 0, 255, 255);

    /// <summary>A 2 x 2 texture: red bottom row, blue top row.</summary>
    private static Texture2D RedUnderBlue()
    {
        var t = new Texture2D(2, 2);
        // Rows are given bottom first, so the two red texels form row 0.
        t.SetPixels32([Red, Red, Blue, Blue]);
        t.Apply();
        return t;
    }

    private static Texture2D Capture(World world, params GameObject[] leaveOut)
    {
        // The capture is disposed on return, but the texture handed back is separate and already
        // filled, so callers can go on reading it.
        using var capture = SceneCapture.Begin(world, leaveOut);
        var into = new Texture2D(capture.Width, capture.Height);
        capture.ReadInto(into);
        return into;
    }

    [Fact]
    public void A_sprite_lands_where_it_is_laid_out_the_right_way_up_over_black()
    {
        var host = TestWorld.Host(new SceneCatalog().Add("A", w =>
        {
            var canvas = w.CreateCanvas("c", 0).GameObject;
            // Anchor and pivot are both the bottom left corner, so the picture covers x from 10 to
            // 49 and y from 20 to 59, with the colours meeting at y = 40.
            canvas.Child("Picture", Vector2.Zero, new Vector2(10, 20), new Vector2(40, 40), pivot: Vector2.Zero).AddImage(Sprite.Whole(RedUnderBlue()));
        }), "A", 100, 80);
        host.Step();

        var shot = Capture(host.World);

        Assert.Equal((100, 80), (shot.Width, shot.Height));
        // Both samples lie well away from the seam: a picture drawn upside down would swap them,
        // and one in the wrong place would hit the black around it.
        Assert.Equal(Red, shot.GetPixel(30, 25));
        Assert.Equal(Blue, shot.GetPixel(30, 55));
        Assert.Equal(new Color32(0, 0, 0, 255), shot.GetPixel(5, 5));
        Assert.Equal(new Color32(0, 0, 0, 255), shot.GetPixel(55, 30));
    }

    [Fact]
    public void A_capture_at_half_size_holds_the_same_scene_at_half_the_pixels_clips_included()
    {
        var host = TestWorld.Host(new SceneCatalog().Add("A", w =>
        {
            var canvas = w.CreateCanvas("c", 0).GameObject;
            canvas.Child("Picture", Vector2.Zero, new Vector2(10, 20), new Vector2(40, 40), pivot: Vector2.Zero).AddImage(Sprite.Whole(RedUnderBlue()));
            var mask = canvas.Child("Mask", Vector2.Zero, new Vector2(60, 0), new Vector2(20, 20), pivot: Vector2.Zero);
            mask.AddComponent<RectMask>();
            // Twice as wide and high as its mask, so there is green for the mask to cut off.
            mask.Child("Big", Vector2.Zero, Vector2.Zero, new Vector2(40, 40), pivot: Vector2.Zero).AddImage(null, new Color(0, 1, 0));
        }), "A", 100, 80);
        host.Step();

        // The scale applies to the size and to every position: 100 x 80 becomes 50 x 40, and the
        // picture now covers x from 5 to 24 and y from 10 to 29, with its seam at y = 20.
        using var capture = SceneCapture.Begin(host.World, [], 0.5f);
        var shot = new Texture2D(capture.Width, capture.Height);
        capture.ReadInto(shot);

        Assert.Equal((50, 40), (shot.Width, shot.Height));
        Assert.Equal(Red, shot.GetPixel(15, 12));
        Assert.Equal(Blue, shot.GetPixel(15, 27));
        // The mask shrinks to x from 30 to 39 and y from 0 to 9. The green square reaches up to y
        // = 19, so (35, 15) lies inside the square but outside the mask.
        Assert.Equal(new Color32(0, 255, 0, 255), shot.GetPixel(35, 5));
        // The mask clips the green at half its size too.
        Assert.Equal(new Color32(0, 0, 0, 255), shot.GetPixel(35, 15));
        Assert.Equal(new Color32(0, 0, 0, 255), shot.GetPixel(2, 2));
    }

    [Fact]
    public void Half_transparent_fills_blend_and_masks_clip()
    {
        var host = TestWorld.Host(new SceneCatalog().Add("A", w =>
        {
            var canvas = w.CreateCanvas("c", 0).GameObject;
            canvas.FillChild("White").AddImage(null, Color.White);
            // Children are drawn in the order they are added, so the veil darkens the white but
            // not the green that comes after it.
            canvas.FillChild("Veil").AddImage(null, new Color(0, 0, 0, 0.5f));
            var mask = canvas.Child("Mask", Vector2.Zero, Vector2.Zero, new Vector2(20, 20), pivot: Vector2.Zero);
            mask.AddComponent<RectMask>();
            mask.Child("Big", Vector2.Zero, Vector2.Zero, new Vector2(60, 60), pivot: Vector2.Zero).AddImage(null, new Color(0, 1, 0));
        }), "A", 60, 60);
        host.Step();

        var shot = Capture(host.World);

        Assert.Equal(new Color32(0, 255, 0, 255), shot.GetPixel(10, 10));
        // White under a half transparent black gives 255 x 0.5 = 127.5, which comes out as 128,
        // while the result stays opaque. This point is inside the big green child, so it also
        // shows that the mask held.
        Assert.Equal(new Color32(128, 128, 128, 255), shot.GetPixel(40, 40));
    }

    [Fact]
    public void The_capture_leaves_out_kept_canvases_and_the_objects_it_is_told_to()
    {
        GameObject? menu = null;
        var host = TestWorld.Host(new SceneCatalog().Add("A", w =>
        {
            var scene = w.CreateCanvas("scene", 0).GameObject;
            scene.FillChild("Ground").AddImage(null, new Color(0, 0, 1));
            menu = scene.Child("Menu", Vector2.Zero, Vector2.Zero, new Vector2(20, 20), pivot: Vector2.Zero);
            menu.AddImage(null, new Color(1, 0, 0));
            // Lies beside its parent and not over it, so a sample at (30, 10) tells whether
            // leaving out the menu takes its children along.
            menu.Child("MenuItem", Vector2.Zero, new Vector2(20, 0), new Vector2(20, 20), pivot: Vector2.Zero).AddImage(null, new Color(1, 0, 0));
            var overlay = w.CreateCanvas("overlay", 0, sortingOrder: 99).GameObject;
            overlay.KeepAcrossSceneLoads();
            overlay.Child("Dialog", Vector2.One, Vector2.Zero, new Vector2(20, 20), pivot: Vector2.One).AddImage(null, new Color(0, 1, 0));
        }), "A", 60, 60);
        host.Step();

        // The menu variable is set by the scene callback, so it can be used only once the scene
        // has been built.
        var shot = Capture(host.World, menu!);
        // Collected after the capture, so the list also shows that leaving objects out did not
        // remove them from the normal drawing.
        var drawnOnScreen = SceneRenderer.Collect(host.World).Select(c => c.Owner.Name);

        Assert.Equal(["Ground", "Menu", "MenuItem", "Dialog"], drawnOnScreen);
        // One point each in the menu, its item and the dialog at the top right; all three must
        // show the blue ground behind them.
        Assert.All([(10, 10), (30, 10), (50, 50)], p => Assert.Equal(new Color32(0, 0, 255, 255), shot.GetPixel(p.Item1, p.Item2)));
    }

    [Fact]
    public void A_rotated_quad_is_drawn_through_its_corners()
    {
        var host = TestWorld.Host(new SceneCatalog().Add("A", w =>
        {
            var canvas = w.CreateCanvas("c", 0).GameObject;
            var bar = canvas.Child("Bar", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80, 10));
            bar.AddImage(null, Color.White);
            // Turned by a quarter, the 80 x 10 bar stands upright around (50, 50). It then covers
            // (50, 85) and leaves (85, 50) bare, the reverse of how it would lie unrotated.
            bar.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        }), "A", 100, 100);
        host.Step();

        var shot = Capture(host.World);

        Assert.Equal(Color32.White, shot.GetPixel(50, 85));
        Assert.Equal(new Color32(0, 0, 0, 255), shot.GetPixel(85, 50));
    }

    [Fact]
    public void A_capture_draws_the_scene_once_reads_it_back_once_and_frees_its_picture_when_done()
    {
        var renderer = new CountingRenderer();
        var world = IsolatedWorld.With(w => w.CreateCanvas("c", 0).GameObject.FillChild("Ground").AddImage(null, new Color(0, 0, 1)), 40, 30, IsolatedWorld.Services(offscreen: renderer));
        new Zelvira.Engine.Hosting.HeadlessHost(world).Step();

        var capture = SceneCapture.Begin(world, []);
        var picture = new Texture2D(capture.Width, capture.Height);
        capture.ReadInto(picture);
        // In order: one render, one read, nothing freed. The target has to outlive the read
        // because it is released only by Dispose.
        Assert.Equal((1, 1, 0), (renderer.Renders, renderer.Reads, renderer.Freed));

        capture.Dispose();
        // A second Dispose must do no harm: it may not throw, and the picture already read stays
        // valid, while another read has to fail.
        capture.Dispose();
        Assert.Equal(1, renderer.Freed);
        Assert.Equal(new Color32(0, 0, 255, 255), picture.GetPixel(20, 15));
        Assert.Throws<ObjectDisposedException>(() => capture.ReadInto(picture));
    }

    /// <summary>
    /// Passes all work to a real software renderer and counts the calls, so the test sees true
    /// pixels together with the number of renders and reads.
    /// </summary>
    private sealed class CountingRenderer : IOffscreenRenderer
    {
        private readonly SoftwareRenderer inner = new();

        public int Renders { get; private set; }
        public int Reads { get; private set; }
        /// <summary>
        /// Worked out on each read from the targets handed out, so it counts disposed targets and
        /// not calls to Dispose.
        /// </summary>
        public int Freed => freed.Count(f => f.IsDisposed);

        private readonly List<OffscreenTarget> freed = [];

        public OffscreenTarget Render(IReadOnlyList<DrawCommand> commands, int width, int height)
        {
            Renders++;
            var t = inner.Render(commands, width, height);
            // The very object given to the caller is kept, which is how its later disposal becomes
            // visible here.
            freed.Add(t);
            return t;
        }

        public void Read(OffscreenTarget target, Texture2D into)
        {
            Reads++;
            inner.Read(target, into);
        }
    }
}
