/*
 * Checks the text scripts that play input into a world: InputScript.Parse turns lines into
 * commands, and InputScriptPlayer turns those into one InputFrame for each NextFrame call. Parsing
 * tests need only text. Some playback tests call NextFrame directly, while those that need clicks,
 * drags or touches put the player behind a FrameRunner through Replay or Frames, which also record
 * what was fed in. Playback steps by 1/60 second, so 0.5 seconds is 30 frames. Script positions
 * count down from the top of the window and frame pointers count up from the bottom, so y becomes
 * height minus y.
 */
using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Hosting;
using Zelvira.Engine.Input;
using Zelvira.Engine.Ui;

namespace Zelvira.Engine.Tests.Hosting;

public sealed class InputScriptTests
{
    /// <summary>
    /// Each line is parsed below a comment and a blank line, and Assert.Single then proves that
    /// neither of those yields a command. The cases also fix that verbs and key states ignore case,
    /// that paths may hold spaces, and that "pad down up" reads its first word as a button and its
    /// second as the state.
    /// </summary>
    [Theory]
    [InlineData("wait 0.5", ScriptVerb.Wait)]
    [InlineData("tap PlayButton", ScriptVerb.Tap)]
    [InlineData("down 10 20", ScriptVerb.Down)]
    [InlineData("down Go", ScriptVerb.Down)]
    [InlineData("move 10.5 20", ScriptVerb.Move)]
    [InlineData("move 10.5 20 0.5", ScriptVerb.Move)]
    [InlineData("move Go", ScriptVerb.Move)]
    [InlineData("move Go 0.25", ScriptVerb.Move)]
    [InlineData("hold Go 0.6", ScriptVerb.Hold)]
    [InlineData("up", ScriptVerb.Up)]
    [InlineData("wheel -1.5", ScriptVerb.Wheel)]
    [InlineData("pinch 100 200 80 180.5", ScriptVerb.Pinch)]
    [InlineData("key escape", ScriptVerb.Key)]
    [InlineData("key enter down", ScriptVerb.KeyDown)]
    [InlineData("key Space UP", ScriptVerb.KeyUp)]
    [InlineData("screenshot /tmp/a b.png", ScriptVerb.Screenshot)]
    [InlineData("screenshot shots/HOME.PNG", ScriptVerb.Screenshot)]
    [InlineData("drop /tmp/a friend's look.zlook", ScriptVerb.Drop)]
    [InlineData("QUIT", ScriptVerb.Quit)]
    [InlineData("pad a", ScriptVerb.Pad)]
    [InlineData("pad LB down", ScriptVerb.Pad)]
    [InlineData("pad down up", ScriptVerb.Pad)]
    [InlineData("pad disconnect", ScriptVerb.Pad)]
    [InlineData("stick 0.5 -1", ScriptVerb.Stick)]
    [InlineData("stick -1 0 0.5", ScriptVerb.Stick)]
    public void Each_command_reads(string line, ScriptVerb verb) =>
        Assert.Equal(verb, Assert.Single(InputScript.Parse($"# comment\n\n{line}\n")).Verb);

    /// <summary>
    /// The first frame must carry the key and its modifiers and the second neither. The trailing
    /// wait keeps the script running, so the second frame is a real frame of the replay and not one
    /// taken after its end.
    /// </summary>
    [Theory]
    [InlineData("escape", Key.Escape, KeyModifiers.None)]
    [InlineData("F11", Key.F11, KeyModifiers.None)]
    [InlineData("tab", Key.Tab, KeyModifiers.None)]
    [InlineData("shift+tab", Key.Tab, KeyModifiers.Shift)]
    [InlineData("ctrl+s", Key.S, KeyModifiers.Control)]
    [InlineData("alt+enter", Key.Enter, KeyModifiers.Alt)]
    [InlineData("ctrl+shift+z", Key.Z, KeyModifiers.Control | KeyModifiers.Shift)]
    [InlineData("ctrl+y", Key.Y, KeyModifiers.Control)]
    [InlineData("Ctrl+Shift+PageDown", Key.PageDown, KeyModifiers.Control | KeyModifiers.Shift)]
    [InlineData("space", Key.Space, KeyModifiers.None)]
    [InlineData("pageup", Key.PageUp, KeyModifiers.None)]
    public void A_key_line_presses_its_key_with_its_modifiers_for_one_frame(string name, Key key, KeyModifiers modifiers)
    {
        var host = TestWorld.Host(new SceneCatalog().Add("A", _ => { }), "A");
        var player = new InputScriptPlayer(InputScript.Parse($"key {name}\nwait 1"));

        var pressed = player.NextFrame(host.World, 1f / 60f);
        var after = player.NextFrame(host.World, 1f / 60f);

        Assert.Equal([key], pressed.KeysPressed);
        Assert.Equal(modifiers, pressed.Modifiers);
        Assert.Empty(after.KeysPressed);
        Assert.Equal(KeyModifiers.None, after.Modifiers);
    }

    [Theory]
    [InlineData("jump 3")]
    [InlineData("wait")]
    [InlineData("wait -1")]
    [InlineData("wait soon")]
    [InlineData("down 10")]
    [InlineData("down Go now")]
    [InlineData("move 10")]
    [InlineData("move 10 20 -1")]
    [InlineData("move 1 2 3 4")]
    [InlineData("move Go soon")]
    [InlineData("hold Go")]
    [InlineData("hold 10 0.5")]
    [InlineData("hold Go -0.5")]
    [InlineData("key f13")]
    [InlineData("key ctrl+ctrl+s")]
    [InlineData("key hyper+s")]
    [InlineData("key ctrl+")]
    [InlineData("key +tab")]
    [InlineData("key enter sideways")]
    [InlineData("key enter down now")]
    [InlineData("tap")]
    [InlineData("up now")]
    [InlineData("screenshot")]
    [InlineData("drop")]
    [InlineData("screenshot /tmp/shot")]
    [InlineData("screenshot /tmp/shot.jpg")]
    [InlineData("screenshot /tmp/")]
    [InlineData("wheel")]
    [InlineData("wheel up")]
    [InlineData("pinch 1 2 3")]
    [InlineData("pinch 1 2 -3 4")]
    [InlineData("pinch Go 3 4")]
    [InlineData("pad")]
    [InlineData("pad z")]
    [InlineData("pad a sideways")]
    [InlineData("pad a down now")]
    [InlineData("pad connect now")]
    [InlineData("stick 1")]
    [InlineData("stick 1.5 0")]
    [InlineData("stick 0 -2 1")]
    [InlineData("stick 0 0 -1")]
    [InlineData("stick left 1")]
    public void A_line_that_is_not_a_command_is_refused_with_its_number(string line)
    {
        var e = Assert.Throws<FormatException>(() => InputScript.Parse($"wait 1\n{line}"));
        Assert.StartsWith("line 2:", e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// At 60 frames a second each wait of 0.05 is about three frames, so ten frames cover Enter
    /// going down, the Tab in between and Enter coming up, and end inside the last wait.
    /// </summary>
    [Fact]
    public void A_key_held_down_stays_down_until_its_up_while_other_keys_come_and_go()
    {
        var host = TestWorld.Host(new SceneCatalog().Add("A", _ => { }), "A");
        var player = new InputScriptPlayer(InputScript.Parse("key enter down\nwait 0.05\nkey tab\nwait 0.05\nkey enter up\nwait 1"));

        var frames = Enumerable.Range(0, 10).Select(_ => player.NextFrame(host.World, 1f / 60f)).ToList();

        Assert.Equal([Key.Enter], frames[0].KeysPressed);
        Assert.Empty(frames[0].KeysReleased);
        var tab = frames.FindIndex(f => f.KeysPressed.Contains(Key.Tab));
        // A plain key line presses and releases in the same frame, while Enter, pressed with
        // "down", is not among the releases here.
        Assert.Equal([Key.Tab], frames[tab].KeysReleased);
        var up = frames.FindIndex(f => f.KeysReleased.Contains(Key.Enter));
        Assert.True(up > tab, $"enter let go in frame {up}, before the tab in frame {tab}");
        Assert.Empty(frames[up].KeysPressed);
        // Presses may appear only in the first frame and in Tab's frame; a held Enter must not be
        // reported as pressed again while it stays down.
        Assert.All(frames.Where((_, i) => i != 0 && i != tab), f => Assert.Empty(f.KeysPressed));
    }

    /// <summary>
    /// A command aimed at a name leaves X and Y at 0, and a command without a time gets 0 seconds.
    /// In "move Go 0.25" the number after the name is therefore the time and not a coordinate.
    /// </summary>
    [Theory]
    [InlineData("move 10 20 0.5", "", 10f, 20f, 0.5f)]
    [InlineData("move 10 20", "", 10f, 20f, 0f)]
    [InlineData("move Go 0.25", "Go", 0f, 0f, 0.25f)]
    [InlineData("down Go", "Go", 0f, 0f, 0f)]
    [InlineData("hold Go 0.6", "Go", 0f, 0f, 0.6f)]
    public void Named_and_timed_commands_keep_their_target_and_time(string line, string name, float x, float y, float seconds)
    {
        var c = Assert.Single(InputScript.Parse(line));

        Assert.Equal((name, x, y, seconds), (c.Argument, c.X, c.Y, c.Seconds));
    }

    [Fact]
    public void A_tap_holds_the_pointer_for_a_whole_frame_and_clicks_the_named_button()
    {
        var clicks = 0;
        var scenes = new SceneCatalog().Add("A", w =>
        {
            var canvas = w.CreateCanvas("c", 0);
            // The anchor puts the button's centre at a quarter of the width and three quarters of
            // the height: in a 400 x 400 window that is (100, 300), the position expected of the
            // tap below.
            canvas.GameObject.Child("Go", new Vector2(0.25f, 0.75f), Vector2.Zero, new Vector2(80, 40)).AddButton().OnClick.AddListener(() => clicks++);
        });
        var host = TestWorld.Host(scenes, "A", 400, 400);
        // The later press at 5 5 lies outside the button, so it must not add a second click, and
        // quit ends the loop below.
        var player = new InputScriptPlayer(InputScript.Parse("wait 0.05\ntap Go\ndown 5 5\nquit"));
        var frames = new List<(Vector2 Pointer, bool Held)>();
        var runner = new FrameRunner(host.World, new Replay(player, frames));

        while (!player.Finished) runner.RunFrame(1f / 60f);

        Assert.Equal(1, clicks);
        Assert.True(player.QuitRequested);
        var press = frames.FindIndex(f => f.Held);
        // The tap has to aim at the centre of the named object, held for this frame and let go in
        // the next one.
        Assert.Equal(new Vector2(100, 300), frames[press].Pointer);
        Assert.False(frames[press + 1].Held);
        // "down 5 5" counts from the top-left corner, as a screenshot does.
        Assert.Equal(new Vector2(5, 395), frames[^1].Pointer);
    }

    /// <summary>
    /// Each pad command takes a frame of its own, so once the first press is found the later states
    /// sit at fixed distances from it: A at press, nothing held at press + 1, the right shoulder at
    /// press + 2, then the stick frames.
    /// </summary>
    [Fact]
    public void A_scripted_pad_presses_for_one_frame_holds_until_up_and_pushes_the_stick_for_its_time()
    {
        var host = TestWorld.Host(new SceneCatalog().Add("A", _ => { }), "A");
        var player = new InputScriptPlayer(InputScript.Parse("wait 0.05\npad a\npad rb down\nstick 1 -0.5 0.5\npad rb up\npad disconnect\nwait 1"));
        var pads = new List<PadFrame>();
        while (pads.Count < 60) pads.Add(player.NextFrame(host.World, 1f / 60f).Pad);

        // Nothing is connected before the first pad command.
        Assert.False(pads[0].Connected);
        var press = pads.FindIndex(p => p.Connected);
        Assert.Equal((PadButtons.A, PadButtons.A, InputScriptPlayer.PadName), (pads[press].Held, pads[press].Pressed, pads[press].Name));
        Assert.Equal((PadButtons.None, PadButtons.None), (pads[press + 1].Held, pads[press + 1].Pressed));
        Assert.Equal((PadButtons.RightShoulder, PadButtons.RightShoulder), (pads[press + 2].Held, pads[press + 2].Pressed));
        var pushed = pads.Where(p => p.Stick == new Vector2(1, -0.5f)).ToList();
        // Half a second at 60 frames a second is 30 frames of stick. The shoulder stays held
        // through them but is not pressed anew, because its press belonged to the frame before.
        Assert.Equal(30, pushed.Count);
        Assert.All(pushed, p => Assert.Equal((PadButtons.RightShoulder, PadButtons.None), (p.Held, p.Pressed)));
        // Skips the three button frames and the 30 stick frames to reach "pad rb up". There the
        // stick is back at zero and the pad still connected; the disconnect comes one frame later.
        var after = press + 3 + 30;
        Assert.Equal((Vector2.Zero, PadButtons.None, true), (pads[after].Stick, pads[after].Held, pads[after].Connected));
        Assert.False(pads[after + 1].Connected);
    }

    [Theory]
    [InlineData("tap Missing")]
    [InlineData("down Missing")]
    [InlineData("move Missing 1")]
    [InlineData("hold Missing 1")]
    public void A_command_naming_something_never_shown_ends_the_replay_with_an_error(string line)
    {
        var host = TestWorld.Host(new SceneCatalog().Add("A", _ => { }), "A");
        var player = new InputScriptPlayer(InputScript.Parse($"down 1 1\n{line}"));

        // The bound of 400 frames, about 6.7 seconds, keeps the test from looping for ever if the
        // player never finishes.
        for (var i = 0; i < 400 && !player.Finished; i++) player.NextFrame(host.World, 1f / 60f);

        Assert.StartsWith("line 2:", player.Error, StringComparison.Ordinal);
        Assert.Contains("Missing", player.Error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Clipped and Outside both exist, so the error must say "off screen" and not that the name is
    /// unknown. Clipped is inside the window but cut away by its parent's mask; Outside is beyond
    /// the window's edge.
    /// </summary>
    [Theory]
    [InlineData("tap Clipped")]
    [InlineData("tap Outside")]
    [InlineData("down Clipped")]
    [InlineData("hold Outside 1")]
    public void A_command_naming_something_shown_but_off_screen_fails_after_the_wait_and_presses_nothing(string line)
    {
        var clicks = 0;
        var scenes = new SceneCatalog().Add("A", w =>
        {
            var canvas = w.CreateCanvas("c", 0).GameObject;
            var view = canvas.Child("View", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
            view.AddImage(null, Color.White);
            // The button sits on the parent of Clipped, so a press that reached the view through
            // its hidden child would be counted here.
            view.AddButton().OnClick.AddListener(() => clicks++);
            view.AddComponent<RectMask>();
            // Below the view, inside the window: only its mask hides it.
            view.Child("Clipped", new Vector2(0.5f, 0.5f), new Vector2(0, -120), new Vector2(80, 40)).AddImage(null, Color.White);
            // The centre lands at y = 200 + 400 = 600, well above the top of the 400-high window,
            // so no part of the object shows.
            canvas.Child("Outside", new Vector2(0.5f, 0.5f), new Vector2(0, 400), new Vector2(80, 40)).AddImage(null, Color.White);
        });
        var host = TestWorld.Host(scenes, "A", 400, 400);
        var player = new InputScriptPlayer(InputScript.Parse(line));
        var frames = new List<(Vector2 Pointer, bool Held)>();
        var runner = new FrameRunner(host.World, new Replay(player, frames));

        for (var i = 0; i < 400 && !player.Finished; i++) runner.RunFrame(1f / 60f);

        Assert.StartsWith("line 1:", player.Error, StringComparison.Ordinal);
        Assert.Contains($"'{line.Split(' ')[1]}' is off screen", player.Error, StringComparison.Ordinal);
        // The lower bound shows that the player waited out its whole timeout before failing, as
        // the target might have come into view in the meantime.
        Assert.InRange(frames.Count, (int)(InputScriptPlayer.TapTargetTimeout * 60), 400);
        Assert.DoesNotContain(frames, f => f.Held);
        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// A tap must click its own target or fail; it may never press what lies on top. A backdrop
    /// behind the button does no harm, a partly covered button is tapped where it is free, and a
    /// full cover is waited for until it closes or the time runs out.
    /// </summary>
    [Theory]
    // layout, clicks the tap makes, the error it ends with
    [InlineData("over a backdrop", 1, null)]
    [InlineData("half under a panel", 1, null)]
    [InlineData("under a panel that closes in a second", 1, null)]
    [InlineData("under a panel", 0, "line 1: 'Go' is covered by 'Ad' in A")]
    public void A_tap_on_a_button_something_covers_fails_instead_of_pressing_the_cover(string layout, int expectedClicks, string? error)
    {
        var clicks = 0;
        var coverPresses = 0;
        GameObject? ad = null;
        var scenes = new SceneCatalog().Add("A", w =>
        {
            var canvas = w.CreateCanvas("c", 0).GameObject;
            // Added before the button on the same canvas, so it lies behind Go and must not count
            // as a cover.
            if (layout == "over a backdrop") canvas.FillChild("Backdrop").AddImage(null, Color.White);
            canvas.Child("Go", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80, 40)).AddButton().OnClick.AddListener(() => clicks++);
            if (layout == "over a backdrop") return;
            // An ad on a canvas of its own over the game, as an interstitial is shown.
            var over = w.CreateCanvas("ads", 0, sortingOrder: 10).GameObject;
            // Go spans x from 160 to 240. The half cover is centred at 170 and 60 wide, so it
            // spans 140 to 200 and leaves the right half of Go free for the tap. The other layouts
            // cover the whole window.
            ad = layout == "half under a panel"
                ? over.Child("Ad", new Vector2(0.5f, 0.5f), new Vector2(-30, 0), new Vector2(60, 100))
                : over.FillChild("Ad");
            ad.AddImage(null, Color.White);
            ad.AddButton().OnClick.AddListener(() => coverPresses++);
        });
        var host = TestWorld.Host(scenes, "A", 400, 400);
        var player = new InputScriptPlayer(InputScript.Parse("tap Go\nquit"));
        var runner = new FrameRunner(host.World, new Replay(player, []));

        for (var i = 0; i < 400 && !player.Finished; i++)
        {
            // Frame 60 is one second in. The tap must still be waiting then, and has to go through
            // once the panel is gone. This layout always creates the panel, so ad is set here.
            if (layout == "under a panel that closes in a second" && i == 60) ad!.SetActive(false);
            runner.RunFrame(1f / 60f);
        }

        // Only the text before the first comma is compared, so wording after it can change freely.
        // When the script succeeds the error is null and stays null here.
        Assert.Equal(error, player.Error?.Split(',')[0]);
        Assert.Equal((expectedClicks, 0), (clicks, coverPresses));
    }

    /// <summary>
    /// A timed move is cut into one step a frame: 0.1 seconds is 6 steps of 200 / 6 = 33.33 pixels,
    /// and the way back in 0.05 seconds is 3 steps of 66.67. Each move starts from where the
    /// pointer last stood.
    /// </summary>
    [Fact]
    public void A_press_on_a_name_and_a_timed_move_drag_in_even_steps_one_a_frame()
    {
        var pad = Pad(out var world);
        var frames = Play(world, "down Pad\nmove 300 100 0.1\nmove Pad 0.05\nup");

        // 400 x 400 window: Pad is centred at (100, 300) counted from the bottom; 300 100 from the top is (300, 300).
        Vector2[] drag = [new(100, 300), new(133.33333f, 300), new(166.66667f, 300), new(200, 300), new(233.33333f, 300), new(266.66667f, 300), new(300, 300), new(233.33333f, 300), new(166.66667f, 300), new(100, 300)];
        // The press, six steps out and three back make ten held frames, and "up" adds one more.
        Assert.Equal(drag.Length + 1, frames.Count);
        for (var i = 0; i < drag.Length; i++)
        {
            // Compared to three decimals, since steps such as 33.33 cannot be held exactly in a
            // float.
            Assert.Equal(drag[i].X, frames[i].Pointer.X, 3);
            Assert.Equal(drag[i].Y, frames[i].Pointer.Y, 3);
            Assert.True(frames[i].Held);
        }

        Assert.False(frames[^1].Held);
        // One press, a drag for each of the nine steps and one release: the pointer was never let
        // go between the two moves.
        Assert.Equal((1, 9, 1), (pad.Downs, pad.Drags, pad.Ups));
    }

    /// <summary>
    /// Unlike a tap, a hold does not release: only the later "up" does, so a script can hold first
    /// and drag afterwards.
    /// </summary>
    [Fact]
    public void A_hold_keeps_the_press_for_its_time_and_leaves_the_pointer_down()
    {
        var pad = Pad(out var world);
        var frames = Play(world, "hold Pad 0.5\nmove 100 120\nup");

        // The press and half a second after it at 60 frames a second, all on the pad.
        Assert.Equal(33, frames.Count);
        Assert.All(frames.Take(31), f => Assert.Equal((new Vector2(100, 300), true), f));
        // Still down afterwards, so the move drags without a second press.
        Assert.Equal((new Vector2(100, 280), true), frames[31]);
        Assert.False(frames[32].Held);
        Assert.Equal((1, 1, 1), (pad.Downs, pad.Drags, pad.Ups));
    }

    /// <summary>
    /// The distance grows from 100 to 200 while the centre stays put, and the "wheel 2" after it
    /// must act in one frame only.
    /// </summary>
    [Fact]
    public void A_pinch_puts_two_fingers_down_about_its_centre_spreads_them_in_even_steps_and_lifts_both()
    {
        Pad(out var world);
        var player = new InputScriptPlayer(InputScript.Parse("pinch 200 100 100 200\nwheel 2\nup"));
        var frames = new List<InputFrame>();
        var runner = new FrameRunner(world, new Frames(player, frames));
        var distances = new List<float>();
        while (!player.Finished)
        {
            runner.RunFrame(1f / 60f);
            // Measured through the world's own touches, which shows that both fingers reach it as
            // touches. Frames with one finger or none are left out.
            if (world.Input.TouchCount == 2) distances.Add(Vector2.Distance(world.Input.GetTouch(0).Position, world.Input.GetTouch(1).Position));
        }

        var pinch = frames.Take(InputScriptPlayer.PinchFrames + 1).ToList();
        // 200 100 from the top of a 400-high window is (200, 300) from the bottom.
        Assert.All(pinch, f => Assert.Equal(new Vector2(200, 300), (f.Pointer + f.ExtraFingers[1]) / 2));
        // The gap grows by 10 a frame, counting the first frame at 100, so eleven values lead up
        // to 200. Rounding hides float error in the steps.
        Assert.Equal([.. Enumerable.Range(0, InputScriptPlayer.PinchFrames + 1).Select(i => 100f + (i * 10f))], distances.Take(11).Select(d => MathF.Round(d, 3)));
        var lifted = frames[InputScriptPlayer.PinchFrames + 1];
        Assert.False(lifted.PointerHeld);
        Assert.Empty(lifted.ExtraFingers);
        // The wheel frame is the last but one, and the final frame comes from "up"; its zero shows
        // that the wheel does not carry over.
        Assert.Equal(2f, frames[^2].Wheel);
        Assert.Equal(0f, frames[^1].Wheel);
    }

    /// <summary>
    /// The path has a space and is relative, so the test also fixes that the rest of the line is
    /// one path and that it is made absolute. The wait supplies later frames, which must carry no
    /// files.
    /// </summary>
    [Fact]
    public void A_drop_hands_the_whole_path_to_one_frame_only()
    {
        Pad(out var world);
        var player = new InputScriptPlayer(InputScript.Parse("drop looks/a b.zlook\nwait 0.05"));
        var frames = new List<InputFrame>();
        var runner = new FrameRunner(world, new Frames(player, frames));
        while (!player.Finished) runner.RunFrame(1f / 60f);

        Assert.Equal([Path.GetFullPath("looks/a b.zlook")], frames[0].DroppedFiles);
        Assert.All(frames.Skip(1), f => Assert.Empty(f.DroppedFiles));
    }

    /// <summary>
    /// Loads a scene with one 80 x 80 object named Pad, centred at (100, 300) in a 400 x 400
    /// window, and returns its event counter. The scene's build callback sets the counter while the
    /// host loads the scene, so it is ready on return.
    /// </summary>
    private static PadEvents Pad(out World world)
    {
        PadEvents? made = null;
        var scenes = new SceneCatalog().Add("A", w =>
        {
            var canvas = w.CreateCanvas("c", 0);
            var o = canvas.GameObject.Child("Pad", new Vector2(0.25f, 0.75f), Vector2.Zero, new Vector2(80, 80));
            o.AddImage(null, Color.White);
            made = o.AddComponent<PadEvents>();
        });
        world = TestWorld.Host(scenes, "A", 400, 400).World;
        return made!;
    }

    /// <summary>
    /// Runs a script to its end and returns the pointer state of each frame. There is no frame
    /// limit, so the script must be one that finishes.
    /// </summary>
    private static List<(Vector2 Pointer, bool Held)> Play(World world, string script)
    {
        var player = new InputScriptPlayer(InputScript.Parse(script));
        var frames = new List<(Vector2 Pointer, bool Held)>();
        var runner = new FrameRunner(world, new Replay(player, frames));
        while (!player.Finished) runner.RunFrame(1f / 60f);

        // A command that fails also ends the replay, so without this check a failed script would
        // look like a short one.
        Assert.Null(player.Error);
        return frames;
    }

    /// <summary>Counts what the pointer does to its object.</summary>
    private sealed class PadEvents : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler, IBeginDragHandler
    {
        public int Downs { get; private set; }
        public int Ups { get; private set; }
        public int Drags { get; private set; }

        public void OnPointerDown(PointerEventData eventData) => Downs++;

        public void OnPointerUp(PointerEventData eventData) => Ups++;

        /// <summary>
        /// Not counted, so Drags holds OnDrag calls alone and can be compared with the number of
        /// moves.
        /// </summary>
        public void OnBeginDrag(PointerEventData eventData) { }

        public void OnDrag(PointerEventData eventData) => Drags++;
    }

    /// <summary>Feeds the script's frames to the world and notes each one.</summary>
    private sealed class Replay(InputScriptPlayer player, List<(Vector2 Pointer, bool Held)> frames) : IInputSource
    {
        public InputFrame? NextFrame(World world, float deltaSeconds)
        {
            // Each call moves the script on by one frame, so it must be made exactly once here; a
            // second call would skip input that the world never sees.
            var input = player.NextFrame(world, deltaSeconds);
            frames.Add((input.Pointer, input.PointerHeld));
            return input;
        }
    }

    /// <summary>Feeds the script's frames to the world and keeps each one whole.</summary>
    private sealed class Frames(InputScriptPlayer player, List<InputFrame> frames) : IInputSource
    {
        public InputFrame? NextFrame(World world, float deltaSeconds)
        {
            var input = player.NextFrame(world, deltaSeconds);
            // Keeps the whole frame, for tests that look at extra fingers, the wheel or dropped
            // files, which Replay does not record.
            frames.Add(input);
            return input;
        }
    }
}
