namespace Zelvira.SettingsServer;

/// <summary>Reads a document file, turning I/O failures into a fault text instead of an exception.</summary>
internal static class SettingsDocumentFile
{
    public static bool TryRead(string path, out byte[] content, out string? fault)
    {
        content = [];
        fault = null;
        try
        {
            content = File.ReadAllBytes(path);
            return true;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            fault = "the file does not exist";
        }
        catch (UnauthorizedAccessException)
        {
            fault = "the file cannot be read (access denied, or it is a folder)";
        }
        catch (IOException e)
        {
            fault = $"the file cannot be read ({e.Message})";
        }
        return false;
    }
}
