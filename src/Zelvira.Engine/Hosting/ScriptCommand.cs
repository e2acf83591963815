namespace Zelvira.Engine.Hosting;

/// <summary>One line of an input script. Coordinates are window pixels from the top-left corner, as in a screenshot.</summary>
public sealed record ScriptCommand(ScriptVerb Verb, int Line, float Seconds = 0, string Argument = "", float X = 0, float Y = 0);
