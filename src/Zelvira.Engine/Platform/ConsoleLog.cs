namespace Zelvira.Engine.Platform;

/// <summary>
/// Writes log lines to standard error, so standard output stays for machine-read lines. Every
/// message is escaped on the way out, so a line stays one line whatever text it carries.
/// </summary>
public sealed class ConsoleLog : ILog
{
    private readonly TextWriter writer;

    public ConsoleLog(TextWriter? writer = null) => this.writer = writer ?? Console.Error;

    public void Info(string message) => writer.WriteLine(LogText.Line("info", message));
    public void Warning(string message) => writer.WriteLine(LogText.Line("warn", message));
    public void Error(string message) => writer.WriteLine(LogText.Line("error", message));
}
