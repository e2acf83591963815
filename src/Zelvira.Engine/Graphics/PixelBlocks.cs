namespace Zelvira.Engine.Graphics;

/// <summary>
/// Blocks of pixels lent out while a picture passes through memory on its way to the GPU. A scene
/// change sends its pictures up one after another, each read into a block, sent and given back, so
/// any block at least as big as the next picture serves it: the largest picture of a scene sets
/// what the pool holds, not the sum of one block per size. A couple of blocks are kept, and
/// <see cref="LetGoOfKept"/> drops them once a scene has settled.
/// </summary>
public static class PixelBlocks
{
    private const int MostKept = 2;

    private static readonly List<Color32[]> Kept = [];

    /// <summary>A block of at least <paramref name="length"/> pixels, not cleared.</summary>
    public static Color32[] Rent(int length)
    {
        lock (Kept)
        {
            // The smallest kept block that fits, so a big one stays for a big picture.
            var best = -1;
            for (var i = 0; i < Kept.Count; i++)
                if (Kept[i].Length >= length && (best < 0 || Kept[i].Length < Kept[best].Length)) best = i;
            if (best >= 0)
            {
                var block = Kept[best];
                Kept.RemoveAt(best);
                return block;
            }
        }

        return GC.AllocateUninitializedArray<Color32>(length);
    }

    /// <summary>Takes a block back; with the pool full, the smallest block goes.</summary>
    public static void Return(Color32[] block)
    {
        lock (Kept)
        {
            Kept.Add(block);
            if (Kept.Count <= MostKept) return;
            var smallest = 0;
            for (var i = 1; i < Kept.Count; i++)
                if (Kept[i].Length < Kept[smallest].Length) smallest = i;
            Kept.RemoveAt(smallest);
        }
    }

    /// <summary>Drops the blocks kept for reuse, once a scene has settled and needs none.</summary>
    public static void LetGoOfKept()
    {
        lock (Kept) Kept.Clear();
    }
}
