/*
 * Checks the life of a held spa tool: a pressed icon hides and hands its tool to the finger, and
 * the tool returns to its rest position when put down. Putting down is reached in three ways, by
 * lifting the finger, by picking up another tool through ActiveBrush and by the stage's
 * CommonScript. The painter's Held value is the state they share, and the eye and the icons must
 * agree with it.
 */
using System.Numerics;
using Zelvira.Engine.Physics;
using Zelvira.Game.Scenes;
using Zelvira.Game.Spa;
using Zelvira.Game.StageKit;
using static Zelvira.Game.Spa.SpaMaskScript;

namespace Zelvira.Game.Tests.Spa;

public sealed class SpaToolHandlingTests
{
    /// <summary>
    /// The shower icons on pages 0 and 1 hand over the same Shower object and the same brush type,
    /// so icons and tools do not pair one to one.
    /// </summary>
    [Theory]
    [InlineData(0, "OriginalSoap", "Soap", BrushType.Soap)]
    [InlineData(0, "OriginalShower", "Shower", BrushType.Shower)]
    [InlineData(1, "OriginalBrush", "Brush", BrushType.Brush)]
    [InlineData(1, "OriginalCreamShower", "Shower", BrushType.Shower)]
    [InlineData(2, "OriginalSteam", "Steam", BrushType.Steam)]
    [InlineData(2, "OriginalPimpleRemover", "PimpleRemover", BrushType.PimpleRemover)]
    [InlineData(3, "OriginalEyeBrowRemover", "EyeBrowRemover", BrushType.EyeBrowRemover)]
    [InlineData(3, "OriginalCotton", "Cotton", BrushType.Cotton)]
    public void A_pressed_icon_hands_its_tool_to_the_finger_and_the_lifted_finger_puts_it_back(int page, string icon, string tool, BrushType held)
    {
        var spa = new SpaRun();
        spa.GoToPage(page);
        var o = spa.Object(tool);
        var eye = spa.Object("Eye");

        spa.Press(icon);
        // The point is off the face's centre on both axes, so a tool that merely snapped to the
        // centre would fail.
        var finger = spa.At("Face") + new Vector2(31, -17);
        spa.MoveTo(finger);

        Assert.Equal(held, spa.Painter.Held);
        Assert.False(spa.Object(icon).ActiveSelf);
        Assert.True(eye.ActiveSelf);
        Assert.False(spa.Painter.IsEyeBlink);
        // The working point is under the finger: the tip of the soap and the brush, the pivot of the others.
        var working = o.ChildCount > 0 && o.GetChild(0).Name == "Tip" ? o.GetChild(0).Transform.Position : o.Transform.Position;
        // Testing for the name Tip matters because the shower has a first child too, yet is held
        // by its pivot. Window and world coordinates are compared directly, which relies on the
        // two matching at SpaRun's default size.
        Assert.Equal(finger.X, working.X, 2);
        Assert.Equal(finger.Y, working.Y, 2);

        spa.Release();

        Assert.Equal(BrushType.None, spa.Painter.Held);
        Assert.Equal(SpaToolsData.RestPosition, o.Transform.AnchoredPosition);
        Assert.True(spa.Object(icon).ActiveSelf);
        Assert.False(eye.ActiveSelf);
        Assert.True(spa.Painter.IsEyeBlink);
    }

    [Fact]
    public void Picking_up_a_second_tool_puts_the_first_one_down_with_all_it_switched_on()
    {
        var spa = new SpaRun();
        spa.Press("OriginalShower");
        spa.MoveTo("Face");

        // The finger is still down, so no lift puts the shower away; the change of tool has to do
        // it.
        spa.Painter.ActiveBrush("Soap");

        Assert.Equal(BrushType.Soap, spa.Painter.Held);
        Assert.Equal(SpaToolsData.RestPosition, spa.Object("Shower").Transform.AnchoredPosition);
        Assert.True(spa.Object("OriginalShower").ActiveSelf);
        Assert.False(spa.Object("Shower").GetChild(0).ActiveSelf);
        Assert.False(spa.Mask.GetComponent<BoxCollider2D>()!.Enabled);
        // Last throws when no event matches, so the source must have been used at all for its
        // final event to be a stop.
        Assert.Equal("stop", spa.Game.Audio.Events.Last(e => e.Source == "SoundManager#1").Kind);
        Assert.False(spa.Object("OriginalSoap").ActiveSelf);
    }

    /// <summary>
    /// Enum.TryParse would accept None and 1, and also soap if case were ignored, so these rows
    /// hold ActiveBrush to the exact name of a tool.
    /// </summary>
    [Theory]
    [InlineData("Towel")]
    [InlineData("None")]
    [InlineData("soap")]
    [InlineData("1")]
    [InlineData("")]
    public void An_unknown_tool_name_changes_nothing(string name)
    {
        var spa = new SpaRun();

        // Looked at straight away: putting a tool down first would hide one picked up by mistake.
        spa.Painter.ActiveBrush(name);

        Assert.Equal(BrushType.None, spa.Painter.Held);
        Assert.True(spa.Painter.IsEyeBlink);
        Assert.True(spa.Object("OriginalSoap").ActiveSelf);
        Assert.False(spa.Object("Eye").ActiveSelf);

        // Nor does it put down the tool in hand.
        spa.Painter.ActiveBrush("Shower");
        spa.Painter.ActiveBrush(name);

        Assert.Equal(BrushType.Shower, spa.Painter.Held);
        Assert.False(spa.Object("OriginalShower").ActiveSelf);
    }

    [Fact]
    public void The_stage_s_put_back_reaches_the_spa_painter()
    {
        var spa = new SpaRun();
        spa.Press("OriginalSoap");
        spa.MoveTo("Face");

        // Again the finger stays down, so the put-back comes from this call alone, and it must
        // also close the open stroke on the mask layer.
        CommonScript.Instance!.ToolResetPosition();

        Assert.Equal(BrushType.None, spa.Painter.Held);
        Assert.Equal(SpaToolsData.RestPosition, spa.Object("Soap").Transform.AnchoredPosition);
        Assert.False(spa.Painter.MaskLayer!.InStroke);
    }
}
