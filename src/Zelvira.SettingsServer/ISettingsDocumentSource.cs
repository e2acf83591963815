namespace Zelvira.SettingsServer;

/// <summary>Supplies the document to serve for the request being answered.</summary>
internal interface ISettingsDocumentSource : IDisposable
{
    /// <summary>The document to serve now.</summary>
    SettingsDocument Current { get; }

    /// <summary>Why the latest change to the document was refused while an older one is served; null when it is the latest.</summary>
    string? Rejection { get; }
}
