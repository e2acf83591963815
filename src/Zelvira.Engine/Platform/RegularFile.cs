using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Zelvira.Engine.Platform;

/// <summary>
/// Reads a file the game keeps for itself, refusing whatever is not an ordinary file: a FIFO is
/// opened without waiting for a writer and refused, a device (also behind a link) is refused before
/// a byte is read, and a file larger than the limit is refused without being read into memory.
/// </summary>
public static class RegularFile
{
    /// <summary>The whole content of <paramref name="path"/>; <see cref="RefusedFileException"/> when it is no ordinary file or too large.</summary>
    public static byte[] ReadAll(string path, int limit)
    {
        using var handle = OpenForRead(path);
        if (Kind(handle) is { } kind) throw new RefusedFileException($"it is {kind}, not an ordinary file");
        using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
        if (stream.CanSeek && stream.Length > limit) throw TooLarge(stream.Length, limit);

        // The length said may be wrong (a file still growing, a system file), so the read itself stops past the limit.
        var buffer = new byte[Math.Min(limit + 1L, stream.CanSeek ? stream.Length + 1 : limit + 1L)];
        var total = 0;
        while (true)
        {
            if (total == buffer.Length)
            {
                if (total > limit) throw TooLarge(null, limit);
                Array.Resize(ref buffer, (int)Math.Min(limit + 1L, buffer.Length * 2L));
            }

            var read = stream.Read(buffer, total, buffer.Length - total);
            if (read == 0) break;
            total += read;
        }

        if (total > limit) throw TooLarge(null, limit);
        Array.Resize(ref buffer, total);
        return buffer;
    }

    private static RefusedFileException TooLarge(long? length, int limit) =>
        new(length is { } size
            ? $"it is {size} bytes, more than the {limit} bytes such a file may have"
            : $"it goes on past {limit} bytes, more than such a file may have");

    private static SafeFileHandle OpenForRead(string path)
    {
        var nonBlocking = OperatingSystem.IsLinux() ? LinuxNonBlock : OperatingSystem.IsMacOS() ? MacNonBlock : 0;
        if (nonBlocking == 0) return File.OpenHandle(path, FileMode.Open, FileAccess.Read);
        var closeOnExec = OperatingSystem.IsLinux() ? LinuxCloseOnExec : MacCloseOnExec;
        var fd = Open(path, nonBlocking | closeOnExec);
        if (fd < 0) throw ErrorOf(Marshal.GetLastPInvokeError(), path);
        return new SafeFileHandle(fd, ownsHandle: true);
    }

    /// <summary>What the opened file is when it is not an ordinary file ("a FIFO", "a character device"…); null for an ordinary file.</summary>
    private static string? Kind(SafeFileHandle handle)
    {
        int mode;
        var info = new byte[256];
        if (OperatingSystem.IsLinux())
        {
            if (StatX((int)handle.DangerousGetHandle(), "", AtEmptyPath, StatXType, info) != 0) return null;
            mode = BitConverter.ToUInt16(info, 28);
        }
        else if (OperatingSystem.IsMacOS())
        {
            if (FStat((int)handle.DangerousGetHandle(), info) != 0) return null;
            mode = BitConverter.ToUInt16(info, 4);
        }
        else
        {
            return null;
        }

        return (mode & 0xF000) switch
        {
            0x8000 => null,
            0x1000 => "a FIFO",
            0x2000 => "a character device",
            0x4000 => "a folder",
            0x6000 => "a block device",
            0xC000 => "a socket",
            _ => "a special file",
        };
    }

    private static Exception ErrorOf(int errno, string path) => errno switch
    {
        2 => new FileNotFoundException($"Could not find file '{path}'.", path),
        13 or 1 => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
        _ => new IOException($"{Marshal.GetPInvokeErrorMessage(errno)} : '{path}'", errno),
    };

    private const int LinuxNonBlock = 0x800;
    private const int LinuxCloseOnExec = 0x80000;
    private const int MacNonBlock = 0x4;
    private const int MacCloseOnExec = 0x1000000;
    private const int AtEmptyPath = 0x1000;
    private const uint StatXType = 0x1;

    // Plain imports: their strings and buffers are marshalled without unsafe code in this project.
    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    // The kernel's own record of a file, laid out alike on every Linux machine (the mode at byte 28).
    [DllImport("libc", EntryPoint = "statx")]
    private static extern int StatX(int fd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] info);

    [DllImport("libc", EntryPoint = "fstat")]
    private static extern int FStat(int fd, [Out] byte[] info);
}

/// <summary>A file the game keeps was found to be something it must not read; the message says why.</summary>
public sealed class RefusedFileException(string message) : IOException(message);
