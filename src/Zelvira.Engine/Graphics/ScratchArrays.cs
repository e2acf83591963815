using System.Buffers;

namespace Zelvira.Engine.Graphics;

/// <summary>
/// Arrays lent for a moment's work inside a frame (softening a painted rectangle, say) and kept for
/// the next frame's. Unlike the framework's shared pool, which keeps what it lent for as long as
/// memory is plentiful, <see cref="LetGoOfKept"/> drops them once a scene has settled and needs none.
/// </summary>
public static class ScratchArrays<T>
{
    private static ArrayPool<T> pool = ArrayPool<T>.Create();

    /// <summary>The pool to rent from; give each array back to the pool it came from.</summary>
    public static ArrayPool<T> Pool => Volatile.Read(ref pool);

    /// <summary>Forgets every array kept for reuse; arrays out on loan go back to a fresh pool.</summary>
    public static void LetGoOfKept() => Volatile.Write(ref pool, ArrayPool<T>.Create());
}
