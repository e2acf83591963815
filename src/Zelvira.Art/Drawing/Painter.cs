using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zelvira.Art.Drawing;

/// <summary>Runs a drawing routine on a fresh transparent canvas and hands the result out as straight-alpha pixels.</summary>
internal static class Painter
{
    public static RgbaImage Paint(int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
            canvas.Flush();
        }

        return ToRgba(bitmap);
    }

    /// <summary>Copies a premultiplied bitmap out as straight alpha, the form every consumer of the pictures expects.</summary>
    public static RgbaImage ToRgba(SKBitmap bitmap)
    {
        var width = bitmap.Width;
        var height = bitmap.Height;
        var pixels = new byte[width * height * 4];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var source = bitmap.PeekPixels();
            var target = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            if (!source.ReadPixels(target, handle.AddrOfPinnedObject(), width * 4))
                throw new InvalidOperationException("could not read the drawn pixels back");
        }
        finally
        {
            handle.Free();
        }

        return new RgbaImage(width, height, pixels);
    }

    /// <summary>Wraps a generated picture as a Skia image so it can be drawn into another picture.</summary>
    public static SKImage ToSkImage(RgbaImage image)
    {
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        return SKImage.FromPixelCopy(info, image.Pixels, image.Width * 4);
    }

    /// <summary>Draws a generated picture into a destination rectangle with smooth filtering.</summary>
    public static void DrawPicture(SKCanvas canvas, RgbaImage image, SKRect destination, SKPaint? paint = null)
    {
        using var skImage = ToSkImage(image);
        canvas.DrawImage(skImage, destination, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    }
}

/// <summary>Draws overlays in the frame of a larger picture and keeps only their own rectangle.</summary>
internal static class RegionPainter
{
    /// <summary>
    /// Runs <paramref name="draw"/> with the canvas shifted so that it draws in the coordinates of the larger
    /// frame, and returns just the pixels of <paramref name="region"/>: an overlay cut this way lines up with
    /// the frame exactly when placed at that region.
    /// </summary>
    public static RgbaImage Paint(PixelRect region, Action<SKCanvas> draw) =>
        Painter.Paint(region.Width, region.Height, canvas =>
        {
            canvas.Translate(-region.X, -region.Y);
            draw(canvas);
        });
}
