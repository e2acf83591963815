using System.Runtime.InteropServices;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;

namespace Zelvira.Engine.Painting;

/// <summary>
/// The other state of the parts of a texture that a change touched: the earlier pixels while the
/// change stands, the later ones once it has been taken back. Only tiles that differ are kept,
/// runs of them along a band of rows as one rectangle. <see cref="Swap"/> exchanges them with the
/// texture's, which takes the change back or gives it again, and queues the upload.
/// </summary>
public sealed class PixelPatch
{
    /// <summary>The side of the square tiles a texture is compared in.</summary>
    public const int Tile = 32;

    private readonly RectInt[] rects;
    private readonly Color32[] pixels;

    private PixelPatch(Texture2D texture, RectInt[] rects, Color32[] pixels)
    {
        Texture = texture;
        this.rects = rects;
        this.pixels = pixels;
        Bounds = rects.Aggregate(default(RectInt), (all, r) => all.Union(r));
    }

    public Texture2D Texture { get; }

    /// <summary>What the patch covers, all of it.</summary>
    public RectInt Bounds { get; }

    /// <summary>The rectangles kept, each a run of changed tiles along one band of rows.</summary>
    public IReadOnlyList<RectInt> Rects => rects;

    /// <summary>Memory the kept pixels take.</summary>
    public long Bytes => ((long)pixels.Length * 4) + (rects.Length * 16) + 64;

    /// <summary>
    /// The tiles where <paramref name="texture"/> now differs from <paramref name="before"/> (the
    /// whole picture as it was), holding the earlier pixels; null when nothing differs.
    /// </summary>
    public static PixelPatch? Changed(Texture2D texture, ReadOnlySpan<Color32> before)
    {
        var now = texture.ReadPixels;
        var w = texture.Width;
        var found = new List<RectInt>();
        for (var y0 = 0; y0 < texture.Height; y0 += Tile)
        {
            var h = Math.Min(Tile, texture.Height - y0);
            var runStart = -1;
            for (var x0 = 0; x0 < w; x0 += Tile)
            {
                var differs = TileDiffers(before, now, w, x0, y0, Math.Min(Tile, w - x0), h);
                if (differs && runStart < 0) runStart = x0;
                if (differs || runStart < 0) continue;
                found.Add(new RectInt(runStart, y0, x0 - runStart, h));
                runStart = -1;
            }

            if (runStart >= 0) found.Add(new RectInt(runStart, y0, w - runStart, h));
        }

        if (found.Count == 0) return null;
        var kept = GC.AllocateUninitializedArray<Color32>(found.Sum(r => r.Width * r.Height));
        var at = 0;
        foreach (var r in found)
        {
            for (var row = r.Y; row < r.YMax; row++)
            {
                before.Slice((row * w) + r.X, r.Width).CopyTo(kept.AsSpan(at, r.Width));
                at += r.Width;
            }
        }

        return new PixelPatch(texture, [.. found], kept);
    }

    /// <summary>Exchanges the kept pixels with the texture's and queues the changed part for upload.</summary>
    public void Swap()
    {
        var target = MemoryMarshal.Cast<Color32, uint>(Texture.Pixels);
        var kept = MemoryMarshal.Cast<Color32, uint>(pixels.AsSpan());
        var w = Texture.Width;
        Span<uint> carry = stackalloc uint[Tile * 8];
        var at = 0;
        foreach (var r in rects)
        {
            for (var row = r.Y; row < r.YMax; row++)
            {
                var line = target.Slice((row * w) + r.X, r.Width);
                var store = kept.Slice(at, r.Width);
                // Through a small buffer a piece at a time: three plain copies beat a loop of swaps.
                for (var i = 0; i < line.Length; i += carry.Length)
                {
                    var n = Math.Min(carry.Length, line.Length - i);
                    var a = line.Slice(i, n);
                    var b = store.Slice(i, n);
                    a.CopyTo(carry);
                    b.CopyTo(a);
                    carry[..n].CopyTo(b);
                }

                at += r.Width;
            }

            Texture.MarkDirty(r);
        }

        Texture.Apply();
    }

    private static bool TileDiffers(ReadOnlySpan<Color32> before, ReadOnlySpan<Color32> now, int w, int x0, int y0, int tw, int th)
    {
        for (var row = y0; row < y0 + th; row++)
        {
            var i = (row * w) + x0;
            if (!MemoryMarshal.Cast<Color32, uint>(before.Slice(i, tw)).SequenceEqual(MemoryMarshal.Cast<Color32, uint>(now.Slice(i, tw)))) return true;
        }

        return false;
    }
}
