using Raylib_cs;
using Zelvira.Engine.Platform;

namespace Zelvira.Desktop.Backend;

/// <summary>
/// Routes the graphics library's own messages into the game's log, warnings and errors only:
/// its informational chatter would otherwise fill standard output, which is kept for
/// machine-read lines.
/// </summary>
internal static unsafe class RaylibLog
{
    private static ILog? target;
    private static bool installed;

    /// <summary>Sends the library's warnings to <paramref name="log"/>; safe to call more than once.</summary>
    public static void RouteTo(ILog log)
    {
        target = log;
        if (installed) return;
        installed = true;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    [System.Runtime.InteropServices.UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        // Called from native code, possibly on the audio thread: never let an exception escape.
        try
        {
            if (target is not { } log || level < (int)TraceLogLevel.Warning) return;
            var text = Logging.GetLogMessage((nint)format, (nint)args);
            if (level >= (int)TraceLogLevel.Error) log.Error("graphics library: " + text);
            else log.Warning("graphics library: " + text);
        }
        catch
        {
            // A message we cannot format is not worth a crash.
        }
    }
}
