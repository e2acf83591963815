using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;
using K4os.Compression.LZ4;

namespace Zelvira.Art;

/// <summary>
/// Drawn pictures kept on disk between runs, so a second start reads what the first one drew
/// instead of drawing it again. Pictures live in a folder named after the version of the drawing
/// code and its drawing library; a new version starts an empty folder and clears the old ones.
/// Each picture is one file written under a temporary name and renamed into place, so another
/// game reading the folder never sees half a picture. A file that does not read back exactly
/// (cut short, a flipped bit, a foreign file, or one kept for another name or size) is removed and
/// drawn again. A picture is packed in
/// bands of rows, each with its own checksum, so it can be read a band at a time into a small
/// buffer instead of whole.
/// </summary>
public sealed class ArtDiskCache
{
    public const string FolderPrefix = "art-";

    /// <summary>Rows packed together; every band but the last holds this many.</summary>
    public const int BandRows = 64;

    // A file: the header (magic, width, height, rows per band, band count, the picture's identity),
    // then each band's packed length and checksum, then the bands' packed rows, top band first. The
    // identity is a hash of the picture's name and size, and it seeds every band's checksum, so a
    // file put in another picture's place is found out as damaged rather than drawn.
    private const int HeaderBytes = 32;
    private const int BandEntryBytes = 12;
    private const int LargestPicturePixels = 4096 * 4096;
    private static readonly byte[] Magic = "ZLVPIC\0\u0003"u8.ToArray();

    /// <summary>The largest file a picture can make: anything longer is not one of ours and is not read.</summary>
    private static readonly long LargestFileBytes =
        HeaderBytes + ((long)BandCount(4096, BandRows) * BandEntryBytes) + LZ4Codec.MaximumOutputSize(LargestPicturePixels * 4) + BandCount(4096, BandRows);

    private readonly Action<string> say;
    private int writesFailed;
    private int readsFailed;

    private ArtDiskCache(string folder, Action<string> say)
    {
        Folder = folder;
        this.say = say;
    }

    /// <summary>The name of the drawing code's version, part of the folder's name.</summary>
    public static string Version { get; } = MakeVersion();

    /// <summary>The folder this version's pictures are kept in.</summary>
    public string Folder { get; }

    /// <summary>
    /// Opens (making it if needed) this version's folder under <paramref name="root"/> and removes
    /// the folders of other versions. Null when the folder cannot be made: the game then draws
    /// every picture itself, as if there were no cache.
    /// </summary>
    public static ArtDiskCache? Open(string root, Action<string> say)
    {
        var folder = Path.Combine(root, FolderPrefix + Version);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            say($"pictures are not kept between runs: cannot use the folder {folder}: {e.Message}");
            return null;
        }

        RemoveOtherVersions(root, folder);
        RemoveAbandonedWrites(folder);
        return new ArtDiskCache(folder, say);
    }

    /// <summary>Whether a file for that picture is there (it may still turn out damaged when read).</summary>
    public bool Contains(string key) => File.Exists(PathOf(key));

    /// <summary>The picture read back, or null when there is none or it does not read back exactly.</summary>
    public RgbaImage? TryRead(string key)
    {
        var path = PathOf(key);
        byte[] file;
        try
        {
            switch (Inspect(path))
            {
                case null: return null;
                case false:
                    Damaged(path);
                    return null;
            }

            file = File.ReadAllBytes(path);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CannotRead(e);
            return null;
        }

        var image = Decode(key, file);
        if (image != null) return image;
        Damaged(path);
        return null;
    }

    /// <summary>The size of a kept picture from its file's header alone; false when there is no such file or it is not one of ours.</summary>
    public bool TryReadSize(string key, out int width, out int height)
    {
        width = height = 0;
        var path = PathOf(key);
        Span<byte> header = stackalloc byte[HeaderBytes];
        try
        {
            switch (Inspect(path))
            {
                case null: return false;
                case false: return Damaged(path);
            }

            using var file = File.OpenHandle(path);
            if (RandomAccess.Read(file, header, 0) != HeaderBytes) return Damaged(path);
        }
        catch (FileNotFoundException)
        {
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CannotRead(e);
            return false;
        }

        if (!TryParseHeader(header, key, out var layout)) return Damaged(path);
        (width, height) = (layout.Width, layout.Height);
        return true;
    }

    /// <summary>
    /// Reads a kept picture straight into <paramref name="rgba"/> (row 0 at the top), which must
    /// be exactly its size. False, with <paramref name="rgba"/> left in any state, when the file is
    /// missing, damaged or of another size; a damaged file is removed as <see cref="TryRead"/> does.
    /// </summary>
    public bool TryReadInto(string key, int width, int height, Span<byte> rgba) =>
        rgba.Length == width * height * 4 && Read(key, width, height, rgba, null);

    /// <summary>
    /// Reads a kept picture a band of rows at a time, top band first, so that no more than a band
    /// is ever unpacked at once: <paramref name="each"/> gets each band's first row (from the top),
    /// its row count and its pixels, which it may change in place. False as for
    /// <see cref="TryReadInto"/>; a file found damaged part-way may already have given its first
    /// bands, which the caller then drops.
    /// </summary>
    public bool TryReadInBands(string key, int width, int height, BandUnpacked each) => Read(key, width, height, default, each);

    private bool Read(string key, int width, int height, Span<byte> whole, BandUnpacked? each)
    {
        var path = PathOf(key);
        byte[]? table = null, packed = null, band = null;
        try
        {
            switch (Inspect(path))
            {
                case null: return false;
                case false: return Damaged(path);
            }

            using var file = File.OpenHandle(path);
            Span<byte> header = stackalloc byte[HeaderBytes];
            if (RandomAccess.Read(file, header, 0) != HeaderBytes || !TryParseHeader(header, key, out var layout)) return Damaged(path);
            // Kept at another size than the caller expects: not this file's fault.
            if (layout.Width != width || layout.Height != height) return false;

            table = System.Buffers.ArrayPool<byte>.Shared.Rent(layout.Bands * BandEntryBytes);
            var entries = table.AsSpan(0, layout.Bands * BandEntryBytes);
            if (RandomAccess.Read(file, entries, HeaderBytes) != entries.Length) return Damaged(path);
            if (!TryMeasureBands(layout, entries, RandomAccess.GetLength(file), out var largest)) return Damaged(path);

            packed = System.Buffers.ArrayPool<byte>.Shared.Rent(largest);
            if (each != null) band = System.Buffers.ArrayPool<byte>.Shared.Rent(Math.Min(layout.BandRows, height) * width * 4);
            long offset = HeaderBytes + entries.Length;
            for (var i = 0; i < layout.Bands; i++)
            {
                var (length, checksum) = Entry(entries, i);
                var body = packed.AsSpan(0, length);
                if (RandomAccess.Read(file, body, offset) != length || XxHash64.HashToUInt64(body, layout.Identity) != checksum) return Damaged(path);
                offset += length;
                var (first, rows) = layout.Band(i);
                var into = band != null ? band.AsSpan(0, rows * width * 4) : whole.Slice(first * width * 4, rows * width * 4);
                if (LZ4Codec.Decode(body, into) != into.Length) return Damaged(path);
                each?.Invoke(first, rows, into);
            }

            return true;
        }
        catch (FileNotFoundException)
        {
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CannotRead(e);
            return false;
        }
        finally
        {
            foreach (var rented in (ReadOnlySpan<byte[]?>)[table, packed, band])
                if (rented != null) System.Buffers.ArrayPool<byte>.Shared.Return(rented);
        }
    }

    /// <summary>
    /// Whether what is at <paramref name="path"/> can be a file the cache wrote: null when nothing is
    /// there (a folder in its place counts as nothing, so the picture is drawn and the write that
    /// follows says once that it cannot keep it). A link, a FIFO, a device or a file of an impossible
    /// length is never opened: a FIFO would hold the read until someone wrote to it, and a device
    /// never ends.
    /// </summary>
    private static bool? Inspect(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists) return null;
        return info.LinkTarget == null && info.Length >= HeaderBytes && info.Length <= LargestFileBytes;
    }

    // A folder that cannot be read would give a line for every picture; one says it all.
    private void CannotRead(Exception e)
    {
        if (Interlocked.Exchange(ref readsFailed, 1) == 0)
            say($"kept pictures cannot be read from {Folder} ({e.Message}); they are drawn again");
    }

    private bool Damaged(string path)
    {
        say($"the kept picture {path} is damaged; it is drawn again");
        TryDelete(path);
        return false;
    }

    /// <summary>
    /// Keeps a picture on disk. False when it could not be written; after the first failure (a
    /// full disk, a folder gone read-only) it says so once and stops trying.
    /// </summary>
    public bool TryWrite(string key, RgbaImage image)
    {
        if (Volatile.Read(ref writesFailed) != 0) return false;
        var path = PathOf(key);
        var temporary = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            File.WriteAllBytes(temporary, Encode(key, image));
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        // A write past the process's file-size limit comes back as an argument out of range.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            TryDelete(temporary);
            if (Interlocked.Exchange(ref writesFailed, 1) == 0)
                say($"pictures are no longer kept between runs: cannot write in {Folder}: {e.Message}");
            return false;
        }
    }

    /// <summary>The file's bytes: the header, each band's packed length and checksum, then the bands packed.</summary>
    internal static byte[] Encode(string key, RgbaImage image)
    {
        var layout = new Layout(image.Width, image.Height, BandRows, BandCount(image.Height, BandRows), Identity(key, image.Width, image.Height));
        var tableEnd = HeaderBytes + (layout.Bands * BandEntryBytes);
        var rowBytes = image.Width * 4;
        var file = new byte[tableEnd + LZ4Codec.MaximumOutputSize(image.Pixels.Length) + layout.Bands];
        var end = tableEnd;
        for (var i = 0; i < layout.Bands; i++)
        {
            var (first, rows) = layout.Band(i);
            var length = LZ4Codec.Encode(image.Pixels.AsSpan(first * rowBytes, rows * rowBytes), file.AsSpan(end), LZ4Level.L00_FAST);
            var entry = file.AsSpan(HeaderBytes + (i * BandEntryBytes));
            BinaryPrimitives.WriteInt32LittleEndian(entry, length);
            BinaryPrimitives.WriteUInt64LittleEndian(entry[4..], XxHash64.HashToUInt64(file.AsSpan(end, length), layout.Identity));
            end += length;
        }

        var header = file.AsSpan(0, HeaderBytes);
        Magic.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], image.Width);
        BinaryPrimitives.WriteInt32LittleEndian(header[12..], image.Height);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], BandRows);
        BinaryPrimitives.WriteInt32LittleEndian(header[20..], layout.Bands);
        BinaryPrimitives.WriteInt64LittleEndian(header[24..], layout.Identity);
        return file[..end];
    }

    /// <summary>The picture in a file's bytes, or null for anything but a whole, unchanged file.</summary>
    internal static RgbaImage? Decode(string key, ReadOnlySpan<byte> file)
    {
        if (!TryParseHeader(file, key, out var layout)) return null;
        var tableEnd = HeaderBytes + (layout.Bands * BandEntryBytes);
        if (file.Length < tableEnd) return null;
        var entries = file[HeaderBytes..tableEnd];
        if (!TryMeasureBands(layout, entries, file.Length, out _)) return null;
        var pixels = new byte[layout.Width * layout.Height * 4];
        var offset = tableEnd;
        for (var i = 0; i < layout.Bands; i++)
        {
            var (length, checksum) = Entry(entries, i);
            var body = file.Slice(offset, length);
            offset += length;
            var (first, rows) = layout.Band(i);
            var into = pixels.AsSpan(first * layout.Width * 4, rows * layout.Width * 4);
            if (XxHash64.HashToUInt64(body, layout.Identity) != checksum || LZ4Codec.Decode(body, into) != into.Length) return null;
        }

        return new RgbaImage(layout.Width, layout.Height, pixels);
    }

    private static bool TryParseHeader(ReadOnlySpan<byte> file, string key, out Layout layout)
    {
        layout = default;
        if (file.Length < HeaderBytes || !file[..Magic.Length].SequenceEqual(Magic)) return false;
        var width = BinaryPrimitives.ReadInt32LittleEndian(file[8..]);
        var height = BinaryPrimitives.ReadInt32LittleEndian(file[12..]);
        var rows = BinaryPrimitives.ReadInt32LittleEndian(file[16..]);
        var bands = BinaryPrimitives.ReadInt32LittleEndian(file[20..]);
        // Every file of this version is written with the same band height.
        if (width <= 0 || height <= 0 || (long)width * height > LargestPicturePixels || rows != BandRows) return false;
        if (bands != BandCount(height, rows)) return false;
        var identity = Identity(key, width, height);
        if (BinaryPrimitives.ReadInt64LittleEndian(file[24..]) != identity) return false;
        layout = new Layout(width, height, rows, bands, identity);
        return true;
    }

    // Every band's packed length is possible for its rows, and together they end the file exactly.
    private static bool TryMeasureBands(Layout layout, ReadOnlySpan<byte> entries, long fileLength, out int largest)
    {
        largest = 0;
        long end = HeaderBytes + entries.Length;
        for (var i = 0; i < layout.Bands; i++)
        {
            var length = Entry(entries, i).Length;
            if (length <= 0 || length > LZ4Codec.MaximumOutputSize(layout.Band(i).Rows * layout.Width * 4)) return false;
            largest = Math.Max(largest, length);
            end += length;
        }

        return end == fileLength;
    }

    private static (int Length, ulong Checksum) Entry(ReadOnlySpan<byte> entries, int band)
    {
        var entry = entries.Slice(band * BandEntryBytes, BandEntryBytes);
        return (BinaryPrimitives.ReadInt32LittleEndian(entry), BinaryPrimitives.ReadUInt64LittleEndian(entry[4..]));
    }

    private static int BandCount(int height, int rows) => (height + rows - 1) / rows;

    /// <summary>The hash of a picture's name and size that its file carries and its checksums start from.</summary>
    private static long Identity(string key, int width, int height)
    {
        var hash = new XxHash64();
        hash.Append(Encoding.UTF8.GetBytes(key));
        Span<byte> size = stackalloc byte[8];
        BinaryPrimitives.WriteInt32LittleEndian(size, width);
        BinaryPrimitives.WriteInt32LittleEndian(size[4..], height);
        hash.Append(size);
        return (long)hash.GetCurrentHashAsUInt64();
    }

    private readonly record struct Layout(int Width, int Height, int BandRows, int Bands, long Identity)
    {
        public (int First, int Rows) Band(int i) => (i * BandRows, Math.Min(BandRows, Height - (i * BandRows)));
    }

    // Picture names hold slashes; every character but a letter, digit, '-' or '_' is written as
    // '~' and its code, so two names never share a file.
    private string PathOf(string key)
    {
        var name = new StringBuilder(key.Length + 8);
        foreach (var c in key)
        {
            if (char.IsAsciiLetterOrDigit(c) || c is '-' or '_') name.Append(c);
            else name.Append('~').Append(((int)c).ToString("x4"));
        }

        return Path.Combine(Folder, name.Append(".pic").ToString());
    }

    private static void RemoveOtherVersions(string root, string keep)
    {
        try
        {
            foreach (var folder in Directory.EnumerateDirectories(root, FolderPrefix + "*"))
                if (!string.Equals(Path.GetFullPath(folder), Path.GetFullPath(keep), StringComparison.Ordinal))
                    Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Another version still running may hold files open; its folder goes next time.
        }
    }

    // A game killed in the middle of a write leaves its temporary file; one this old is nobody's.
    private static void RemoveAbandonedWrites(string folder)
    {
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, "*.tmp"))
                if (DateTime.UtcNow - File.GetLastWriteTimeUtc(file) > TimeSpan.FromMinutes(10)) TryDelete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Tried again at the next start.
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next write to replace.
        }
    }

    // The drawing code and the library that draws decide every pixel; a build of either with
    // other code gets other folders.
    private static string MakeVersion()
    {
        var text = $"{typeof(ArtDiskCache).Assembly.ManifestModule.ModuleVersionId:N}/{typeof(SkiaSharp.SKCanvas).Assembly.ManifestModule.ModuleVersionId:N}";
        return Convert.ToHexStringLower(XxHash64.Hash(Encoding.UTF8.GetBytes(text)));
    }
}
