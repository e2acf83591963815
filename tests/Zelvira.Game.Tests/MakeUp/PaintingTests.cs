/*
 * Checks how make-up brushes and erasers are picked up, what they write into a layer's texture and
 * what puts them down again. Every test builds a MakeUpRun and opens a tool page first, then works
 * either through the simulated pointer or by calling a layer's painter directly. The painters are
 * reached through static instances, and PlayerManagment.isLongPress is a static flag as well, so
 * the tests read state that is shared across the game. Expected texels come from the finished
 * picture of each colour, because painting reveals that picture instead of mixing colours.
 */
using System.Numerics;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;
using Zelvira.Game.MakeUp;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;
using Zelvira.Testing.Measuring;

namespace Zelvira.Game.Tests.MakeUp;

public sealed class PaintingTests
{
    private static Texture2D LayerTexture(MakeUpRun m, string layer) => m.Layer(layer).Sprite!.Texture;

    /// <summary>
    /// The pages can be dragged sideways only while the scroll view's Horizontal is on, so this
    /// tells whether a tool in hand has locked them.
    /// </summary>
    private static bool Swiping(MakeUpRun m) => m.Pages.GetComponent<ScrollRect>()!.Horizontal;

    /// <summary>Holds a colour until the brush is in hand, then draws with it to the point and stays there.</summary>
    private static void HoldAndDraw(MakeUpRun m, string colour, Vector2 to)
    {
        m.Host.Down(m.At(colour));
        m.Host.StepSeconds(0.55f);
        m.MoveTo(to, 12);
    }

    /// <summary>
    /// Lists the texels whose squared distance from the centre is at most r², border included: r =
    /// 1 gives the centre and its four direct neighbours. It does not clip to a texture, so a
    /// caller near an edge has to.
    /// </summary>
    private static IEnumerable<(int X, int Y)> DiscTexels((int X, int Y) centre, int r)
    {
        for (var dy = -r; dy <= r; dy++)
            for (var dx = -r; dx <= r; dx++)
                if ((dx * dx) + (dy * dy) <= r * r) yield return (centre.X + dx, centre.Y + dy);
    }

    [Fact]
    public void Holding_a_colour_picks_the_brush_up_so_the_same_finger_paints_the_finished_picture()
    {
        var m = new MakeUpRun();
        m.OpenPage(1);
        var cheek = m.At("CheekLeft");

        HoldAndDraw(m, "BlushColour2", cheek);

        var blush = MakeUpRun.Blush;
        Assert.True(blush.IsActiveChicksBrush);
        Assert.True(PlayerManagment.isLongPress);
        Assert.False(Swiping(m));
        // The held colour's own object can no longer be found while that colour is on the brush.
        Assert.Null(m.World.Find("BlushColour2"));
        var layer = LayerTexture(m, "BlushLayer");
        var picture = blush.OriginalChicks[2].Texture;
        Assert.True(MakeUpRun.PaintedPixels(layer) > 500);
        // Comparing by flat index relies on the layer and the picture having the same width.
        for (var i = 0; i < layer.ReadPixels.Length; i++)
            if (layer.ReadPixels[i].A != 0) Assert.Equal(picture.ReadPixels[i], layer.ReadPixels[i]);

        // The tip is under the finger: the disc is centred on the cheek's texel.
        var (cx, cy) = m.TexelUnder("BlushLayer", cheek);
        // LastDisc.X is the left edge of the disc's box, so adding the radius of 30 gives its
        // middle. One texel either way is allowed for rounding.
        Assert.InRange(blush.LastDisc.X + 30 - cx, -1, 1);
        Assert.InRange(blush.LastDisc.Y + 30 - cy, -1, 1);
    }

    [Fact]
    public void Lifting_the_finger_after_a_hold_puts_down_every_make_up_tool()
    {
        var m = new MakeUpRun();
        m.OpenPage(4);
        HoldAndDraw(m, "LipstickColour1", m.At("Lips"));
        Assert.True(LipsTickDraw.Instance!.IsActiveLipsTick);
        // Two more layers get a tool directly, which one finger could not do, so the release has
        // to clear layers that it did not draw on.
        EyeShadowDraw.Instance!.ActiveShadowBrush("Eraser");
        EyeLinerDraw.Instance!.ActiveLinerBrush("BorderBrush");

        m.Host.Up();

        MakeUpBrushPainter[] all = [ChicksDraw.Instance!, EyeShadowDraw.Instance, EyeLinerDraw.Instance, LipsTickDraw.Instance];
        Assert.All(all, p => Assert.False(p.HasToolInHand));
        Assert.False(EyeShadowDraw.Instance.IsActiveShadowBrush || EyeLinerDraw.Instance.IsActiveLinerBrush || LipsTickDraw.Instance.IsActiveLipsTick);
        Assert.False(PlayerManagment.isLongPress);
        Assert.True(Swiping(m));
        Assert.Equal(1, LipsTickDraw.Instance.Layer!.StrokeCount);
    }

    [Fact]
    public void A_release_without_a_hold_leaves_the_tool_to_the_tool_s_own_lift()
    {
        var m = new MakeUpRun();
        m.OpenPage(1);
        // A tap chooses the colour and the brush is then activated by a direct call, so no long
        // press is in progress when the next tap ends.
        m.Run.Tap("BlushColour4");
        MakeUpRun.Blush.ActiveChicksBrush("ChicksBrush");
        Assert.False(Swiping(m));

        m.Run.Tap("Face");
        Assert.True(MakeUpRun.Blush.IsActiveChicksBrush);

        // Putting down any layer's tools lets the pages swipe again, even a layer that held none.
        LipsTickDraw.Instance!.DeActiveShadowBrush();
        Assert.True(Swiping(m));
        Assert.True(MakeUpRun.Blush.IsActiveChicksBrush);
        // This is the lift that does put the brush down; the release after the tap on the face
        // left it in hand.
        m.Run.Find<CommonScript>("SceneServices").ToolResetPosition();
        Assert.False(MakeUpRun.Blush.IsActiveChicksBrush);
    }

    [Fact]
    public void A_brush_picked_up_from_its_rest_place_paints_until_the_finger_lifts_and_then_rests()
    {
        var m = new MakeUpRun();
        m.OpenPage(2);
        m.Run.Tap("EyeShadowColour5");
        m.Host.StepSeconds(1.5f);
        var brush = m.World.Find("EyeShadowBrush")!.Transform;
        // The rest place is read after 1.5 seconds because choosing a colour moves the brush, and
        // a position taken on the way would not match later.
        var rest = brush.LocalPosition;

        m.Host.Down(m.At("EyeShadowBrush"));
        m.MoveTo(m.At("Eyes") + new Vector2(-60, 25), 15);
        Assert.True(MakeUpRun.PaintedPixels(LayerTexture(m, "EyeShadowLayer")) > 0);
        m.Host.Up();

        Assert.False(EyeShadowDraw.Instance!.IsActiveShadowBrush);
        Assert.Equal(MathF.Round(rest.X), MathF.Round(brush.LocalPosition.X));
        // Putting the brush down keeps the chosen colour, so it can be picked up again with the
        // same one.
        Assert.Equal(5, EyeShadowDraw.Instance.EyeIndex);
    }

    /// <summary>
    /// Halves round to the even neighbour: 12.5 becomes 12 and 13.5 becomes 14. The eraser row uses
    /// the same 12.5 to show that the brush radius has no effect on it.
    /// </summary>
    [Theory]
    [InlineData("Eraser", 12.5f, 100)]
    [InlineData("ChicksBrush", 12.5f, 12)]
    [InlineData("ChicksBrush", 13.5f, 14)]
    public void The_disc_radius_is_the_rounded_brush_radius_and_always_100_for_the_eraser(string tool, float brushRadius, int radius)
    {
        var m = new MakeUpRun();
        m.OpenPage(1);
        var blush = MakeUpRun.Blush;
        blush.BrushRadius = brushRadius;
        blush.ChicksChange(0);
        // The pointer is placed before the tool is activated, so the single step afterwards draws
        // the disc that is measured.
        m.Host.Move(m.At("CheekRight"));

        blush.ActiveChicksBrush(tool);
        m.Host.Step();

        // The centre texel adds one to the two radii: 12 gives a width of 25, and the eraser's 100
        // gives 201.
        Assert.Equal((2 * radius) + 1, blush.LastDisc.Width);
    }

    [Fact]
    public void The_eraser_clears_its_disc_to_transparent_whatever_was_painted()
    {
        var m = new MakeUpRun();
        m.OpenPage(1);
        var layer = LayerTexture(m, "BlushLayer");
        layer.Fill(new Color32(200, 100, 150, 255));

        // Picked up over the cheek, so the one disc there is all it erases.
        m.Host.Down(m.At("CheekRight"));
        MakeUpRun.Blush.ActiveChicksBrush("Eraser");
        m.Host.Step();

        var centre = m.TexelUnder("BlushLayer", m.At("CheekRight"));
        // Radius 99 stays one texel inside the eraser's 100 to leave room for rounding of the
        // centre. The cast to uint turns a negative coordinate into a huge number, so one
        // comparison rejects both ends of the range.
        var inside = DiscTexels(centre, 99).Where(t => (uint)t.X < (uint)layer.Width && (uint)t.Y < (uint)layer.Height).ToList();
        Assert.NotEmpty(inside);
        Assert.All(inside, t => Assert.Equal(Color32.Transparent, layer.GetPixel(t.X, t.Y)));
        // 102 texels from the centre is just beyond the radius of 100, so the fill colour must
        // have survived there.
        Assert.Equal(new Color32(200, 100, 150, 255), layer.GetPixel(centre.X - 102, centre.Y));
        m.Host.Up();
        m.Run.Find<CommonScript>("SceneServices").ToolResetPosition();
        var start = m.Find<InventoryTool>("BlushEraser").OrignalPos;
        Assert.Equal(new Vector2(start.X, start.Y), m.World.Find("BlushEraser")!.Transform.AnchoredPosition);
    }

    [Fact]
    public void A_second_colour_replaces_the_first_under_its_disc_without_blending()
    {
        var m = new MakeUpRun();
        m.OpenPage(1);
        var cheek = m.At("CheekLeft");
        HoldAndDraw(m, "BlushColour1", cheek + new Vector2(-25, 0));
        m.Host.Up();
        HoldAndDraw(m, "BlushColour6", cheek);

        var layer = LayerTexture(m, "BlushLayer");
        var first = MakeUpRun.Blush.OriginalChicks[1].Texture;
        var second = MakeUpRun.Blush.OriginalChicks[6].Texture;
        var centre = m.TexelUnder("BlushLayer", cheek);
        // Radius 28 keeps clear of the second disc's rim, where rounding could decide which colour
        // a texel has.
        Assert.All(DiscTexels(centre, 28), t => Assert.Equal(second.GetPixel(t.X, t.Y), layer.GetPixel(t.X, t.Y)));
        // This texel has to lie outside the second disc but inside the first stroke, which ended
        // 25 window pixels to the left of the cheek.
        var onlyFirst = (centre.X - 50, centre.Y);
        Assert.Equal(first.GetPixel(onlyFirst.Item1, onlyFirst.Y), layer.GetPixel(onlyFirst.Item1, onlyFirst.Y));
        // Makes sure the two pictures differ at this texel; if they were equal, the check before
        // it would prove nothing.
        Assert.NotEqual(second.GetPixel(onlyFirst.Item1, onlyFirst.Y), layer.GetPixel(onlyFirst.Item1, onlyFirst.Y));
    }

    /// <summary>
    /// One index lies past the pictures and one before them, so both ends of the range are covered.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(-1)]
    public void A_colour_the_layer_has_no_picture_for_changes_nothing(int colour)
    {
        var m = new MakeUpRun();
        m.OpenPage(1);
        var blush = MakeUpRun.Blush;

        blush.ChicksChange(colour);
        blush.LongPress(colour);
        m.Host.Step(30);

        // -1 means that no colour is chosen, so the refused index was not stored.
        Assert.Equal(-1, blush.CIndex);
        Assert.False(blush.IsActiveChicksBrush);
        Assert.False(PlayerManagment.isLongPress);
        Assert.All(blush.OriginalChicksBrush, b => Assert.True(b.ActiveSelf));
    }

    [Fact]
    public void Holding_or_tapping_the_colour_already_on_the_brush_does_nothing()
    {
        var m = new MakeUpRun();
        m.OpenPage(1);
        m.Run.Tap("BlushColour3");
        m.Host.StepSeconds(1.5f);
        var brush = m.World.Find("BlushBrush")!.Transform;
        var rest = brush.LocalPosition;

        // Both ways of choosing a colour are tried with the one already chosen: neither may pick
        // the brush up or set it moving from its rest place.
        MakeUpRun.Blush.LongPress(3);
        MakeUpRun.Blush.ChicksChange(3);
        m.Host.StepSeconds(0.5f);

        Assert.False(MakeUpRun.Blush.IsActiveChicksBrush);
        Assert.Equal(rest, brush.LocalPosition);
    }

    [Fact]
    public void A_held_brush_paints_frame_after_frame_without_allocating()
    {
        var m = new MakeUpRun();
        m.OpenPage(1);
        HoldAndDraw(m, "BlushColour5", m.At("CheekRight"));
        // Twenty frames run first so that one-time allocations at the start of a stroke stay out
        // of the measurement.
        m.Host.Step(20);

        // The pointer is held still here, so no input cost has to be subtracted and the expected
        // figure is exactly zero.
        Assert.Equal(0, FrameAllocation.Least(_ => m.Host.Step(40)));
        Assert.True(MakeUpRun.Blush.IsActiveChicksBrush);
    }
}
