/*
 * Checks HTTPS from both sides: with a certificate in the configuration the document and the
 * health check are served, and without one the start fails with a usable message. The first test
 * runs the server through ServerUnderTest with a client handler that accepts the test certificate.
 * The second runs it as a process of its own, because it looks at the exit code and the error
 * output.
 */
namespace Zelvira.SettingsServer.Tests;

public sealed class HttpsTests
{
    [Theory]
    [InlineData("default certificate")]
    [InlineData("endpoint")]
    public async Task The_document_and_the_health_check_are_served_over_https_with_the_configured_certificate(string configured)
    {
        using var folder = new TempFolder();
        var certificate = TestCertificate.Create(folder);
        // The first case gives the address through Urls, the second leaves Urls unset and has the
        // address come from the endpoint settings.
        var options = configured == "default certificate"
            ? new SettingsServerOptions { Urls = ["https://127.0.0.1:0"], Settings = certificate.DefaultCertificateSettings() }
            : new SettingsServerOptions { Settings = certificate.EndpointSettings("https://127.0.0.1:0") };

        await using var server = await ServerUnderTest.StartAsync(options, certificate.TrustingHandler());

        Assert.Equal(Uri.UriSchemeHttps, server.DocumentUrl.Scheme);
        Assert.Equal(BuiltInSettingsDocument.Document.Utf8Json.ToArray(), await server.GetDocumentBytesAsync());
        Assert.Equal("Healthy", await server.GetHealthAsync());
        // A client that goes by the system's roots alone refuses the test certificate.
        using var stranger = new HttpClient();
        await Assert.ThrowsAsync<HttpRequestException>(() => stranger.GetAsync(server.DocumentUrl));
    }

    [Fact]
    public async Task Https_without_a_certificate_stops_the_start_saying_how_to_give_one()
    {
        // A home of its own, so no developer certificate of this machine's user stands in.
        using var home = new TempFolder();
        await using var server = ServerProcess.Start(["--urls", "https://127.0.0.1:0"], new Dictionary<string, string> { ["HOME"] = home.Path });

        Assert.Equal(SettingsServerProgram.ExitStartFailed, await server.ExitCodeAsync());
        // Single also proves that the error is one line, with no stack trace after it.
        var error = Assert.Single(server.Errors.Split('\n'));
        Assert.StartsWith("error: cannot listen on https://127.0.0.1:0: ", error, StringComparison.Ordinal);
        Assert.Contains("Kestrel:Certificates:Default:Path", error, StringComparison.Ordinal);
    }
}
