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
/// (cut short, a flipped bit, a foreign file) is ignored and drawn again.
/// </summary>
public sealed class ArtDiskCache
{
    public const string FolderPrefix = "art-";
    private const int HeaderBytes = 32;
    private const int LargestPicturePixels = 4096 * 4096;
    private static readonly byte[] Magic = "ZLVPIC\0\u0001"u8.ToArray();

    private readonly Action<string> say;
    private int writesFailed;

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
            file = File.ReadAllBytes(path);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            say($"cannot read the kept picture {path}: {e.Message}; it is drawn again");
            return null;
        }

        var image = Decode(file);
        if (image != null) return image;
        say($"the kept picture {path} is damaged; it is drawn again");
        TryDelete(path);
        return null;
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
            File.WriteAllBytes(temporary, Encode(image));
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            if (Interlocked.Exchange(ref writesFailed, 1) == 0)
                say($"pictures are no longer kept between runs: cannot write in {Folder}: {e.Message}");
            return false;
        }
    }

    /// <summary>The file's bytes: a header (size, length and checksum of the packed pixels), then the pixels packed.</summary>
    internal static byte[] Encode(RgbaImage image)
    {
        var raw = image.Pixels;
        var packed = new byte[LZ4Codec.MaximumOutputSize(raw.Length)];
        var length = LZ4Codec.Encode(raw, packed, LZ4Level.L00_FAST);
        var file = new byte[HeaderBytes + length];
        var body = file.AsSpan(HeaderBytes);
        packed.AsSpan(0, length).CopyTo(body);
        var header = file.AsSpan(0, HeaderBytes);
        Magic.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], image.Width);
        BinaryPrimitives.WriteInt32LittleEndian(header[12..], image.Height);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], length);
        BinaryPrimitives.WriteUInt64LittleEndian(header[24..], XxHash64.HashToUInt64(body));
        return file;
    }

    /// <summary>The picture in a file's bytes, or null for anything but a whole, unchanged file.</summary>
    internal static RgbaImage? Decode(ReadOnlySpan<byte> file)
    {
        if (file.Length < HeaderBytes || !file[..Magic.Length].SequenceEqual(Magic)) return null;
        var width = BinaryPrimitives.ReadInt32LittleEndian(file[8..]);
        var height = BinaryPrimitives.ReadInt32LittleEndian(file[12..]);
        var length = BinaryPrimitives.ReadInt32LittleEndian(file[16..]);
        if (width <= 0 || height <= 0 || (long)width * height > LargestPicturePixels) return null;
        var body = file[HeaderBytes..];
        if (length != body.Length || XxHash64.HashToUInt64(body) != BinaryPrimitives.ReadUInt64LittleEndian(file[24..])) return null;
        var pixels = new byte[width * height * 4];
        return LZ4Codec.Decode(body, pixels) == pixels.Length ? new RgbaImage(width, height, pixels) : null;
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
