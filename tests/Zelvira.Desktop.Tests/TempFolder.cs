/*
 * Makes a uniquely named folder under the system's temporary one, and returns full paths from its
 * indexer and writes so they fit straight into an argument list.
 */
namespace Zelvira.Desktop.Tests;

/// <summary>A folder of its own for each test, deleted with it.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("zelvira-desktop-").FullName;

    public string this[string name] => System.IO.Path.Combine(Path, name);

    public string Write(string name, byte[] content)
    {
        File.WriteAllBytes(this[name], content);
        return this[name];
    }

    /// <summary>
    /// GetBytes adds no byte order mark.
    /// </summary>
    public string Write(string name, string content) => Write(name, System.Text.Encoding.UTF8.GetBytes(content));

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
