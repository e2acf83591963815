/*
 * Plays parts of the game with a simulated pad: painting with the stick-driven pointer, walking
 * the buttons, paging tools, changing stages and passing the parental gate. SteerTo closes the
 * loop between stick and pointer, reading the position after each step and correcting the next
 * push. The pad has to be connected before any of its input is sent.
 */
using System.Numerics;
using Zelvira.Engine.Input;
using Zelvira.Engine.Ui;
using Zelvira.Game.StageKit;
using Zelvira.Game.Tests.Spa;

namespace Zelvira.Game.Tests.Shell;

/// <summary>The whole game can be played with a gamepad: its pointer paints as a finger does, and its buttons walk the screens as the keys do.</summary>
public sealed class GamepadTests
{
    /// <summary>Steers the pad's pointer onto a window point with the stick, at most a second, as a player would.</summary>
    private static void SteerTo(GameRun run, Vector2 target)
    {
        var pad = run.World.Pad;
        // Ends early only once the pad leads the pointer and is within 4 units of the target;
        // until it leads, its own position does not count.
        for (var i = 0; i < 120 && (!pad.Leads || Vector2.Distance(pad.Position, target) > 4); i++)
        {
            // Before the pad leads, the distance is taken from the shared pointer. The push is
            // that distance over 120, kept within 0.45 and 1: 60 away gives 0.5, while 30 away
            // would give 0.25 and is raised to 0.45.
            var to = target - (pad.Leads ? pad.Position : run.World.Input.PointerPosition);
            // Full push far away, gentler close by; the pad's y points down.
            var push = Math.Clamp(to.Length() / 120f, 0.45f, 1f);
            // Normalizing a zero vector gives NaN, so very close to the target a small sideways
            // push is used, which also lets the pad take the lead when the pointer already rests
            // there.
            run.Host.Stick(to.Length() < 0.5f ? new Vector2(0.3f, 0) : Vector2.Normalize(new Vector2(to.X, -to.Y)) * push);
            run.Host.Step();
        }

        // Centres the stick so that the pointer stays put for whatever the test does next.
        run.Host.Stick(Vector2.Zero);
        run.Host.Step();
    }

    [Fact]
    public void The_pad_picks_up_the_soap_and_paints_foam_where_its_pointer_goes()
    {
        var spa = new SpaRun();
        spa.Host.ConnectPad();
        var cheek = spa.ScreenOfTexel(270, 560);

        // A is pressed over the soap and held during the second steering, so the soap is dragged
        // to the cheek; the mask is then read at the very texel aimed for.
        SteerTo(spa.Game, spa.At("OriginalSoap"));
        spa.Host.PadDown(PadButtons.A);
        SteerTo(spa.Game, cheek);
        spa.Host.PadUp(PadButtons.A);

        Assert.NotEqual(0, spa.MaskTexture.GetPixel(270, 560).A);
        // Letting go of A puts the soap back, as lifting a finger does.
        Assert.False(spa.World.Input.PointerHeld);
        Assert.True(spa.World.Pad.Leads);
    }

    [Fact]
    public void The_d_pad_shows_and_walks_the_ring_a_presses_it_and_b_closes_the_menu_first()
    {
        var run = new GameRun();
        run.Host.ConnectPad();
        var focus = run.World.System<KeyboardFocus>();

        run.Host.PadPress(PadButtons.DpadDown);
        Assert.Equal("PlayButton", focus.Focused?.GameObject.Name);
        run.Host.PadPress(PadButtons.A);
        run.Host.Step();
        Assert.Equal("SceneSelection", run.Scene);

        run.Tap("SpaButton");
        run.Host.StepSeconds(2);
        run.Tap("MenuButton");
        run.Host.PadPress(PadButtons.B);
        // A hidden panel is found only with includeHidden, so the check can tell closed from
        // missing.
        Assert.False(run.World.Find("MenuPanel", includeHidden: true)!.ActiveInHierarchy);
        Assert.Equal("SpaScene", run.Scene);
        run.Host.PadPress(PadButtons.B);
        Assert.Equal("Exit Game", Assert.Single(run.Alerts.Open).Title);
    }

    [Fact]
    public void The_shoulders_step_the_tool_pages_and_the_triggers_the_stages()
    {
        var run = new GameRun();
        run.Host.ConnectPad();
        run.Tap("PlayButton");
        run.Tap("MakeUpButton");
        run.Host.StepSeconds(2);

        var pages = new List<int>();
        foreach (var button in new[] { PadButtons.RightShoulder, PadButtons.RightShoulder, PadButtons.LeftShoulder })
        {
            run.Host.PadPress(button);
            // The page glides after each press, so a second passes before the page number is read.
            run.Host.StepSeconds(1);
            pages.Add(ScrollSnapRect.Instance!.CurrentPage);
        }

        Assert.Equal([1, 2, 1], pages);
        run.Host.PadPress(PadButtons.RightTrigger);
        run.Host.Step();
        Assert.Equal("DressUpScene", run.Scene);
        run.Host.PadPress(PadButtons.LeftTrigger);
        run.Host.Step();
        Assert.Equal("MakeUpScene", run.Scene);
    }

    [Fact]
    public void A_grown_up_with_a_pad_passes_the_gate_by_holding_a_on_the_padlock()
    {
        var run = new GameRun();
        run.Host.ConnectPad();
        // The address must be set before the tap, since it is what the button opens once the gate
        // is passed.
        Zelvira.Game.State.PlayerManagment.PlayStoreHomepage = "https://play.example.com/dev";
        run.Tap("MoreGamesButton");
        run.Tap("AlertButton0");
        Assert.True(run.Gate.IsOpen);
        Assert.Equal(Zelvira.Game.Engagement.Gate.GateKind.Hold, run.Gate.Kind);

        SteerTo(run, run.Host.ScreenCentreOf("GateHold")!.Value);
        run.Host.PadDown(PadButtons.A);
        // Holds slightly longer than the gate demands, so rounding in the stepped time cannot
        // leave it short.
        run.Host.StepSeconds(Zelvira.Game.Engagement.Gate.ParentalGate.HoldSeconds + 0.1f);
        run.Host.PadUp(PadButtons.A);

        Assert.False(run.Gate.IsOpen);
        Assert.Single(run.App.OpenedUrls);
    }
}
