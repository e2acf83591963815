namespace Zelvira.Engine.Hosting;

/// <summary>The commands of an input script.</summary>
public enum ScriptVerb
{
    Wait,
    Tap,
    Down,
    Move,
    Up,
    Key,
    Screenshot,
    Quit,
    Hold,
    Wheel,
    Pinch,
    Drop,

    /// <summary>A gamepad button pressed (and let go), held down or let up; or the pad connected or disconnected.</summary>
    Pad,

    /// <summary>A key pressed and kept down until its <see cref="KeyUp"/>.</summary>
    KeyDown,

    /// <summary>A key kept down by <see cref="KeyDown"/> let go.</summary>
    KeyUp,

    /// <summary>The gamepad's left stick pushed, for a time or until the next stick command.</summary>
    Stick,
}
