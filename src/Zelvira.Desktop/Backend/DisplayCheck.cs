using System.Runtime.InteropServices;

namespace Zelvira.Desktop.Backend;

/// <summary>
/// Tells beforehand whether a window can open. The graphics library aborts the whole process
/// when it finds no display or no OpenGL, so the host asks here first and can exit with a clear
/// message.
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>Null when a window can open; otherwise a sentence saying why not.</summary>
    public static string? WhyNoDisplay() =>
        // Windows and macOS always have a desktop session when a user runs the game.
        OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()
            ? WhyNoDisplay(Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            : null;

    /// <summary>The same, for an X display named by <paramref name="display"/>.</summary>
    internal static string? WhyNoDisplay(string? display, string? wayland)
    {
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(wayland)
                ? "no DISPLAY or WAYLAND_DISPLAY is set, so there is no screen to open a window on (run it in a desktop session, or under Xvfb with DISPLAY set)"
                : "WAYLAND_DISPLAY is set but DISPLAY is not; the window needs an X server (enable XWayland or set DISPLAY)";
        }

        switch (Connect(display))
        {
            case Connection.Refused:
                return $"cannot connect to the X display '{display}' (is the X server running and reachable?)";
            case Connection.WithoutGlx:
                // The window library would go on to crash the process inside the OpenGL setup.
                return $"the X display '{display}' has no GLX extension, so it cannot show OpenGL (start Xvfb or the X server with GLX, or use a desktop session)";
        }

        return FirstLoadable(OpenGlLibraries) is null
            ? $"no OpenGL library ({string.Join(" or ", OpenGlLibraries)}) can be loaded; install the system's OpenGL driver (on Debian and Ubuntu: libgl1 and libgl1-mesa-dri)"
            : null;
    }

    /// <summary>The OpenGL libraries the window library looks for on X, in its order.</summary>
    internal static readonly string[] OpenGlLibraries = ["libGL.so.1", "libGL.so"];

    /// <summary>The first of the native libraries that loads on this machine, or null; it is unloaded again.</summary>
    internal static string? FirstLoadable(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            if (!NativeLibrary.TryLoad(name, out var handle)) continue;
            NativeLibrary.Free(handle);
            return name;
        }

        return null;
    }

    private enum Connection
    {
        Usable,
        Refused,
        WithoutGlx,
    }

    private static Connection Connect(string display)
    {
        try
        {
            var handle = X11.XOpenDisplay(display);
            if (handle == 0) return Connection.Refused;
            var glx = X11.XQueryExtension(handle, "GLX", out _, out _, out _) != 0;
            _ = X11.XCloseDisplay(handle);
            return glx ? Connection.Usable : Connection.WithoutGlx;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X client library the window cannot open through X either.
            return Connection.Refused;
        }
    }

    private static partial class X11
    {
        [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
        internal static partial nint XOpenDisplay(string name);

        [LibraryImport("libX11.so.6")]
        internal static partial int XCloseDisplay(nint display);

        [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
        internal static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);
    }
}
