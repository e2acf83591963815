/*
 * Keeps strings and integers in two maps that act as one key space: each setter removes the key
 * from the other map, so a key holds one type at a time. Setting a value marks the store as
 * changed even when the value is the same, and Save clears the mark.
 */
namespace Zelvira.Engine.Platform;

/// <summary>An in-memory store; <see cref="Save"/> only counts.</summary>
public class MemoryKeyValueStore : IKeyValueStore
{
    protected Dictionary<string, string> Strings { get; } = new(StringComparer.Ordinal);
    protected Dictionary<string, int> Ints { get; } = new(StringComparer.Ordinal);

    public int SaveCount { get; private set; }

    public bool HasUnsavedChanges { get; private set; }

    public bool HasKey(string key) => Strings.ContainsKey(key) || Ints.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        Strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetString(string key, string value)
    {
        Ints.Remove(key);
        Strings[key] = value;
        HasUnsavedChanges = true;
    }

    public int GetInt(string key, int defaultValue = 0) => Ints.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        Strings.Remove(key);
        Ints[key] = value;
        HasUnsavedChanges = true;
    }

    public void DeleteKey(string key)
    {
        // The single | runs both removals, where || would skip the second after a hit; a missing
        // key leaves the flag as it was.
        HasUnsavedChanges |= Strings.Remove(key) | Ints.Remove(key);
    }

    public void DeleteAll()
    {
        HasUnsavedChanges |= Strings.Count + Ints.Count > 0;
        Strings.Clear();
        Ints.Clear();
    }

    public virtual void Save()
    {
        SaveCount++;
        HasUnsavedChanges = false;
    }

    public virtual void Flush()
    {
    }
}
