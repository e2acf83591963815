using System.Collections.Concurrent;

namespace Zelvira.Art;

/// <summary>
/// Every generated picture by name. Pictures are drawn on first request and kept, so a scene
/// pays only for what it shows.
/// </summary>
public static class ArtBook
{
    private static readonly ConcurrentDictionary<string, Lazy<RgbaImage>> Cache = new();

    public static IReadOnlyCollection<string> Keys => ArtRegistry.Pictures.Keys.ToArray();

    public static bool Contains(string key) => ArtRegistry.Pictures.ContainsKey(key);

    public static RgbaImage Get(string key)
    {
        if (!ArtRegistry.Pictures.TryGetValue(key, out var draw))
            throw new KeyNotFoundException($"no picture is named '{key}'");
        return Cache.GetOrAdd(key, _ => new Lazy<RgbaImage>(draw)).Value;
    }
}

/// <summary>Every synthesised sound by name, made on first request and kept.</summary>
public static class SoundBook
{
    private static readonly ConcurrentDictionary<string, Lazy<PcmSound>> Cache = new();

    public static IReadOnlyCollection<string> Keys => ArtRegistry.Sounds.Keys.ToArray();

    public static PcmSound Get(string key)
    {
        if (!ArtRegistry.Sounds.TryGetValue(key, out var make))
            throw new KeyNotFoundException($"no sound is named '{key}'");
        return Cache.GetOrAdd(key, _ => new Lazy<PcmSound>(make)).Value;
    }
}
