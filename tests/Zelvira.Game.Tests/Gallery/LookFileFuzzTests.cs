using System.Buffers.Binary;
using CsCheck;
using Zelvira.Game.Gallery;
using static Zelvira.Game.Gallery.LookFormat;

namespace Zelvira.Game.Tests.Gallery;

/// <summary>
/// Look files from elsewhere are untrusted: a thousand damaged copies of a real file (cut short,
/// bits flipped, sizes and lengths rewritten with the header's checksum made to match, so the
/// deeper checks are reached) are read, and none may throw or come back as a look that is not whole.
/// </summary>
public sealed class LookFileFuzzTests
{
    private static readonly byte[] Sample = LookFileCodec.Encode(SampleLooks.Painted(seed: 3));

    // CI reads a thousand; a long run sets ZELVIRA_LOOK_MUTATIONS.
    private static readonly int Mutations = int.TryParse(Environment.GetEnvironmentVariable("ZELVIRA_LOOK_MUTATIONS"), out var n) && n > 0 ? n : 1000;

    private static readonly uint[] Hostile = [0, 1, 2, 16, 513, 0xFFFF, 0x10000, 1u << 20, 1u << 30, int.MaxValue, uint.MaxValue];

    private static readonly Gen<byte[]> Mutated = Gen.Int[0, 4].SelectMany(kind => kind switch
    {
        0 => Gen.Int[0, Sample.Length - 1].Select(n => Sample[..n]),
        1 => Gen.Int[0, (Sample.Length * 8) - 1].Array[1, 8].Select(bits => Flipped(bits)),
        2 => Gen.Select(Gen.Int[0, SectionCount - 1], Gen.Int[1, 3], Gen.OneOfConst(Hostile), (s, field, v) => Rewritten(HeaderBytes + (s * EntryBytes) + (field * 4), v)),
        3 => Gen.Select(Gen.Int[0, (HeaderBytes + TableBytes - 4) / 2], Gen.UInt, (at, v) => Rewritten(at * 2, v)),
        _ => Gen.Byte.Array[1, 64].Select(extra => (byte[])[.. Sample, .. extra]),
    });

    [Fact]
    public void Damaged_look_files_never_throw_and_never_read_as_a_broken_look()
    {
        var refused = 0;
        Mutated.Sample(file =>
        {
            switch (LookFileCodec.Decode(file))
            {
                case LookReading.Refused r:
                    Assert.False(string.IsNullOrWhiteSpace(r.Reason));
                    refused++;
                    break;
                case LookReading.Read read:
                    Assert.Equal(4, read.Look.Layers.Count);
                    for (var i = 0; i < 4; i++) Assert.Equal(LayerPlaces[i].Width * LayerPlaces[i].Height, read.Look.Layers[i].Pixels.Length);
                    break;
            }
        }, iter: Mutations, threads: 1);
        Assert.True(refused > Mutations * 9 / 10, $"only {refused} of {Mutations} damaged files were refused");
    }

    [Fact]
    public void Every_single_flipped_bit_is_found()
    {
        Gen.Int[0, (Sample.Length * 8) - 1].Sample(bit =>
        {
            var reading = LookFileCodec.Decode(Flipped([bit]));
            // A bit of the format number that makes it larger reads as a later format, which is kept; nothing reads as a look.
            Assert.IsNotType<LookReading.Read>(reading);
        }, iter: 1000, threads: 1);
    }

    private static byte[] Flipped(int[] bits)
    {
        var file = Sample.ToArray();
        foreach (var bit in bits) file[bit / 8] ^= (byte)(1 << (bit % 8));
        return file;
    }

    private static byte[] Rewritten(int at, uint value)
    {
        var file = Sample.ToArray();
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(at), value);
        LookFileCodec.Seal(file);
        return file;
    }
}
