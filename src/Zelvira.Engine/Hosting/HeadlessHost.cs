using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Input;

namespace Zelvira.Engine.Hosting;

/// <summary>
/// Runs a game with no window: a fixed frame time, input set by the caller, nothing drawn.
/// Tests drive real scenes through it a frame at a time; the frames themselves run through a
/// <see cref="FrameRunner"/>, as in the window.
/// </summary>
public sealed class HeadlessHost : IInputSource
{
    private readonly FrameRunner runner;
    private readonly List<Key> pressed = [];
    private readonly List<Key> released = [];
    private readonly Dictionary<int, Vector2> fingers = [];
    private InputFrame last = InputFrame.Idle;
    private string[] dropped = [];
    private Vector2 pointer;
    private bool held;
    private bool tapped;
    private float wheel;
    private bool fingersChanged;
    private KeyModifiers modifiers;
    private bool suspended;
    private bool focusChanged;
    private PadFrame pad = PadFrame.None;
    private PadButtons padPressed;

    public HeadlessHost(World world, float frameSeconds = 1f / 60f)
    {
        World = world;
        FrameSeconds = frameSeconds;
        runner = new FrameRunner(world, this);
    }

    public World World { get; }
    public float FrameSeconds { get; }
    public int FrameCount => runner.FrameCount;

    /// <summary>Runs frames with the current pointer and keys; keys count for the first frame only.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) runner.RunFrame(FrameSeconds);
    }

    /// <summary>Runs one frame that lasted <paramref name="seconds"/>, with the current pointer and keys: a hitch, a window drag.</summary>
    public void StepFrame(float seconds) => runner.RunFrame(seconds);

    /// <summary>Runs frames for at least the given time.</summary>
    public void StepSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameSeconds)));

    /// <summary>Steps until the condition holds; false if it did not within the limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }

        return condition();
    }

    public void Down(Vector2 screen)
    {
        pointer = screen;
        held = true;
        Step();
    }

    public void Move(Vector2 screen)
    {
        pointer = screen;
        Step();
    }

    public void Up()
    {
        held = false;
        Step();
    }

    /// <summary>
    /// Presses and releases at a point between two frames, as a touchpad tap or an assistive tool
    /// does, so no frame sees the button held; runs the frame that hears it. A button held before
    /// is let go first, within the same gap.
    /// </summary>
    public void QuickClick(Vector2 screen)
    {
        pointer = screen;
        held = false;
        tapped = true;
        Step();
    }

    /// <summary>Puts a further finger (id 1 and up) down or moves it; it counts from the next step.</summary>
    public void Touch(int fingerId, Vector2 screen)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(fingerId, 1);
        fingers[fingerId] = screen;
        fingersChanged = true;
    }

    /// <summary>Lifts a further finger; it counts from the next step.</summary>
    public void Lift(int fingerId) => fingersChanged |= fingers.Remove(fingerId);

    /// <summary>Turns the mouse wheel at the pointer by some notches, for one frame.</summary>
    public void Wheel(float notches)
    {
        wheel = notches;
        Step();
    }

    /// <summary>Drops files onto the window, for one frame.</summary>
    public void Drop(params string[] paths)
    {
        dropped = paths;
        Step();
    }

    /// <summary>Presses for one frame on the shown object with this name where a finger would reach it, then releases.</summary>
    public void Tap(string name)
    {
        var at = ScreenLocator.PressPointOf(World, name) ?? throw new InvalidOperationException($"no shown object is named '{name}' in {World.ActiveSceneName}");
        Down(at);
        Up();
    }

    /// <summary>Presses and releases a key within one frame, the way a back key arrives, with the modifiers held for that frame.</summary>
    public void Key(Key key, KeyModifiers held = KeyModifiers.None)
    {
        pressed.Add(key);
        released.Add(key);
        modifiers = held;
        Step();
        modifiers = KeyModifiers.None;
    }

    /// <summary>Presses a key and keeps it down, running the frame that hears the press; <see cref="KeyUp"/> lets it go.</summary>
    public void KeyDown(Key key)
    {
        pressed.Add(key);
        Step();
    }

    /// <summary>Lets a key held by <see cref="KeyDown"/> go, and runs the frame that hears it.</summary>
    public void KeyUp(Key key)
    {
        released.Add(key);
        Step();
    }

    /// <summary>A gamepad is plugged in; it counts from the next step.</summary>
    public void ConnectPad(string name = "test pad") => pad = pad with { Connected = true, Name = name };

    /// <summary>The gamepad is pulled out; it counts from the next step.</summary>
    public void DisconnectPad() => pad = PadFrame.None;

    /// <summary>Pushes the pad's left stick (x to the right, y down, -1 to 1); it stays pushed until set again.</summary>
    public void Stick(Vector2 push) => pad = pad with { Stick = push };

    /// <summary>Holds pad buttons down from the next frame on, and runs that frame.</summary>
    public void PadDown(PadButtons buttons)
    {
        pad = pad with { Held = pad.Held | buttons };
        padPressed |= buttons;
        Step();
    }

    /// <summary>Lets pad buttons go, and runs the frame that hears it.</summary>
    public void PadUp(PadButtons buttons)
    {
        pad = pad with { Held = pad.Held & ~buttons };
        Step();
    }

    /// <summary>Presses pad buttons for one frame and lets them go in the next.</summary>
    public void PadPress(PadButtons buttons)
    {
        PadDown(buttons);
        PadUp(buttons);
    }

    /// <summary>The window loses focus (or is minimised) from the next step on, until <see cref="RegainFocus"/>.</summary>
    public void LoseFocus()
    {
        focusChanged |= !suspended;
        suspended = true;
    }

    /// <summary>The window has focus again from the next step on.</summary>
    public void RegainFocus()
    {
        focusChanged |= suspended;
        suspended = false;
    }

    /// <summary>The screen centre of the topmost shown object with this name, or null.</summary>
    public Vector2? ScreenCentreOf(string name) => ScreenLocator.CentreOf(World, name);

    /// <summary>The pointer and keys as the caller left them; a frame like the last one is reused, so idle frames allocate nothing.</summary>
    InputFrame? IInputSource.NextFrame(World world, float deltaSeconds)
    {
        var keys = pressed.Count > 0 || released.Count > 0;
        if (keys || tapped || last.PointerTapped || pointer != last.Pointer || held != last.PointerHeld || last.KeysPressed.Count > 0 || last.KeysReleased.Count > 0
            || wheel != 0 || last.Wheel != 0 || dropped.Length > 0 || last.DroppedFiles.Count > 0 || fingersChanged || focusChanged || modifiers != last.Modifiers
            || padPressed != PadButtons.None || last.Pad.Pressed != PadButtons.None || pad != last.Pad with { Pressed = PadButtons.None })
        {
            last = new InputFrame
            {
                Pointer = pointer,
                PointerHeld = held,
                PointerTapped = tapped,
                ExtraFingers = fingers.Count == 0 ? InputFrame.Idle.ExtraFingers : new Dictionary<int, Vector2>(fingers),
                Wheel = wheel,
                DroppedFiles = dropped,
                KeysPressed = pressed.Count == 0 ? [] : pressed.ToArray(),
                KeysReleased = released.Count == 0 ? [] : released.ToArray(),
                Modifiers = modifiers,
                Suspended = suspended,
                Pad = pad with { Pressed = padPressed },
            };
        }

        pressed.Clear();
        released.Clear();
        tapped = false;
        wheel = 0;
        dropped = [];
        fingersChanged = false;
        focusChanged = false;
        padPressed = PadButtons.None;
        return last;
    }
}
