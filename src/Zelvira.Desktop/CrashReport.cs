using Zelvira.Desktop.Backend;
using Zelvira.Game.Language;

namespace Zelvira.Desktop;

/// <summary>
/// Leaves a trace of a game that fails: the exception and its stack go to the log, and a player
/// who started the game from a menu, with no console to read, is told in a small window where
/// the log is. An exception on another thread is logged before the runtime ends the process.
/// </summary>
internal static class CrashReport
{
    /// <summary>The exit code of a game that failed with an exception.</summary>
    public const int ExitCode = 3;

    private static DesktopLog? log;

    /// <summary>From now on failures on any thread reach <paramref name="to"/>.</summary>
    public static void Install(DesktopLog to)
    {
        if (Interlocked.Exchange(ref log, to) != null) return;
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Write("the game failed on another thread", e.ExceptionObject as Exception);
        TaskScheduler.UnobservedTaskException += (_, e) =>
        {
            // Work nobody waited for failed; the game itself goes on, but the trace is kept.
            Write("background work failed", e.Exception);
            e.SetObserved();
        };
    }

    /// <summary>Logs the failure of the main thread and tells the player; returns the exit code.</summary>
    public static int Report(Exception failure, DesktopLog to, bool tellPlayer)
    {
        Write("the game failed", failure, to);
        if (tellPlayer && DisplayCheck.WhyNoDisplay() == null)
        {
            var message = to.FilePath is { } path ? MessageLanguage.Say(Texts.StoppedMessage, path) : MessageLanguage.Say(Texts.StoppedMessageNoFile);
            try
            {
                MessageWindow.Show(MessageLanguage.Say(Texts.StoppedTitle), message, TimeSpan.FromMinutes(5), to);
            }
            catch (Exception e)
            {
                Write("the message about the failure could not be shown", e, to);
            }
        }

        return ExitCode;
    }

    private static void Write(string what, Exception? failure, DesktopLog? to = null)
    {
        if ((to ?? Volatile.Read(ref log)) is not { } target) return;
        // One log line for each line of the stack, so the trace reads as the runtime prints it.
        var lines = (failure?.ToString() ?? "an exception that is not one").Split('\n');
        target.Error($"{what}: {lines[0].TrimEnd('\r')}");
        foreach (var line in lines.Skip(1)) target.Error(line.TrimEnd('\r'));
    }
}
