/*
 * Drives a headless host with a simulated gamepad and checks that the stick and A act as a finger
 * while the other buttons act as keys. Build makes a window with two buttons over a drag pad,
 * whose listeners add to the heard list, and connects the pad; tests then move the stick or mouse,
 * step frames and read the list, the pointer or the focus. Control passes between devices: a stick
 * push takes the pointer, a mouse move takes it back, and the ring decides what A presses.
 */
using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Hosting;
using Zelvira.Engine.Input;
using Zelvira.Engine.Platform;
using Zelvira.Engine.Ui;

namespace Zelvira.Engine.Tests.Gamepad;

/// <summary>The gamepad plays as a finger (the stick's pointer and A) and as the keyboard (its other buttons).</summary>
public sealed class PadPointerTests
{
    private const int Width = 800;
    private const int Height = 600;

    /// <summary>
    /// Button names and pad events in the order they came; tests clear it between phases to look at
    /// one gesture alone.
    /// </summary>
    private readonly List<string> heard = [];
    private readonly MemoryLog log = new();

    /// <summary>Buttons Left and Right either side of the middle, and a pad under them that hears drags.</summary>
    private HeadlessHost Build()
    {
        var world = IsolatedWorld.With(w =>
        {
            // The canvas is as wide as the window, so Left is centred at x 200 and Right at x 600,
            // both at y 300.
            var canvas = w.CreateCanvas("game", Width).GameObject;
            var pad = canvas.FillChild("DragPad");
            pad.AddImage(null, new Color(1, 1, 1, 0.01f));
            var events = pad.AddComponent<PointerEvents>();
            events.OnDown.AddListener(() => heard.Add("down"));
            events.OnDragging.AddListener(() => heard.Add("drag"));
            events.OnUp.AddListener(() => heard.Add("up"));
            foreach (var (name, x) in new[] { ("Left", -200f), ("Right", 200f) })
            {
                var o = canvas.Child(name, new Vector2(0.5f, 0.5f), new Vector2(x, 0), new Vector2(120, 120));
                o.AddImage(null);
                o.AddButton().OnClick.AddListener(() => heard.Add(name));
            }
        }, Width, Height, IsolatedWorld.Services(log: log));
        var host = new HeadlessHost(world);
        host.ConnectPad();
        // Lets the world notice the pad, so that each test begins with it connected and already
        // logged.
        host.Step();
        return host;
    }

    private static PadPointer Pad(HeadlessHost host) => host.World.Pad;

    [Fact]
    public void The_stick_moves_the_pointer_from_the_mouse_at_the_speed_of_its_push_and_a_light_push_does_nothing()
    {
        var host = Build();
        host.Move(new Vector2(400, 300));

        // Just under the dead zone: even after 30 frames the pad must not take the pointer from
        // the mouse.
        host.Stick(new Vector2(PadPointer.DeadZone * 0.9f, 0));
        host.Step(30);
        Assert.False(Pad(host).Leads);

        // Full right for half a second, then half-way up (y down is positive on a pad) for a second.
        host.Stick(new Vector2(1, 0));
        host.Step(30);
        // A full push crosses the window's height in CrossingSeconds; the same speed holds
        // sideways. Thirty steps are half a second, hence the factor 0.5 below.
        var fullSpeed = Height / PadPointer.CrossingSeconds;
        Assert.True(Pad(host).Leads);
        Assert.Equal(400 + (fullSpeed * 0.5f), Pad(host).Position.X, 0.5f);
        Assert.Equal(300, Pad(host).Position.Y, 0.01f);
        // Halfway between the dead zone and a full push counts as a push of 0.5, and the speed
        // grows with its square: 0.5 times 0.5 gives the 0.25 expected below.
        host.Stick(new Vector2(0, -(PadPointer.DeadZone + ((1 - PadPointer.DeadZone) / 2))));
        host.Step(60);
        Assert.Equal(300 + (fullSpeed * 0.25f), Pad(host).Position.Y, 0.5f);
        Assert.Equal(Pad(host).Position, host.World.Input.PointerPosition);

        // It stops at the window's edge.
        host.Stick(new Vector2(-1, 1));
        // Four seconds towards the lower left, long enough to reach both edges; the origin is the
        // bottom left corner, so the pointer rests at zero.
        host.Step(240);
        Assert.Equal(Vector2.Zero, Pad(host).Position);
    }

    [Fact]
    public void A_presses_where_the_pointer_is_and_held_it_drags_as_a_finger_does()
    {
        var host = Build();
        host.Move(new Vector2(600, 300));
        host.Stick(new Vector2(0.3f, 0));
        // One frame of a light push gives the pad the lead while the pointer stays within Right,
        // which reaches from x 540 to 660.
        host.Step();
        host.Stick(Vector2.Zero);
        host.PadPress(PadButtons.A);
        Assert.Equal(["Right"], heard);

        heard.Clear();
        host.Stick(new Vector2(-1, 0));
        // Carries the pointer off Right and onto the drag pad, so the next press is heard as
        // "down" and not as a click.
        host.Step(20);
        host.Stick(Vector2.Zero);
        host.PadDown(PadButtons.A);
        Assert.True(Pad(host).Pressing);
        host.Stick(new Vector2(0, 1));
        // The stick moves while A is held, so the pointer's movement arrives as drags, between one
        // "down" and one "up".
        host.Step(10);
        host.PadUp(PadButtons.A);
        Assert.Equal("down", heard[0]);
        Assert.True(heard.Count(h => h == "drag") >= 5);
        Assert.Equal("up", heard[^1]);
        Assert.False(host.World.Input.PointerHeld);
    }

    [Fact]
    public void The_mouse_takes_the_pointer_back_and_pulling_the_pad_out_lets_go_of_a_press()
    {
        var host = Build();
        host.Stick(new Vector2(1, 0));
        host.Step(5);
        host.Stick(Vector2.Zero);
        // One mouse move is enough to end the pad's lead, and the input then reports the mouse's
        // position.
        host.Move(new Vector2(100, 100));
        Assert.False(Pad(host).Leads);
        Assert.Equal(new Vector2(100, 100), host.World.Input.PointerPosition);

        host.Stick(new Vector2(1, 0));
        host.Step();
        host.PadDown(PadButtons.A);
        Assert.True(host.World.Input.PointerHeld);
        // A is still down here, and no release will come from a pad that is gone; the press has to
        // be ended for it, or the pointer would stay held.
        host.DisconnectPad();
        host.Step();
        Assert.False(host.World.Input.PointerHeld);
        Assert.Equal("up", heard[^1]);
        Assert.False(Pad(host).Leads);
    }

    /// <summary>
    /// Down and right go forward with Tab, up and left go back with Shift and Tab; each row is run
    /// as a test of its own.
    /// </summary>
    public static TheoryData<PadButtons, Key, KeyModifiers> ButtonKeys => new()
    {
        { PadButtons.B, Key.Escape, KeyModifiers.None },
        { PadButtons.DpadDown, Key.Tab, KeyModifiers.None },
        { PadButtons.DpadRight, Key.Tab, KeyModifiers.None },
        { PadButtons.DpadUp, Key.Tab, KeyModifiers.Shift },
        { PadButtons.DpadLeft, Key.Tab, KeyModifiers.Shift },
        { PadButtons.LeftShoulder, Key.Left, KeyModifiers.None },
        { PadButtons.RightShoulder, Key.Right, KeyModifiers.None },
        { PadButtons.LeftTrigger, Key.PageUp, KeyModifiers.None },
        { PadButtons.RightTrigger, Key.PageDown, KeyModifiers.None },
    };

    [Theory]
    [MemberData(nameof(ButtonKeys))]
    public void Each_button_stands_for_its_key_for_one_frame(PadButtons button, Key key, KeyModifiers modifiers)
    {
        var host = Build();
        var input = host.World.Input;

        host.PadDown(button);
        Assert.True(input.GetChordDown(new KeyChord(key, modifiers)));
        Assert.True(input.GetKeyDown(key));
        // Down and up fall in the same frame: the button is a tap of the key, however long it is
        // held.
        Assert.True(input.GetKeyUp(key));
        // The XOR flips Shift, so the chord with the wrong modifier is asked for: Tab must not
        // match where Shift and Tab was sent, nor the other way round.
        Assert.False(input.GetChordDown(new KeyChord(key, modifiers ^ KeyModifiers.Shift)));
        // The button is still held in this frame, and the key must not repeat; letting go below
        // must not press it either.
        host.Step();
        Assert.False(input.GetKeyDown(key));
        host.PadUp(button);
        Assert.False(input.GetKeyDown(key));
    }

    [Fact]
    public void The_d_pad_walks_the_ring_and_a_presses_the_ringed_button_or_shows_the_ring_when_nothing_points()
    {
        var host = Build();
        var focus = host.World.System<KeyboardFocus>();

        // Neither a pointer nor a ring is in use yet, so the first A only puts the ring on Left
        // and clicks nothing.
        host.PadPress(PadButtons.A);
        Assert.Equal("Left", focus.Focused?.GameObject.Name);
        Assert.Empty(heard);
        host.PadPress(PadButtons.DpadDown);
        Assert.Equal("Right", focus.Focused?.GameObject.Name);
        host.PadPress(PadButtons.A);
        // Only the click is heard, with no "down" from the pad: A went to the ringed button, not
        // to a place on the screen.
        Assert.Equal(["Right"], heard);

        // Pushing the stick puts the ring away: A then presses where the pointer is.
        host.Stick(new Vector2(0.5f, 0));
        host.Step();
        Assert.Null(focus.Focused);
        host.Stick(Vector2.Zero);
        host.PadPress(PadButtons.A);
        Assert.Contains("down", heard);
    }

    [Fact]
    public void The_pointer_is_drawn_over_everything_while_the_pad_leads()
    {
        var host = Build();
        Assert.DoesNotContain(SceneRenderer.Collect(host.World), IsPointerAt(host.World.Pad.Position));
        host.Stick(new Vector2(1, 0));
        host.Step(10);
        var drawn = SceneRenderer.Collect(host.World);
        // Commands are drawn in list order, so being last puts the pointer on top.
        Assert.True(IsPointerAt(host.World.Pad.Position)(drawn[^1]));
        host.Stick(Vector2.Zero);
        host.Move(new Vector2(5, 5));
        Assert.DoesNotContain(SceneRenderer.Collect(host.World), IsPointerAt(host.World.Pad.Position));
    }

    [Fact]
    public void Connecting_and_pulling_out_are_each_logged_once()
    {
        var host = Build();
        // Extra frames on purpose: a message written every frame, rather than on a change, would
        // show up as repeated lines.
        host.Step(10);
        host.DisconnectPad();
        host.Step(10);
        host.ConnectPad("second pad");
        host.Step(10);

        // Compares the whole filtered list, so a repeated, missing or misplaced line fails; the
        // level prefix is cut off first.
        Assert.Equal(["gamepad connected: test pad", "gamepad disconnected: test pad", "gamepad connected: second pad"],
            log.Lines.Where(l => l.Contains("gamepad", StringComparison.Ordinal)).Select(l => l["info: ".Length..]));
    }

    /// <summary>The pointer's dark centre: small plain quads from the point itself.</summary>
    private static Predicate<DrawCommand> IsPointerAt(Vector2 at) =>
        d => d.Texture == null && d.C0 == at && Vector2.Distance(d.C1, at) < 5f && Vector2.Distance(d.C2, at) < 5f;
}
