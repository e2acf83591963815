using System.Net;

namespace Zelvira.Game.Testing;

/// <summary>A settings server that answers every request with 503, so the stored and built-in settings stay as they are.</summary>
public sealed class UnavailableServer : HttpMessageHandler
{
    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        Task.FromResult(new HttpResponseMessage(HttpStatusCode.ServiceUnavailable));
}
