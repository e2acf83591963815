using SkiaSharp;
using Zelvira.Engine.Graphics;

namespace Zelvira.Desktop.Sharing;

/// <summary>Turns a captured picture into JPEG bytes: rows from the top, as image files keep them, no alpha.</summary>
public static class JpegPicture
{
    public const int Quality = 90;

    /// <summary>Encodes pixels laid out like a texture (row 0 at the bottom).</summary>
    public static byte[] Encode(ReadOnlySpan<Color32> bottomUp, int width, int height)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        var target = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, Color32>(bitmap.GetPixelSpan());
        for (var row = 0; row < height; row++)
            bottomUp.Slice((height - 1 - row) * width, width).CopyTo(target.Slice(row * width, width));
        using var data = bitmap.Encode(SKEncodedImageFormat.Jpeg, Quality);
        return data.ToArray();
    }
}
