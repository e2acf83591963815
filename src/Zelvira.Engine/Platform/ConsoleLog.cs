namespace Zelvira.Engine.Platform;

/// <summary>Writes log lines to standard error, so standard output stays for machine-read lines.</summary>
public sealed class ConsoleLog : ILog
{
    private readonly TextWriter writer;

    public ConsoleLog(TextWriter? writer = null) => this.writer = writer ?? Console.Error;

    public void Info(string message) => writer.WriteLine($"[info] {message}");
    public void Warning(string message) => writer.WriteLine($"[warn] {message}");
    public void Error(string message) => writer.WriteLine($"[error] {message}");
}
