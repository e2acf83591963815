using Zelvira.SettingsFormat;

namespace Zelvira.SettingsServer;

/// <summary>
/// Checks that a document is one the game reads: the server refuses exactly what the game's
/// reader refuses, because both go by <see cref="SettingsDocumentFormat"/>.
/// </summary>
public static class SettingsDocumentValidator
{
    /// <summary>Checks UTF-8 JSON text and names the first fault found.</summary>
    public static SettingsDocumentCheck Check(ReadOnlyMemory<byte> utf8Json)
    {
        // Said of the file, since an empty file is the usual slip when deploying one.
        if (utf8Json.IsEmpty)
        {
            return new SettingsDocumentCheck("the file is empty", false);
        }
        return SettingsDocumentFormat.TryRead(utf8Json, out var document, out var fault)
            ? new SettingsDocumentCheck(null, document.Status)
            : new SettingsDocumentCheck(fault, false);
    }
}
