using System.Collections.Concurrent;

namespace Zelvira.Art;

/// <summary>
/// Every generated picture by name. Pictures are drawn on first request and kept, so a scene
/// pays only for what it shows.
/// </summary>
public static class ArtBook
{
    private static readonly ConcurrentDictionary<string, Lazy<RgbaImage>> Cache = new();

    /// <summary>Every picture name.</summary>
    public static IReadOnlyCollection<string> Keys => ArtRegistry.Pictures.Keys.ToArray();

    /// <summary>Whether a picture of that name exists.</summary>
    public static bool Contains(string key) => ArtRegistry.Pictures.ContainsKey(key);

    /// <summary>The picture of that name, drawn on first request; throws <see cref="KeyNotFoundException"/> for an unknown name.</summary>
    public static RgbaImage Get(string key)
    {
        if (!ArtRegistry.Pictures.TryGetValue(key, out var draw))
            throw new KeyNotFoundException($"no picture is named '{key}'");
        return Cache.GetOrAdd(key, _ => new Lazy<RgbaImage>(draw)).Value;
    }

    /// <summary>
    /// Starts drawing the named pictures on worker threads, several at once, so that a scene about to open finds
    /// them ready; <see cref="Get"/> on a name still being drawn waits for that drawing instead of repeating it.
    /// </summary>
    public static Task Prepare(IEnumerable<string> keys)
    {
        var list = keys.ToArray();
        return Task.Run(() => Parallel.ForEach(list, key => Get(key)));
    }

    /// <summary>
    /// Starts drawing every picture not drawn yet on two worker threads, so scenes opened later
    /// find their art ready instead of drawing it while the player waits. Two, not one for each
    /// processor: the frames on screen meanwhile must not lose the processor to it.
    /// </summary>
    public static Task PrepareAll()
    {
        var rest = ArtRegistry.Pictures.Keys.Where(k => !Cache.ContainsKey(k)).ToArray();
        var options = new ParallelOptions { MaxDegreeOfParallelism = 2 };
        return Task.Run(() => Parallel.ForEach(rest, options, key => Get(key)));
    }

    /// <summary>The pictures the home screen shows, for <see cref="Prepare"/> at launch.</summary>
    public static IReadOnlyList<string> HomeScreenKeys { get; } =
    [
        ShellArtKeys.HomeBackground, ShellArtKeys.Title, ShellArtKeys.PlayButton, ShellArtKeys.HomeButton,
        ShellArtKeys.RateButton, ShellArtKeys.MoreGamesButton, ShellArtKeys.MusicOn, ShellArtKeys.MusicOff,
        ShellArtKeys.SoundOn, ShellArtKeys.SoundOff,
    ];
}

/// <summary>Every synthesised sound by name, made on first request and kept.</summary>
public static class SoundBook
{
    private static readonly ConcurrentDictionary<string, Lazy<PcmSound>> Cache = new();

    public static IReadOnlyCollection<string> Keys => ArtRegistry.Sounds.Keys.ToArray();

    /// <summary>The sound of that name, made on first request; throws <see cref="KeyNotFoundException"/> for an unknown name.</summary>
    public static PcmSound Get(string key)
    {
        if (!ArtRegistry.Sounds.TryGetValue(key, out var make))
            throw new KeyNotFoundException($"no sound is named '{key}'");
        return Cache.GetOrAdd(key, _ => new Lazy<PcmSound>(make)).Value;
    }

    /// <summary>Starts making the named sounds on a worker thread; a later <see cref="Get"/> waits for them.</summary>
    public static Task Prepare(IEnumerable<string> keys)
    {
        var list = keys.ToArray();
        return Task.Run(() => Parallel.ForEach(list, key => Get(key)));
    }
}
