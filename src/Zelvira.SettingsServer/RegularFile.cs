using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Zelvira.SettingsServer;

/// <summary>
/// Opens files for reading only when they are regular files. Opening a FIFO waits for a writer
/// that may never come, and a device can hand out data without end; such a path is refused before
/// it is opened, then again on the opened handle in case the path was swapped in between. The open
/// itself never waits, whatever the path turned into.
/// </summary>
internal static partial class RegularFile
{
    // Linux's open flags, the same on every architecture .NET runs on there.
    private const int OpenReadOnly = 0;
    private const int OpenNoControllingTerminal = 0x100;
    private const int OpenNonBlocking = 0x800;
    private const int OpenCloseOnExec = 0x80000;

    private const int CurrentFolder = -100;
    private const int EmptyPath = 0x1000;
    private const uint WantType = 0x1;

    // struct statx has one layout on every architecture; stx_mode is the 16 bits at offset 28.
    private const int StatxSize = 256;
    private const int StatxModeOffset = 28;

    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;

    private const int NoSuchFile = 2;
    private const int AccessDenied = 13;
    private const int NotAFolder = 20;
    private const int NotPermitted = 1;

    /// <summary>
    /// Why <paramref name="path"/> is not a regular file ("it is not a regular file (a FIFO)" and the
    /// like), or null when it is one, does not exist or cannot be looked at; an open that follows
    /// says the rest.
    /// </summary>
    public static string? KindFault(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return Directory.Exists(path) ? NotRegular(0x4000) : null;
        }
        var status = new byte[StatxSize];
        return Statx(CurrentFolder, path, 0, WantType, status) == 0 && TypeOf(status) != RegularType
            ? NotRegular(TypeOf(status))
            : null;
    }

    /// <summary>Opens <paramref name="path"/> for reading if it is a regular file; otherwise null and the fault, said for the operator.</summary>
    public static FileStream? OpenRead(string path, out string? fault)
    {
        fault = KindFault(path);
        if (fault is not null)
        {
            return null;
        }
        if (!OperatingSystem.IsLinux())
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        }

        var descriptor = Open(path, OpenReadOnly | OpenNonBlocking | OpenNoControllingTerminal | OpenCloseOnExec, 0);
        if (descriptor < 0)
        {
            fault = OpenFault(Marshal.GetLastPInvokeError());
            return null;
        }
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        var status = new byte[StatxSize];
        if (Statx(descriptor, "", EmptyPath, WantType, status) != 0)
        {
            fault = OpenFault(Marshal.GetLastPInvokeError());
            handle.Dispose();
            return null;
        }
        if (TypeOf(status) != RegularType)
        {
            handle.Dispose();
            fault = NotRegular(TypeOf(status));
            return null;
        }
        return new FileStream(handle, FileAccess.Read, bufferSize: 1);
    }

    private static int TypeOf(byte[] status) => BitConverter.ToUInt16(status, StatxModeOffset) & TypeMask;

    private static string NotRegular(int type) => "it is not a regular file" + type switch
    {
        0x1000 => " (a FIFO)",
        0x2000 => " (a character device)",
        0x4000 => " (a folder)",
        0x6000 => " (a block device)",
        0xC000 => " (a socket)",
        _ => "",
    };

    private static string OpenFault(int error) => error switch
    {
        NoSuchFile or NotAFolder => "the file does not exist",
        AccessDenied or NotPermitted => "the file cannot be read (access denied)",
        _ => $"the file cannot be read ({Marshal.GetPInvokeErrorMessage(error)})",
    };

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, [Out] byte[] status);
}
