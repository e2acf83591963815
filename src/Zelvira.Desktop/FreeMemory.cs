using System.Runtime.InteropServices;

namespace Zelvira.Desktop;

/// <summary>Hands memory the C allocator keeps back for reuse to the system, where the system's allocator can.</summary>
internal static partial class FreeMemory
{
    /// <summary>Returns free native memory to the system; does nothing where that cannot be done.</summary>
    public static void GiveBack()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without it (musl): its memory simply stays with the process.
        }
    }

    // glibc keeps freed blocks in per-thread arenas; the drawing threads leave large ones.
    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
