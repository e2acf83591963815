/*
 * Passes the sheet's writer to the output file and turns the outcome into a status code, 0 or 1.
 */
using Zelvira.Engine.Platform;

namespace Zelvira.Desktop;

/// <summary>Writes every generated picture to one sheet for review.</summary>
internal static class ContactSheetCommand
{
    public static int Write(OutputFile output, ILog log)
    {
        // Only I/O and access failures become a logged error and 1; other exceptions reach the
        // caller.
        try
        {
            output.Write(Art.ContactSheet.Write);
            Console.WriteLine($"contact sheet written: {output.Path}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"cannot write the contact sheet {output.Path}: {e.Message}");
            return 1;
        }
    }
}
