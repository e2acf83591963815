/*
 * Checks what the settings server sends when it is started without a document file. Two tests
 * start a server and compare its answer with BuiltInSettingsDocument: the bytes, the JSON shape,
 * the cache headers and the tag. The third needs no server and compares the embedded bytes with
 * the JSON file in the source tree, which it finds by walking up from the test binaries.
 */
using System.Net.Http.Headers;
using System.Text.Json;

namespace Zelvira.SettingsServer.Tests;

public sealed class BuiltInDocumentTests
{
    [Fact]
    public async Task Without_a_document_file_the_built_in_document_is_served_with_its_keys_in_order()
    {
        await using var server = await ServerUnderTest.StartAsync();

        using var response = await server.Client.GetAsync(server.DocumentUrl);
        var body = await response.Content.ReadAsByteArrayAsync();

        Assert.Equal(System.Net.HttpStatusCode.OK, response.StatusCode);
        Assert.Equal("application/json", response.Content.Headers.ContentType?.MediaType);
        // Compared byte for byte, so a change of whitespace or key order fails even where the JSON
        // would mean the same.
        Assert.Equal(BuiltInSettingsDocument.Document.Utf8Json.ToArray(), body);

        using var json = JsonDocument.Parse(body);
        var root = json.RootElement;
        // EnumerateObject yields members in document order, so this equality checks the order of
        // the keys as well as their names.
        Assert.Equal(["status", "message", "data"], root.EnumerateObject().Select(p => p.Name));
        Assert.Equal("true", root.GetProperty("status").GetString());
        Assert.Equal("Successfully Data Received.", root.GetProperty("message").GetString());
        // Which entries and values: the game writes the same document from its table of settings, and its tests check the two.
        var entries = root.GetProperty("data").EnumerateArray().Select(e => e.EnumerateObject().Select(p => (p.Name, p.Value.ValueKind))).ToArray();
        // Assert.All passes on an empty sequence, so the entries must first be shown to exist.
        Assert.NotEmpty(entries);
        Assert.All(entries, e => Assert.Equal([("KEYWORD", JsonValueKind.String), ("VALUE", JsonValueKind.String)], e));

        // One log line has to hold both the word and the address, which tells an operator which
        // document is served where.
        Assert.Contains(server.Log.Lines, l => l.Contains("built-in", StringComparison.Ordinal) && l.Contains(server.DocumentUrl.ToString(), StringComparison.Ordinal));
    }

    [Fact]
    public void The_embedded_document_is_the_project_file_unchanged()
    {
        // The game writes this document itself and its tests compare it with the file; the embedded resource must not drift from the file.
        var projectFile = Path.Combine(RepositoryRoot(), "src", "Zelvira.SettingsServer", "BuiltInSettings.json");

        Assert.Equal(File.ReadAllBytes(projectFile), BuiltInSettingsDocument.Document.Utf8Json.ToArray());
    }

    private static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs one folder at a time until one holds Directory.Packages.props. Parent is null
        // above the drive's root, which ends the loop and leads to the exception below.
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Directory.Packages.props")))
        {
            dir = dir.Parent;
        }
        return dir?.FullName ?? throw new InvalidOperationException("The repository root was not found above " + AppContext.BaseDirectory);
    }

    [Fact]
    public async Task The_answer_carries_a_shared_cache_lifetime_and_a_tag()
    {
        await using var server = await ServerUnderTest.StartAsync();

        using var response = await server.Client.GetAsync(server.DocumentUrl);

        var cache = response.Headers.CacheControl;
        Assert.NotNull(cache);
        Assert.True(cache.Public);
        // A range and not a fixed number, so the default lifetime may be tuned; zero or more than
        // ten minutes fails.
        Assert.InRange(cache.MaxAge!.Value, TimeSpan.FromSeconds(1), TimeSpan.FromMinutes(10));
        // The EntityTagHeaderValue constructor accepts only a quoted tag, so the ETag property
        // must carry its own quotes.
        Assert.Equal(new EntityTagHeaderValue(BuiltInSettingsDocument.Document.ETag), response.Headers.ETag);
    }
}
