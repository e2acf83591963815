using Microsoft.AspNetCore.Http;
using Microsoft.Net.Http.Headers;

namespace Zelvira.SettingsServer;

/// <summary>Answers every request: the settings document on its path, 404 or 405 otherwise.</summary>
internal static class SettingsEndpoint
{
    public const string DocumentPath = "/v1/admin/public/ZELVIRA";
    public const string ContentType = "application/json; charset=utf-8";

    // The same document goes to every player, so shared caches may keep it; a minute bounds how
    // long a change takes to reach players behind a cache.
    public const string CacheControl = "public, max-age=60";

    public static async Task HandleAsync(HttpContext context, ISettingsDocumentSource source)
    {
        var request = context.Request;
        var response = context.Response;

        // Exact, case-sensitive match, as a static host or CDN serving the same file would do.
        if (!string.Equals(request.Path.Value, DocumentPath, StringComparison.Ordinal))
        {
            response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        if (!HttpMethods.IsGet(request.Method) && !HttpMethods.IsHead(request.Method))
        {
            response.StatusCode = StatusCodes.Status405MethodNotAllowed;
            response.Headers.Allow = "GET, HEAD";
            return;
        }

        var document = source.Current;
        response.Headers.ETag = document.ETag;
        response.Headers.CacheControl = CacheControl;

        if (MatchesIfNoneMatch(request, document.ETag))
        {
            response.StatusCode = StatusCodes.Status304NotModified;
            return;
        }

        response.StatusCode = StatusCodes.Status200OK;
        response.ContentType = ContentType;
        response.ContentLength = document.Utf8Json.Length;
        if (HttpMethods.IsGet(request.Method))
        {
            await response.Body.WriteAsync(document.Utf8Json, context.RequestAborted);
        }
    }

    /// <summary>If-None-Match uses the weak comparison, so a cache that weakened our tag still matches.</summary>
    private static bool MatchesIfNoneMatch(HttpRequest request, string etag)
    {
        var header = request.Headers.IfNoneMatch;
        if (header.Count == 0 || !EntityTagHeaderValue.TryParseList(header, out var tags))
        {
            return false;
        }

        var ours = new EntityTagHeaderValue(etag);
        foreach (var tag in tags)
        {
            if (tag.Equals(EntityTagHeaderValue.Any) || tag.Compare(ours, useStrongComparison: false))
            {
                return true;
            }
        }
        return false;
    }
}
