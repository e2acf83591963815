using Zelvira.Art;

namespace Zelvira.Game.Gallery;

/// <summary>
/// The look file, format 1, all numbers little-endian:
/// <code>
/// header (32 bytes)
///    0  magic "ZLVLOOK\n"
///    8  u16 format number
///   10  u16 section count
///   12  u32 zero
///   16  i64 when the look was kept, UTC ticks
///   24  u32 checksum (XxHash32) of bytes 0..24 and of the section table
///   28  u32 zero
/// section table: one 24-byte entry a section
///    0  u32 kind, 4  u32 width, 8  u32 height, 12  u32 stored length, 16  u64 checksum (XxHash64) of the stored bytes
/// the sections' stored bytes, in the order of the table
/// </code>
/// Format 1 holds exactly six sections in this order: the thumbnail (first, so the grid reads the
/// start of a file only), the choices (48 bytes as they stand), then the blush, eye shadow, eye
/// liner and lipstick layers. Pictures are RGBA texels, row 0 at the bottom, packed with LZ4. The
/// file's length is exactly the header, the table and the stored bytes: anything else is refused.
/// </summary>
internal static class LookFormat
{
    public const int Current = 1;
    public const string Extension = ".zlook";
    public const int HeaderBytes = 32;
    public const int EntryBytes = 24;
    public const int ChoicesBytes = 48;
    public const int SectionCount = 6;
    public const int TableBytes = SectionCount * EntryBytes;

    /// <summary>The largest thumbnail a file may hold, each way.</summary>
    public const int LargestThumbnailSide = 512;

    /// <summary>No look file of ours is longer: a longer one is refused before it is read.</summary>
    public const long LargestFileBytes = 8L << 20;

    public static ReadOnlySpan<byte> Magic => "ZLVLOOK\n"u8;

    /// <summary>The four layers' sizes, in the order they are stored; a look holds exactly these.</summary>
    public static IReadOnlyList<PixelRect> LayerPlaces { get; } =
    [
        CharacterLayout.MakeUpLayer(MakeUpLayer.Blush),
        CharacterLayout.MakeUpLayer(MakeUpLayer.EyeShadow),
        CharacterLayout.MakeUpLayer(MakeUpLayer.EyeLiner),
        CharacterLayout.MakeUpLayer(MakeUpLayer.Lipstick),
    ];

    public enum Section : uint
    {
        Thumbnail = 1,
        Choices = 2,
        Blush = 3,
        EyeShadow = 4,
        EyeLiner = 5,
        Lipstick = 6,
    }
}
