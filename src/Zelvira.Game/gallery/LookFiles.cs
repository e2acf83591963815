namespace Zelvira.Game.Gallery;

/// <summary>
/// Reading look files from any folder, a friend's download included: only an ordinary file of a
/// plausible length is opened (a pipe, a device or a huge file is refused before it is read),
/// and nothing it holds is trusted. Every answer is a reading; no exception leaves.
/// </summary>
internal static class LookFiles
{
    private const int SmallestFileBytes = LookFormat.HeaderBytes + LookFormat.TableBytes;

    /// <summary>Reads the whole look.</summary>
    public static LookReading Read(string path)
    {
        try
        {
            if (CheckFile(path) is { } refused) return refused;
            var bytes = File.ReadAllBytes(path);
            if (bytes.Length > LookFormat.LargestFileBytes) return new LookReading.Refused("it is larger than any look");
            return LookFileCodec.Decode(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new LookReading.Refused($"it cannot be read: {e.Message}");
        }
    }

    /// <summary>Reads only the start of the file and its thumbnail: what the gallery's grid shows.</summary>
    public static (LookReading? Refusal, LookPicture? Thumbnail, DateTime CreatedUtc) ReadThumbnail(string path)
    {
        try
        {
            if (CheckFile(path) is { } refused) return (refused, null, default);
            using var handle = File.OpenHandle(path);
            var length = RandomAccess.GetLength(handle);
            var start = new byte[Math.Min(length, SmallestFileBytes)];
            if (RandomAccess.Read(handle, start, 0) != start.Length) return (new LookReading.Refused("it is cut short"), null, default);
            if (LookFileCodec.TryReadHead(start, out var head) is { } early) return (early, null, default);
            if (length != head.OffsetOf(LookFormat.SectionCount)) return (new LookReading.Refused($"the file is {length} bytes, its sections add up to {head.OffsetOf(LookFormat.SectionCount)}"), null, head.CreatedUtc);
            var entry = head.Entries[0];
            var stored = new byte[entry.StoredLength];
            if (RandomAccess.Read(handle, stored, head.BodyOffset) != stored.Length) return (new LookReading.Refused("its thumbnail is cut short"), null, head.CreatedUtc);
            return LookFileCodec.DecodePicture(entry, stored) is { } thumbnail
                ? (null, thumbnail, head.CreatedUtc)
                : (new LookReading.Refused("its thumbnail is damaged"), null, head.CreatedUtc);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return (new LookReading.Refused($"it cannot be read: {e.Message}"), null, default);
        }
    }

    // A pipe or a device shows a length of 0 and is refused here, before an open could wait on it.
    private static LookReading? CheckFile(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget != null && File.ResolveLinkTarget(path, returnFinalTarget: true) is FileInfo target) info = target;
        if (Directory.Exists(info.FullName)) return new LookReading.Refused("it is a folder");
        if (!info.Exists) return new LookReading.Refused("there is no such file");
        if (info.Length < 10) return new LookReading.Refused("it is not an ordinary file of a look's length");
        if (info.Length > LookFormat.LargestFileBytes) return new LookReading.Refused($"it is {info.Length} bytes, larger than any look");
        return null;
    }
}
