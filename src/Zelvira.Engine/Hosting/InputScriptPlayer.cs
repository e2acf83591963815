using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Input;

namespace Zelvira.Engine.Hosting;

/// <summary>
/// Plays an input script a frame at a time in place of the devices. A tap holds the pointer down
/// for one whole frame before releasing it, so the press is never lost between two frames. A timed
/// move goes in even steps, one a frame, and lands exactly on its target in its last frame; a hold
/// presses in one frame and keeps the pointer down for its time after it, and the pointer stays
/// down until an up, so a drag can follow without a second press. A wheel turns in one frame at
/// the pointer. A pinch puts the pointer and a second finger down on either side of its centre,
/// spreads or closes them in even steps over <see cref="PinchFrames"/> frames, then lifts both.
/// The first pad or stick command connects a pad (<see cref="PadName"/>); a pad button pressed
/// is held for one whole frame and let go in the next, like a tap, and one held down stays down
/// until its up; so does a key held down. A timed stick push lasts that many frames and then lets the stick go.
/// </summary>
public sealed class InputScriptPlayer(IReadOnlyList<ScriptCommand> commands)
{
    /// <summary>How long a command that names an object waits for it to be shown (a scene may still be loading).</summary>
    public const float TapTargetTimeout = 5f;

    /// <summary>Frames a pinch takes from its first distance to its last.</summary>
    public const int PinchFrames = 10;

    /// <summary>The name the scripted gamepad reports.</summary>
    public const string PadName = "scripted pad";

    private static readonly IReadOnlyDictionary<int, Vector2> NoFingers = System.Collections.ObjectModel.ReadOnlyDictionary<int, Vector2>.Empty;

    private int index;
    private float waited;
    private bool tapPressed;
    private Vector2 pointer;
    private bool held;
    private float wheel;
    private string[] dropped = [];
    private KeyModifiers modifiers;
    private IReadOnlyDictionary<int, Vector2> fingers = NoFingers;
    private bool padConnected;
    private PadButtons padHeld;
    private readonly HashSet<Key> keysDown = [];
    private PadButtons padPressed;
    private Vector2 stick;
    private bool padReleasing;

    // The command under way, for those that take more than one frame.
    private bool started;
    private Vector2 moveFrom;
    private Vector2 moveTo;
    private int moveStep;
    private int moveSteps;

    public bool Finished => index >= commands.Count || QuitRequested || Error != null;
    public bool QuitRequested { get; private set; }
    public string? Error { get; private set; }

    /// <summary>A screenshot to take of the frame just produced; the host clears it once taken.</summary>
    public string? ScreenshotRequest { get; set; }

    /// <summary>The script line that asked for <see cref="ScreenshotRequest"/>.</summary>
    public int ScreenshotLine { get; private set; }

    /// <summary>Stops the replay: something the host could not do makes it a bad script.</summary>
    public void Fail(string why) => Error ??= why;

    /// <summary>The input for the next frame; runs commands until one takes up the frame.</summary>
    public InputFrame NextFrame(World world, float frameSeconds)
    {
        var keys = new List<Key>();
        var released = new List<Key>();
        wheel = 0;
        dropped = [];
        modifiers = KeyModifiers.None;
        padPressed = PadButtons.None;
        while (!Finished)
        {
            var c = commands[index];
            if (Run(c, world, frameSeconds, keys, released)) break;
        }

        var pad = padConnected ? new PadFrame(true, PadName, stick, padHeld, padPressed) : PadFrame.None;
        return new InputFrame { Pointer = pointer, PointerHeld = held, ExtraFingers = fingers, Wheel = wheel, DroppedFiles = dropped, KeysPressed = keys, KeysReleased = [.. keys.Where(k => !keysDown.Contains(k)), .. released], Modifiers = modifiers, Pad = pad };
    }

    /// <summary>Runs a command; true when it used up this frame.</summary>
    private bool Run(ScriptCommand c, World world, float dt, List<Key> keys, List<Key> released)
    {
        switch (c.Verb)
        {
            case ScriptVerb.Wait:
                if (waited >= c.Seconds - 1e-4f) return Done(false);
                waited += dt;
                return true;
            case ScriptVerb.Tap:
                return Tap(c, world, dt);
            case ScriptVerb.Down:
                if (c.Argument.Length > 0)
                {
                    if (!Locate(c, world, dt, out var at)) return true;
                    pointer = at;
                }
                else
                {
                    pointer = FromWindow(world, c.X, c.Y);
                }

                held = true;
                return Done(true);
            case ScriptVerb.Move:
                return Move(c, world, dt);
            case ScriptVerb.Hold:
                return Hold(c, world, dt);
            case ScriptVerb.Up:
                held = false;
                return Done(true);
            case ScriptVerb.Wheel:
                wheel = c.Notches;
                return Done(true);
            case ScriptVerb.Pinch:
                return Pinch(c, world);
            case ScriptVerb.Drop:
                // A relative path is the script's reader's: from the folder the game was started in.
                dropped = [Path.GetFullPath(c.Argument)];
                return Done(true);
            case ScriptVerb.Key:
                var chord = KeyChord.Parse(c.Argument)!.Value;
                keys.Add(chord.Key);
                modifiers = chord.Modifiers;
                return Done(true);
            case ScriptVerb.KeyDown:
                var down = KeyChord.Parse(c.Argument)!.Value;
                keys.Add(down.Key);
                keysDown.Add(down.Key);
                modifiers = down.Modifiers;
                return Done(true);
            case ScriptVerb.KeyUp:
                var up = KeyChord.Parse(c.Argument)!.Value.Key;
                keysDown.Remove(up);
                released.Add(up);
                return Done(true);
            case ScriptVerb.Pad:
                return Pad(c);
            case ScriptVerb.Stick:
                return Stick(c, dt);
            case ScriptVerb.Screenshot:
                ScreenshotRequest = c.Argument;
                ScreenshotLine = c.Line;
                return Done(true);
            case ScriptVerb.Quit:
                QuitRequested = true;
                return true;
            default:
                Error = $"line {c.Line}: unknown command";
                return true;
        }
    }

    private bool Tap(ScriptCommand c, World world, float dt)
    {
        if (tapPressed)
        {
            tapPressed = false;
            held = false;
            return Done(true);
        }

        if (!Locate(c, world, dt, out var at)) return true;
        // A finger would press what is drawn over it: a script that means the object waits for it to be uncovered.
        if (ScreenLocator.CoverOf(world, c.Argument) is { } cover)
        {
            waited += dt;
            if (waited > TapTargetTimeout) Error = $"line {c.Line}: '{c.Argument}' is covered by '{cover.Name}' in {world.ActiveSceneName}, which would take the tap";
            return true;
        }

        pointer = at;
        held = true;
        tapPressed = true;
        return true;
    }

    private bool Move(ScriptCommand c, World world, float dt)
    {
        if (!started)
        {
            Vector2 target;
            if (c.Argument.Length == 0) target = FromWindow(world, c.X, c.Y);
            else if (!Locate(c, world, dt, out target)) return true;
            moveFrom = pointer;
            moveTo = target;
            moveStep = 0;
            moveSteps = Frames(c.Seconds, dt);
            started = true;
        }

        moveStep++;
        if (moveStep < moveSteps)
        {
            pointer = Vector2.Lerp(moveFrom, moveTo, moveStep / (float)moveSteps);
            return true;
        }

        pointer = moveTo;
        return Done(true);
    }

    private bool Hold(ScriptCommand c, World world, float dt)
    {
        if (!started)
        {
            if (!Locate(c, world, dt, out var at)) return true;
            pointer = at;
            held = true;
            started = true;
            waited = 0;
            return true;
        }

        if (waited >= c.Seconds - 1e-4f) return Done(false);
        waited += dt;
        return true;
    }

    private bool Pad(ScriptCommand c)
    {
        switch (c.Argument)
        {
            case "connect":
                padConnected = true;
                return Done(true);
            case "disconnect":
                padConnected = false;
                padHeld = PadButtons.None;
                stick = Vector2.Zero;
                return Done(true);
        }

        padConnected = true;
        if (padReleasing)
        {
            padReleasing = false;
            padHeld &= ~c.Buttons;
            return Done(true);
        }

        if (c.Argument == "up")
        {
            padHeld &= ~c.Buttons;
            return Done(true);
        }

        padHeld |= c.Buttons;
        padPressed |= c.Buttons;
        if (c.Argument == "down") return Done(true);
        padReleasing = true;
        return true;
    }

    private bool Stick(ScriptCommand c, float dt)
    {
        padConnected = true;
        if (c.Seconds <= 0)
        {
            stick = new Vector2(c.X, c.Y);
            return Done(true);
        }

        if (!started)
        {
            stick = new Vector2(c.X, c.Y);
            moveStep = 0;
            moveSteps = Frames(c.Seconds, dt);
            started = true;
            return true;
        }

        moveStep++;
        if (moveStep < moveSteps) return true;
        stick = Vector2.Zero;
        return Done(false);
    }

    private bool Pinch(ScriptCommand c, World world)
    {
        var centre = FromWindow(world, c.X, c.Y);
        if (!started)
        {
            started = true;
            moveStep = 0;
        }

        if (moveStep > PinchFrames)
        {
            held = false;
            fingers = NoFingers;
            return Done(true);
        }

        var half = float.Lerp(c.From, c.To, moveStep / (float)PinchFrames) / 2;
        pointer = centre - new Vector2(half, 0);
        held = true;
        fingers = new Dictionary<int, Vector2> { [1] = centre + new Vector2(half, 0) };
        moveStep++;
        return true;
    }

    /// <summary>
    /// Where the named object is shown. While it is not (or a scene is about to load), the frame
    /// is used up waiting; past the timeout the replay stops with an error.
    /// </summary>
    private bool Locate(ScriptCommand c, World world, float dt, out Vector2 at)
    {
        if (!world.IsSceneLoadPending && ScreenLocator.PressPointOf(world, c.Argument) is { } found)
        {
            at = found;
            return true;
        }

        at = default;
        waited += dt;
        if (waited > TapTargetTimeout)
        {
            Error = ScreenLocator.IsShown(world, c.Argument)
                ? $"line {c.Line}: '{c.Argument}' is off screen in {world.ActiveSceneName} (outside the window or clipped by its scroll view)"
                : $"line {c.Line}: nothing named '{c.Argument}' is shown in {world.ActiveSceneName}";
        }
        return false;
    }

    /// <summary>Frames a timed move takes at this frame length: at least one, so an instant move still lands.</summary>
    private static int Frames(float seconds, float dt) => dt > 0 ? Math.Max(1, (int)MathF.Round(seconds / dt)) : 1;

    private bool Done(bool usedFrame)
    {
        index++;
        waited = 0;
        started = false;
        return usedFrame;
    }

    private static Vector2 FromWindow(World world, float x, float y) => new(x, world.Screen.Height - y);
}
