/*
 * Starts the server through SettingsServerApp with its logging redirected to a CapturedLog, and
 * pairs it with an HttpClient aimed at the address it got. Tests call StartAsync, talk to the
 * server through the client or the Get methods, and read Log for what it reported. Disposing the
 * object ends both client and server.
 */
using Microsoft.Extensions.Logging;

namespace Zelvira.SettingsServer.Tests;

/// <summary>A real settings server on a loopback port picked by the system, with its log captured.</summary>
internal sealed class ServerUnderTest : IAsyncDisposable
{
    private readonly RunningSettingsServer _server;

    private ServerUnderTest(RunningSettingsServer server, CapturedLog log, HttpMessageHandler? handler)
    {
        _server = server;
        Log = log;
        // HttpClient disposes its handler along with itself, so a handler passed in serves this
        // one instance only.
        Client = new HttpClient(handler ?? new SocketsHttpHandler()) { BaseAddress = server.Address };
    }

    public CapturedLog Log { get; }

    public HttpClient Client { get; }

    public Uri DocumentUrl => _server.DocumentUrl;

    public Uri HealthUrl => _server.HealthUrl;

    /// <summary>
    /// Port 0 is resolved only during the start, so tests must take addresses from DocumentUrl and
    /// HealthUrl, not from the options.
    /// </summary>
    public static Task<ServerUnderTest> StartAsync(string? documentPath = null) =>
        StartAsync(new SettingsServerOptions { Urls = ["http://127.0.0.1:0"], DocumentPath = documentPath });

    /// <summary>Starts with <paramref name="options"/> as given, the log aside; the client goes through <paramref name="handler"/>.</summary>
    public static async Task<ServerUnderTest> StartAsync(SettingsServerOptions options, HttpMessageHandler? handler = null)
    {
        var log = new CapturedLog();
        // The options are copied one by one to put the log in, so a property added to
        // SettingsServerOptions has to be copied here as well to reach the server.
        var server = await SettingsServerApp.StartAsync(new SettingsServerOptions
        {
            Urls = options.Urls,
            DocumentPath = options.DocumentPath,
            Settings = options.Settings,
            ConfigureLogging = logging =>
            {
                // Clearing has to come first; after AddProvider it would remove the captured log
                // too.
                logging.ClearProviders();
                logging.AddProvider(log);
            },
        });
        return new ServerUnderTest(server, log, handler);
    }

    public async Task<byte[]> GetDocumentBytesAsync()
    {
        using var response = await Client.GetAsync(DocumentUrl);
        // Throws on an error status, so an error response is never returned as if it were the
        // document.
        response.EnsureSuccessStatusCode();
        return await response.Content.ReadAsByteArrayAsync();
    }

    public async Task<string> GetHealthAsync()
    {
        using var response = await Client.GetAsync(HealthUrl);
        response.EnsureSuccessStatusCode();
        return await response.Content.ReadAsStringAsync();
    }

    public async ValueTask DisposeAsync()
    {
        // The client goes first, so its pooled connections are closed before the server stops.
        Client.Dispose();
        await _server.DisposeAsync();
    }
}
