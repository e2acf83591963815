using System.Numerics;
using Raylib_cs;
using Zelvira.Engine.Input;

namespace Zelvira.Desktop.Backend;

/// <summary>
/// Turns the library's mouse, wheel, touch, keyboard (with its modifiers), gamepad and focus state into the engine's per-frame input. A
/// frame in which nothing changed returns the previous frame object, so idle frames allocate
/// nothing. No press is lost, however short: a key pressed and released within one poll comes
/// from the library's queue of presses, and a click within one poll from the trace it leaves in
/// the gesture drag vector.
/// </summary>
internal sealed class InputReader(IInputDevices devices, PadReader? pads = null)
{
    private static readonly (KeyboardKey Library, Key Game)[] KeyMap =
    [
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.PageUp, Key.PageUp),
        (KeyboardKey.PageDown, Key.PageDown),
        (KeyboardKey.F11, Key.F11),
        (KeyboardKey.S, Key.S),
        (KeyboardKey.Y, Key.Y),
        (KeyboardKey.Z, Key.Z),
    ];

    private readonly List<Key> pressed = [];
    private readonly List<Key> released = [];
    private readonly List<Key> queued = [];
    private InputFrame last = InputFrame.Idle;
    private bool wasAway = !devices.Focused || devices.Minimized;
    private Vector2 lastDrag = devices.GestureDragVector;

    public InputReader()
        : this(new RaylibInputDevices(), new PadReader(new RaylibPadDevices()))
    {
    }

    /// <summary>Reads this frame's state; <paramref name="windowHeight"/> flips y to point up.</summary>
    public InputFrame Read(int windowHeight)
    {
        var mouse = devices.MousePosition;
        var pointer = new Vector2(mouse.X, windowHeight - mouse.Y);
        var held = devices.MouseDown;
        var tapped = QuickClick(mouse, held);

        ReadKeys();

        var modifiers = Modifiers();
        var away = IsAway();
        var resumed = !away && wasAway;
        wasAway = away;
        var wheel = devices.WheelMove;
        var fingers = ExtraFingers(windowHeight);
        var dropped = devices.TakeDroppedFiles();
        var pad = pads?.Read() ?? PadFrame.None;

        if (pointer == last.Pointer && held == last.PointerHeld && !tapped && !last.PointerTapped && pressed.Count == 0 && released.Count == 0 && !resumed
            && modifiers == last.Modifiers && away == last.Suspended && last.KeysPressed.Count == 0 && last.KeysReleased.Count == 0 && !last.Resumed
            && wheel == 0 && last.Wheel == 0 && fingers == null && last.ExtraFingers.Count == 0 && dropped.Count == 0 && last.DroppedFiles.Count == 0
            && pad == last.Pad)
            return last;

        last = new InputFrame
        {
            Pointer = pointer,
            PointerHeld = held,
            PointerTapped = tapped,
            KeysPressed = pressed.Count == 0 ? [] : pressed.ToArray(),
            KeysReleased = released.Count == 0 ? [] : released.ToArray(),
            Resumed = resumed,
            Suspended = away,
            Modifiers = modifiers,
            Wheel = wheel,
            DroppedFiles = dropped,
            ExtraFingers = fingers ?? NoFingers,
            Pad = pad,
        };
        return last;
    }

    private static readonly IReadOnlyDictionary<int, Vector2> NoFingers = System.Collections.ObjectModel.ReadOnlyDictionary<int, Vector2>.Empty;

    /// <summary>
    /// Whether the button went down and up again since the last read with neither state seen: the
    /// library then reports it up throughout, but the press zeroed the drag vector, which otherwise
    /// only follows the pointer while the button is up.
    /// </summary>
    private bool QuickClick(Vector2 mouse, bool held)
    {
        var drag = devices.GestureDragVector;
        var changed = drag != lastDrag;
        lastDrag = drag;
        if (held || last.PointerHeld || !changed || devices.ScreenWidth <= 0 || devices.ScreenHeight <= 0) return false;
        var following = new Vector2(mouse.X / devices.ScreenWidth, mouse.Y / devices.ScreenHeight);
        return Vector2.Distance(drag, following) > 1e-4f;
    }

    /// <summary>
    /// This frame's presses and releases. A key pressed and released within one poll is only in
    /// the library's queue of presses; it counts as pressed and released in this frame.
    /// </summary>
    private void ReadKeys()
    {
        pressed.Clear();
        released.Clear();
        queued.Clear();
        for (var k = devices.NextPressedKey(); k != KeyboardKey.Null; k = devices.NextPressedKey())
            foreach (var (library, game) in KeyMap)
                if (library == k && !queued.Contains(game)) queued.Add(game);

        foreach (var (library, game) in KeyMap)
        {
            var down = devices.IsKeyPressed(library) || queued.Contains(game);
            if (down && !pressed.Contains(game)) pressed.Add(game);
            var up = devices.IsKeyReleased(library) || (queued.Contains(game) && !devices.IsKeyDown(library));
            if (up && !released.Contains(game)) released.Add(game);
        }
    }

    /// <summary>The player is elsewhere: the window lost focus or is minimised.</summary>
    private bool IsAway() => !devices.Focused || devices.Minimized;

    private KeyModifiers Modifiers()
    {
        var m = KeyModifiers.None;
        if (devices.IsKeyDown(KeyboardKey.LeftShift) || devices.IsKeyDown(KeyboardKey.RightShift)) m |= KeyModifiers.Shift;
        if (devices.IsKeyDown(KeyboardKey.LeftControl) || devices.IsKeyDown(KeyboardKey.RightControl)) m |= KeyModifiers.Control;
        if (devices.IsKeyDown(KeyboardKey.LeftAlt) || devices.IsKeyDown(KeyboardKey.RightAlt)) m |= KeyModifiers.Alt;
        return m;
    }

    /// <summary>
    /// Touches beyond the first, where the window system reports them (a touch screen); the first
    /// touch arrives as the mouse pointer. Null with one touch or none.
    /// </summary>
    private Dictionary<int, Vector2>? ExtraFingers(int windowHeight)
    {
        var count = devices.TouchCount;
        if (count < 2) return null;
        var fingers = new Dictionary<int, Vector2>(count - 1);
        for (var i = 1; i < count; i++)
        {
            var p = devices.TouchPosition(i);
            fingers[i] = new Vector2(p.X, windowHeight - p.Y);
        }

        return fingers;
    }
}
