using System.Text.Json;

namespace Zelvira.Engine.Platform;

/// <summary>
/// The store kept as one JSON file. Changes are seen by reads at once; a save takes a copy of the
/// entries and a worker writes it, so the caller never waits on the disk. Saves asked for while
/// one is being written are merged into one write of the newest entries. Each write goes to a
/// temporary file, is flushed to the disk and renamed over the old one, so a crash mid-save
/// leaves the previous file whole. A file (or a folder) in the store's place that cannot be read
/// is moved aside, never deleted, and the store starts empty; when even that is impossible the
/// store cannot be opened (<see cref="UnusableStoreException"/>).
/// </summary>
public sealed class FileKeyValueStore : MemoryKeyValueStore
{
    private const int FormatVersion = 1;

    /// <summary>
    /// The largest file read. The store's own file stays far below it even when it holds the largest
    /// settings document taken, kept whole and as entries with every character escaped (about
    /// 12 MiB); a larger one is no preference file, and reading it would only fill memory.
    /// </summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;
    private readonly string path;
    private readonly ILog log;
    private readonly StoreFiles files;
    private readonly object gate = new();

    // The newest entries not yet handed to a write, and whether a worker is writing; under gate.
    private (KeyValuePair<string, string>[] Strings, KeyValuePair<string, int>[] Ints)? pending;
    private bool writing;
    private int writes;

    // Touched by the worker only: a failing disk is reported once, not at every save.
    private bool failing;

    public FileKeyValueStore(string path, ILog log, StoreFiles? files = null)
    {
        this.path = path;
        this.log = log;
        this.files = files ?? StoreFiles.Real;
        Load();
    }

    public string FilePath => path;

    /// <summary>Where a file that could not be read was moved, if that happened at load.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>Writes of the file begun so far, failed ones included; saves merged while one was being written count once.</summary>
    public int Writes
    {
        get
        {
            lock (gate) return writes;
        }
    }

    /// <summary>Hands a copy of the entries to the worker; a failing disk is logged and the entries stay for the next save.</summary>
    public override void Save()
    {
        base.Save();
        var copy = (Strings.ToArray(), Ints.ToArray());
        lock (gate)
        {
            pending = copy;
            if (writing) return;
            writing = true;
        }

        // A thread of its own, not the shared pool: work that fills the pool (pictures drawn ahead of
        // time) must never hold a preference back from the disk. It is not a background thread, so
        // a write under way finishes even if the program is ending.
        new Thread(WriteWhilePending) { Name = "preferences writer" }.Start();
    }

    public override void Flush()
    {
        lock (gate)
        {
            while (writing) Monitor.Wait(gate);
        }
    }

    private void WriteWhilePending()
    {
        while (true)
        {
            (KeyValuePair<string, string>[] Strings, KeyValuePair<string, int>[] Ints) next;
            lock (gate)
            {
                if (pending is not { } taken)
                {
                    writing = false;
                    Monitor.PulseAll(gate);
                    return;
                }

                next = taken;
                pending = null;
                writes++;
            }

            Write(next.Strings, next.Ints);
        }
    }

    private void Write(KeyValuePair<string, string>[] strings, KeyValuePair<string, int>[] ints)
    {
        var tmp = path + ".tmp";
        try
        {
            MakeFolderAgainIfRemoved();
            WriteTo(tmp, strings, ints);
            files.Replace(tmp, path);
            if (failing) log.Info($"preferences are saved to {path} again");
            failing = false;
        }
        catch (Exception e)
        {
            // Whatever went wrong, the worker must end its turn cleanly, or a later Flush would wait forever.
            if (!failing) log.Error($"preferences could not be saved to {path} ({e.Message}); the previous file is kept and the game goes on");
            failing = true;
            TryDelete(tmp);
        }
    }

    /// <summary>
    /// A folder removed under a running game is made again: every write holds all the entries,
    /// so the next one puts back everything that was saved there.
    /// </summary>
    private void MakeFolderAgainIfRemoved()
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (string.IsNullOrEmpty(folder) || files.IsFolder(folder)) return;
        files.CreateFolder(folder);
        log.Warning($"the folder of {path} was removed while the game ran; it is made again and every preference is written to it");
    }

    private void TryDelete(string file)
    {
        try
        {
            files.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file is harmless; the next save overwrites it.
        }
    }

    private void WriteTo(string tmp, KeyValuePair<string, string>[] strings, KeyValuePair<string, int>[] ints)
    {
        Array.Sort(strings, (a, b) => string.CompareOrdinal(a.Key, b.Key));
        Array.Sort(ints, (a, b) => string.CompareOrdinal(a.Key, b.Key));
        using (var stream = files.OpenForWrite(tmp))
        {
            using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                json.WriteStartObject();
                json.WriteNumber("format", FormatVersion);
                json.WriteStartObject("strings");
                foreach (var (k, v) in strings) json.WriteString(k, v);
                json.WriteEndObject();
                json.WriteStartObject("ints");
                foreach (var (k, v) in ints) json.WriteNumber(k, v);
                json.WriteEndObject();
                json.WriteEndObject();
            }

            if (stream is FileStream fs) fs.Flush(flushToDisk: true);
        }
    }

    private void Load()
    {
        string problem;
        string fix;
        if (files.IsFolder(path))
        {
            problem = "it is a folder, not a file";
            fix = "remove or rename that folder";
        }
        else if (!files.Exists(path))
        {
            return;
        }
        else
        {
            try
            {
                Read(files.ReadAll(path, MaxFileBytes));
                return;
            }
            catch (NewerFormatException e)
            {
                problem = $"it was written by a newer version of the game, in format {e.Format}";
                fix = "run that version again, or remove it";
            }
            catch (RefusedFileException e)
            {
                problem = e.Message;
                fix = "remove it";
            }
            catch (Exception e) when (e is UnauthorizedAccessException or IOException)
            {
                problem = $"it cannot be read: {e.Message}";
                fix = "give this user permission to read and write it, or remove it";
            }
            catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
            {
                problem = $"it is not a preference file: {e.Message}";
                fix = "remove it";
            }

            Strings.Clear();
            Ints.Clear();
        }

        SetAside(problem, fix);
    }

    private void Read(byte[] content)
    {
        using var doc = JsonDocument.Parse(content);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
        // A newer game's file is kept whole for it rather than read in part and written back in this format.
        if (root.TryGetProperty("format", out var format))
        {
            if (format.ValueKind != JsonValueKind.Number || !format.TryGetInt32(out var number) || number < 1) throw new FormatException("the format is not a version number");
            if (number > FormatVersion) throw new NewerFormatException(number);
        }

        if (root.TryGetProperty("strings", out var strings))
            foreach (var p in strings.EnumerateObject())
                Strings[p.Name] = p.Value.GetString() ?? throw new FormatException($"entry '{p.Name}' is not text");
        if (root.TryGetProperty("ints", out var ints))
            foreach (var p in ints.EnumerateObject())
                Ints[p.Name] = p.Value.GetInt32();
    }

    private sealed class NewerFormatException(int format) : Exception($"format {format}")
    {
        public int Format { get; } = format;
    }

    /// <summary>Moves what is in the store's place out of the way, under a name not yet taken.</summary>
    private void SetAside(string problem, string fix)
    {
        var stamp = $"{path}.unreadable-{DateTime.UtcNow:yyyyMMddHHmmss}";
        var aside = stamp;
        for (var n = 2; files.Exists(aside) || files.IsFolder(aside); n++) aside = $"{stamp}-{n}";
        try
        {
            files.MoveAside(path, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UnusableStoreException($"the preference file {path} is unusable ({problem}) and could not be moved aside ({e.Message}); {fix}", e);
        }

        SetAsidePath = aside;
        log.Warning($"preference file {path} could not be used ({problem}); kept it as {aside} and started with empty preferences");
    }
}
