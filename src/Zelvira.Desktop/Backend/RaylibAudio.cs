using Raylib_cs;
using Zelvira.Engine.Audio;
using Zelvira.Engine.Platform;

namespace Zelvira.Desktop.Backend;

/// <summary>Opens the machine's sound output for the game.</summary>
public static class RaylibAudio
{
    /// <summary>
    /// A device playing through the sound output, or a silent one (after one log line) when the
    /// machine has none. The real device is <see cref="IDisposable"/>; dispose it at exit.
    /// </summary>
    public static IAudioDevice Open(ILog log)
    {
        RaylibLog.RouteTo(log);
        AlsaSilencer.Silence();
        // The search for a device reports every backend it tries; only the outcome matters here.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        try
        {
            Raylib.InitAudioDevice();
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }

        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioDevice();
        log.Warning("no sound output was found; the game runs silently");
        return new SilentAudioDevice();
    }
}
