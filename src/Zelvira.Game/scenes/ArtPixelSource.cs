using System.Runtime.InteropServices;
using Zelvira.Art;
using Zelvira.Engine.Graphics;

namespace Zelvira.Game.Scenes;

/// <summary>
/// A generated picture as the source of a texture's pixels: once the picture is kept on disk, the
/// texture can let go of its own copy and read the picture back when it needs it again.
/// </summary>
internal sealed class ArtPixelSource(string key, bool halfSize) : IPixelSource
{
    /// <summary>The name the picture is kept under.</summary>
    public string StoredName { get; } = halfSize ? ArtBook.HalfSizeName(key) : key;

    public bool CanReload => ArtBook.IsStored(StoredName);

    public void Reload(Span<Color32> pixels)
    {
        var (width, height) = (0, 0);
        if (ArtBook.TryGetStoredSize(StoredName, out width, out height) && width * height == pixels.Length
            && ArtBook.TryReadStored(StoredName, width, height, MemoryMarshal.AsBytes(pixels)))
        {
            FlipRows(pixels, width, height);
            return;
        }

        // Not on disk after all (the cache was cleared meanwhile): drawn again.
        var image = Picture();
        Texture2D.CopyTopDown(image.Pixels, image.Width, image.Height, pixels);
    }

    /// <summary>The picture, drawn or read back.</summary>
    public RgbaImage Picture() => halfSize ? ArtBook.GetHalfSize(key) : ArtBook.Get(key);

    // Pictures are kept top row first; textures start at the bottom.
    private static void FlipRows(Span<Color32> pixels, int width, int height)
    {
        Span<Color32> row = width <= 4096 ? stackalloc Color32[width] : new Color32[width];
        for (int top = 0, bottom = height - 1; top < bottom; top++, bottom--)
        {
            var a = pixels.Slice(top * width, width);
            var b = pixels.Slice(bottom * width, width);
            a.CopyTo(row);
            b.CopyTo(a);
            row.CopyTo(b);
        }
    }
}
