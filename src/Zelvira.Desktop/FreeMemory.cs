using System.Runtime;
using System.Runtime.InteropServices;
using Zelvira.Engine.Graphics;

namespace Zelvira.Desktop;

/// <summary>Hands memory kept back for reuse to the system, where the system's allocator can.</summary>
internal static partial class FreeMemory
{
    /// <summary>
    /// Lets go of everything kept for reuse: the pixel blocks, the softening's scratch arrays, the
    /// collector's free space (after a compacting collection) and the C allocator's free pages. For
    /// a moment when nothing is drawn into memory: a scene that has settled, a first session's drawing done.
    /// </summary>
    public static void GiveBackAll()
    {
        PixelBlocks.LetGoOfKept();
        ScratchArrays<int>.LetGoOfKept();
        ScratchArrays<double>.LetGoOfKept();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GiveBack();
    }

    /// <summary>
    /// Makes the C allocator give every large block (a picture's pixels, the GL's copy of a
    /// texture) its own mapping for good, returned to the system the moment it is freed. Left to
    /// itself, glibc raises that limit each time such a block is freed, and the next scene's
    /// pictures then land in its heap, where freed space waits for a trim. Call once, at start.
    /// </summary>
    public static void ReturnLargeBlocksAtOnce()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = MallOpt(MmapThreshold, LargeBlockBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: it manages large blocks its own way.
        }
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

    // glibc's M_MMAP_THRESHOLD, set to its usual starting value: fixing it stops the raising.
    private const int MmapThreshold = -3;
    private const int LargeBlockBytes = 128 * 1024;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    // glibc keeps freed blocks in per-thread arenas; the drawing threads leave large ones.
    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
