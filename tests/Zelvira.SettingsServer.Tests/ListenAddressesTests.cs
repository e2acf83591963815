/*
 * Checks where the server takes its listening addresses from and which source wins when several
 * name one. The first test asks ListenAddresses.Configured for its description of a configuration,
 * without starting anything. The others start a server with port 0 and fetch the document from the
 * address it reports, which proves that the chosen address really is the one in use.
 */
using Microsoft.Extensions.Configuration;

namespace Zelvira.SettingsServer.Tests;

public sealed class ListenAddressesTests
{
    /// <summary>
    /// A null description means that the configuration names no address and the default applies.
    /// The last case shows that a setting under Kestrel does not count as an address unless it is
    /// an endpoint.
    /// </summary>
    [Theory]
    [InlineData(null, null, null)]
    [InlineData("urls", "http://127.0.0.1:6000;http://[::1]:6000", "http://127.0.0.1:6000;http://[::1]:6000")]
    [InlineData("Kestrel:Endpoints:Main:Url", "http://127.0.0.1:6000", "the endpoints in Kestrel:Endpoints")]
    [InlineData("http_ports", "8080", "http ports 8080")]
    [InlineData("Kestrel:Limits:MaxConcurrentConnections", "10", null)]
    public void The_configuration_names_the_addresses_or_leaves_the_default(string? key, string? value, string? described)
    {
        var values = new Dictionary<string, string?>();
        // With no key the configuration stays empty, which is the plain default case.
        if (key is not null)
        {
            values[key] = value;
        }
        var configuration = new ConfigurationBuilder().AddInMemoryCollection(values).Build();

        Assert.Equal(described, ListenAddresses.Configured(configuration));
    }

    [Fact]
    public async Task ASPNETCORE_URLS_is_honoured_without_urls_on_the_command_line()
    {
        // The variable is given to a child process, so it cannot leak into tests that run in this
        // one.
        await using var server = ServerProcess.Start([], new Dictionary<string, string> { ["ASPNETCORE_URLS"] = "http://127.0.0.1:0" });

        var documentUrl = await server.DocumentUrlAsync();

        // The default would be port 5080; port 0 gets a free one.
        Assert.Equal("127.0.0.1", documentUrl.Host);
        Assert.NotEqual(5080, documentUrl.Port);
        using var client = new HttpClient();
        Assert.Equal(BuiltInSettingsDocument.Document.Utf8Json.ToArray(), await client.GetByteArrayAsync(documentUrl));
    }

    [Fact]
    public async Task Urls_on_the_command_line_win_over_ASPNETCORE_URLS()
    {
        // Were the environment's address taken, the start would fail on it.
        await using var server = ServerProcess.Start(
            ["--urls", "http://127.0.0.1:0"],
            new Dictionary<string, string> { ["ASPNETCORE_URLS"] = "garbage" });

        var documentUrl = await server.DocumentUrlAsync();

        using var client = new HttpClient();
        Assert.Equal(BuiltInSettingsDocument.Document.Utf8Json.ToArray(), await client.GetByteArrayAsync(documentUrl));
    }

    [Fact]
    public async Task Urls_given_to_the_server_win_over_endpoints_in_the_configuration()
    {
        // An endpoint on an address this machine does not have: binding it would fail the start.
        await using var server = await ServerUnderTest.StartAsync(new SettingsServerOptions
        {
            Urls = ["http://127.0.0.1:0"],
            Settings = new Dictionary<string, string?> { ["Kestrel:Endpoints:Elsewhere:Url"] = "http://203.0.113.1:0" },
        });

        // Reaching this line already shows that the other endpoint was left out and not merely
        // added to; the host confirms which address was used.
        Assert.Equal("127.0.0.1", server.DocumentUrl.Host);
        Assert.Equal(BuiltInSettingsDocument.Document.Utf8Json.ToArray(), await server.GetDocumentBytesAsync());
    }
}
