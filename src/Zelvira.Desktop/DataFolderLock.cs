namespace Zelvira.Desktop;

/// <summary>
/// Keeps a data folder to one game at a time: an exclusive lock on a file in it, held for the whole
/// run and let go when the process ends however it ends. Two games writing one preference file
/// would each overwrite what the other saved.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = ".lock";

    private readonly FileStream file;

    private DataFolderLock(FileStream file) => this.file = file;

    /// <summary>The lock on <paramref name="dataDir"/>; null with the reason when it cannot be had.</summary>
    public static DataFolderLock? TryTake(string dataDir, out string? why) => TryTake(dataDir, out why, out _);

    /// <summary>The same, saying also whether it is another game that holds the folder.</summary>
    public static DataFolderLock? TryTake(string dataDir, out string? why, out bool heldByAnother)
    {
        heldByAnother = false;
        var path = Path.Combine(dataDir, FileName);
        try
        {
            // FileShare.None is an exclusive lock on the open file, which other processes see too.
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            why = null;
            return new DataFolderLock(file);
        }
        catch (IOException e) when (File.Exists(path))
        {
            heldByAnother = true;
            why = $"another game is using the data folder {dataDir} (it holds {path}: {e.Message}); close that game first, or give this one its own --data-dir";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why = $"cannot lock the data folder {dataDir}: {e.Message}";
            return null;
        }
    }

    public void Dispose() => file.Dispose();
}
