using System.Runtime.InteropServices;
using Zelvira.Art;
using Zelvira.Engine.Graphics;

namespace Zelvira.Game.Scenes;

/// <summary>
/// A generated picture as the source of a texture's pixels: once the picture is kept on disk, the
/// texture can let go of its own copy and read the picture back when it needs it again.
/// </summary>
internal sealed class ArtPixelSource(string key, bool halfSize, int width, int height) : IPixelSource
{
    private readonly string storedName = NameFor(key, halfSize);

    /// <summary>The name a picture is kept under, whole or at half size.</summary>
    public static string NameFor(string key, bool halfSize) => halfSize ? ArtBook.HalfSizeName(key) : key;

    public bool CanReload => ArtBook.IsStored(storedName);

    public void Reload(Span<Color32> pixels)
    {
        if (width * height == pixels.Length && TryReadStored(pixels)) return;

        // Not on disk after all (the cache was cleared meanwhile): drawn again.
        var image = Picture(key, halfSize);
        Texture2D.CopyTopDown(image.Pixels, image.Width, image.Height, pixels);
    }

    public bool TryReadInBands(PixelBand each) =>
        ArtBook.TryReadStoredInBands(storedName, width, height, (top, rows, rgba) =>
        {
            // Kept top row first: a band from the top of the picture is a band from the top of the texture.
            var band = MemoryMarshal.Cast<byte, Color32>(rgba);
            FlipRows(band, width, rows);
            each(height - top - rows, rows, band);
        });

    /// <summary>A picture, whole or at half size, drawn or read back.</summary>
    public static RgbaImage Picture(string key, bool halfSize) => halfSize ? ArtBook.GetHalfSize(key) : ArtBook.Get(key);

    private bool TryReadStored(Span<Color32> pixels)
    {
        if (!ArtBook.TryReadStored(storedName, width, height, MemoryMarshal.AsBytes(pixels))) return false;
        FlipRows(pixels, width, height);
        return true;
    }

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
