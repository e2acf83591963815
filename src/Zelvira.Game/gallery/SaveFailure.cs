namespace Zelvira.Game.Gallery;

/// <summary>Says in a few words why a file could not be written, for a player rather than a log.</summary>
internal static class SaveFailure
{
    private const int NoSpace = 28;
    private const int ReadOnlyFileSystem = 30;
    private const int TooLarge = 27;

    public static string Describe(Exception e) => e switch
    {
        UnauthorizedAccessException => "the folder cannot be written",
        // A write past a file-size limit comes back as a length the file system cannot take.
        ArgumentException a when a.Message.Contains("too large", StringComparison.OrdinalIgnoreCase) => "the disk is full",
        IOException io when (io.HResult & 0xFFFF) is NoSpace or TooLarge || io.Message.Contains("space", StringComparison.OrdinalIgnoreCase) => "the disk is full",
        IOException io when (io.HResult & 0xFFFF) == ReadOnlyFileSystem || io.Message.Contains("read-only", StringComparison.OrdinalIgnoreCase) => "the folder cannot be written",
        _ => e.Message,
    };
}
