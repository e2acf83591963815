using SkiaSharp;
using Zelvira.Engine.Graphics;

namespace Zelvira.Game.Gallery;

/// <summary>Encodes a picture, rows bottom-up as a texture holds them, as a PNG file's bytes.</summary>
internal static class LookPng
{
    public static byte[] Encode(ReadOnlySpan<Color32> pixels, int width, int height)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var row = width * 4;
        var into = bitmap.GetPixelSpan();
        var bytes = System.Runtime.InteropServices.MemoryMarshal.AsBytes(pixels);
        // A PNG runs top-down.
        for (var y = 0; y < height; y++) bytes.Slice((height - 1 - y) * row, row).CopyTo(into[(y * row)..]);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
