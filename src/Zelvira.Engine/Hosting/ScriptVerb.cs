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
}
