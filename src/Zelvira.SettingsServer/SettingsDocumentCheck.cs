namespace Zelvira.SettingsServer;

/// <summary>Outcome of checking a settings document's shape.</summary>
/// <param name="Fault">What is wrong with the document, or null when it is valid.</param>
/// <param name="Status">The document's "status" read as a truth value (false when invalid).</param>
public readonly record struct SettingsDocumentCheck(string? Fault, bool Status)
{
    /// <summary>True when the document has the shape the game reads.</summary>
    public bool IsValid => Fault is null;
}
