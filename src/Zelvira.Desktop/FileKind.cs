using System.Runtime.InteropServices;

namespace Zelvira.Desktop;

/// <summary>What sits at a path, following links: the runtime tells files from folders but not a device or a pipe from a file.</summary>
internal enum FileKind
{
    Missing,
    Regular,
    Folder,
    CharacterDevice,
    Pipe,
    BlockDevice,
    Socket,
}

internal static partial class FileKinds
{
    private const int FileTypeMask = 0xF000;

    /// <summary>The kind of what <paramref name="path"/> names, after any links; a system that cannot tell says regular file or folder as the runtime sees them.</summary>
    public static FileKind Of(string path)
    {
        if (Mode(path) is not { } mode) return Directory.Exists(path) ? FileKind.Folder : File.Exists(path) ? FileKind.Regular : FileKind.Missing;
        return (mode & FileTypeMask) switch
        {
            0 => FileKind.Missing,
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Folder,
            0x2000 => FileKind.CharacterDevice,
            0x1000 => FileKind.Pipe,
            0x6000 => FileKind.BlockDevice,
            0xC000 => FileKind.Socket,
            // A link that leads nowhere, or a kind this list does not know: treated as a file.
            _ => FileKind.Regular,
        };
    }

    /// <summary>The file's mode bits, 0 for a path that names nothing, or null where the runtime's view has to do.</summary>
    private static unsafe int? Mode(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            // statx has one layout on every Linux architecture, unlike stat.
            var buffer = stackalloc byte[256];
            return Native.Statx(AtCurrentFolder, path, 0, StatxType, buffer) == 0 ? *(ushort*)(buffer + 28) : ExistsWithoutMode(path);
        }

        if (OperatingSystem.IsMacOS())
        {
            var buffer = stackalloc byte[256];
            var result = RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? Native.StatMac(path, buffer) : Native.StatMacIntel(path, buffer);
            return result == 0 ? *(ushort*)(buffer + 4) : ExistsWithoutMode(path);
        }

        return null;
    }

    // A path the system call could not look at (a folder on the way without search permission) is left to the runtime's view.
    private static int? ExistsWithoutMode(string path) => Directory.Exists(path) || File.Exists(path) ? null : 0;

    private const int AtCurrentFolder = -100;
    private const uint StatxType = 1;

    private static unsafe partial class Native
    {
        [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
        internal static partial int Statx(int folder, string path, int flags, uint mask, byte* buffer);

        [LibraryImport("libc", EntryPoint = "stat", StringMarshalling = StringMarshalling.Utf8)]
        internal static partial int StatMac(string path, byte* buffer);

        [LibraryImport("libc", EntryPoint = "stat$INODE64", StringMarshalling = StringMarshalling.Utf8)]
        internal static partial int StatMacIntel(string path, byte* buffer);
    }
}
