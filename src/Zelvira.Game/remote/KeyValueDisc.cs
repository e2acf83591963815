namespace Zelvira.Game.Remote;

/// <summary>One entry of the settings document: the name of a settings key and its value as text.</summary>
internal readonly record struct KeyValueDisc(string KEYWORD, string VALUE);
