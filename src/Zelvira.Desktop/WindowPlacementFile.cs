using System.Text.Json;
using Zelvira.Engine.Platform;

namespace Zelvira.Desktop;

/// <summary>
/// The window's placement between runs, in <c>window.json</c> in the data folder: written whole
/// under a temporary name and renamed into place, so a killed game never leaves half of it.
/// A file that does not read is ignored (the window opens at its default size) with one line.
/// </summary>
internal sealed class WindowPlacementFile(string path, ILog log)
{
    public const string FileName = "window.json";

    // Far above any real file: a large one is not ours.
    private const int MaxBytes = 4096;

    public static WindowPlacementFile InFolder(string dataDir, ILog log) => new(System.IO.Path.Combine(dataDir, FileName), log);

    public string Path { get; } = path;

    /// <summary>The placement saved last; null when there is none or it does not read.</summary>
    public WindowPlacement? Read()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(Path)) return null;
            using var stream = new FileStream(Path, FileMode.Open, FileAccess.Read);
            if (stream.Length > MaxBytes) throw new FormatException("it is too large");
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            log.Warning($"the window's placement in {Path} is ignored: {e.Message}");
            return null;
        }

        try
        {
            return Parse(bytes);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            log.Warning($"the window's placement in {Path} is ignored: {e.Message}");
            return null;
        }
    }

    /// <summary>Saves the placement; a disk that refuses costs one line and nothing else.</summary>
    public void Write(WindowPlacement placement)
    {
        var temporary = Path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                json.WriteStartObject();
                json.WriteNumber("width", placement.Width);
                json.WriteNumber("height", placement.Height);
                if (placement is { X: { } x, Y: { } y })
                {
                    json.WriteNumber("x", x);
                    json.WriteNumber("y", y);
                }

                json.WriteBoolean("fullscreen", placement.Fullscreen);
                json.WriteEndObject();
            }

            File.Move(temporary, Path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"cannot save the window's placement in {Path}: {e.Message}");
            try
            {
                File.Delete(temporary);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // The next start clears it.
            }
        }
    }

    private static WindowPlacement Parse(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
        var width = Side(root, "width");
        var height = Side(root, "height");
        int? x = null, y = null;
        var hasX = root.TryGetProperty("x", out var xs);
        var hasY = root.TryGetProperty("y", out var ys);
        if (hasX != hasY) throw new FormatException("a position needs both x and y");
        if (hasX)
        {
            x = xs.GetInt32();
            y = ys.GetInt32();
        }

        var fullscreen = root.TryGetProperty("fullscreen", out var fs) && fs.GetBoolean();
        return new WindowPlacement(width, height, x, y, fullscreen);
    }

    private static int Side(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var value)) throw new FormatException($"no {name}");
        var side = value.GetInt32();
        return WindowPlacement.IsSide(side) ? side : throw new FormatException($"a {name} of {side} pixels is no window's");
    }
}
