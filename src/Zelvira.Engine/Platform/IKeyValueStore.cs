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

    /// <summary>Writes the entries to lasting storage.</summary>
    void Save();
}
