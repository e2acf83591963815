namespace Zelvira.SettingsFormat;

/// <summary>One entry of a settings document: the name of a settings key and its value, both text.</summary>
/// <param name="Keyword">The settings key, never empty or blank.</param>
/// <param name="Value">The value as text; numbers and truth values are written as text too.</param>
public readonly record struct SettingsEntry(string Keyword, string Value);
