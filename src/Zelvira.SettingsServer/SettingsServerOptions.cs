using Microsoft.Extensions.Logging;

namespace Zelvira.SettingsServer;

/// <summary>How a settings server is started.</summary>
public sealed class SettingsServerOptions
{
    /// <summary>Where the server listens when no address is given: loopback only.</summary>
    public const string DefaultUrl = "http://127.0.0.1:5080";

    /// <summary>Addresses to listen on, in Kestrel's form (port 0 picks a free port).</summary>
    public IReadOnlyList<string> Urls { get; init; } = [DefaultUrl];

    /// <summary>The JSON document file to serve and follow; null serves the built-in document.</summary>
    public string? DocumentPath { get; init; }

    /// <summary>Optional extra logging setup, applied after the server's own.</summary>
    public Action<ILoggingBuilder>? ConfigureLogging { get; init; }
}
