namespace Zelvira.SettingsFormat;

/// <summary>What a valid settings document says.</summary>
/// <param name="Status">The document's "status"; a reader takes the entries only when it is true.</param>
/// <param name="Message">The document's "message", informational; empty when the document has none.</param>
/// <param name="Data">The entries of "data", in document order, repeated keywords included.</param>
public sealed record SettingsDocumentContent(bool Status, string Message, IReadOnlyList<SettingsEntry> Data);
