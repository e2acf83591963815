using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Hosting;

namespace Zelvira.SettingsServer;

/// <summary>A started settings server. Dispose it to stop listening and stop following the file.</summary>
public sealed class RunningSettingsServer : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly IDisposable _source;

    internal RunningSettingsServer(WebApplication app, IDisposable source, IReadOnlyList<Uri> addresses)
    {
        _app = app;
        _source = source;
        Addresses = addresses;
    }

    /// <summary>Every address the server is bound to, with the actual ports.</summary>
    public IReadOnlyList<Uri> Addresses { get; }

    /// <summary>The first bound address.</summary>
    public Uri Address => Addresses[0];

    /// <summary>The full address of the settings document on the first bound address.</summary>
    public Uri DocumentUrl => new(Address, SettingsEndpoint.DocumentPath);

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
            _source.Dispose();
            await _app.DisposeAsync();
        }
    }
}
