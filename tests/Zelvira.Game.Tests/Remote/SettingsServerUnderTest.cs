/*
 * StartAsync writes the document into a temporary folder of its own, starts the server on it and
 * keeps both together until DisposeAsync. Tests take their addresses from the running instance.
 */
using Microsoft.Extensions.Logging;
using Zelvira.SettingsServer;

namespace Zelvira.Game.Tests.Remote;

/// <summary>The real settings server on a free loopback port, serving a document the test writes.</summary>
internal sealed class SettingsServerUnderTest : IAsyncDisposable
{
    private readonly RunningSettingsServer server;
    private readonly string folder;

    private SettingsServerUnderTest(RunningSettingsServer server, string folder)
    {
        this.server = server;
        this.folder = folder;
    }

    public string DocumentUrl => server.DocumentUrl.ToString();

    /// <summary>An address on the same server that holds no document.</summary>
    public string MissingUrl => new Uri(server.Address, "/v1/admin/public/NOTHING").ToString();

    public static async Task<SettingsServerUnderTest> StartAsync(string documentJson)
    {
        var folder = Directory.CreateTempSubdirectory("zelvira-settings-").FullName;
        var path = Path.Combine(folder, "settings.json");
        await File.WriteAllTextAsync(path, documentJson);
        // Port 0 lets the system pick a free port, so the real address is known only from the
        // started server and parallel runs do not collide.
        var server = await SettingsServerApp.StartAsync(new SettingsServerOptions
        {
            Urls = ["http://127.0.0.1:0"],
            DocumentPath = path,
            ConfigureLogging = logging => logging.ClearProviders(),
        });
        return new SettingsServerUnderTest(server, folder);
    }

    public async ValueTask DisposeAsync()
    {
        // The server stops first, so that the folder is not deleted while it is still serving from
        // it.
        await server.DisposeAsync();
        Directory.Delete(folder, recursive: true);
    }
}
