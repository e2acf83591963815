namespace Zelvira.Engine.Platform;

/// <summary>The game's log. Each call is one line.</summary>
public interface ILog
{
    void Info(string message);
    void Warning(string message);
    void Error(string message);
}
