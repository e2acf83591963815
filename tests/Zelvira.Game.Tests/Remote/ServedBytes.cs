using System.Net;

namespace Zelvira.Game.Tests.Remote;

/// <summary>Answers every request with 200 and the bytes the test last set, as a server would send them.</summary>
internal sealed class ServedBytes : HttpMessageHandler
{
    public byte[] Body { get; set; } = [];

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(Body) });
}
