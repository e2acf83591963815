using System.Runtime;
using System.Runtime.InteropServices;
using Zelvira.Engine.Graphics;

namespace Zelvira.Desktop;

/// <summary>Hands memory kept back for reuse to the system, where the system's allocator can.</summary>
internal static partial class FreeMemory
{
    /// <summary>
    /// Lets go of everything kept for reuse: the pixel blocks, the collector's free space (after a
    /// compacting collection) and the C allocator's free pages. For a moment when nothing is drawn
    /// into memory: a scene that has settled, a first session's drawing done.
    /// </summary>
    public static void GiveBackAll()
    {
        PixelBlocks.LetGoOfKept();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GiveBack();
    }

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
