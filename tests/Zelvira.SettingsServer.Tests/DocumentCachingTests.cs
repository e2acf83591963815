/*
 * Checks how the three Document lifetime settings become the Cache-Control header. Values reach
 * the server through a settings dictionary or the command line, and the header is read from real
 * HTTP answers, both 200 and 304. Values that are not acceptable whole seconds must end the start
 * with an exit code and a message naming the key and the value.
 */
using System.Net;

namespace Zelvira.SettingsServer.Tests;

public sealed class DocumentCachingTests
{
    /// <summary>
    /// A null leaves the setting out, so the first row shows the defaults: 60, 600 and 86400
    /// seconds. A zero removes a stale directive altogether, while max-age is written even as
    /// max-age=0.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, "public, max-age=60, stale-while-revalidate=600, stale-if-error=86400")]
    [InlineData("5", null, null, "public, max-age=5, stale-while-revalidate=600, stale-if-error=86400")]
    [InlineData("0", "0", "0", "public, max-age=0")]
    [InlineData("300", "30", "0", "public, max-age=300, stale-while-revalidate=30")]
    public async Task Caches_are_told_how_long_to_keep_the_document_and_serve_it_stale(string? maxAge, string? staleWhileRevalidate, string? staleIfError, string expected)
    {
        var settings = new Dictionary<string, string?>();
        Set(settings, "Document:MaxAgeSeconds", maxAge);
        Set(settings, "Document:StaleWhileRevalidateSeconds", staleWhileRevalidate);
        Set(settings, "Document:StaleIfErrorSeconds", staleIfError);
        // Port 0 lets the system pick a free port; the server's DocumentUrl then carries the real
        // one.
        await using var server = await ServerUnderTest.StartAsync(new SettingsServerOptions { Urls = ["http://127.0.0.1:0"], Settings = settings });

        using var ok = await server.Client.GetAsync(server.DocumentUrl);
        using var revalidate = new HttpRequestMessage(HttpMethod.Get, server.DocumentUrl);
        // Sending the current tag asks for a 304. That answer must repeat the caching header,
        // because a cache renews its stored copy's lifetime from it.
        revalidate.Headers.TryAddWithoutValidation("If-None-Match", BuiltInSettingsDocument.Document.ETag);
        using var notModified = await server.Client.SendAsync(revalidate);

        Assert.Equal(HttpStatusCode.OK, ok.StatusCode);
        Assert.Equal(expected, string.Join(", ", ok.Headers.GetValues("Cache-Control")));
        Assert.Equal(HttpStatusCode.NotModified, notModified.StatusCode);
        Assert.Equal(expected, string.Join(", ", notModified.Headers.GetValues("Cache-Control")));
    }

    [Fact]
    public async Task The_lifetime_can_be_set_on_the_command_line()
    {
        // Uses both spellings, key and value as two arguments and joined by an equals sign. The
        // lifetime left unset keeps its default of 600, and the zero drops stale-if-error.
        await using var server = await SettingsServerApp.StartAsync(new SettingsServerOptions
        {
            CommandLine = ["--urls", "http://127.0.0.1:0", "--Document:MaxAgeSeconds", "7", "--Document:StaleIfErrorSeconds=0"],
        });
        using var client = new HttpClient();

        using var response = await client.GetAsync(server.DocumentUrl);

        Assert.Equal("public, max-age=7, stale-while-revalidate=600", string.Join(", ", response.Headers.GetValues("Cache-Control")));
    }

    /// <summary>
    /// Covers a negative number, a word, a fraction, an empty text, and a whole number too large
    /// for 32 bits.
    /// </summary>
    [Theory]
    [InlineData("Document:MaxAgeSeconds", "-1")]
    [InlineData("Document:StaleWhileRevalidateSeconds", "ten")]
    [InlineData("Document:StaleIfErrorSeconds", "1.5")]
    [InlineData("Document:MaxAgeSeconds", "")]
    [InlineData("Document:MaxAgeSeconds", "99999999999")]
    public async Task A_lifetime_that_is_not_whole_seconds_stops_the_start(string key, string value)
    {
        var errors = new StringWriter();

        // If a bad value were accepted, the server could keep running and the call would not
        // return; the time limit turns that into a failure.
        var exitCode = await SettingsServerProgram.RunAsync(["--urls", "http://127.0.0.1:0", $"--{key}={value}"], errors).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(SettingsServerProgram.ExitStartFailed, exitCode);
        Assert.Contains($"{key} is '{value}'", errors.ToString(), StringComparison.Ordinal);
    }

    private static void Set(Dictionary<string, string?> settings, string key, string? value)
    {
        // Storing a null would still create the key, so an absent value adds nothing to the
        // dictionary.
        if (value is not null)
        {
            settings[key] = value;
        }
    }
}
