namespace Zelvira.Engine.Hosting;

/// <summary>
/// One line of an input script. Coordinates are window pixels from the top-left corner, as in a
/// screenshot. <see cref="Argument"/> names the object a tap, down, move or hold goes to (empty
/// when a down or move gives a point); <see cref="Seconds"/> is a wait's or a hold's length, or
/// how long a move takes (0: at once). A wheel turns <see cref="Notches"/>; a pinch centred on
/// (<see cref="X"/>, <see cref="Y"/>) takes its two fingers from <see cref="From"/> to <see cref="To"/> pixels apart.
/// A pad command does <see cref="Argument"/> ("press", "down", "up", "connect" or "disconnect")
/// with <see cref="Buttons"/>; a stick command pushes the stick to (<see cref="X"/>, <see cref="Y"/>).
/// </summary>
public sealed record ScriptCommand(ScriptVerb Verb, int Line, float Seconds = 0, string Argument = "", float X = 0, float Y = 0,
    float Notches = 0, float From = 0, float To = 0, Input.PadButtons Buttons = Input.PadButtons.None);
