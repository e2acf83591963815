using System.Runtime.InteropServices;

namespace Zelvira.Desktop.Backend;

/// <summary>
/// Loads the machine's OpenGL driver on a thread of its own while the program reads its command
/// line, log and data folder, so opening the window finds it ready. Asking the X display for its
/// framebuffer kinds over a connection of this thread's own makes the GL library load the driver
/// and set up its screen (with a software GL, the compiler it draws with); the window's own
/// connection then reuses both. The connection stays open until the window is up, so the driver
/// is not unloaded before the window holds it. Where anything is missing it simply does nothing:
/// <see cref="DisplayCheck"/> says why the window cannot open.
/// </summary>
internal sealed unsafe partial class GlDriverWarmUp : IDisposable
{
    private readonly Thread thread;
    private nint display;

    private GlDriverWarmUp(string name)
    {
        thread = new Thread(() => display = Load(name)) { IsBackground = true, Name = "GL driver warm-up" };
        thread.Start();
    }

    /// <summary>Starts loading the driver for the X display named by DISPLAY; null where there is none to load it for.</summary>
    public static GlDriverWarmUp? Start() =>
        (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) && Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } name
            ? new GlDriverWarmUp(name)
            : null;

    /// <summary>Waits until the driver is loaded (or found missing); call before the window opens.</summary>
    public void Wait() => thread.Join();

    /// <summary>Closes this thread's connection; call once the window is up.</summary>
    public void Dispose()
    {
        thread.Join();
        if (display == 0) return;
        _ = XCloseDisplay(display);
        display = 0;
    }

    private static nint Load(string name)
    {
        try
        {
            if (!NativeLibrary.TryLoad("libGL.so.1", out var gl) || !NativeLibrary.TryGetExport(gl, "glXGetFBConfigs", out var getConfigs)) return 0;
            var connection = XOpenDisplay(name);
            if (connection == 0 || XQueryExtension(connection, "GLX", out _, out _, out _) == 0)
            {
                if (connection != 0) _ = XCloseDisplay(connection);
                return 0;
            }

            int count;
            var configs = ((delegate* unmanaged<nint, int, int*, nint>)getConfigs)(connection, XDefaultScreen(connection), &count);
            if (configs != 0) _ = XFree(configs);
            return connection;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(nint data);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);
}
