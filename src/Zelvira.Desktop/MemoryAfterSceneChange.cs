namespace Zelvira.Desktop;

/// <summary>
/// Gives the memory a scene change freed back to the system once the new scene has settled:
/// the window frees what only the old scene drew some frames after the change, and the pixel
/// pool, the collector and the C allocator would otherwise keep those blocks for themselves. The
/// work runs on a worker, off the frames.
/// </summary>
internal sealed class MemoryAfterSceneChange(Action giveBack)
{
    // Later than the window frees the old scene's textures.
    public const int FramesToSettle = 40;

    private int framesLeft = -1;

    public void SceneLoaded() => framesLeft = FramesToSettle;

    /// <summary>Counts one frame; the one that ends the settling starts giving the memory back.</summary>
    public void Frame()
    {
        if (framesLeft < 0 || --framesLeft > 0) return;
        framesLeft = -1;
        ThreadPool.UnsafeQueueUserWorkItem(static action => action(), giveBack, preferLocal: false);
    }
}
