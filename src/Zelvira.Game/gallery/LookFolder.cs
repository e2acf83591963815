using System.Globalization;

namespace Zelvira.Game.Gallery;

/// <summary>
/// The <c>looks/</c> folder in the data folder: one file a look, named after the moment it was
/// kept, newest first. A look is written whole under a temporary name, flushed to the disk and
/// renamed into place, so a kill or a full disk mid-save leaves the looks kept before untouched
/// and no half a look under a look's name; a start clears the temporary files a killed game left.
/// </summary>
internal sealed class LookFolder(string folder)
{
    public const string FolderName = "looks";
    public const string UnreadableFolderName = "unreadable";
    public const string NameFormat = "yyyy-MM-dd_HH-mm-ss";
    private const string TemporaryExtension = ".tmp";

    public string Folder { get; } = folder;

    public string UnreadableFolder => Path.Combine(Folder, UnreadableFolderName);

    public static LookFolder In(string dataDirectory) => new(Path.Combine(dataDirectory, FolderName));

    /// <summary>The looks kept, newest first; an empty list when the folder is missing or cannot be read.</summary>
    public IReadOnlyList<string> List()
    {
        try
        {
            if (!Directory.Exists(Folder)) return [];
            return [.. Directory.EnumerateFiles(Folder, "*" + LookFormat.Extension).OrderByDescending(SortKey, NameOrder.Instance)];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    /// <summary>Writes a new look and gives its path; an exception says why it could not be written (the folder is left as it was).</summary>
    public string Save(byte[] file, DateTime localTime)
    {
        Directory.CreateDirectory(Folder);
        var path = FreeName(localTime.ToString(NameFormat, CultureInfo.InvariantCulture));
        var temporary = Path.Combine(Folder, $".{Path.GetFileName(path)}.{Environment.ProcessId}{TemporaryExtension}");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(file);
                // On the disk before the rename, so the name never leads to bytes a crash could lose.
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: false);
            return path;
        }
        finally
        {
            TryDelete(temporary);
        }
    }

    /// <summary>Writes a look back under the name it had (undoing a delete); false when that name is taken or the write fails.</summary>
    public bool Restore(string path, byte[] file)
    {
        if (Path.GetDirectoryName(Path.GetFullPath(path)) != Path.GetFullPath(Folder) || File.Exists(path)) return false;
        var temporary = Path.Combine(Folder, $".{Path.GetFileName(path)}.{Environment.ProcessId}{TemporaryExtension}");
        try
        {
            Directory.CreateDirectory(Folder);
            File.WriteAllBytes(temporary, file);
            File.Move(temporary, path, overwrite: false);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        finally
        {
            TryDelete(temporary);
        }
    }

    /// <summary>Moves a look that cannot be read into <c>unreadable/</c>; gives where it went, or null when it could not be moved.</summary>
    public string? MoveAside(string path)
    {
        try
        {
            Directory.CreateDirectory(UnreadableFolder);
            var stem = Path.GetFileNameWithoutExtension(path);
            var target = Path.Combine(UnreadableFolder, Path.GetFileName(path));
            for (var n = 2; File.Exists(target); n++) target = Path.Combine(UnreadableFolder, $"{stem}-{n}{LookFormat.Extension}");
            File.Move(path, target, overwrite: false);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Removes the temporary files of saves that never finished (a killed game).</summary>
    public void RemoveAbandonedWrites()
    {
        try
        {
            if (!Directory.Exists(Folder)) return;
            foreach (var file in Directory.EnumerateFiles(Folder, "*" + TemporaryExtension)) TryDelete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed has nothing we could remove either.
        }
    }

    /// <summary>Whether a path is one of the looks of this folder (a friend's file elsewhere is not).</summary>
    public bool Holds(string path) =>
        string.Equals(Path.GetDirectoryName(Path.GetFullPath(path)), Path.GetFullPath(Folder), StringComparison.Ordinal);

    private string FreeName(string stem)
    {
        var path = Path.Combine(Folder, stem + LookFormat.Extension);
        for (var n = 2; File.Exists(path); n++) path = Path.Combine(Folder, $"{stem}-{n}{LookFormat.Extension}");
        return path;
    }

    // "2027-01-02_10-00-05-3" sorts as the moment and then the third look of that second.
    private static (string Moment, int Number) SortKey(string path)
    {
        var stem = Path.GetFileNameWithoutExtension(path);
        var dash = stem.LastIndexOf('-');
        return stem.Length > NameFormat.Length && dash == NameFormat.Length && int.TryParse(stem.AsSpan(dash + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var n)
            ? (stem[..dash], n)
            : (stem, 1);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next start to clear.
        }
    }

    private sealed class NameOrder : IComparer<(string Moment, int Number)>
    {
        public static readonly NameOrder Instance = new();

        public int Compare((string Moment, int Number) a, (string Moment, int Number) b)
        {
            var byMoment = string.CompareOrdinal(a.Moment, b.Moment);
            return byMoment != 0 ? byMoment : a.Number.CompareTo(b.Number);
        }
    }
}
