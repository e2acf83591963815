/*
 * Checks when the character's eyes are closed in the spa, which the tests read from the "Eye"
 * object: active means closed. The eyes blink by themselves unless a tool is in use or an eye
 * cover is on, and Painter.IsEyeBlink tells whether blinking is allowed. The covers need page 1,
 * so those tests go there first. A tap on a cover puts it on the eye, and a tap on the covered eye
 * takes it off again.
 */
using Zelvira.Game.Spa;

namespace Zelvira.Game.Tests.Spa;

public sealed class EyeCoverTests
{
    /// <summary>
    /// Steps frame by frame until the eyes are in the wanted state and returns the world's time
    /// then. The limit is counted at 60 frames a second, so the usual 6 seconds are 360 frames,
    /// longer than one blink cycle of 5 seconds.
    /// </summary>
    private static double StepUntilEye(SpaRun spa, bool shown, float within = 6f)
    {
        Assert.True(spa.Host.StepUntil(() => spa.Object("Eye").ActiveSelf == shown, (int)(within * 60)), $"the eyes did not {(shown ? "close" : "open")}");
        return spa.World.Time.Time;
    }

    [Fact]
    public void With_no_tool_held_the_character_blinks_twice_every_five_seconds()
    {
        var spa = new SpaRun();

        var closed = StepUntilEye(spa, true);
        var opened = StepUntilEye(spa, false);
        var closedAgain = StepUntilEye(spa, true);
        var openedAgain = StepUntilEye(spa, false);
        var nextBlink = StepUntilEye(spa, true);

        // The ranges are 0.03 seconds wide, a little under two frames, because a change can be
        // seen only on a frame.
        Assert.InRange(opened - closed, 0.14, 0.17);
        Assert.InRange(closedAgain - opened, 0.09, 0.12);
        Assert.InRange(openedAgain - closedAgain, 0.14, 0.17);
        Assert.InRange(nextBlink - closed, 4.98, 5.02);
    }

    [Fact]
    public void A_blink_under_way_when_a_tool_is_picked_up_still_opens_the_eyes_at_its_end()
    {
        var spa = new SpaRun();
        // Waits for the eyes to close, so that the tool is picked up in the middle of a blink.
        StepUntilEye(spa, true);

        spa.Press("OriginalSoap");
        spa.MoveTo("Face");

        StepUntilEye(spa, false, within: 0.5f);
        // Longer than a full cycle of 5 seconds, so a blink that was still running would have come
        // round.
        spa.Host.StepSeconds(5.5f);
        Assert.False(spa.Object("Eye").ActiveSelf);
    }

    [Fact]
    public void Covers_go_on_and_off_the_eyes_and_blinking_waits_until_both_are_back()
    {
        var spa = new SpaRun();
        spa.GoToPage(1);
        var covers = EyeCoverScript.Instance!;
        Assert.True(covers.CoverLeft!.ActiveSelf);
        Assert.True(covers.CoverRight!.ActiveSelf);
        Assert.False(spa.Painter.IsEyeBlink);

        spa.Game.Tap("CoverLeft");
        spa.Game.Tap("CoverRight");
        Assert.True(covers.EyeLeft!.ActiveSelf);
        Assert.True(covers.EyeRight!.ActiveSelf);
        Assert.False(covers.CoverLeft.ActiveSelf);
        Assert.False(spa.Painter.IsEyeBlink);

        spa.Game.Tap("EyeLeft");
        Assert.True(covers.CoverLeft.ActiveSelf);
        // One cover is still on the right eye, so blinking stays off although the left one is
        // back.
        Assert.False(spa.Painter.IsEyeBlink);
        spa.Host.StepSeconds(5.5f);
        Assert.False(spa.Object("Eye").ActiveSelf);

        spa.Game.Tap("EyeRight");
        Assert.True(spa.Painter.IsEyeBlink);
        StepUntilEye(spa, true);
    }

    [Fact]
    public void The_shower_takes_both_covers_off_and_closes_the_eyes()
    {
        var spa = new SpaRun();
        spa.GoToPage(1);
        // One cover on and one off, so the shower meets both cases and must leave them alike.
        spa.Game.Tap("CoverLeft");
        var covers = EyeCoverScript.Instance!;

        spa.Press("OriginalCreamShower");

        Assert.False(covers.EyeLeft!.ActiveSelf);
        Assert.False(covers.EyeRight!.ActiveSelf);
        Assert.True(covers.CoverLeft!.ActiveSelf);
        Assert.True(covers.CoverRight!.ActiveSelf);
        // The shower itself holds the eyes closed; letting go of it allows blinking again.
        Assert.True(spa.Object("Eye").ActiveSelf);
        spa.Release();
        Assert.True(spa.Painter.IsEyeBlink);
    }

    [Fact]
    public void The_brush_over_a_covered_eye_keeps_the_eyes_open_and_blinking_off()
    {
        var spa = new SpaRun();
        spa.GoToPage(1);
        spa.Game.Tap("CoverRight");

        spa.Press("OriginalBrush");
        spa.MoveTo("Face");
        // An uncovered character might shut her eyes under the brush, but with a cover on they
        // stay open.
        Assert.False(spa.Object("Eye").ActiveSelf);
        spa.Release();

        // Letting go of the tool must not bring blinking back while a cover is still on.
        Assert.False(spa.Painter.IsEyeBlink);
        Assert.True(EyeCoverScript.Instance!.EyeRight!.ActiveSelf);
    }
}
