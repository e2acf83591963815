/*
 * Runs the contact sheet writer for one path and turns the outcome into the process exit code.
 */
using Zelvira.Engine.Platform;

namespace Zelvira.Desktop;

/// <summary>Writes every generated picture to one sheet for review.</summary>
internal static class ContactSheetCommand
{
    public static int Write(string path, ILog log)
    {
        try
        {
            Art.ContactSheet.Write(path);
            Console.WriteLine($"contact sheet written: {path}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // File and access failures end as exit code 1; other exception types pass through to
            // the caller.
            log.Error($"cannot write the contact sheet {path}: {e.Message}");
            return 1;
        }
    }
}
