using Microsoft.Extensions.Logging;

namespace Zelvira.SettingsServer;

/// <summary>The server's own log lines.</summary>
internal static partial class SettingsServerLog
{
    [LoggerMessage(1, LogLevel.Information, "Serving {Source} at {DocumentUrl}")]
    public static partial void Serving(ILogger logger, string source, string documentUrl);

    /// <summary>
    /// Logged at startup and again after a reload that brings in such a document; the source is a
    /// path or a phrase for the built-in document.
    /// </summary>
    [LoggerMessage(2, LogLevel.Warning, "The settings document {Source} has \"status\" false; the game will ignore it and keep its stored settings")]
    public static partial void StatusFalse(ILogger logger, string source);

    [LoggerMessage(3, LogLevel.Information, "Reloaded the settings document {Path} (ETag {ETag})")]
    public static partial void Reloaded(ILogger logger, string path, string etag);

    [LoggerMessage(4, LogLevel.Warning, "The settings document {Path} was not reloaded: {Fault}; still serving the last good document")]
    public static partial void ReloadRejected(ILogger logger, string path, string fault);

    [LoggerMessage(5, LogLevel.Warning, "Health is Degraded: the latest change to {Path} was refused, and the last good document is served until a good change arrives")]
    public static partial void HealthDegraded(ILogger logger, string path);

    [LoggerMessage(6, LogLevel.Information, "Health is Healthy again: {Path} is served as it stands")]
    public static partial void HealthRestored(ILogger logger, string path);
}
