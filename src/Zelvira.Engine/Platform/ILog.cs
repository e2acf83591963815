namespace Zelvira.Engine.Platform;

/// <summary>The game's log. Each call is one line.</summary>
public interface ILog
{
    void Info(string message);
    void Warning(string message);
    void Error(string message);
}

/// <summary>Writes log lines to standard error, so standard output stays for machine-read lines.</summary>
public sealed class ConsoleLog : ILog
{
    private readonly TextWriter writer;

    public ConsoleLog(TextWriter? writer = null) => this.writer = writer ?? Console.Error;

    public void Info(string message) => writer.WriteLine($"[info] {message}");
    public void Warning(string message) => writer.WriteLine($"[warn] {message}");
    public void Error(string message) => writer.WriteLine($"[error] {message}");
}

/// <summary>Keeps log lines in memory, for tests.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<string> lines = [];

    public IReadOnlyList<string> Lines => lines;

    public void Info(string message) => lines.Add($"info: {message}");
    public void Warning(string message) => lines.Add($"warn: {message}");
    public void Error(string message) => lines.Add($"error: {message}");
}
