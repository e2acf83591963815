/*
 * Checks the settings document that the server falls back on when it is started without a document
 * file: its content, its bytes on the wire and how the answer may be cached. The HTTP tests each
 * start a server and compare its answer with BuiltInSettingsDocument.Document, and another test
 * compares that object with the JSON file in the source tree. A change to the built-in settings
 * therefore has to be made in the JSON file and in ExpectedEntries together.
 */
using System.Net.Http.Headers;
using System.Text.Json;

namespace Zelvira.SettingsServer.Tests;

public sealed class BuiltInDocumentTests
{
    // The game's fallback settings: every keyword in the order the game's own copy lists them.
    private static readonly (string Keyword, string Value)[] ExpectedEntries =
    [
        ("KIsAdminAdsShow", "true"),
        ("KAppStoreHomepage", ""),
        ("KPlayStoreHomepage", ""),
        ("KAdsiOSBannerId", ""),
        ("KAdsiOSInterstitialId", ""),
        ("KAdsAndroidBannerId", ""),
        ("KAdsAndroidInterstitialId", ""),
        ("KFacebookPageLink", ""),
        ("KRateCompulsoryTimeSec", "7200"),
        ("KMinimumInterstitialShowInSec", "300"),
        ("KInterstitialInterval", "40"),
        ("KInterCloseSkipPopUp", "2"),
        ("KshareMsgAndroid", ""),
        ("KshareMsgiOS", ""),
        ("KLocalNotiLeaveMsg", ""),
        ("KPageInterstitialDelay", "5"),
        ("KFbAppAndroidId", ""),
        ("KFbAppiOSId", ""),
        ("KHardiOS", "0"),
        ("KHardAndroid", "0"),
        ("KVersioniOS", "1.0"),
        ("KVersionAndroid", "1.0"),
        ("KHardiOSMsg", ""),
        ("KHardAnroidMsg", ""),
        ("KIsBannerShow", "true"),
    ];

    [Fact]
    public async Task Without_a_document_file_the_built_in_document_is_served_with_its_keys_in_order()
    {
        await using var server = await ServerUnderTest.StartAsync();

        using var response = await server.Client.GetAsync(server.DocumentUrl);
        var body = await response.Content.ReadAsByteArrayAsync();

        Assert.Equal(System.Net.HttpStatusCode.OK, response.StatusCode);
        Assert.Equal("application/json", response.Content.Headers.ContentType?.MediaType);
        Assert.Equal(BuiltInSettingsDocument.Document.Utf8Json.ToArray(), body);

        using var json = JsonDocument.Parse(body);
        var root = json.RootElement;
        // EnumerateObject yields members in document order, so this pins their order as well as
        // their presence.
        Assert.Equal(["status", "message", "data"], root.EnumerateObject().Select(p => p.Name));
        // GetString throws on a JSON true, so the status has to stay the text "true".
        Assert.Equal("true", root.GetProperty("status").GetString());
        Assert.Equal("Successfully Data Received.", root.GetProperty("message").GetString());
        var entries = root.GetProperty("data").EnumerateArray()
            .Select(e => (e.GetProperty("KEYWORD").GetString()!, e.GetProperty("VALUE").GetString()!))
            .ToArray();
        // Tuples compare by value and arrays by position, so a missing, added, renamed or moved
        // keyword fails here.
        Assert.Equal(ExpectedEntries, entries);

        Assert.Contains(server.Log.Lines, l => l.Contains("built-in", StringComparison.Ordinal) && l.Contains(server.DocumentUrl.ToString(), StringComparison.Ordinal));
    }

    [Fact]
    public void The_embedded_document_is_the_project_file_unchanged()
    {
        // The game ships a copy of this file; the embedded resource must not drift from it.
        var projectFile = Path.Combine(RepositoryRoot(), "src", "Zelvira.SettingsServer", "BuiltInSettings.json");

        Assert.Equal(File.ReadAllBytes(projectFile), BuiltInSettingsDocument.Document.Utf8Json.ToArray());
    }

    /// <summary>
    /// Climbs from the test's output folder to the nearest folder that holds
    /// Directory.Packages.props, which serves as the mark of the root. Parent is null above the top
    /// of the drive, which ends the loop and leads to the exception.
    /// </summary>
    private static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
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
        // The exact lifetime is left open: anything from one second to ten minutes passes, both
        // ends included.
        Assert.InRange(cache.MaxAge!.Value, TimeSpan.FromSeconds(1), TimeSpan.FromMinutes(10));
        // EntityTagHeaderValue accepts only a quoted tag, so Document.ETag has to carry its own
        // quotes. Built this way the tag is strong, and a weak one in the answer would not be
        // equal.
        Assert.Equal(new EntityTagHeaderValue(BuiltInSettingsDocument.Document.ETag), response.Headers.ETag);
    }
}
