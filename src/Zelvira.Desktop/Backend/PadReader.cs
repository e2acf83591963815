using System.Numerics;
using Raylib_cs;
using Zelvira.Engine.Input;

namespace Zelvira.Desktop.Backend;

/// <summary>
/// Reads the first gamepad the library sees, of the four it watches: its left stick and buttons
/// for the engine. A pad pulled out is looked for again in every slot each frame, so one plugged in
/// later, in any slot, is found; its name is read only when the pad changes.
/// </summary>
internal sealed class PadReader(IPadDevices devices)
{
    public const int Slots = 4;

    private static readonly (GamepadButton Library, PadButtons Game)[] ButtonMap =
    [
        (GamepadButton.RightFaceDown, PadButtons.A),
        (GamepadButton.RightFaceRight, PadButtons.B),
        (GamepadButton.RightFaceLeft, PadButtons.X),
        (GamepadButton.RightFaceUp, PadButtons.Y),
        (GamepadButton.LeftFaceUp, PadButtons.DpadUp),
        (GamepadButton.LeftFaceDown, PadButtons.DpadDown),
        (GamepadButton.LeftFaceLeft, PadButtons.DpadLeft),
        (GamepadButton.LeftFaceRight, PadButtons.DpadRight),
        (GamepadButton.LeftTrigger1, PadButtons.LeftShoulder),
        (GamepadButton.RightTrigger1, PadButtons.RightShoulder),
        (GamepadButton.LeftTrigger2, PadButtons.LeftTrigger),
        (GamepadButton.RightTrigger2, PadButtons.RightTrigger),
        (GamepadButton.MiddleRight, PadButtons.Start),
        (GamepadButton.MiddleLeft, PadButtons.Back),
    ];

    private int slot = -1;
    private string name = "";

    public PadFrame Read()
    {
        if (slot < 0 || !devices.IsAvailable(slot)) Find();
        if (slot < 0) return PadFrame.None;

        var held = PadButtons.None;
        var pressed = PadButtons.None;
        foreach (var (library, game) in ButtonMap)
        {
            if (devices.IsDown(slot, library)) held |= game;
            if (devices.IsPressed(slot, library)) pressed |= game;
        }

        var stick = new Vector2(devices.Axis(slot, GamepadAxis.LeftX), devices.Axis(slot, GamepadAxis.LeftY));
        return new PadFrame(true, name, stick, held, pressed);
    }

    private void Find()
    {
        slot = -1;
        for (var i = 0; i < Slots; i++)
        {
            if (!devices.IsAvailable(i)) continue;
            slot = i;
            var reported = devices.Name(i);
            name = string.IsNullOrWhiteSpace(reported) ? $"gamepad {i + 1}" : reported.Trim();
            return;
        }
    }
}

/// <summary>The gamepads as the graphics library reports them after its last poll, so the reader can be driven without one.</summary>
internal interface IPadDevices
{
    bool IsAvailable(int pad);
    string Name(int pad);
    float Axis(int pad, GamepadAxis axis);
    bool IsDown(int pad, GamepadButton button);
    bool IsPressed(int pad, GamepadButton button);
}

/// <summary>The gamepads of the library's window.</summary>
internal sealed class RaylibPadDevices : IPadDevices
{
    public bool IsAvailable(int pad) => Raylib.IsGamepadAvailable(pad);
    public string Name(int pad) => Raylib.GetGamepadName_(pad);
    public float Axis(int pad, GamepadAxis axis) => Raylib.GetGamepadAxisMovement(pad, axis);
    public bool IsDown(int pad, GamepadButton button) => Raylib.IsGamepadButtonDown(pad, button);
    public bool IsPressed(int pad, GamepadButton button) => Raylib.IsGamepadButtonPressed(pad, button);
}
