namespace Zelvira.Engine.Input;

/// <summary>The modifier keys held while a key is pressed (either side of the keyboard counts).</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
}
