/*
 * Plays the same gesture in two fresh headless games, with the button held while one-tap tools are
 * off and with a tap at each end while they are on, then compares the painted texture texel by
 * texel. The held play supplies the expected picture, so none is stored with the tests. Each
 * helper takes the stroke as a delegate from OneTapStroke, which keeps set-up and path points
 * equal between the two plays. Undo counts from StageHistory show that the extra tap adds no step
 * of its own.
 */
using System.Numerics;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Hosting;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;
using Zelvira.Game.Tests.MakeUp;
using Zelvira.Game.Tests.Spa;

namespace Zelvira.Game.Tests.OneTap;

/// <summary>With one-tap tools on, a tap, a move with no button held and a tap paint what a held stroke paints, as one step.</summary>
public sealed class OneTapPaintingTests
{
    public static TheoryData<int, string, string, string> MakeUpStrokes() => new()
    {
        // page, colour tapped, tool picked up, where the stroke goes
        { 1, "BlushColour2", "BlushBrush", "CheekLeft" },
        { 2, "EyeShadowColour5", "EyeShadowBrush", "Eyes" },
        { 4, "LipstickColour1", "LipstickBrush", "Lips" },
    };

    /// <summary>
    /// The tool goes into the row by its object name because the layer's name is worked out from
    /// it, so a new row needs a tool whose name turns into an existing layer that way.
    /// </summary>
    [Theory]
    [MemberData(nameof(MakeUpStrokes))]
    public void A_make_up_stroke_tapped_at_both_ends_paints_the_layer_as_a_held_stroke_does(int page, string colour, string tool, string target)
    {
        // "BlushBrush" becomes "BlushLayer", the object whose texture is read after the stroke.
        var layer = tool.Replace("Brush", "Layer", StringComparison.Ordinal);
        var held = MakeUpStroke(oneTap: false, page, colour, tool, target, layer, OneTapStroke.PressDragRelease);
        var tapped = MakeUpStroke(oneTap: true, page, colour, tool, target, layer, OneTapStroke.TapMoveTap);

        // Two layers left blank would also be equal, so the held stroke must first prove that it
        // painted something.
        Assert.True(held.Painted > 300, $"the held stroke painted only {held.Painted} texels");
        Assert.Equal(held.Pixels, tapped.Pixels);
        // The run is fresh, so this is its whole undo count: the colour tap and the two taps of
        // the stroke together leave one step.
        Assert.Equal(1, tapped.Steps);
        Assert.Equal(held.BrushEnd, tapped.BrushEnd);
        Assert.False(tapped.InHand);
    }

    [Fact]
    public void The_eraser_picked_up_with_a_tap_takes_away_what_a_held_eraser_does()
    {
        (Color32[] Pixels, int Steps) Erase(bool oneTap, Action<HeadlessHost, IReadOnlyList<Vector2>> stroke)
        {
            var m = new MakeUpRun(new HeadlessGameOptions { OneTapToolsForRun = oneTap });
            m.OpenPage(1);
            m.Run.Tap("BlushColour3");
            m.Host.StepSeconds(1.5f);
            var cheek = m.At("CheekLeft");
            // The path starts on the brush, so the first press or tap picks it up; the 12 steps
            // then give 13 points, 10 units apart, across the cheek.
            stroke(m.Host, [m.At("BlushBrush"), .. OneTapStroke.Line(cheek - new Vector2(60, 0), cheek + new Vector2(60, 0), 12)]);
            // This stroke runs at right angles to the blush and crosses it at the cheek's centre,
            // so it meets paint on part of its way.
            stroke(m.Host, [m.At("BlushEraser"), .. OneTapStroke.Line(cheek + new Vector2(0, 40), cheek - new Vector2(0, 40), 8)]);
            return (m.Layer("BlushLayer").Sprite!.Texture.ReadPixels.ToArray(), StageHistory.Of(m.World, nameof(SceneNames.MakeUpScene)).UndoCount);
        }

        var held = Erase(false, OneTapStroke.PressDragRelease);
        var tapped = Erase(true, OneTapStroke.TapMoveTap);

        Assert.Equal(held.Pixels, tapped.Pixels);
        // One step for the blush stroke and one for the eraser's.
        Assert.Equal(2, tapped.Steps);
    }

    public static TheoryData<int, string> SpaStrokes() => new()
    {
        // page, the painting tool's icon: the soap's foam and the brush's cream
        { 0, "OriginalSoap" },
        { 1, "OriginalBrush" },
    };

    [Theory]
    [MemberData(nameof(SpaStrokes))]
    public void A_spa_stroke_tapped_at_both_ends_paints_the_mask_as_a_held_stroke_does(int page, string icon)
    {
        (Color32[] Pixels, int Painted, int Steps, bool IconBack) Stroke(bool oneTap, Action<HeadlessHost, IReadOnlyList<Vector2>> stroke)
        {
            var spa = new SpaRun(new HeadlessGameOptions { OneTapToolsForRun = oneTap });
            spa.GoToPage(page);
            // Counted after the page change and subtracted at the end, so that steps already in
            // the history don't count towards the stroke.
            var steps = StageHistory.Of(spa.World, nameof(SceneNames.SpaScene)).UndoCount;
            var face = spa.At("Face");
            stroke(spa.Host, [spa.At(icon), .. OneTapStroke.Line(face - new Vector2(90, 40), face + new Vector2(90, 60), 14)]);
            // One more frame runs after the release before the mask and the icon are read.
            spa.Host.Step();
            var pixels = spa.MaskTexture.ReadPixels.ToArray();
            return (pixels, pixels.Count(p => p.A != 0), StageHistory.Of(spa.World, nameof(SceneNames.SpaScene)).UndoCount - steps, spa.Object(icon).ActiveSelf);
        }

        var held = Stroke(false, OneTapStroke.PressDragRelease);
        var tapped = Stroke(true, OneTapStroke.TapMoveTap);

        Assert.True(held.Painted > 1000, $"the held stroke painted only {held.Painted} texels");
        Assert.Equal(held.Pixels, tapped.Pixels);
        Assert.Equal(1, tapped.Steps);
        Assert.True(tapped.IconBack, "the tool did not go back to its icon");
    }

    /// <summary>
    /// Returns all that the two plays are compared on. Painted counts texels whose alpha is not
    /// zero, and the points of the path are read from the running game, not written down here.
    /// </summary>
    private static (Color32[] Pixels, int Painted, int Steps, Vector2 BrushEnd, bool InHand) MakeUpStroke(
        bool oneTap, int page, string colour, string tool, string target, string layer, Action<HeadlessHost, IReadOnlyList<Vector2>> stroke)
    {
        var m = new MakeUpRun(new HeadlessGameOptions { OneTapToolsForRun = oneTap });
        m.OpenPage(page);
        m.Run.Tap(colour);
        // The brush's place is read after this wait, so the stroke starts where the brush is by
        // then.
        m.Host.StepSeconds(1.5f);
        var brush = m.World.Find(tool)!.Transform;
        var at = m.At(target);
        stroke(m.Host, [m.At(tool), .. OneTapStroke.Line(at - new Vector2(50, 20), at + new Vector2(50, 20), 10)]);
        var pixels = m.Layer(layer).Sprite!.Texture.ReadPixels.ToArray();
        // Rounded to whole units, so that small float differences between the plays don't count:
        // 12.3 and 12.4 both give 12.
        var end = new Vector2(MathF.Round(brush.LocalPosition.X), MathF.Round(brush.LocalPosition.Y));
        var inHand = m.World.FindAll<Zelvira.Game.MakeUp.MakeUpBrushPainter>().Any(p => p.HasToolInHand);
        return (pixels, pixels.Count(p => p.A != 0), StageHistory.Of(m.World, nameof(SceneNames.MakeUpScene)).UndoCount, end, inHand);
    }
}
