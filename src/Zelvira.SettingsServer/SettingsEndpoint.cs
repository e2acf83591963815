using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Net.Http.Headers;

namespace Zelvira.SettingsServer;

/// <summary>The settings document and the health check, on their routes.</summary>
internal static class SettingsEndpoint
{
    public const string DocumentPath = "/v1/admin/public/ZELVIRA";
    public const string HealthPath = "/healthz";
    public const string ContentType = "application/json; charset=utf-8";

    private static readonly string[] ReadMethods = [HttpMethods.Get, HttpMethods.Head];

    /// <summary>Maps both routes; other methods on them get 405 with <c>Allow</c> from the routing itself.</summary>
    public static void Map(WebApplication app, ISettingsDocumentSource source, DocumentCaching caching)
    {
        // Routing matches paths in any letter case and with a trailing slash; the document's
        // address is matched exactly, as a static host or CDN serving the same file would.
        app.UseRouting();
        app.Use((context, next) =>
        {
            if (context.GetEndpoint() is not null && !IsExactRoute(context.Request.Path))
            {
                context.SetEndpoint(null);
            }
            return next(context);
        });

        app.MapMethods(DocumentPath, ReadMethods, (HttpContext context) => Document(context, source, caching));
        app.MapHealthChecks(HealthPath).WithMetadata(new HttpMethodMetadata(ReadMethods));
    }

    private static IResult Document(HttpContext context, ISettingsDocumentSource source, DocumentCaching caching)
    {
        var document = source.Current;
        // The same document goes to every player, so shared caches may keep it and answer for the
        // server while it is slow or away.
        context.Response.Headers.CacheControl = caching.CacheControl;
        // The result answers If-None-Match itself (weak comparison, "*" included) with 304.
        return TypedResults.Bytes(document.Utf8Json, ContentType, entityTag: new EntityTagHeaderValue(document.ETag));
    }

    private static bool IsExactRoute(PathString path) =>
        string.Equals(path.Value, DocumentPath, StringComparison.Ordinal)
        || string.Equals(path.Value, HealthPath, StringComparison.Ordinal);
}
