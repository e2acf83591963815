/*
 * Packs a look into one byte array and reads such an array back as a LookReading. Encode
 * compresses the pictures, lays out header, table and section bytes, and seals the head last,
 * because that checksum covers the finished table. Decode goes the other way: TryReadHead checks
 * the head, then each section is matched against its checksum and unpacked. TryReadHead and
 * DecodePicture also work separately, so a caller can show the thumbnail after reading only the
 * start of a file. Nothing is kept between calls; writer and reader agree through the constants of
 * LookFormat and the section order below.
 */
using System.Buffers.Binary;
using System.IO.Hashing;
using System.Numerics;
using System.Runtime.InteropServices;
using K4os.Compression.LZ4;
using Zelvira.Engine.Graphics;
using static Zelvira.Game.Gallery.LookFormat;

namespace Zelvira.Game.Gallery;

/// <summary>
/// Turns a look into the bytes of its file and back. Reading trusts nothing in the bytes: every
/// size, count and length is checked against the format before it is used, every section against
/// its checksum, and a bad file gives a refusal with its reason, never an exception.
/// </summary>
internal static class LookFileCodec
{
    /// <summary>The header and section table of a file, read and checked.</summary>
    public readonly record struct Head(int Format, DateTime CreatedUtc, SectionEntry[] Entries)
    {
        public long BodyOffset => HeaderBytes + TableBytes;

        /// <summary>Where a section's stored bytes start in the file.</summary>
        public long OffsetOf(int index)
        {
            // Long arithmetic, starting at 32 + 144 = 176. With a thumbnail of 1000 stored bytes
            // and 48 bytes of choices, index 2 gives 176 + 1000 + 48 = 1224. An index of
            // SectionCount adds up all entries and so gives the length the whole file must have.
            var offset = BodyOffset;
            for (var i = 0; i < index; i++) offset += Entries[i].StoredLength;
            return offset;
        }
    }

    /// <summary>
    /// Entries in a Head that TryReadHead filled have passed the kind, size and length checks,
    /// which is what allows plain ints here. Width and Height are both 0 for the choices.
    /// </summary>
    public readonly record struct SectionEntry(Section Kind, int Width, int Height, int StoredLength, ulong Checksum);

    /// <summary>
    /// The position here is the section's place in the table and in the body. Encode fills its
    /// slots and Decode picks its pictures by the same fixed positions (0 thumbnail, 1 choices, 2
    /// to 5 layers), so a change of order has to be made in all three places.
    /// </summary>
    private static readonly Section[] Order =
        [Section.Thumbnail, Section.Choices, Section.Blush, Section.EyeShadow, Section.EyeLiner, Section.Lipstick];

    public static byte[] Encode(Look look)
    {
        if (look.Layers.Count != LayerPlaces.Count) throw new ArgumentException("a look holds four layers", nameof(look));
        var stored = new byte[SectionCount][];
        // Slot 1 is left at 0 by 0 on purpose: CheckSize refuses choices that carry a picture
        // size.
        var sizes = new (int W, int H)[SectionCount];
        stored[0] = Pack(look.Thumbnail);
        sizes[0] = (look.Thumbnail.Width, look.Thumbnail.Height);
        stored[1] = EncodeChoices(look.Choices);
        for (var i = 0; i < LayerPlaces.Count; i++)
        {
            stored[2 + i] = Pack(look.Layers[i]);
            sizes[2 + i] = (look.Layers[i].Width, look.Layers[i].Height);
        }

        // A new array is zeroed, which supplies the two zero fields at 12 and 28 without writing
        // them.
        var file = new byte[HeaderBytes + TableBytes + stored.Sum(s => s.Length)];
        var span = file.AsSpan();
        Magic.CopyTo(span);
        BinaryPrimitives.WriteUInt16LittleEndian(span[8..], Current);
        BinaryPrimitives.WriteUInt16LittleEndian(span[10..], SectionCount);
        // Only the ticks are stored, not the DateTime's kind. The value must already be UTC, since
        // reading labels it so.
        BinaryPrimitives.WriteInt64LittleEndian(span[16..], look.CreatedUtc.Ticks);
        var at = HeaderBytes + TableBytes;
        for (var i = 0; i < SectionCount; i++)
        {
            var entry = span.Slice(HeaderBytes + (i * EntryBytes), EntryBytes);
            BinaryPrimitives.WriteUInt32LittleEndian(entry, (uint)Order[i]);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[4..], (uint)sizes[i].W);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)sizes[i].H);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)stored[i].Length);
            BinaryPrimitives.WriteUInt64LittleEndian(entry[16..], XxHash64.HashToUInt64(stored[i]));
            stored[i].CopyTo(span[at..]);
            at += stored[i].Length;
        }

        // Has to follow the loop: a table entry written after this would no longer match the
        // header's checksum.
        Seal(span);
        return file;
    }

    /// <summary>Writes the header's checksum over the header and the table as they stand.</summary>
    internal static void Seal(Span<byte> file) => BinaryPrimitives.WriteUInt32LittleEndian(file[24..], HeadChecksum(file));

    /// <summary>Reads a whole file.</summary>
    public static LookReading Decode(ReadOnlySpan<byte> file)
    {
        if (TryReadHead(file, out var head) is { } early) return early;
        // This exact match keeps the slices in the loop inside the file and lets their offsets fit
        // an int; trailing bytes are refused as well as missing ones.
        if (file.Length != head.OffsetOf(SectionCount)) return Refuse($"the file is {file.Length} bytes, its sections add up to {head.OffsetOf(SectionCount)}");

        // Slot 1 stays null, as the choices go into their own variable; the result takes slot 0
        // and slots 2 to 5.
        var pictures = new LookPicture[SectionCount];
        LookChoices choices = default;
        for (var i = 0; i < SectionCount; i++)
        {
            var entry = head.Entries[i];
            var bytes = file.Slice((int)head.OffsetOf(i), entry.StoredLength);
            // Compared before unpacking, so a damaged section is reported as such rather than as a
            // picture of the wrong size.
            if (XxHash64.HashToUInt64(bytes) != entry.Checksum) return Refuse($"the {Describe(entry.Kind)} does not match its checksum");
            if (entry.Kind == Section.Choices)
            {
                if (DecodeChoices(bytes, out choices) is { } bad) return Refuse(bad);
                continue;
            }

            if (Unpack(entry, bytes) is not { } picture) return Refuse($"the {Describe(entry.Kind)} does not unpack to {entry.Width}x{entry.Height}");
            pictures[i] = picture;
        }

        return new LookReading.Read(new Look
        {
            CreatedUtc = head.CreatedUtc,
            Thumbnail = pictures[0],
            Choices = choices,
            Layers = pictures[2..],
        });
    }

    /// <summary>
    /// Reads and checks the header and the section table from the start of a file: null when they
    /// are sound (the sections are not looked at), else the reading to give for the whole file.
    /// </summary>
    public static LookReading? TryReadHead(ReadOnlySpan<byte> start, out Head head)
    {
        head = default;
        // Ten bytes are the 8 of the magic and the 2 of the format number, enough to tell a later
        // format from a damaged file.
        if (start.Length < 10 || !start[..8].SequenceEqual(Magic)) return Refuse("it does not start as a look file");
        var format = BinaryPrimitives.ReadUInt16LittleEndian(start[8..]);
        // Answered before the header length, section count and checksum are looked at, because a
        // later format may lay those out differently. The caller gets Newer instead of Refused and
        // can leave the file alone.
        if (format > Current) return new LookReading.Newer(format);
        if (format < 1) return Refuse($"its format number {format} is not one this game wrote");
        if (start.Length < HeaderBytes) return Refuse("its header is cut short");
        var count = BinaryPrimitives.ReadUInt16LittleEndian(start[10..]);
        if (count != SectionCount) return Refuse($"it holds {count} sections, format {Current} has {SectionCount}");
        if (start.Length < HeaderBytes + TableBytes) return Refuse("its section table is cut short");
        // A match shows only that the head is as it was sealed, so the date, sizes and lengths are
        // still checked one by one below.
        if (BinaryPrimitives.ReadUInt32LittleEndian(start[24..]) != HeadChecksum(start)) return Refuse("its header does not match its checksum");

        var ticks = BinaryPrimitives.ReadInt64LittleEndian(start[16..]);
        // The DateTime constructor throws outside this range, and a bad file must end in a
        // refusal.
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks) return Refuse("its date is out of range");
        var entries = new SectionEntry[SectionCount];
        for (var i = 0; i < SectionCount; i++)
        {
            var e = start.Slice(HeaderBytes + (i * EntryBytes), EntryBytes);
            var kind = (Section)BinaryPrimitives.ReadUInt32LittleEndian(e);
            var width = BinaryPrimitives.ReadUInt32LittleEndian(e[4..]);
            var height = BinaryPrimitives.ReadUInt32LittleEndian(e[8..]);
            var length = BinaryPrimitives.ReadUInt32LittleEndian(e[12..]);
            // The order of these three checks matters: CheckSize uses the kind to index the layer
            // places, and LargestStored multiplies sizes that must already be within bounds. The
            // length limit in turn makes the cast to int below lossless.
            if (kind != Order[i]) return Refuse($"section {i} is of kind {(uint)kind}, {Describe(Order[i])} expected");
            if (CheckSize(kind, width, height) is { } badSize) return Refuse(badSize);
            if (length > LargestStored(kind, (int)width, (int)height)) return Refuse($"the {Describe(kind)} claims {length} bytes, more than it can take");
            entries[i] = new SectionEntry(kind, (int)width, (int)height, (int)length, BinaryPrimitives.ReadUInt64LittleEndian(e[16..]));
        }

        head = new Head(format, new DateTime(ticks, DateTimeKind.Utc), entries);
        return null;
    }

    /// <summary>Unpacks a picture section's stored bytes after checking them against the entry's checksum; null when they do not hold it.</summary>
    public static LookPicture? DecodePicture(SectionEntry entry, ReadOnlySpan<byte> stored) =>
        stored.Length == entry.StoredLength && XxHash64.HashToUInt64(stored) == entry.Checksum ? Unpack(entry, stored) : null;

    private static string? CheckSize(Section kind, uint width, uint height)
    {
        switch (kind)
        {
            case Section.Choices:
                return width == 0 && height == 0 ? null : "the choices carry a picture size";
            case Section.Thumbnail:
                return width is >= 1 and <= LargestThumbnailSide && height is >= 1 and <= LargestThumbnailSide
                    ? null
                    : $"the thumbnail is {width}x{height}, at most {LargestThumbnailSide}x{LargestThumbnailSide} is allowed";
            default:
                // Blush is 3 and Lipstick 6, so the index runs from 0 to 3. Any other kind would
                // fall outside the list, which is why the kind is compared with Order first.
                var place = LayerPlaces[(int)kind - (int)Section.Blush];
                return width == place.Width && height == place.Height
                    ? null
                    : $"the {Describe(kind)} is {width}x{height}, it must be {place.Width}x{place.Height}";
        }
    }

    /// <summary>
    /// The upper limit for a stored length: LZ4's worst case, slightly above the raw size because
    /// incompressible data grows. For choices it is only a ceiling; DecodeChoices demands exactly
    /// 48 bytes.
    /// </summary>
    private static long LargestStored(Section kind, int width, int height) =>
        kind == Section.Choices ? ChoicesBytes : LZ4Codec.MaximumOutputSize(width * height * 4);

    private static LookPicture? Unpack(SectionEntry entry, ReadOnlySpan<byte> stored)
    {
        var pixels = new Color32[entry.Width * entry.Height];
        // A byte view over the same memory, so decoding fills the texels directly without a second
        // buffer.
        var into = MemoryMarshal.AsBytes(pixels.AsSpan());
        // The codec answers a bad stream with a negative length, never by writing past the buffer.
        var written = LZ4Codec.Decode(stored, into);
        // A stream that ends early is refused like a bad one: a 1x1 picture must give exactly 4
        // bytes.
        return written == into.Length ? new LookPicture(entry.Width, entry.Height, pixels) : null;
    }

    private static byte[] Pack(LookPicture picture)
    {
        if (picture.Pixels.Length != picture.Width * picture.Height) throw new ArgumentException("a picture's texels do not match its size", nameof(picture));
        var raw = MemoryMarshal.AsBytes(picture.Pixels.AsSpan());
        // Sized for the worst case so the encoder has room for any input. The unused tail is cut
        // off below, since the array's length becomes the stored length and its checksum covers
        // the whole array.
        var packed = new byte[LZ4Codec.MaximumOutputSize(raw.Length)];
        var length = LZ4Codec.Encode(raw, packed, LZ4Level.L09_HC);
        return packed.AsSpan(0, length).ToArray();
    }

    private static byte[] EncodeChoices(LookChoices c)
    {
        var bytes = new byte[ChoicesBytes];
        var s = bytes.AsSpan();
        BinaryPrimitives.WriteInt32LittleEndian(s, c.Lens);
        // The seven items fill bytes 4 to 31: item 0 at 4, item 6 at 28. The backdrop follows at
        // 32. DecodeChoices repeats these offsets, so both must change together.
        for (var i = 0; i < LookItems.Count; i++) BinaryPrimitives.WriteInt32LittleEndian(s[(4 + (4 * i))..], c.Items[i]);
        BinaryPrimitives.WriteInt32LittleEndian(s[32..], c.Backdrop);
        BinaryPrimitives.WriteSingleLittleEndian(s[36..], c.Zoom);
        BinaryPrimitives.WriteSingleLittleEndian(s[40..], c.Offset.X);
        BinaryPrimitives.WriteSingleLittleEndian(s[44..], c.Offset.Y);
        return bytes;
    }

    /// <summary>The choices as stored, with their ranges checked: an index far outside any catalogue or a zoom that is not a number is refused.</summary>
    private static string? DecodeChoices(ReadOnlySpan<byte> s, out LookChoices choices)
    {
        choices = default;
        if (s.Length != ChoicesBytes) return $"the choices are {s.Length} bytes, {ChoicesBytes} expected";
        var lens = BinaryPrimitives.ReadInt32LittleEndian(s);
        Span<int> items = stackalloc int[LookItems.Count];
        for (var i = 0; i < LookItems.Count; i++) items[i] = BinaryPrimitives.ReadInt32LittleEndian(s[(4 + (4 * i))..]);
        var backdrop = BinaryPrimitives.ReadInt32LittleEndian(s[32..]);
        var zoom = BinaryPrimitives.ReadSingleLittleEndian(s[36..]);
        var offset = new Vector2(BinaryPrimitives.ReadSingleLittleEndian(s[40..]), BinaryPrimitives.ReadSingleLittleEndian(s[44..]));
        // Lens and items allow −1 for nothing chosen; the backdrop has no such value and starts at
        // 0.
        if (lens is < -1 or > 255) return $"its lens {lens} is out of range";
        foreach (var item in items)
            if (item is < -1 or > 255) return $"an item index {item} is out of range";
        if (backdrop is < 0 or > 255) return $"its backdrop {backdrop} is out of range";
        // The finite test is needed besides the range: NaN compares false with both limits and
        // would pass. The same holds for the offsets below.
        if (!float.IsFinite(zoom) || zoom is < 0.1f or > 10f) return $"its zoom {zoom} is out of range";
        if (!float.IsFinite(offset.X) || !float.IsFinite(offset.Y) || Math.Abs(offset.X) > 4 || Math.Abs(offset.Y) > 4) return "its position is out of range";
        choices = new LookChoices(lens, LookItems.From(items), backdrop, zoom, offset);
        return null;
    }

    // The header without its own checksum field, then the table.
    private static uint HeadChecksum(ReadOnlySpan<byte> file)
    {
        // Three pieces hashed as one run of 24 + 4 + 144 = 172 bytes, the zero field at 28
        // included. Bytes 24 to 27 stay out because Seal writes the result there. The span must
        // hold at least 176 bytes, which TryReadHead checks before calling.
        var hash = new XxHash32();
        hash.Append(file[..24]);
        hash.Append(file.Slice(28, 4));
        hash.Append(file.Slice(HeaderBytes, TableBytes));
        return hash.GetCurrentHashAsUInt32();
    }

    private static string Describe(Section kind) => kind switch
    {
        Section.Thumbnail => "thumbnail",
        Section.Choices => "choices",
        Section.Blush => "blush layer",
        Section.EyeShadow => "eye shadow layer",
        Section.EyeLiner => "eye liner layer",
        Section.Lipstick => "lipstick layer",
        _ => $"section of kind {(uint)kind}",
    };

    private static LookReading.Refused Refuse(string reason) => new(reason);
}
