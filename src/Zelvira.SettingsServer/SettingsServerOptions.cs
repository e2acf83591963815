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

    /// <summary>The JSON document file to serve and follow; null serves the built-in document.</summary>
    public string? DocumentPath { get; init; }

    /// <summary>
    /// Configuration settings by key (<c>Kestrel:Certificates:Default:Path</c>, …), as given on the
    /// command line; they win over the configuration files and the environment.
    /// </summary>
    public IReadOnlyDictionary<string, string?> Settings { get; init; } = new Dictionary<string, string?>();

    /// <summary>Optional extra logging setup, applied after the server's own.</summary>
    public Action<ILoggingBuilder>? ConfigureLogging { get; init; }
}
