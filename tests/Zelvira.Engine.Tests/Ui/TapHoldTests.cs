/*
 * Checks tap-to-hold by driving a headless host with taps, moves and keys over a tool that holds
 * and a plain button. World lays out the scene and returns the list in which both controls log
 * what they hear; Tap makes a press and release in either of two timings. The tests compare that
 * list in order, since a release has to come before the click that follows it, and also read the
 * pointer and hold state the world reports.
 */
using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Hosting;
using Zelvira.Engine.Input;
using Zelvira.Engine.Ui;

namespace Zelvira.Engine.Tests.Ui;

/// <summary>Tap-to-hold: a press on a control that holds lasts until the next press, which lets go and may go on to a button.</summary>
public sealed class TapHoldTests
{
    /// <summary>
    /// With one canvas unit per pixel, the tool covers 0 to 100 both ways and the button 200 to 300
    /// across and 0 to 100 up, so these points fall inside the tool, inside the button and clear of
    /// both.
    /// </summary>
    private static readonly Vector2 OnTool = new(50, 50);
    private static readonly Vector2 OnButton = new(250, 50);
    private static readonly Vector2 OnNothing = new(150, 250);

    /// <summary>A control that holds and a plain button side by side on an empty canvas; what each hears goes into one list.</summary>
    private static (HeadlessHost Host, List<string> Heard) World(bool on = true)
    {
        var heard = new List<string>();
        var host = TestWorld.Host(new SceneCatalog().Add("A", w =>
        {
            var canvas = w.CreateCanvas("c", 0).GameObject;
            var tool = canvas.Child("Tool", Vector2.Zero, Vector2.Zero, new Vector2(100, 100), pivot: Vector2.Zero);
            tool.AddImage(null);
            tool.AddComponent<HoldsOnTap>();
            // The tool logs down and up separately, which shows when a hold begins and ends; the
            // button logs only complete clicks.
            var events = tool.AddComponent<PointerEvents>();
            events.OnDown.AddListener(() => heard.Add("tool down"));
            events.OnUp.AddListener(() => heard.Add("tool up"));
            var button = canvas.Child("Button", Vector2.Zero, new Vector2(200, 0), new Vector2(100, 100), pivot: Vector2.Zero);
            button.AddImage(null);
            button.AddButton().OnClick.AddListener(() => heard.Add("click"));
        }), "A", 300, 300);
        host.World.TapHold.Enabled = on;
        return (host, heard);
    }

    /// <summary>A press and release, each seen by a frame, or both between two frames.</summary>
    private static void Tap(HeadlessHost host, Vector2 at, bool quick)
    {
        if (quick)
        {
            // Press and release both happen before a frame runs, so the step is needed for the
            // world to see them.
            host.QuickClick(at);
            host.Step();
            return;
        }

        host.Down(at);
        host.Up();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_on_what_holds_keeps_it_pressed_as_the_pointer_moves_until_the_next_tap_lets_go_there(bool quick)
    {
        var (host, heard) = World();

        Tap(host, OnTool, quick);
        host.Move(OnNothing);
        // The real button is already up here, yet the world still reads the pointer as held and
        // the tool has heard no release.
        Assert.True(host.World.Input.PointerHeld);
        Assert.True(host.World.TapHold.IsHolding);
        Assert.Equal(["tool down"], heard);

        Tap(host, OnNothing, quick);
        host.Step();
        Assert.Equal(["tool down", "tool up"], heard);
        Assert.False(host.World.Input.PointerHeld);
        Assert.False(host.World.TapHold.IsHolding);
    }

    /// <summary>
    /// The rows cover each pairing of the two flags. What is heard depends only on where the second
    /// tap lands, never on its speed.
    /// </summary>
    public static TheoryData<bool, bool, string[]> LettingGoOver() => new()
    {
        // quick taps, the letting-go tap lands on the button, what is heard
        { false, true, ["tool down", "tool up", "click"] },
        { true, true, ["tool down", "tool up", "click"] },
        { false, false, ["tool down", "tool up"] },
        { true, false, ["tool down", "tool up"] },
    };

    [Theory]
    [MemberData(nameof(LettingGoOver))]
    public void The_tap_that_lets_go_presses_a_button_under_it_once_after_the_release_and_nothing_else(bool quick, bool onButton, string[] expected)
    {
        var (host, heard) = World();
        Tap(host, OnTool, quick);
        host.Move(onButton ? OnButton : OnTool);

        Tap(host, onButton ? OnButton : OnTool, quick);
        // Three further frames give a repeated click or a second pick-up time to show in the list.
        host.Step(3);

        // Over the control that holds, the tap only lets go: it does not pick it up again.
        Assert.Equal(expected, heard);
        Assert.False(host.World.TapHold.IsHolding);
        Assert.False(host.World.Input.PointerHeld);
    }

    [Fact]
    public void A_button_held_down_to_let_go_counts_as_up_until_it_comes_up_unless_it_lands_on_a_button()
    {
        var (host, heard) = World();
        Tap(host, OnTool, quick: false);
        host.Move(OnNothing);

        // This press lands on nothing and ends the hold. The pointer then reads as up for five
        // frames although the button is physically down.
        host.Down(OnNothing);
        host.Step(5);
        Assert.False(host.World.Input.PointerHeld);
        // Sliding onto the button before coming up must not click it, as the press began
        // elsewhere; the expected list therefore has no click.
        host.Move(OnButton);
        host.Up();
        Assert.Equal(["tool down", "tool up"], heard);
    }

    [Fact]
    public void Switched_off_a_tap_on_what_holds_is_a_plain_press_and_release()
    {
        // With the feature off, the release reaches the tool within the tap itself, so the later
        // move finds nothing held.
        var (host, heard) = World(on: false);
        Tap(host, OnTool, quick: false);
        host.Move(OnNothing);

        Assert.Equal(["tool down", "tool up"], heard);
        Assert.False(host.World.Input.PointerHeld);
        Tap(host, OnButton, quick: false);
        Assert.Equal(["tool down", "tool up", "click"], heard);
    }

    [Fact]
    public void The_back_key_lets_go_and_is_spent_while_a_key_without_a_hold_passes()
    {
        var (host, _) = World();
        Tap(host, OnTool, quick: false);

        // The key's release is read straight after the frame that handled it. The first Escape
        // ends the hold and is hidden from the game; the second finds no hold and is seen.
        host.Key(Key.Escape);
        Assert.False(host.World.Input.GetKeyUp(Key.Escape));
        Assert.False(host.World.Input.PointerHeld);

        host.Key(Key.Escape);
        Assert.True(host.World.Input.GetKeyUp(Key.Escape));
    }

    [Fact]
    public void The_cue_is_drawn_only_while_a_press_is_held()
    {
        var (host, _) = World();
        // Only the number of draw commands is compared: the cue must add at least one while
        // holding, and the count must return exactly to this baseline after letting go.
        var plain = SceneRenderer.Collect(host.World).Count;

        Tap(host, OnTool, quick: false);
        var holding = SceneRenderer.Collect(host.World).Count;
        Tap(host, OnNothing, quick: false);

        Assert.True(holding > plain, "no cue while holding");
        Assert.Equal(plain, SceneRenderer.Collect(host.World).Count);
    }
}
