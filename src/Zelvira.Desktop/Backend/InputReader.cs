using System.Numerics;
using Raylib_cs;
using Zelvira.Engine.Input;

namespace Zelvira.Desktop.Backend;

/// <summary>
/// Turns the library's mouse, wheel, touch, keyboard (with its modifiers) and focus state into the engine's per-frame input. A
/// frame in which nothing changed returns the previous frame object, so idle frames allocate
/// nothing.
/// </summary>
internal sealed class InputReader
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
    ];

    private readonly List<Key> pressed = [];
    private readonly List<Key> released = [];
    private InputFrame last = InputFrame.Idle;
    private bool wasAway = IsAway();

    /// <summary>Reads this frame's state; <paramref name="windowHeight"/> flips y to point up.</summary>
    public InputFrame Read(int windowHeight)
    {
        var mouse = Raylib.GetMousePosition();
        var pointer = new Vector2(mouse.X, windowHeight - mouse.Y);
        var held = Raylib.IsMouseButtonDown(MouseButton.Left);

        pressed.Clear();
        released.Clear();
        foreach (var (library, game) in KeyMap)
        {
            if (Raylib.IsKeyPressed(library) && !pressed.Contains(game)) pressed.Add(game);
            if (Raylib.IsKeyReleased(library) && !released.Contains(game)) released.Add(game);
        }

        var modifiers = Modifiers();
        var away = IsAway();
        var resumed = !away && wasAway;
        wasAway = away;
        var wheel = Raylib.GetMouseWheelMove();
        var fingers = ExtraFingers(windowHeight);

        if (pointer == last.Pointer && held == last.PointerHeld && pressed.Count == 0 && released.Count == 0 && !resumed
            && modifiers == last.Modifiers && away == last.Suspended && last.KeysPressed.Count == 0 && last.KeysReleased.Count == 0 && !last.Resumed
            && wheel == 0 && last.Wheel == 0 && fingers == null && last.ExtraFingers.Count == 0)
            return last;

        last = new InputFrame
        {
            Pointer = pointer,
            PointerHeld = held,
            KeysPressed = pressed.Count == 0 ? [] : pressed.ToArray(),
            KeysReleased = released.Count == 0 ? [] : released.ToArray(),
            Resumed = resumed,
            Suspended = away,
            Modifiers = modifiers,
            Wheel = wheel,
            ExtraFingers = fingers ?? NoFingers,
        };
        return last;
    }

    private static readonly Dictionary<int, Vector2> NoFingers = [];

    /// <summary>The player is elsewhere: the window lost focus or is minimised.</summary>
    private static bool IsAway() => !Raylib.IsWindowFocused() || Raylib.IsWindowMinimized();

    private static KeyModifiers Modifiers()
    {
        var m = KeyModifiers.None;
        if (Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift)) m |= KeyModifiers.Shift;
        if (Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)) m |= KeyModifiers.Control;
        if (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)) m |= KeyModifiers.Alt;
        return m;
    }

    /// <summary>
    /// Touches beyond the first, where the window system reports them (a touch screen); the first
    /// touch arrives as the mouse pointer. Null with one touch or none.
    /// </summary>
    private static Dictionary<int, Vector2>? ExtraFingers(int windowHeight)
    {
        var count = Raylib.GetTouchPointCount();
        if (count < 2) return null;
        var fingers = new Dictionary<int, Vector2>(count - 1);
        for (var i = 1; i < count; i++)
        {
            var p = Raylib.GetTouchPosition(i);
            fingers[i] = new Vector2(p.X, windowHeight - p.Y);
        }

        return fingers;
    }
}
