using Microsoft.Extensions.Logging;

namespace Zelvira.SettingsServer;

/// <summary>How a settings server is started.</summary>
public sealed class SettingsServerOptions
{
    /// <summary>Where the server listens when neither the command line nor the configuration says: loopback only.</summary>
    public const string DefaultUrl = "http://127.0.0.1:5080";

    /// <summary>
    /// Addresses to listen on, in Kestrel's form (port 0 picks a free port). They win over every
    /// address in the configuration; null leaves the choice to the configuration
    /// (<c>ASPNETCORE_URLS</c>, <c>urls</c>, <c>Kestrel:Endpoints</c>), else <see cref="DefaultUrl"/>.
    /// </summary>
    public IReadOnlyList<string>? Urls { get; init; }

    /// <summary>
    /// The JSON document file to serve and follow; null leaves it to the configuration
    /// (<c>Document:Path</c>), and without that the built-in document is served.
    /// </summary>
    public string? DocumentPath { get; init; }

    /// <summary>
    /// Command-line arguments, read by the host's command-line configuration: <c>--urls</c> and
    /// <c>--document</c> among them, and settings that win over every other source.
    /// </summary>
    public IReadOnlyList<string> CommandLine { get; init; } = [];

    /// <summary>
    /// Configuration settings by key (<c>Kestrel:Certificates:Default:Path</c>, …); they win over
    /// the configuration files, the environment and the command line.
    /// </summary>
    public IReadOnlyDictionary<string, string?> Settings { get; init; } = new Dictionary<string, string?>();

    /// <summary>Optional extra logging setup, applied after the server's own.</summary>
    public Action<ILoggingBuilder>? ConfigureLogging { get; init; }
}
