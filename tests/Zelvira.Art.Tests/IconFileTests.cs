/*
 * Checks the two kinds of file IconFile.Write produces, a PNG or an ICO, by writing each to a
 * temporary folder and reading it back; the extension of the path is the only thing that differs
 * between the calls.
 */
using SkiaSharp;

namespace Zelvira.Art.Tests;

public sealed class IconFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zelvira-icon-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void The_png_is_the_icon_picture_with_a_clear_outside_and_a_painted_middle()
    {
        // The share folder does not exist yet, so Write has to create it.
        var path = Path.Combine(folder, "share", "zelvira.png");
        IconFile.Write(path);

        using var bitmap = SKBitmap.Decode(path);
        Assert.Equal((256, 256), (bitmap.Width, bitmap.Height));
        Assert.Equal(0, bitmap.GetPixel(1, 1).Alpha);
        Assert.Equal(255, bitmap.GetPixel(128, 128).Alpha);
    }

    [Fact]
    public void The_ico_lists_each_size_and_every_entry_is_a_png_of_that_size()
    {
        var path = Path.Combine(folder, "zelvira.ico");
        IconFile.Write(path);
        var bytes = File.ReadAllBytes(path);

        // An ICO file opens with two zero bytes and then type 1, little-endian; the number of
        // entries follows at byte 4.
        Assert.Equal([0, 0, 1, 0], bytes[..4]);
        var count = BitConverter.ToUInt16(bytes, 4);
        var sizes = new List<int>();
        for (var i = 0; i < count; i++)
        {
            // Entries of 16 bytes follow the 6-byte header, so the second starts at byte 22. Each
            // holds its image's length at 8 and its position in the file at 12.
            var entry = 6 + (16 * i);
            var length = BitConverter.ToInt32(bytes, entry + 8);
            var offset = BitConverter.ToInt32(bytes, entry + 12);
            using var image = SKBitmap.Decode(bytes.AsSpan(offset, length));
            // The size field is one byte and cannot hold 256, so the format writes 0 for it.
            var listed = bytes[entry] == 0 ? 256 : bytes[entry];
            Assert.Equal((listed, listed), (image.Width, image.Height));
            sizes.Add(listed);
        }

        Assert.Equal([256, 64, 48, 32, 16], sizes);
    }
}
