using SkiaSharp;

namespace Zelvira.Desktop;

/// <summary>
/// Writes a window picture as a PNG with our own encoder and our own file write, so a disk that
/// is full or a file that cannot take it is an error here instead of a line in the window
/// library's log after the picture was reported saved.
/// </summary>
internal static class ScreenshotFile
{
    /// <summary>Writes <paramref name="rgba"/> (top row first) to <paramref name="path"/>; an IOException says why it could not.</summary>
    public static void Write(string path, int width, int height, byte[] rgba)
    {
        OutputFile output;
        try
        {
            output = OutputFile.Prepare(path);
        }
        catch (FormatException e)
        {
            throw new IOException(e.Message, e);
        }

        output.Write(file => File.WriteAllBytes(file, Encode(width, height, rgba)));
    }

    /// <summary>The picture as PNG bytes; the screen is opaque, so its alpha is dropped and viewers show no holes.</summary>
    internal static byte[] Encode(int width, int height, byte[] rgba)
    {
        using var bitmap = new SKBitmap();
        var info = new SKImageInfo(width, height, SKColorType.Rgb888x, SKAlphaType.Opaque);
        var pinned = System.Runtime.InteropServices.GCHandle.Alloc(rgba, System.Runtime.InteropServices.GCHandleType.Pinned);
        try
        {
            if (!bitmap.InstallPixels(info, pinned.AddrOfPinnedObject(), width * 4)) throw new IOException("the picture could not be encoded");
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100) ?? throw new IOException("the picture could not be encoded");
            return data.ToArray();
        }
        finally
        {
            pinned.Free();
        }
    }
}
