using System.Collections.Concurrent;

namespace Zelvira.Art;

/// <summary>
/// Every generated picture by name. Pictures are drawn on first request, so a scene pays only
/// for what it shows, and kept: on disk where the host gave a folder for that, else in memory.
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

    // Where drawn pictures are kept between runs; null keeps them in memory only.
    private static volatile ArtDiskCache? disk;

    // Pictures known to be on disk, so asking does not touch the file system each time.
    private static readonly ConcurrentDictionary<string, bool> Stored = new();

    /// <summary>
    /// Keeps every picture drawn from now on in <paramref name="cache"/>, and reads pictures from
    /// there before drawing them. Once a picture is on disk the book keeps no copy in memory.
    /// </summary>
    public static void KeepOnDisk(ArtDiskCache? cache)
    {
        disk = cache;
        Stored.Clear();
    }

    /// <summary>Whether the picture can be had again without drawing it: it is kept on disk.</summary>
    public static bool IsStored(string key) => disk is { } d && (Stored.ContainsKey(key) || (d.Contains(key) && Stored.TryAdd(key, true)));

    /// <summary>The size of a picture kept on disk, read from its file; false when it is not kept there.</summary>
    public static bool TryGetStoredSize(string name, out int width, out int height)
    {
        width = height = 0;
        return disk is { } d && d.TryReadSize(name, out width, out height);
    }

    /// <summary>
    /// Reads a picture kept on disk straight into <paramref name="rgba"/> (row 0 at the top, exactly
    /// its size); false when it is not kept there or does not read back.
    /// </summary>
    public static bool TryReadStored(string name, int width, int height, Span<byte> rgba)
    {
        if (disk is not { } d) return false;
        if (d.TryReadInto(name, width, height, rgba)) return true;
        Stored.TryRemove(name, out _);
        return false;
    }

    /// <summary>
    /// Reads a picture kept on disk a band of rows at a time (see <see cref="ArtDiskCache.TryReadInBands"/>);
    /// false when it is not kept there or does not read back, perhaps after some bands were given.
    /// </summary>
    public static bool TryReadStoredInBands(string name, int width, int height, BandUnpacked each)
    {
        if (disk is not { } d) return false;
        if (d.TryReadInBands(name, width, height, each)) return true;
        Stored.TryRemove(name, out _);
        return false;
    }

    // Something else made in code and kept with the pictures (a sound), by a name of its own.
    internal static RgbaImage? TryReadKept(string name) => disk?.TryRead(name);

    internal static void Keep(string name, RgbaImage image)
    {
        if (disk is { } d && d.TryWrite(name, image)) Stored.TryAdd(name, true);
    }

    /// <summary>The picture of that name, drawn on first request; throws <see cref="KeyNotFoundException"/> for an unknown name.</summary>
    public static RgbaImage Get(string key)
    {
        if (!ArtRegistry.Pictures.TryGetValue(key, out var draw))
            throw new KeyNotFoundException($"no picture is named '{key}'");
        return Remember(key, draw);
    }

    /// <summary>
    /// The picture at half its width and height (see <see cref="HalfSize"/>), for a window that
    /// shows it no bigger; kept on disk under a name of its own.
    /// </summary>
    public static RgbaImage GetHalfSize(string key)
    {
        if (!ArtRegistry.Pictures.ContainsKey(key))
            throw new KeyNotFoundException($"no picture is named '{key}'");
        return Remember(HalfSizeName(key), () => HalfSize.Of(Get(key)));
    }

    private const string HalfSizeSuffix = "@half";

    /// <summary>The name a half-size picture is kept under.</summary>
    public static string HalfSizeName(string key) => key + HalfSizeSuffix;

    // Makes the half-size picture unless it is already kept on disk.
    private static void ReadyHalfSize(string key)
    {
        if (!IsStored(HalfSizeName(key))) GetHalfSize(key);
    }

    // One drawing per name however many threads ask at once. A picture that reached the disk is
    // read from there next time rather than kept in memory.
    private static RgbaImage Remember(string name, Func<RgbaImage> draw)
    {
        var entry = Cache.GetOrAdd(name, _ => new Lazy<RgbaImage>(() => ReadOrDraw(name, draw)));
        var image = entry.Value;
        // Drawn now, or before there was a disk to keep it on: it goes there.
        if (disk is { } d && !Stored.ContainsKey(name) && d.TryWrite(name, image)) Stored.TryAdd(name, true);
        if (Stored.ContainsKey(name)) Cache.TryRemove(KeyValuePair.Create(name, entry));
        return image;
    }

    private static RgbaImage ReadOrDraw(string name, Func<RgbaImage> draw)
    {
        if (disk is not { } d) return draw();
        if (d.TryRead(name) is { } kept)
        {
            Stored.TryAdd(name, true);
            return kept;
        }

        return draw();
    }

    /// <summary>
    /// The picture of that name (at half size if asked), drawn if needed, which the book then
    /// lets go of: for a caller that keeps its own copy for as long as the process needs the
    /// picture. A later request draws it again, or reads it from disk.
    /// </summary>
    public static RgbaImage Take(string key, bool halfSize = false)
    {
        Taken.TryAdd(key, true);
        var image = halfSize ? GetHalfSize(key) : Get(key);
        Cache.TryRemove(key, out _);
        if (halfSize) Cache.TryRemove(HalfSizeName(key), out _);
        return image;
    }

    /// <summary>
    /// Starts drawing the named pictures on worker threads, several at once, so that a scene about to open finds
    /// them ready; <see cref="Get"/> on a name still being drawn waits for that drawing instead of repeating it.
    /// </summary>
    public static Task Prepare(IEnumerable<string> keys)
    {
        var list = keys.ToArray();
        return Task.Run(() => Parallel.ForEach(list, Ready));
    }

    /// <summary>Draws the picture unless it is already kept on disk, so that a later request only reads it.</summary>
    public static void Ready(string key)
    {
        if (!IsStored(key)) Get(key);
    }

    /// <summary>
    /// Starts drawing every picture not drawn yet on two worker threads of their own, so scenes
    /// opened later find their art ready instead of drawing it while the player waits. Each worker
    /// first calls <paramref name="onWorkerStart"/>, where a host can lower its priority: the
    /// frames on screen, and anything else the machine runs, must not lose the processor to it.
    /// The task gives the number of pictures that needed drawing (none when every one is kept on
    /// disk already, and then no worker starts). With a disk, the half-size versions of
    /// <paramref name="halfSizeToo"/> are made first.
    /// </summary>
    public static Task<int> PrepareAll(Action? onWorkerStart = null, IReadOnlyCollection<string>? halfSizeToo = null)
    {
        // Without a disk, what is in memory or was handed over needs nothing; with one, only what is kept there.
        var onDisk = disk != null;
        // Half-size pictures a window of this size shows first: scenes ask for those, not the whole ones.
        var halves = onDisk && halfSizeToo != null ? halfSizeToo.Where(k => !IsStored(HalfSizeName(k))).Select(HalfSizeName) : [];
        var rest = new ConcurrentQueue<string>(halves.Concat(ArtRegistry.Pictures.Keys.Where(k => onDisk ? !IsStored(k) : !Cache.ContainsKey(k) && !Taken.ContainsKey(k))));
        var count = rest.Count;
        if (count == 0) return Task.FromResult(0);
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
                    {
                        if (key.EndsWith(HalfSizeSuffix, StringComparison.Ordinal)) ReadyHalfSize(key[..^HalfSizeSuffix.Length]);
                        else if (onDisk || !Taken.ContainsKey(key)) Ready(key);
                    }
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

        return Task.WhenAll(workers).ContinueWith(
            drawn =>
            {
                drawn.GetAwaiter().GetResult();
                // The drawing library's caches are only for drawing, which is over.
                SkiaSharp.SKGraphics.PurgeAllCaches();
                return count;
            },
            TaskScheduler.Default);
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

    /// <summary>
    /// The sound of that name, made on first request; throws <see cref="KeyNotFoundException"/>
    /// for an unknown name. Where pictures are kept on disk, the sound is too: a later start reads
    /// it back instead of making it again (the music takes a good part of a start's work to make).
    /// </summary>
    public static PcmSound Get(string key)
    {
        if (!ArtRegistry.Sounds.TryGetValue(key, out var make))
            throw new KeyNotFoundException($"no sound is named '{key}'");
        return Cache.GetOrAdd(key, _ => new Lazy<PcmSound>(() => ReadOrMake(key, make))).Value;
    }

    /// <summary>
    /// The sound of that name, handed over: the book keeps it no longer (the caller holds the
    /// only copy), and a later <see cref="Get"/> or <see cref="Read"/> reads it back or makes it again.
    /// </summary>
    public static PcmSound Take(string key)
    {
        var sound = Get(key);
        Cache.TryRemove(key, out _);
        return sound;
    }

    /// <summary>The sound of that name, read back from disk or made again, and not kept.</summary>
    public static PcmSound Read(string key)
    {
        if (Cache.TryGetValue(key, out var kept) && kept.IsValueCreated) return kept.Value;
        if (!ArtRegistry.Sounds.TryGetValue(key, out var make))
            throw new KeyNotFoundException($"no sound is named '{key}'");
        return ReadOrMake(key, make);
    }

    /// <summary>The name a sound is kept under among the pictures.</summary>
    public static string KeptName(string key) => key + "@sound";

    internal static PcmSound ReadOrMake(string key, Func<PcmSound> make)
    {
        var name = KeptName(key);
        if (ArtBook.TryReadKept(name) is { } kept && SoundPixels.ToSound(kept) is { } read) return read;
        var sound = make();
        ArtBook.Keep(name, SoundPixels.From(sound));
        return sound;
    }

    /// <summary>Starts making the named sounds on a worker thread; a later <see cref="Get"/> waits for them.</summary>
    public static Task Prepare(IEnumerable<string> keys)
    {
        var list = keys.ToArray();
        return Task.Run(() => Parallel.ForEach(list, key => Get(key)));
    }
}
