using System.Text;

namespace Zelvira.Engine.Platform;

/// <summary>
/// A log kept on disk, one line at a time, for players who never see standard error. Each line
/// reaches the disk as it is written, so a crash loses nothing. When the next line would take the
/// file past its limit it becomes <c>NAME.1</c> (replacing the one before) and a new file starts,
/// so the log never holds much more than twice the limit. A file that cannot be opened or written
/// is reported once through <c>trouble</c>; from then on lines are dropped and the game goes on.
/// Threads may write at once.
/// </summary>
public sealed class LogFile : IDisposable
{
    /// <summary>One mebibyte: days of an ordinary player's lines, small enough to attach to a report.</summary>
    public const long DefaultLimitBytes = 1 << 20;

    private static readonly byte[] NewLine = Encoding.UTF8.GetBytes(Environment.NewLine);

    private readonly object gate = new();
    private readonly long limitBytes;
    private readonly Action<string> trouble;
    private byte[] buffer = new byte[512];
    private FileStream? stream;
    private FileStream? claim;
    private long length;

    /// <summary>Opens (or goes on with) the log at <paramref name="path"/>, making its folder when needed.</summary>
    public LogFile(string path, Action<string> trouble, long limitBytes = DefaultLimitBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(limitBytes);
        Path = path;
        this.trouble = trouble;
        this.limitBytes = limitBytes;
        try
        {
            Path = System.IO.Path.GetFullPath(path);
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            claim = Claim();
        }
        catch (IOException e) when (File.Exists(ClaimPath))
        {
            Fail("is kept by another game", e);
            return;
        }
        catch (Exception e) when (IsDiskTrouble(e))
        {
            Fail("cannot be opened", e);
            return;
        }

        try
        {
            stream = Open(FileMode.Append);
            length = stream.Length;
        }
        catch (Exception e) when (IsDiskTrouble(e))
        {
            Fail("cannot be opened", e);
        }
    }

    public string Path { get; }

    /// <summary>The file of the lines before the last rotation.</summary>
    public string PreviousPath => Path + ".1";

    // Two games appending to one file would write over each other's lines, so one claims it.
    private string ClaimPath => Path + ".lock";

    /// <summary>False once the file has failed; lines are then dropped.</summary>
    public bool Writing
    {
        get
        {
            lock (gate) return stream != null;
        }
    }

    /// <summary>Appends the line and an end of line; the text is written as it stands.</summary>
    public void WriteLine(string line)
    {
        lock (gate)
        {
            if (stream == null) return;
            var size = Encoding.UTF8.GetMaxByteCount(line.Length) + NewLine.Length;
            if (buffer.Length < size) buffer = new byte[Math.Max(size, buffer.Length * 2)];
            var count = Encoding.UTF8.GetBytes(line, buffer);
            NewLine.CopyTo(buffer, count);
            count += NewLine.Length;
            try
            {
                // An empty file takes any line, so a line longer than the limit still gets written.
                if (length > 0 && length + count > limitBytes) Rotate();
                stream.Write(buffer, 0, count);
                stream.Flush();
                length += count;
            }
            catch (Exception e) when (IsDiskTrouble(e))
            {
                Fail("cannot be written", e);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            Close();
        }
    }

    private void Rotate()
    {
        stream!.Dispose();
        stream = null;
        try
        {
            File.Move(Path, PreviousPath, overwrite: true);
        }
        catch (Exception e) when (IsDiskTrouble(e))
        {
            // Something holds the old lines (a viewer on some systems): starting the file afresh
            // keeps the log to its size at the cost of those lines.
        }

        stream = Open(FileMode.Create);
        length = 0;
    }

    // FileShare.None is an exclusive lock on the open file, which other processes see too.
    private FileStream Claim() => new(ClaimPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

    // Readers may look at the log while it grows, and the claim keeps out other writers.
    // Every line is flushed anyway, so the stream keeps no buffer of its own that could fail again on closing.
    private FileStream Open(FileMode mode) => new(Path, mode, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);

    private void Close()
    {
        stream?.Dispose();
        stream = null;
        claim?.Dispose();
        claim = null;
    }

    private void Fail(string what, Exception e)
    {
        Close();
        trouble($"the log file {Path} {what} ({e.Message}); log lines go to standard error only");
    }

    private static bool IsDiskTrouble(Exception e) => e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException;
}
