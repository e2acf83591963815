/*
 * Checks that MemoryAfterSceneChange runs its callback once, on the Frame call that completes
 * FramesToSettle since the latest SceneLoaded. The callback counts its runs and releases a
 * semaphore, so the test can wait for it even on another thread.
 */
namespace Zelvira.Desktop.Tests;

public sealed class MemoryAfterSceneChangeTests
{
    [Fact]
    public void Memory_goes_back_once_the_settling_frames_after_the_latest_scene_change_have_passed()
    {
        var given = 0;
        using var signal = new SemaphoreSlim(0);
        var memory = new MemoryAfterSceneChange(() =>
        {
            Interlocked.Increment(ref given);
            signal.Release();
        });

        for (var i = 0; i < 100; i++) memory.Frame();
        memory.SceneLoaded();
        // Counting from 1 stops one frame short of settling.
        for (var i = 1; i < MemoryAfterSceneChange.FramesToSettle; i++) memory.Frame();
        // Another change before the first settled starts the count again.
        memory.SceneLoaded();
        for (var i = 1; i < MemoryAfterSceneChange.FramesToSettle; i++) memory.Frame();
        Assert.False(signal.Wait(50));

        memory.Frame();
        Assert.True(signal.Wait(TimeSpan.FromSeconds(10)));
        for (var i = 0; i < 100; i++) memory.Frame();
        Assert.False(signal.Wait(50));
        Assert.Equal(1, given);
    }
}
