namespace Zelvira.Engine.Input;

/// <summary>Keys the game listens to.</summary>
public enum Key
{
    Escape,
    Enter,
    Space,
    Left,
    Right,
    Up,
    Down,
    Tab,
    PageUp,
    PageDown,
    F11,
    S,
    Y,
    Z,
}
