/*
 * Checks the mode in which a tap picks a tool up, plain moves use it and the next tap puts it
 * down. Each test starts a run with the option on, and World.TapHold tells whether a hold is going
 * on while Painter.Held names the spa tool in hand. Results are checked in the mask's pixels and
 * in the spa's undo count, where one hold should make one step. Besides a tap, the tests end holds
 * by keys, dialogs, a lost focus, a change of stage and by turning the option off.
 */
using System.Numerics;
using Zelvira.Engine.Animation;
using Zelvira.Engine.Input;
using Zelvira.Engine.Physics;
using Zelvira.Engine.Ui;
using Zelvira.Game.Spa;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;
using Zelvira.Game.Tests.Showcase;
using Zelvira.Game.Tests.Spa;

namespace Zelvira.Game.Tests.OneTap;

/// <summary>The spa's tools, the look and the buttons with one-tap tools on, and what lets a held tool go.</summary>
public sealed class OneTapHandlingTests
{
    private static SpaRun Spa() => new(new HeadlessGameOptions { OneTapToolsForRun = true });

    /// <summary>
    /// Press and release fall on the same point with no move between, so the tool cannot have been
    /// dragged.
    /// </summary>
    private static void Tap(SpaRun spa, Vector2 at)
    {
        spa.Host.Down(at);
        spa.Host.Up();
    }

    /// <summary>
    /// Counts the steps that can be undone in the spa stage alone, as each stage's history is
    /// looked up by its scene name.
    /// </summary>
    private static int SpaSteps(SpaRun spa) => StageHistory.Of(spa.World, nameof(SceneNames.SpaScene)).UndoCount;

    [Fact]
    public void A_tapped_shower_washes_the_mask_off_while_it_plays_over_the_face_with_no_button_held()
    {
        var spa = Spa();
        var washOff = spa.Mask.GetComponent<Animator>()!;

        Tap(spa, spa.At("OriginalShower"));
        Assert.Equal(SpaMaskScript.BrushType.Shower, spa.Painter.Held);
        spa.MoveTo("Face");
        spa.Host.StepSeconds(0.3f);

        // After 0.3 seconds the mask must be partly faded: below 0.85 shows the washing has begun,
        // above 0.65 that it is gradual.
        Assert.InRange(spa.Mask.Color.A, 0.65f, 0.85f);
        Assert.True(washOff.Enabled);

        Tap(spa, spa.At("Face"));
        Assert.Equal(SpaMaskScript.BrushType.None, spa.Painter.Held);
        // Putting the shower down halts the fading where it is, so the mask is not washed off
        // further with no tool in hand.
        Assert.False(washOff.Enabled);
        Assert.True(spa.Object("OriginalShower").ActiveSelf);
    }

    [Fact]
    public void Tapped_tweezers_pluck_the_pieces_they_are_moved_over_and_a_tap_puts_them_back()
    {
        var spa = Spa();
        spa.GoToPage(3);
        var first = spa.Object("EyeBrowLeft1");
        var untouched = spa.Object("EyeBrowRight2");

        Tap(spa, spa.At("OriginalEyeBrowRemover"));
        spa.MoveTo("EyeBrowLeft1");
        // A gravity scale of 1 marks a plucked piece, since it then starts to fall; pieces still
        // in place have 0.
        Assert.True(spa.Host.StepUntil(() => first.GetComponent<Rigidbody2D>()!.GravityScale == 1f, maxFrames: 5), "the piece was not plucked");
        spa.Host.StepSeconds(0.6f);
        // Taps where the pointer already is, because a move to another spot could carry the
        // tweezers over more pieces.
        Tap(spa, spa.World.Input.PointerPosition);

        Assert.Equal(SpaMaskScript.BrushType.None, spa.Painter.Held);
        Assert.True(spa.Object("OriginalEyeBrowRemover").ActiveSelf);
        Assert.Equal(0f, untouched.GetComponent<Rigidbody2D>()!.GravityScale);
        Assert.Equal(1, SpaSteps(spa));
    }

    [Fact]
    public void The_look_follows_the_pointer_from_a_tap_to_the_next_as_a_drag_moves_it()
    {
        // This run uses the default options and a real drag, and serves as the measure for the
        // tapped run.
        var dragged = ReadyRun.Enter();
        var path = OneTapStroke.Line(dragged.Centre, dragged.Centre + new Vector2(120, -80), 6);
        OneTapStroke.PressDragRelease(dragged.Run.Host, path);

        var tapped = ReadyRun.Enter(new HeadlessGameOptions { OneTapToolsForRun = true });
        tapped.Run.Host.Down(path[0]);
        tapped.Run.Host.Up();
        foreach (var p in path.Skip(1)) tapped.Run.Host.Move(p);
        // The drag has been released and the tapped run is still holding, yet the look must be the
        // same: the hold follows each move at once.
        Assert.Equal(dragged.LookAt, tapped.LookAt);
        Assert.True(tapped.Run.World.TapHold.IsHolding);

        tapped.Run.Host.Down(path[^1]);
        tapped.Run.Host.Up();
        // A move after the second tap must leave the look alone. If the hold were still on, 200
        // pixels to the left would change it.
        tapped.Run.Host.Move(path[^1] + new Vector2(-200, 0));
        Assert.Equal(new Vector2(120, -80), dragged.LookAt);
        Assert.Equal(dragged.LookAt, tapped.LookAt);
    }

    [Fact]
    public void Plain_buttons_still_take_one_tap_and_the_pointer_is_up_after_it()
    {
        var spa = Spa();
        spa.Game.Tap("SpaNextPageButton");
        Assert.True(spa.Host.StepUntil(() => !ScrollSnapRect.Instance!.IsGliding));

        Assert.Equal(1, PlayerManagment.SpaSelectedIndex);
        // The tap on a button must not start a hold, or the next tap would be spent on ending it.
        Assert.False(spa.World.TapHold.IsHolding);
        Assert.False(spa.World.Input.PointerHeld);
    }

    [Fact]
    public void A_tap_on_a_button_while_a_tool_is_held_puts_the_tool_down_and_then_presses_the_button()
    {
        var spa = Spa();
        var face = spa.At("Face");
        Tap(spa, spa.At("OriginalSoap"));
        foreach (var p in OneTapStroke.Line(face, face + new Vector2(80, 30), 6)) spa.MoveTo(p);
        // Without this check an empty mask after the undo could also mean that the soap had never
        // painted.
        Assert.True(spa.MaskTexture.ReadPixels.ToArray().Any(p => p.A != 0), "the soap painted nothing");

        // Undo takes back the stroke the tap has just ended, so the stroke was a step of its own.
        Tap(spa, spa.At("UndoButton"));
        spa.Host.Step();

        Assert.Equal(SpaMaskScript.BrushType.None, spa.Painter.Held);
        Assert.All(spa.MaskTexture.ReadPixels.ToArray(), p => Assert.Equal(0, p.A));
        Assert.Equal(0, SpaSteps(spa));
        Assert.False(spa.World.TapHold.IsHolding);
    }

    [Fact]
    public void A_tap_on_another_tool_while_one_is_held_only_puts_the_held_one_down()
    {
        var spa = Spa();
        Tap(spa, spa.At("OriginalSoap"));
        spa.MoveTo("OriginalShower");
        // This tap is used up by putting the soap down, even though it lands on the shower. Only
        // the next tap there picks the shower up.
        Tap(spa, spa.At("OriginalShower"));
        spa.Host.Step();

        Assert.Equal(SpaMaskScript.BrushType.None, spa.Painter.Held);
        Assert.False(spa.World.TapHold.IsHolding);
        Tap(spa, spa.At("OriginalShower"));
        Assert.Equal(SpaMaskScript.BrushType.Shower, spa.Painter.Held);
    }

    /// <summary>
    /// Each name must match a case in the test's switch. A name without a case would do nothing
    /// there, and the test would then fail because the hold is still on.
    /// </summary>
    public static TheoryData<string> LettingGo() => ["escape", "pad b", "menu", "ctrl+s", "prompt", "next stage", "ctrl+z", "focus lost"];

    /// <summary>What ends a hold besides a tap: the tool goes back and the next tap is a tap of its own.</summary>
    [Theory]
    [MemberData(nameof(LettingGo))]
    public void A_held_tool_goes_back_when_the_game_takes_the_pointer_and_the_next_tap_is_a_tap_of_its_own(string what)
    {
        var spa = Spa();
        Tap(spa, spa.At("OriginalSoap"));
        spa.MoveTo("Face");
        // Makes sure there is a hold to end, so that the checks after the switch mean something.
        Assert.True(spa.World.TapHold.IsHolding);
        var host = spa.Host;

        switch (what)
        {
            case "escape":
                host.Key(Key.Escape);
                break;
            case "pad b":
                host.ConnectPad();
                host.PadPress(PadButtons.B);
                break;
            case "menu":
                // As Enter or the pad's A press the ringed menu button.
                spa.Game.Find<Button>("MenuButton").Press();
                break;
            case "next stage":
                host.Key(Key.PageDown);
                break;
            case "ctrl+z":
                host.Key(Key.Z, KeyModifiers.Control);
                break;
            case "ctrl+s":
                host.Key(Key.S, KeyModifiers.Control);
                break;
            case "prompt":
                spa.World.Services.Dialogs!.ShowAlert("Rate us", "Do you like the game?", ["Later"]);
                break;
            case "focus lost":
                // One frame runs without focus so that the game can notice the loss before focus
                // comes back.
                host.LoseFocus();
                host.Step();
                host.RegainFocus();
                break;
        }

        // Two frames give the key, dialog or focus change time to reach the held tool.
        host.Step(2);
        Assert.False(spa.World.TapHold.IsHolding);
        Assert.False(spa.World.Input.PointerHeld);
        // What opened over the stage is closed by the back key, now that nothing is held.
        if (what is "prompt" or "ctrl+s") host.Key(Key.Escape);
        // The back key let go and did nothing else: no question whether to leave.
        Assert.Empty(spa.Game.Alerts.Open);
        // Here the spa stage is left behind, so its painter and soap are not checked; arriving in
        // the next stage is the proof.
        if (what == "next stage")
        {
            Assert.True(host.StepUntil(() => spa.Game.Scene == nameof(SceneNames.MakeUpScene)));
            return;
        }

        Assert.Equal(SpaMaskScript.BrushType.None, spa.Painter.Held);
        if (what == "menu") spa.Game.Tap("MenuCloseButton");
        // If the old hold had left a release or a tap outstanding, this tap would be spent on it
        // and the soap would not be picked up.
        Tap(spa, spa.At("OriginalSoap"));
        Assert.Equal(SpaMaskScript.BrushType.Soap, spa.Painter.Held);
    }

    [Fact]
    public void The_pads_a_picks_a_tool_up_and_puts_it_down_as_a_tap_does()
    {
        var spa = Spa();
        var host = spa.Host;
        // The mouse is placed on the soap before the pad is connected, because the pad's pointer
        // takes over from that position.
        host.Move(spa.At("OriginalSoap"));
        host.ConnectPad();
        // A push too gentle to move the pointer far makes the pad's pointer lead where the mouse was.
        host.Stick(new Vector2(0.21f, 0));
        host.Step();
        host.Stick(Vector2.Zero);

        host.PadPress(PadButtons.A);
        Assert.Equal(SpaMaskScript.BrushType.Soap, spa.Painter.Held);
        // The stick moves the pointer for 20 frames after A was pressed and let go, so the soap
        // paints with no button down.
        host.Stick(new Vector2(0, -1));
        host.Step(20);
        host.Stick(Vector2.Zero);
        Assert.Equal(SpaMaskScript.BrushType.Soap, spa.Painter.Held);
        Assert.True(spa.MaskTexture.ReadPixels.ToArray().Any(p => p.A != 0), "the soap painted nothing on its way");

        host.PadPress(PadButtons.A);
        host.Step();
        Assert.Equal(SpaMaskScript.BrushType.None, spa.Painter.Held);
        // Everything between the two presses of A counts as a single stroke, and so as one step to
        // undo.
        Assert.Equal(1, SpaSteps(spa));
    }

    [Fact]
    public void Switched_off_while_a_tool_is_held_the_tool_goes_back_and_taps_are_plain_again()
    {
        var spa = Spa();
        Tap(spa, spa.At("OriginalSoap"));
        spa.MoveTo("Face");

        OneTapTools.For(spa.World).Set(false);
        // The option is switched off in the middle of a hold; within one frame the tool must be
        // back without any tap.
        spa.Host.Step();
        Assert.Equal(SpaMaskScript.BrushType.None, spa.Painter.Held);

        Tap(spa, spa.At("OriginalSoap"));
        // With the option off, the release ends what the press began, so a tap leaves nothing in
        // hand.
        Assert.Equal(SpaMaskScript.BrushType.None, spa.Painter.Held);
        Assert.False(spa.World.TapHold.IsHolding);
    }
}
