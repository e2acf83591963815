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
    public static string? WhyNoDisplay()
    {
        // Windows and macOS always have a desktop session when a user runs the game.
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(wayland)
                ? "no DISPLAY or WAYLAND_DISPLAY is set, so there is no screen to open a window on (run it in a desktop session, or under Xvfb with DISPLAY set)"
                : "WAYLAND_DISPLAY is set but DISPLAY is not; the window needs an X server (enable XWayland or set DISPLAY)";
        }

        if (!CanConnect(display)) return $"cannot connect to the X display '{display}' (is the X server running and reachable?)";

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

    private static bool CanConnect(string display)
    {
        try
        {
            var handle = X11.XOpenDisplay(display);
            if (handle == 0) return false;
            _ = X11.XCloseDisplay(handle);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X client library the window cannot open through X either.
            return false;
        }
    }

    private static partial class X11
    {
        [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
        internal static partial nint XOpenDisplay(string name);

        [LibraryImport("libX11.so.6")]
        internal static partial int XCloseDisplay(nint display);
    }
}
