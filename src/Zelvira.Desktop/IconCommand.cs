using Zelvira.Engine.Platform;

namespace Zelvira.Desktop;

/// <summary>Writes the program icon for a desktop menu entry or the Windows executable.</summary>
internal static class IconCommand
{
    public static int Write(OutputFile output, ILog log)
    {
        try
        {
            output.Write(Art.IconFile.Write);
            Console.WriteLine($"icon written: {output.Path}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"cannot write the icon {output.Path}: {e.Message}");
            return 1;
        }
    }
}
