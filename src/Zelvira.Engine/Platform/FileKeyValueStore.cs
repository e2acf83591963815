using System.Text.Json;

namespace Zelvira.Engine.Platform;

/// <summary>
/// The store kept as one JSON file. A save writes a temporary file, flushes it to the disk and
/// renames it over the old one, so a crash mid-save leaves the previous file whole. A file that
/// cannot be read is moved aside (never deleted) and the store starts empty.
/// </summary>
public sealed class FileKeyValueStore : MemoryKeyValueStore
{
    private const int FormatVersion = 1;
    private readonly string path;
    private readonly ILog log;
    private readonly Func<string, Stream> openForWrite;

    public FileKeyValueStore(string path, ILog log, Func<string, Stream>? openForWrite = null)
    {
        this.path = path;
        this.log = log;
        this.openForWrite = openForWrite ?? (p => new FileStream(p, FileMode.Create, FileAccess.Write, FileShare.None));
        Load();
    }

    public string FilePath => path;

    /// <summary>Where a file that could not be read was moved, if that happened at load.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>Writes the file; a failing disk is logged and the entries stay in memory for the next save.</summary>
    public override void Save()
    {
        base.Save();
        var tmp = path + ".tmp";
        try
        {
            WriteTo(tmp);
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"preferences could not be saved to {path} ({e.Message}); the previous file is kept");
            TryDelete(tmp);
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file is harmless; the next save overwrites it.
        }
    }

    private void WriteTo(string tmp)
    {
        using (var stream = openForWrite(tmp))
        {
            using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                json.WriteStartObject();
                json.WriteNumber("format", FormatVersion);
                json.WriteStartObject("strings");
                foreach (var (k, v) in Strings.OrderBy(e => e.Key, StringComparer.Ordinal)) json.WriteString(k, v);
                json.WriteEndObject();
                json.WriteStartObject("ints");
                foreach (var (k, v) in Ints.OrderBy(e => e.Key, StringComparer.Ordinal)) json.WriteNumber(k, v);
                json.WriteEndObject();
                json.WriteEndObject();
            }

            if (stream is FileStream fs) fs.Flush(flushToDisk: true);
        }
    }

    private void Load()
    {
        if (!File.Exists(path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
            if (root.TryGetProperty("strings", out var strings))
                foreach (var p in strings.EnumerateObject())
                    Strings[p.Name] = p.Value.GetString() ?? throw new FormatException($"entry '{p.Name}' is not text");
            if (root.TryGetProperty("ints", out var ints))
                foreach (var p in ints.EnumerateObject())
                    Ints[p.Name] = p.Value.GetInt32();
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or IOException)
        {
            Strings.Clear();
            Ints.Clear();
            SetAsidePath = $"{path}.unreadable-{DateTime.UtcNow:yyyyMMddHHmmss}";
            File.Move(path, SetAsidePath, overwrite: true);
            log.Warning($"preference file {path} could not be read ({e.Message}); kept it as {SetAsidePath} and started with empty preferences");
        }
    }
}
