/*
 * Pins what HTTP clients can rely on at the document's address: the exact bytes, the tag and cache
 * headers, conditional requests, HEAD, and the refusal of other paths and methods. Each test
 * starts its own server on a free port, either with a file from a temporary folder or with the
 * built-in document. Expected bytes and tags come from the sample written to the file or from
 * BuiltInSettingsDocument, not from an earlier answer.
 */
using System.Net;
using System.Net.Http.Headers;

namespace Zelvira.SettingsServer.Tests;

public sealed class HttpContractTests
{
    private static readonly byte[] Utf8ByteOrderMark = [0xEF, 0xBB, 0xBF];

    [Fact]
    public async Task A_document_file_is_served_byte_for_byte()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        var content = SampleDocuments.Valid("17");
        File.WriteAllBytes(path, content);
        await using var server = await ServerUnderTest.StartAsync(path);

        Assert.Equal(content, await server.GetDocumentBytesAsync());
        // One and the same log line has to name both the file and the address it is served at.
        Assert.Contains(server.Log.Lines, l => l.Contains(path, StringComparison.Ordinal) && l.Contains(server.DocumentUrl.ToString(), StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_byte_order_mark_is_not_sent()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        var content = SampleDocuments.Valid("17");
        // The file is three bytes longer than what is expected back, since only the content after
        // the mark is served.
        File.WriteAllBytes(path, [.. Utf8ByteOrderMark, .. content]);
        await using var server = await ServerUnderTest.StartAsync(path);

        Assert.Equal(content, await server.GetDocumentBytesAsync());
    }

    /// <summary>
    /// The words stand for tags known only at run time. "other, current" becomes "0123" in quotes,
    /// a comma and the real tag, so a match anywhere in the list counts.
    /// </summary>
    [Theory]
    [InlineData("current", HttpStatusCode.NotModified)]
    [InlineData("weak current", HttpStatusCode.NotModified)]
    [InlineData("*", HttpStatusCode.NotModified)]
    [InlineData("other, current", HttpStatusCode.NotModified)]
    [InlineData("other", HttpStatusCode.OK)]
    public async Task If_None_Match_with_the_current_tag_answers_not_modified(string sent, HttpStatusCode expected)
    {
        await using var server = await ServerUnderTest.StartAsync();
        var etag = BuiltInSettingsDocument.Document.ETag;
        // "weak current" must be replaced first: if "current" went before it, the word "weak"
        // would be left standing in front of the tag.
        var header = sent
            .Replace("weak current", "W/" + etag, StringComparison.Ordinal)
            .Replace("current", etag, StringComparison.Ordinal)
            .Replace("other", "\"0123\"", StringComparison.Ordinal);

        using var request = new HttpRequestMessage(HttpMethod.Get, server.DocumentUrl);
        // Sent without validation, so the header goes out just as it was put together.
        request.Headers.TryAddWithoutValidation("If-None-Match", header);
        using var response = await server.Client.SendAsync(request);
        var body = await response.Content.ReadAsByteArrayAsync();

        Assert.Equal(expected, response.StatusCode);
        // A 304 repeats the tag and the cache lifetime, so a client can renew its stored copy
        // without a body.
        Assert.Equal(new EntityTagHeaderValue(etag), response.Headers.ETag);
        Assert.NotNull(response.Headers.CacheControl?.MaxAge);
        Assert.Equal(expected == HttpStatusCode.OK ? BuiltInSettingsDocument.Document.Utf8Json.Length : 0, body.Length);
    }

    [Fact]
    public async Task Head_answers_like_get_without_a_body()
    {
        await using var server = await ServerUnderTest.StartAsync();

        using var response = await server.Client.SendAsync(new HttpRequestMessage(HttpMethod.Head, server.DocumentUrl));

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        // The length announced is that of the body a GET would bring, although none follows.
        Assert.Equal(BuiltInSettingsDocument.Document.Utf8Json.Length, response.Content.Headers.ContentLength);
        Assert.Equal("application/json", response.Content.Headers.ContentType?.MediaType);
        Assert.NotNull(response.Headers.ETag);
        Assert.Empty(await response.Content.ReadAsByteArrayAsync());
    }

    /// <summary>
    /// The match is exact: lower case, a trailing slash, a shorter path and a longer one each give
    /// 404.
    /// </summary>
    [Theory]
    [InlineData("/")]
    [InlineData("/v1/admin/public")]
    [InlineData("/v1/admin/public/zelvira")]
    [InlineData("/v1/admin/public/ZELVIRA/")]
    [InlineData("/v1/admin/public/ZELVIRA/extra")]
    [InlineData("/v1/admin/public/OTHER")]
    public async Task Other_paths_are_not_found(string path)
    {
        await using var server = await ServerUnderTest.StartAsync();

        using var response = await server.Client.GetAsync(path);

        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }

    /// <summary>
    /// OPTIONS is refused like the writing methods, and a 405 has to list the methods that do work
    /// in Allow.
    /// </summary>
    [Theory]
    [InlineData("POST")]
    [InlineData("PUT")]
    [InlineData("DELETE")]
    [InlineData("OPTIONS")]
    public async Task Other_methods_on_the_document_are_not_allowed(string method)
    {
        await using var server = await ServerUnderTest.StartAsync();

        using var response = await server.Client.SendAsync(new HttpRequestMessage(new HttpMethod(method), server.DocumentUrl));

        Assert.Equal(HttpStatusCode.MethodNotAllowed, response.StatusCode);
        Assert.Equal(["GET", "HEAD"], response.Content.Headers.Allow.Order());
    }

    [Fact]
    public async Task A_query_string_does_not_change_the_answer()
    {
        await using var server = await ServerUnderTest.StartAsync();

        // Adding text to the Uri turns it into a string, so the query lands after the full
        // document address.
        using var response = await server.Client.GetAsync(server.DocumentUrl + "?v=2");

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal(BuiltInSettingsDocument.Document.Utf8Json.ToArray(), await response.Content.ReadAsByteArrayAsync());
    }
}
