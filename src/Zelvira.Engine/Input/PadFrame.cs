using System.Numerics;

namespace Zelvira.Engine.Input;

/// <summary>
/// What a gamepad reports for one frame: whether one is connected (and its name), the left
/// stick from -1 to 1 each way (x to the right, y down, as pads report it), the buttons held, and
/// those that went down since the last frame (also when already up again).
/// </summary>
public readonly record struct PadFrame(bool Connected, string Name, Vector2 Stick, PadButtons Held, PadButtons Pressed)
{
    public static readonly PadFrame None = new(false, "", Vector2.Zero, PadButtons.None, PadButtons.None);

    public bool WasPressed(PadButtons button) => (Pressed & button) != 0;

    public bool IsHeld(PadButtons button) => (Held & button) != 0;
}
