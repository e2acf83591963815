/*
 * Checks the look file format at the level of bytes: one round trip, then many damaged copies of
 * one encoded sample, each to be refused with its own reason. The damage helpers write into the
 * array they are given and mostly renew the header's checksum through Seal, because otherwise that
 * checksum would refuse the file before the check under test is reached. A later format number is
 * a third outcome, apart from both a look and a refusal.
 */
using System.Buffers.Binary;
using Zelvira.Game.Gallery;
using static Zelvira.Game.Gallery.LookFormat;

namespace Zelvira.Game.Tests.Gallery;

/// <summary>A look written to its file's bytes and read back, and the files that must be refused.</summary>
public sealed class LookFileCodecTests
{
    /// <summary>
    /// Shared by all the tests here, so a test that changes bytes must work on a copy from ToArray.
    /// </summary>
    private static readonly byte[] Sample = LookFileCodec.Encode(SampleLooks.Painted());

    [Fact]
    public void A_look_reads_back_exactly_as_it_was_written()
    {
        var look = SampleLooks.Painted(seed: 7, thumbnailWidth: 180, thumbnailHeight: 240);
        var reading = LookFileCodec.Decode(LookFileCodec.Encode(look));
        SampleLooks.AssertSame(look, Assert.IsType<LookReading.Read>(reading).Look);
    }

    // Offsets into the section table: entry i starts at HeaderBytes + 24 i.
    private static int Entry(int section, int field) => HeaderBytes + (section * EntryBytes) + field;

    /// <summary>
    /// Each row gives a name, the damage and words the reason must contain. The sections are the
    /// thumbnail, the choices and four layers, with kinds counted from 1, so entry 2 marked as eye
    /// shadow reports kind 4.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Refusals() => new()
    {
        { "empty", _ => [], "does not start as a look file" },
        { "foreign", f => [.. "PNG\r\n\u001a\n0123456789"u8.ToArray()], "does not start as a look file" },
        { "format 0", f => WithU16(f, 8, 0), "format number 0" },
        { "header cut", f => f[..20], "header is cut short" },
        { "table cut", f => f[..(HeaderBytes + 30)], "section table is cut short" },
        { "body cut", f => f[..^1], "sections add up to" },
        { "a byte more", f => [.. f, 0], "sections add up to" },
        { "table changed, checksum not", f => WithU32(f, Entry(0, 4), 13, seal: false), "header does not match its checksum" },
        { "a section count of 7", f => WithU16(f, 10, 7), "holds 7 sections" },
        { "sections swapped", f => WithU32(f, Entry(2, 0), (uint)Section.EyeShadow), "section 2 is of kind 4" },
        { "a huge thumbnail", f => WithU32(f, Entry(0, 4), 1u << 30), "thumbnail is 1073741824x16" },
        { "a thumbnail of no width", f => WithU32(f, Entry(0, 4), 0), "thumbnail is 0x16" },
        { "a layer of another size", f => WithU32(f, Entry(3, 8), 117), "eye shadow layer is 448x117" },
        { "a length larger than any", f => WithU32(f, Entry(5, 12), uint.MaxValue), "claims 4294967295 bytes" },
        { "choices with a picture size", f => WithU32(f, Entry(1, 4), 1), "choices carry a picture size" },
        { "a flipped bit in a layer", f => Flip(f, f.Length - 3), "lipstick layer does not match its checksum" },
        { "a date beyond the calendar", f => WithI64(f, 16, long.MaxValue), "date is out of range" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_damaged_or_foreign_file_is_refused_with_its_reason(string what, Func<byte[], byte[]> damage, string reason)
    {
        var reading = LookFileCodec.Decode(damage(Sample.ToArray()));
        var refused = Assert.IsType<LookReading.Refused>(reading);
        // The name of the case goes into the message, since the damage function says nothing
        // readable when a row fails.
        Assert.True(refused.Reason.Contains(reason, StringComparison.Ordinal), $"{what}: {refused.Reason}");
    }

    [Theory]
    [InlineData(0, -2, "lens -2")]
    [InlineData(4, 256, "item index 256")]
    [InlineData(32, -1, "backdrop -1")]
    [InlineData(36, 0x7FC00000, "zoom NaN")]
    [InlineData(40, 0x7F800000, "position")]
    public void Choices_out_of_every_range_are_refused_even_when_their_checksum_is_right(int offset, int value, string reason)
    {
        var look = SampleLooks.Painted();
        var file = LookFileCodec.Encode(look);
        // The choices follow the thumbnail, so they start at the table's end plus the thumbnail's
        // length from entry 0. Inside them the lens is at 0, seven items at 4 to 31, the backdrop
        // at 32, the zoom at 36 and the position at 40.
        var at = HeaderBytes + TableBytes + BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(Entry(0, 12)));
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(at + offset), value);
        var choices = file.AsSpan(at, ChoicesBytes);
        // The section's checksum comes first and the seal last, because the seal covers the table
        // in which that checksum is stored.
        BinaryPrimitives.WriteUInt64LittleEndian(file.AsSpan(Entry(1, 16)), System.IO.Hashing.XxHash64.HashToUInt64(choices));
        LookFileCodec.Seal(file);
        var refused = Assert.IsType<LookReading.Refused>(LookFileCodec.Decode(file));
        Assert.Contains(reason, refused.Reason, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(65535)]
    public void A_file_of_a_later_format_is_told_apart_from_a_damaged_one(int format)
    {
        // A later version may lay out everything after the format number differently.
        var file = WithU16(Sample.ToArray(), 8, (ushort)format);
        // This byte is changed without a new seal, and the second check passes only ten bytes. The
        // format number must thus be judged before the checksum and the header's length.
        file[12] = 0xAB;
        Assert.Equal(new LookReading.Newer(format), LookFileCodec.Decode(file));
        Assert.Equal(new LookReading.Newer(format), LookFileCodec.Decode(file.AsSpan(0, 10)));
    }

    private static byte[] WithU16(byte[] f, int at, ushort value)
    {
        BinaryPrimitives.WriteUInt16LittleEndian(f.AsSpan(at), value);
        LookFileCodec.Seal(f);
        return f;
    }

    private static byte[] WithU32(byte[] f, int at, uint value, bool seal = true)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(f.AsSpan(at), value);
        if (seal) LookFileCodec.Seal(f);
        return f;
    }

    private static byte[] WithI64(byte[] f, int at, long value)
    {
        BinaryPrimitives.WriteInt64LittleEndian(f.AsSpan(at), value);
        LookFileCodec.Seal(f);
        return f;
    }

    /// <summary>
    /// Does not seal, so the header still matches and the section's own checksum has to find the
    /// flipped bit.
    /// </summary>
    private static byte[] Flip(byte[] f, int at)
    {
        f[at] ^= 0x10;
        return f;
    }
}
