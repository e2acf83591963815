using SkiaSharp;
using Zelvira.Art.Drawing;

namespace Zelvira.Art;

/// <summary>
/// The program icon as a file for the desktop: a PNG for a Linux menu entry, or a Windows .ico
/// holding the sizes the shell picks from.
/// </summary>
public static class IconFile
{
    private static readonly int[] IcoSizes = [256, 64, 48, 32, 16];

    /// <summary>Writes the icon to <paramref name="path"/>: an .ico when the name ends so, else a 256 x 256 PNG.</summary>
    public static void Write(string path)
    {
        var bytes = path.EndsWith(".ico", StringComparison.OrdinalIgnoreCase) ? Ico() : Png(ArtBook.Get(ShellArtKeys.WindowIcon).Width);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>The icon as PNG bytes, <paramref name="size"/> pixels square.</summary>
    public static byte[] Png(int size)
    {
        using var source = Painter.ToSkImage(ArtBook.Get(ShellArtKeys.WindowIcon));
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException($"cannot draw a {size} pixel icon");
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawImage(source, new SKRect(0, 0, size, size), new SKSamplingOptions(SKCubicResampler.Mitchell));
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    // An .ico is a small directory followed by the images; each image may itself be a PNG.
    private static byte[] Ico()
    {
        var images = IcoSizes.Select(Png).ToArray();
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)images.Length);
        var offset = 6 + (16 * images.Length);
        for (var i = 0; i < images.Length; i++)
        {
            var size = IcoSizes[i];
            writer.Write((byte)(size >= 256 ? 0 : size));
            writer.Write((byte)(size >= 256 ? 0 : size));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(images[i].Length);
            writer.Write(offset);
            offset += images[i].Length;
        }

        foreach (var image in images) writer.Write(image);
        writer.Flush();
        return stream.ToArray();
    }
}
