using System.Collections.Concurrent;

namespace Zelvira.Art;

/// <summary>
/// Every generated picture by name. Pictures are drawn on first request and kept, so a scene
/// pays only for what it shows.
/// </summary>
public static class ArtBook
{
    private static readonly ConcurrentDictionary<string, Lazy<RgbaImage>> Cache = new();

    // Pictures handed over for good by Take, which drawing ahead skips.
    private static readonly ConcurrentDictionary<string, bool> Taken = new();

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
    /// The picture of that name, drawn if needed, which the book then lets go of: for a caller
    /// that keeps its own copy for as long as the process needs the picture. A later request
    /// draws it again.
    /// </summary>
    public static RgbaImage Take(string key)
    {
        Taken.TryAdd(key, true);
        var image = Get(key);
        Cache.TryRemove(key, out _);
        return image;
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
    /// Starts drawing every picture not drawn yet on two worker threads of their own, so scenes
    /// opened later find their art ready instead of drawing it while the player waits. Each worker
    /// first calls <paramref name="onWorkerStart"/>, where a host can lower its priority: the
    /// frames on screen, and anything else the machine runs, must not lose the processor to it.
    /// </summary>
    public static Task PrepareAll(Action? onWorkerStart = null)
    {
        var rest = new ConcurrentQueue<string>(ArtRegistry.Pictures.Keys.Where(k => !Cache.ContainsKey(k) && !Taken.ContainsKey(k)));
        var workers = new Task[2];
        for (var i = 0; i < workers.Length; i++)
        {
            var done = new TaskCompletionSource();
            var thread = new Thread(() =>
            {
                try
                {
                    onWorkerStart?.Invoke();
                    while (rest.TryDequeue(out var key))
                        if (!Taken.ContainsKey(key)) Get(key);
                    done.SetResult();
                }
                catch (Exception e)
                {
                    done.SetException(e);
                }
            })
            { IsBackground = true, Name = "art drawing" };
            thread.Start();
            workers[i] = done.Task;
        }

        return Task.WhenAll(workers);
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
