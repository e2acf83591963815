using System.Runtime.InteropServices;

namespace Zelvira.Desktop;

/// <summary>
/// Lowers the priority of the calling thread, for work the player is not waiting for (drawing the
/// other scenes' pictures ahead of time): on a busy machine the frames on screen come first.
/// </summary>
internal static partial class BackgroundPriority
{
    private const int PriorityOfProcess = 0;
    private const int Lowest = 19;

    public static void LowerThisThread()
    {
        try
        {
            if (OperatingSystem.IsLinux())
            {
                // On Linux a thread id names that one thread, so only this worker gives way.
                _ = setpriority(PriorityOfProcess, gettid(), Lowest);
                return;
            }

            Thread.CurrentThread.Priority = ThreadPriority.Lowest;
        }
        catch (Exception e) when (e is PlatformNotSupportedException or ThreadStateException or EntryPointNotFoundException or DllNotFoundException)
        {
            // Where priorities cannot be set the drawing simply runs at the normal one.
        }
    }

    [LibraryImport("libc")]
    private static partial int gettid();

    [LibraryImport("libc", SetLastError = true)]
    private static partial int setpriority(int which, int who, int priority);
}
