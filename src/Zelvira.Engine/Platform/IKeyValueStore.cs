namespace Zelvira.Engine.Platform;

/// <summary>A persistent map of string and integer entries with an explicit save.</summary>
public interface IKeyValueStore
{
    bool HasKey(string key);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>True when an entry changed since the last <see cref="Save"/>.</summary>
    bool HasUnsavedChanges { get; }

    /// <summary>
    /// Writes the entries to lasting storage. Reads see every change at once; the writing itself
    /// may happen in the background, and <see cref="Flush"/> waits for it.
    /// </summary>
    void Save();

    /// <summary>Waits until every save asked for so far has reached lasting storage (or failed and been logged).</summary>
    void Flush();
}
