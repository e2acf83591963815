namespace Zelvira.Testing.Measuring;

/// <summary>
/// Bytes a stretch of frames allocates on the test's own thread, measured over several stretches
/// and the least kept. Under a busy machine the runtime now and then does its own work (a method
/// compiled again, a stub put in place) on the thread a test runs on; a real allocation of the
/// frames shows in every stretch, so the least of them is what the frames themselves cost.
/// </summary>
public static class FrameAllocation
{
    public static long Least(Action<int> stretch, int stretches = 3)
    {
        var least = long.MaxValue;
        for (var i = 0; i < stretches; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            stretch(i);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }
}
