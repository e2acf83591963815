using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zelvira.Desktop.Backend;

/// <summary>
/// Mutes the ALSA library's own error printing. On a machine with no sound card it writes dozens
/// of lines to standard error while the sound output looks for a device; we log one line instead.
/// </summary>
internal static unsafe partial class AlsaSilencer
{
    private static bool done;

    /// <summary>Installs a handler that drops every ALSA message; does nothing where there is no ALSA.</summary>
    public static void Silence()
    {
        if (done || !OperatingSystem.IsLinux()) return;
        done = true;
        try
        {
            _ = snd_lib_error_set_handler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA, no chatter.
        }
    }

    // The C handler is variadic; the fixed arguments are taken and the rest left unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }

    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);
}
