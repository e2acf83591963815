using System.Buffers;

namespace Zelvira.Engine.Graphics;

/// <summary>
/// Blocks of pixels lent out while a picture passes through memory on its way to the GPU. The
/// pool keeps only a couple of blocks of each size for reuse: a scene change lends dozens at once,
/// and a pool that kept them all would hold on to as much memory as the pictures themselves.
/// </summary>
public static class PixelBlocks
{
    public static ArrayPool<Color32> Pool { get; private set; } = NewPool();

    /// <summary>
    /// Drops the blocks kept for reuse, once a scene has settled and needs none: the next scene
    /// change lends new ones. A block still lent out may come back to the new pool.
    /// </summary>
    public static void LetGoOfKept() => Pool = NewPool();

    private static ArrayPool<Color32> NewPool() => ArrayPool<Color32>.Create(maxArrayLength: 4096 * 4096, maxArraysPerBucket: 2);
}
