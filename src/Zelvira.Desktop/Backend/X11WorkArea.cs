using System.Runtime.InteropServices;

namespace Zelvira.Desktop.Backend;

/// <summary>
/// Asks the X desktop for its work area (the screen less panels and docks), as window managers
/// publish it on the root window. Null elsewhere, without a window manager or without the library.
/// </summary>
internal static unsafe partial class X11WorkArea
{
    private const string Library = "libX11.so.6";

    public static WorkArea? Read()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 }) return null;
        try
        {
            return ReadFromServer();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static WorkArea? ReadFromServer()
    {
        var display = XOpenDisplay(null);
        if (display == 0) return null;
        try
        {
            var atom = XInternAtom(display, "_NET_WORKAREA", 1);
            if (atom == 0) return null;
            var root = XDefaultRootWindow(display);
            // XA_CARDINAL is atom 6; the first desktop's four numbers are all that is read.
            if (XGetWindowProperty(display, root, atom, 0, 4, 0, 6, out _, out var format, out var count, out _, out var data) != 0 || data == 0) return null;
            try
            {
                if (format != 32 || count < 4) return null;
                // Format-32 properties come back as C longs.
                var values = (nint*)data;
                return new WorkArea((int)values[0], (int)values[1], (int)values[2], (int)values[3]);
            }
            finally
            {
                XFree(data);
            }
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(byte* name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(Library)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(Library)]
    private static partial int XGetWindowProperty(nint display, nuint window, nuint property, nint offset, nint length, int delete, nuint type,
        out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out nint data);

    [LibraryImport(Library)]
    private static partial int XFree(nint data);
}
