namespace Zelvira.Engine.Input;

/// <summary>A key with the modifiers held for it, as a script names it: "tab", "shift+tab", "ctrl+s", "alt+enter".</summary>
public readonly record struct KeyChord(Key Key, KeyModifiers Modifiers = KeyModifiers.None)
{
    /// <summary>Reads a chord name, in any letter case; null for names the game does not know.</summary>
    public static KeyChord? Parse(string name)
    {
        var parts = name.ToLowerInvariant().Split('+');
        var modifiers = KeyModifiers.None;
        for (var i = 0; i < parts.Length - 1; i++)
        {
            var m = parts[i] switch
            {
                "shift" => KeyModifiers.Shift,
                "ctrl" or "control" => KeyModifiers.Control,
                "alt" => KeyModifiers.Alt,
                _ => KeyModifiers.None,
            };
            if (m == KeyModifiers.None || (modifiers & m) != 0) return null;
            modifiers |= m;
        }

        return KeyNamed(parts[^1]) is { } key ? new KeyChord(key, modifiers) : null;
    }

    private static Key? KeyNamed(string word) => word switch
    {
        "escape" or "back" => Key.Escape,
        "enter" => Key.Enter,
        "space" => Key.Space,
        "left" => Key.Left,
        "right" => Key.Right,
        "up" => Key.Up,
        "down" => Key.Down,
        "tab" => Key.Tab,
        "pageup" => Key.PageUp,
        "pagedown" => Key.PageDown,
        "f11" => Key.F11,
        "s" => Key.S,
        "y" => Key.Y,
        "z" => Key.Z,
        _ => null,
    };
}
