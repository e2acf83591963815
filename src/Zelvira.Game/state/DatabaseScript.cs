using Zelvira.Engine.Core;
using Zelvira.Engine.Platform;
using static Zelvira.Game.State.TamvexDatabaseKey;

namespace Zelvira.Game.State;

/// <summary>
/// The game's lasting settings: text under a key, saved after every write (a batch of writes is
/// saved once). Reads go to
/// the store each time; a missing entry reads as empty, which every caller treats as unset.
/// </summary>
internal static class DatabaseScript
{
    /// <summary>The store behind the settings: the running world's.</summary>
    public static IKeyValueStore Store => (World.Current ?? throw new InvalidOperationException("no game runs here to keep settings for")).Services.Store;

    public static string GetData(DatabaseKey key) => GetDataWithoutKey(key.ToString());

    public static void SetData(DatabaseKey key, string value, bool removeOldEntry) => SetDataWithoutKey(key.ToString(), value, removeOldEntry);

    public static void DeleteData(DatabaseKey key) => DeleteDataWithoutKey(key.ToString());

    public static string GetDataWithoutKey(string key) => Store.GetString(key, "");

    public static void SetDataWithoutKey(string key, string value, bool removeOldEntry)
    {
        if (removeOldEntry) DeleteDataWithoutKey(key);
        Store.SetString(key, value);
        Store.Save();
    }

    /// <summary>
    /// Stores every pair in order as <see cref="SetDataWithoutKey"/> does, old entries replaced, and
    /// saves once at the end: a whole settings document costs one write, not one for each entry.
    /// </summary>
    public static void SetAllDataWithoutKey(IReadOnlyList<KeyValuePair<string, string>> entries)
    {
        foreach (var (key, value) in entries)
        {
            DeleteDataWithoutKey(key);
            Store.SetString(key, value);
        }

        Store.Save();
    }

    /// <summary>Deletes the entry if it holds anything; a failing store is ignored. Does not save.</summary>
    public static void DeleteDataWithoutKey(string key)
    {
        if (GetDataWithoutKey(key).Length == 0) return;
        try
        {
            Store.DeleteKey(key);
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or UnauthorizedAccessException)
        {
            // The new value is written over the entry anyway.
        }
    }

    /// <summary>Deletes every entry, only when the caller is sure.</summary>
    public static void ClearAllData(bool isSure)
    {
        if (!isSure) return;
        Store.DeleteAll();
        Store.Save();
    }
}
