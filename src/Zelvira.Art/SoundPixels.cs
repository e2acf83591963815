using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Zelvira.Art;

/// <summary>
/// A synthesised sound laid out as the pixels of a picture, so it can be kept between runs in
/// the same folder and format as the drawn pictures (packed, checksummed, written whole or not at
/// all). Each pixel holds four bytes: the first three hold the sample rate, the channel count and
/// the number of samples, the rest the samples' exact bits, the last row padded with zeros.
/// </summary>
public static class SoundPixels
{
    /// <summary>Pixels a row; a sound of a few seconds is a few hundred rows.</summary>
    public const int Width = 1024;

    private const int HeaderPixels = 3;
    private const int MostChannels = 8;

    public static RgbaImage From(PcmSound sound)
    {
        var pixels = HeaderPixels + sound.Samples.Length;
        var height = Math.Max(1, (pixels + Width - 1) / Width);
        var bytes = new byte[Width * height * 4];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, sound.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), sound.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(8), sound.Samples.Length);
        MemoryMarshal.AsBytes(sound.Samples.AsSpan()).CopyTo(bytes.AsSpan(HeaderPixels * 4));
        return new RgbaImage(Width, height, bytes);
    }

    /// <summary>The sound the pixels hold; null when they hold none (a picture of another shape or a header out of range).</summary>
    public static PcmSound? ToSound(RgbaImage image)
    {
        if (image.Width != Width) return null;
        var bytes = image.Pixels;
        var rate = BinaryPrimitives.ReadInt32LittleEndian(bytes);
        var channels = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4));
        var count = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(8));
        var room = (bytes.Length / 4) - HeaderPixels;
        if (rate <= 0 || channels is <= 0 or > MostChannels || count < 0 || count > room || count % channels != 0) return null;
        // The file holds exactly the rows these samples need, so a sound cut short is found out too.
        if ((HeaderPixels + count + Width - 1) / Width != Math.Max(1, image.Height)) return null;
        var samples = MemoryMarshal.Cast<byte, float>(bytes.AsSpan(HeaderPixels * 4, count * 4)).ToArray();
        return new PcmSound(rate, channels, samples);
    }
}
