/*
 * Checks the draw list that SceneRenderer.Collect makes from a laid-out world, without drawing a
 * pixel. Each test builds a scene in a 400 x 400 window, steps the host once so that layout is
 * done, and then compares the source, bounds, clip or owner of the commands.
 */
using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;

namespace Zelvira.Engine.Tests.Graphics;

public sealed class SceneRendererTests
{
    /// <summary>
    /// A 200 x 100 sprite meets a 100 x 100 square. Stretching uses the whole source and fills the
    /// square; preserving the aspect scales by 0.5 and draws 100 x 50; cropping keeps the square
    /// full and takes the middle 100 pixels of the source, from x 50 to 150.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, 0, 200, 100, 100, 100)]
    [InlineData(true, false, 0, 0, 200, 100, 100, 50)]
    [InlineData(false, true, 50, 0, 100, 100, 100, 100)]
    public void A_wide_sprite_on_a_square_stretches_fits_or_is_cropped_to_fill(bool preserve, bool crop, float sx, float sy, float sw, float sh, float drawnW, float drawnH)
    {
        var texture = new Texture2D(200, 100);
        var scenes = new SceneCatalog().Add("A", w =>
        {
            var canvas = w.CreateCanvas("c", 0);
            var image = canvas.GameObject.Child("Picture", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100)).AddImage(Sprite.Whole(texture));
            image.PreserveAspect = preserve;
            image.CropToFill = crop;
        });
        var host = TestWorld.Host(scenes, "A", 400, 400);
        host.Step();

        var quad = Assert.Single(SceneRenderer.Collect(host.World), c => c.Owner.Name == "Picture");

        Assert.Equal(new RectF(sx, sy, sw, sh), quad.Source);
        Assert.Equal(drawnW, quad.Bounds.Width, 3);
        Assert.Equal(drawnH, quad.Bounds.Height, 3);
    }

    [Fact]
    public void Hidden_objects_transparent_tints_and_masked_children_draw_as_expected()
    {
        var scenes = new SceneCatalog().Add("A", w =>
        {
            var canvas = w.CreateCanvas("c", 0).GameObject;
            canvas.Child("Hidden", Vector2.Zero, Vector2.Zero, new Vector2(10, 10)).AddImage(null).GameObject.SetActive(false);
            // Active and laid out, yet its tint is fully transparent, so no command is expected
            // for it.
            canvas.Child("Clear", Vector2.Zero, Vector2.Zero, new Vector2(10, 10)).AddImage(null, Color.Clear);
            var mask = canvas.Child("Mask", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 60));
            // The mask has no image and so adds no command itself; it shows up as the clip of its
            // child.
            mask.AddComponent<RectMask>();
            mask.Child("Inside", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 300)).AddImage(null);
        });
        var host = TestWorld.Host(scenes, "A", 400, 400);
        host.Step();

        var drawn = SceneRenderer.Collect(host.World);

        Assert.Equal(["Inside"], drawn.Select(c => c.Owner.Name));
        // The mask is centred at (200, 200), so its corner is at (200 - 50, 200 - 30) = (150,
        // 170). The larger child gets exactly this rectangle as its clip.
        Assert.Equal(new RectF(150, 170, 100, 60), drawn[0].Clip);
    }
}
