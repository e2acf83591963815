namespace Zelvira.Engine.Hosting;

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
}

/// <summary>One line of an input script. Coordinates are window pixels from the top-left corner, as in a screenshot.</summary>
public sealed record ScriptCommand(ScriptVerb Verb, int Line, float Seconds = 0, string Argument = "", float X = 0, float Y = 0);
