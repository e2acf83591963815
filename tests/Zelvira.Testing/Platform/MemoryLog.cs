namespace Zelvira.Engine.Platform;

/// <summary>Keeps log lines in memory, for tests. Workers may log too, so lines are added under a lock.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<string> lines = [];

    /// <summary>The lines logged so far, as they stand now.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (lines) return [.. lines];
        }
    }

    public void Info(string message) => Add($"info: {message}");
    public void Warning(string message) => Add($"warn: {message}");
    public void Error(string message) => Add($"error: {message}");

    private void Add(string line)
    {
        lock (lines) lines.Add(line);
    }
}
