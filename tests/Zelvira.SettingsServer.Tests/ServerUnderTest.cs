using Microsoft.Extensions.Logging;

namespace Zelvira.SettingsServer.Tests;

/// <summary>A real settings server on a loopback port picked by the system, with its log captured.</summary>
internal sealed class ServerUnderTest : IAsyncDisposable
{
    private readonly RunningSettingsServer _server;

    private ServerUnderTest(RunningSettingsServer server, CapturedLog log)
    {
        _server = server;
        Log = log;
        Client = new HttpClient { BaseAddress = server.Address };
    }

    public CapturedLog Log { get; }

    public HttpClient Client { get; }

    public Uri DocumentUrl => _server.DocumentUrl;

    public static async Task<ServerUnderTest> StartAsync(string? documentPath = null)
    {
        var log = new CapturedLog();
        var server = await SettingsServerApp.StartAsync(new SettingsServerOptions
        {
            Urls = ["http://127.0.0.1:0"],
            DocumentPath = documentPath,
            ConfigureLogging = logging =>
            {
                logging.ClearProviders();
                logging.AddProvider(log);
            },
        });
        return new ServerUnderTest(server, log);
    }

    public async Task<byte[]> GetDocumentBytesAsync()
    {
        using var response = await Client.GetAsync(DocumentUrl);
        response.EnsureSuccessStatusCode();
        return await response.Content.ReadAsByteArrayAsync();
    }

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        await _server.DisposeAsync();
    }
}
