namespace Zelvira.SettingsServer;

/// <summary>Supplies the document to serve for the request being answered.</summary>
internal interface ISettingsDocumentSource : IDisposable
{
    /// <summary>The document to serve now.</summary>
    SettingsDocument Current { get; }
}
