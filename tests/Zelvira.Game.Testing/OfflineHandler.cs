namespace Zelvira.Game.Testing;

/// <summary>A network that is never there: every request fails at once, so tests never reach a real server.</summary>
public sealed class OfflineHandler : HttpMessageHandler
{
    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        Task.FromException<HttpResponseMessage>(new HttpRequestException("no network in this test"));
}
