using System.Runtime.InteropServices;

namespace Zelvira.Desktop;

/// <summary>
/// A file-size limit (ulimit -f) ends a process that writes past it with SIGXFSZ unless the
/// signal is ignored; ignored, the write fails with an error the game already reports (a
/// picture that could not be saved, a kept picture not kept) and the game goes on.
/// </summary>
internal static partial class FileSizeLimitSignal
{
    // The same number on Linux and macOS.
    private const int SigXfsz = 25;
    private static readonly nint Ignore = 1;

    public static void IgnoreIt()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        _ = Native.Signal(SigXfsz, Ignore);
    }

    private static partial class Native
    {
        [LibraryImport("libc", EntryPoint = "signal")]
        internal static partial nint Signal(int signal, nint handler);
    }
}
