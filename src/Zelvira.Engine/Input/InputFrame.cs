using System.Numerics;

namespace Zelvira.Engine.Input;

/// <summary>
/// What the devices report for one frame: where the pointer is, whether its button is held,
/// extra fingers, the wheel, the gamepad, and the key presses and releases since the last frame. Positions are screen
/// pixels with the origin at the lower-left corner.
/// </summary>
public sealed record InputFrame
{
    public static readonly InputFrame Idle = new();

    public Vector2 Pointer { get; init; }
    public bool PointerHeld { get; init; }

    /// <summary>
    /// The button went down and came up again since the last frame, too quickly for any frame to
    /// see it held (a touchpad tap, an assistive tool). It counts as a press held for this frame.
    /// </summary>
    public bool PointerTapped { get; init; }

    /// <summary>Further fingers beyond the pointer, by finger id (1 and up).</summary>
    public IReadOnlyDictionary<int, Vector2> ExtraFingers { get; init; } = System.Collections.ObjectModel.ReadOnlyDictionary<int, Vector2>.Empty;

    /// <summary>Mouse wheel notches turned in this frame at the pointer; positive turns away from the player.</summary>
    public float Wheel { get; init; }

    /// <summary>Files dropped onto the window since the last frame, by their paths.</summary>
    public IReadOnlyList<string> DroppedFiles { get; init; } = [];

    public IReadOnlyList<Key> KeysPressed { get; init; } = [];
    public IReadOnlyList<Key> KeysReleased { get; init; } = [];

    /// <summary>The modifier keys held in this frame.</summary>
    public KeyModifiers Modifiers { get; init; }

    /// <summary>The gamepad, when one is connected; the engine makes its stick a pointer and its buttons keys (<see cref="PadPointer"/>).</summary>
    public PadFrame Pad { get; init; } = PadFrame.None;

    /// <summary>
    /// The window is out of focus or minimised: the player is away, so game time stands still
    /// (the frame's time is zero) and the music waits.
    /// </summary>
    public bool Suspended { get; init; }

    /// <summary>The window regained focus in this frame.</summary>
    public bool Resumed { get; init; }
}
