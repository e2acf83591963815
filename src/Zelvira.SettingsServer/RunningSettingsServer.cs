using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Hosting;

namespace Zelvira.SettingsServer;

/// <summary>A started settings server. Dispose it to stop listening and stop following the file.</summary>
public sealed class RunningSettingsServer : IAsyncDisposable
{
    private readonly WebApplication _app;

    internal RunningSettingsServer(WebApplication app, IReadOnlyList<Uri> addresses)
    {
        _app = app;
        Addresses = addresses;
    }

    /// <summary>Every address the server is bound to, with the actual ports.</summary>
    public IReadOnlyList<Uri> Addresses { get; }

    /// <summary>The first bound address.</summary>
    public Uri Address => Addresses[0];

    /// <summary>The full address of the settings document on the first bound address.</summary>
    public Uri DocumentUrl => new(Address, SettingsEndpoint.DocumentPath);

    /// <summary>The full address of the health check on the first bound address.</summary>
    public Uri HealthUrl => new(Address, SettingsEndpoint.HealthPath);

    /// <summary>Completes when the host is asked to shut down (Ctrl+C, SIGTERM or <see cref="StopAsync"/>).</summary>
    public Task WaitForShutdownAsync(CancellationToken cancellationToken = default) =>
        _app.WaitForShutdownAsync(cancellationToken);

    /// <summary>Stops listening, letting requests in flight finish.</summary>
    public Task StopAsync(CancellationToken cancellationToken = default) => _app.StopAsync(cancellationToken);

    /// <inheritdoc />
    public async ValueTask DisposeAsync()
    {
        try
        {
            await _app.StopAsync();
        }
        finally
        {
            // The document source belongs to the app's services and is disposed with them.
            await _app.DisposeAsync();
        }
    }
}
