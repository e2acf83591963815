using Zelvira.Engine.Platform;

namespace Zelvira.Desktop;

/// <summary>Writes the program icon for a desktop menu entry or the Windows executable.</summary>
internal static class IconCommand
{
    public static int Write(string path, ILog log)
    {
        try
        {
            Art.IconFile.Write(path);
            Console.WriteLine($"icon written: {path}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"cannot write the icon {path}: {e.Message}");
            return 1;
        }
    }
}
