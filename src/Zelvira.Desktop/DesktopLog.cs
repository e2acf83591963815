using Zelvira.Engine.Platform;

namespace Zelvira.Desktop;

/// <summary>
/// Where the desktop game's lines go: standard error, and the log file once it is open, line for
/// line the same, since a player who starts the game from a menu never sees standard error. Lines
/// from several threads (the preference writer logs too) keep one order in both. The file's lines
/// start with the local time and its offset, for a log a player sends in from another time zone.
/// </summary>
internal sealed class DesktopLog(TextWriter? console = null, Func<DateTimeOffset>? clock = null) : ILog, IDisposable
{
    public const string FileName = "zelvira.log";

    private readonly TextWriter console = console ?? Console.Error;
    private readonly Func<DateTimeOffset> clock = clock ?? (() => DateTimeOffset.Now);
    private readonly object gate = new();
    private LogFile? file;

    /// <summary>The log file being written, if any.</summary>
    public string? FilePath
    {
        get
        {
            lock (gate) return file is { Writing: true } ? file.Path : null;
        }
    }

    /// <summary>From now on lines also go to <paramref name="path"/>; a file that cannot be used is said once and left out.</summary>
    public void OpenFile(string path)
    {
        var opened = new LogFile(path, trouble => ToConsole(Said(trouble)));
        lock (gate)
        {
            file?.Dispose();
            file = opened;
        }
    }

    public void Info(string message) => Write(LogText.Line("info", message));
    public void Warning(string message) => Write(LogText.Line("warn", message));
    public void Error(string message) => Write(LogText.Line("error", message));

    /// <summary>A message for the person who started the game: why it stops, what to fix.</summary>
    public void Say(string message) => Write(Said(message));

    public void Dispose()
    {
        lock (gate) file?.Dispose();
    }

    // Paths and options in these messages came from outside.
    private static string Said(string message) => $"zelvira: {LogText.Escape(message)}";

    private void Write(string line)
    {
        lock (gate)
        {
            console.WriteLine(line);
            file?.WriteLine($"{clock():yyyy-MM-ddTHH:mm:ss.fffzzz} {line}");
        }
    }

    private void ToConsole(string line)
    {
        lock (gate) console.WriteLine(line);
    }
}
