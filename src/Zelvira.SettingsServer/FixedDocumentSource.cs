namespace Zelvira.SettingsServer;

/// <summary>A document that never changes, such as the built-in one.</summary>
internal sealed class FixedDocumentSource(SettingsDocument document) : ISettingsDocumentSource
{
    public SettingsDocument Current => document;

    public string? Rejection => null;

    public void Dispose()
    {
    }
}
