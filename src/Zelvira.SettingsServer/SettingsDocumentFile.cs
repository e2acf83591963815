using Zelvira.SettingsFormat;

namespace Zelvira.SettingsServer;

/// <summary>Reads a document file, turning I/O failures into a fault text instead of an exception.</summary>
internal static class SettingsDocumentFile
{
    // A byte order mark and one byte past the largest document: enough for the check to refuse a
    // file that is too large, without holding all of a huge one in memory.
    private const int MaxRead = SettingsDocumentFormat.MaxBytes + 3 + 1;

    /// <summary>Reads the file if it is a regular file; a FIFO, a device or a folder is refused unopened.</summary>
    public static bool TryRead(string path, out byte[] content, out string? fault)
    {
        content = [];
        try
        {
            using var file = RegularFile.OpenRead(path, out fault);
            if (file is null)
            {
                return false;
            }
            using var buffer = new MemoryStream();
            var chunk = new byte[64 * 1024];
            int read;
            while (buffer.Length < MaxRead && (read = file.Read(chunk, 0, (int)Math.Min(chunk.Length, MaxRead - buffer.Length))) > 0)
            {
                buffer.Write(chunk, 0, read);
            }
            content = buffer.ToArray();
            return true;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            fault = "the file does not exist";
        }
        catch (UnauthorizedAccessException)
        {
            fault = "the file cannot be read (access denied)";
        }
        catch (IOException e)
        {
            fault = $"the file cannot be read ({e.Message})";
        }
        return false;
    }
}
