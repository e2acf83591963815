/*
 * Checks how the layout component moves and scales its listed objects for different window shapes.
 * Each case builds a scene with one object for every mix of the two flags plus an eraser, loads
 * it, and steps the host once so that the component does its work. The expected factor is the
 * smaller of width / 1536 and height / 2048: for 1280 by 720 that is 0.3515625 from the height,
 * not 0.833 from the width.
 */
using System.Numerics;
using Zelvira.Engine.Audio;
using Zelvira.Engine.Core;
using Zelvira.Engine.Hosting;
using Zelvira.Engine.Platform;
using Zelvira.Game.StageKit;

namespace Zelvira.Game.Tests.Shell;

public sealed class ResoluationWiseSetTests
{
    // The scenes' canvases fit 1536 x 2048 into the window both ways; the factor follows the same
    // rule, so on a window of the layout's shape it is the width ratio, and elsewhere the tighter side.
    [Theory]
    [InlineData(1536, 2048, 1f, 400f, 954f, 1f, 100f, -300f)]
    [InlineData(768, 1024, 0.5f, 200f, 477f, 0.5f, 50f, -150f)]
    [InlineData(1024, 1024, 0.5f, 200f, 477f, 0.5f, 50f, -150f)]
    [InlineData(1280, 720, 0.3515625f, 140.625f, 335.390625f, 0.3515625f, 35.15625f, -105.46875f)]
    public void Listed_objects_follow_the_layout_scale(int width, int height, float scal, float placedY, float bothY, float bothScale, float eraserX, float eraserY)
    {
        // Filled by the scene builder during LoadSceneNow, so these are null until the scene is
        // loaded.
        ResoluationWiseSet? set = null;
        GameObject placed = null!, both = null!, scaled = null!, untouched = null!, eraser = null!;
        var scenes = new SceneCatalog().Add("S", w =>
        {
            // The starting scale of 2 differs from every expected factor, so an untouched scale
            // can be told from a set one.
            GameObject At(string name, float y)
            {
                var o = w.CreateObject(name);
                o.Transform.AnchoredPosition = new Vector2(30, y);
                o.Transform.LocalScale = new Vector3(2, 2, 2);
                return o;
            }

            placed = At("placed", 400);
            both = At("both", 400);
            scaled = At("scaled", 400);
            untouched = At("untouched", 400);
            eraser = w.CreateObject("eraser");
            eraser.Transform.AnchoredPosition = new Vector2(100, -300);
            set = w.CreateObject("layout").AddComponent<ResoluationWiseSet>();
            set.gameArray =
            [
                new ResetObj { gameObj = placed, IsPosSet = true },
                new ResetObj { gameObj = both, IsPosSet = true, IsScaleSet = true },
                new ResetObj { gameObj = scaled, IsScaleSet = true },
                new ResetObj { gameObj = untouched },
            ];
            set.Eraser = eraser;
        });
        var world = new World(IsolatedWorld.Services(), scenes, width, height);
        world.LoadSceneNow("S");
        // Loading alone leaves the factor at 1; it is worked out in the step below, after the list
        // and the eraser have been assigned.
        Assert.Equal(1f, set!.scal);

        new HeadlessHost(world).Step();

        Assert.Equal(scal, set.scal);
        // With only the position flag, y is multiplied by the factor, 400 to 200 at 0.5, and x
        // stays at 30.
        Assert.Equal(new Vector2(30, placedY), placed.Transform.AnchoredPosition);
        Assert.Equal(new Vector3(2, 2, 2), placed.Transform.LocalScale);
        // With both flags, y becomes 954 times the factor instead, 477 at 0.5.
        Assert.Equal(new Vector2(30, bothY), both.Transform.AnchoredPosition);
        // The scale is replaced by the factor and not multiplied by it: at 0.5 it goes from 2 to
        // 0.5, not to 1.
        Assert.Equal(new Vector3(bothScale, bothScale, bothScale), both.Transform.LocalScale);
        Assert.Equal(new Vector2(30, 400), scaled.Transform.AnchoredPosition);
        Assert.Equal(new Vector3(bothScale, bothScale, bothScale), scaled.Transform.LocalScale);
        Assert.Equal(new Vector2(30, 400), untouched.Transform.AnchoredPosition);
        Assert.Equal(new Vector3(2, 2, 2), untouched.Transform.LocalScale);
        // The eraser is scaled on both axes, from (100, -300) to (50, -150) at 0.5.
        Assert.Equal(new Vector2(eraserX, eraserY), eraser.Transform.AnchoredPosition);
    }
}
