using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Zelvira.Engine.Audio;

namespace Zelvira.Desktop.Backend;

/// <summary>
/// A clip encoded as a 16-bit PCM WAV file in unmanaged memory. The library's streams read their
/// samples straight from this memory while they play, so it must not move and lives as long as
/// the device.
/// </summary>
internal sealed unsafe class WavImage : IDisposable
{
    private const int HeaderBytes = 44;

    public WavImage(AudioClip clip)
    {
        var all = clip.Samples;
        var frames = all.Length / clip.Channels;
        var dataBytes = frames * clip.Channels * 2;
        Length = HeaderBytes + dataBytes;
        Data = (byte*)NativeMemory.Alloc((nuint)Length);
        var bytes = new Span<byte>(Data, Length);
        WriteHeader(bytes, clip.Channels, clip.Frequency, dataBytes);
        var samples = MemoryMarshal.Cast<byte, short>(bytes[HeaderBytes..]);
        var source = all.AsSpan(0, frames * clip.Channels);
        for (var i = 0; i < source.Length; i++)
            samples[i] = (short)MathF.Round(Math.Clamp(source[i], -1f, 1f) * short.MaxValue);
        Frames = frames;
    }

    public byte* Data { get; private set; }
    public int Length { get; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int Frames { get; }

    public void Dispose()
    {
        if (Data == null) return;
        NativeMemory.Free(Data);
        Data = null;
    }

    private static void WriteHeader(Span<byte> b, int channels, int frequency, int dataBytes)
    {
        "RIFF"u8.CopyTo(b);
        BinaryPrimitives.WriteInt32LittleEndian(b[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(b[8..]);
        "fmt "u8.CopyTo(b[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(b[20..], 1); // integer PCM
        BinaryPrimitives.WriteInt16LittleEndian(b[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(b[24..], frequency);
        BinaryPrimitives.WriteInt32LittleEndian(b[28..], frequency * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(b[34..], 16);
        "data"u8.CopyTo(b[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[40..], dataBytes);
    }
}
