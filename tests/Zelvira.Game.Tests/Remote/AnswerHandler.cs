using System.Net;

namespace Zelvira.Game.Tests.Remote;

/// <summary>Answers every request with 200 and fresh content made by the test; counts the requests.</summary>
internal sealed class AnswerHandler(Func<HttpContent> content) : HttpMessageHandler
{
    public int Requests { get; private set; }

    public static AnswerHandler Text(string body) => new(() => new StringContent(body));

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Requests++;
        return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = content() });
    }
}
