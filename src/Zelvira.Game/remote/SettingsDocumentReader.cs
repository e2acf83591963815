using Zelvira.SettingsFormat;

namespace Zelvira.Game.Remote;

/// <summary>
/// Reads the settings document into the game's records. What a readable document is lives in
/// <see cref="SettingsDocumentFormat"/>, which the settings server checks by too, so a document
/// the server accepts is one the game reads. Anything else makes the whole document unreadable,
/// so a document is never taken in part.
/// </summary>
internal static class SettingsDocumentReader
{
    /// <summary>Reads <paramref name="json"/>; false with the first fault when it is not a settings document.</summary>
    public static bool TryRead(string? json, out RootObjectAPIJsonResponse document, out string fault)
    {
        document = default;
        if (!SettingsDocumentFormat.TryRead(json, out var read, out var why))
        {
            fault = why;
            return false;
        }

        var entries = new KeyValueDisc[read.Data.Count];
        for (var i = 0; i < entries.Length; i++)
        {
            entries[i] = new KeyValueDisc(read.Data[i].Keyword, read.Data[i].Value);
        }

        document = new RootObjectAPIJsonResponse(read.Status, read.Message, entries);
        fault = "";
        return true;
    }
}
