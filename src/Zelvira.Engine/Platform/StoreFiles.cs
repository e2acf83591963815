namespace Zelvira.Engine.Platform;

/// <summary>
/// The file operations of <see cref="FileKeyValueStore"/>, on the real file system. A test gives a
/// subclass to make one of them fail the way a full disk or a file without permissions would.
/// </summary>
public class StoreFiles
{
    public static StoreFiles Real { get; } = new();

    public virtual bool IsFolder(string path) => Directory.Exists(path);

    public virtual bool Exists(string path) => File.Exists(path);

    public virtual void CreateFolder(string path) => Directory.CreateDirectory(path);

    /// <summary>The file's bytes; what is not an ordinary file, or holds more than <paramref name="limit"/> bytes, is refused.</summary>
    public virtual byte[] ReadAll(string path, int limit) => RegularFile.ReadAll(path, limit);

    public virtual Stream OpenForWrite(string path) => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);

    /// <summary>Puts <paramref name="from"/> in the place of <paramref name="to"/> in one step.</summary>
    public virtual void Replace(string from, string to) => File.Move(from, to, overwrite: true);

    /// <summary>Moves a file or a folder to a name that is not taken.</summary>
    public virtual void MoveAside(string from, string to)
    {
        if (Directory.Exists(from)) Directory.Move(from, to);
        else File.Move(from, to);
    }

    public virtual void Delete(string path) => File.Delete(path);
}
