using Microsoft.AspNetCore.Http;

namespace Zelvira.SettingsServer;

/// <summary>
/// Asks a server running on this machine for its health check, so a container's health check
/// needs nothing beside the program itself.
/// </summary>
public static class HealthProbe
{
    /// <summary>Where a server in a container listens.</summary>
    public const string DefaultUrl = "http://127.0.0.1:8080";

    private static readonly TimeSpan GiveUp = TimeSpan.FromSeconds(5);

    /// <summary>
    /// GETs <c>/healthz</c> on this machine at the port of <paramref name="url"/> (an address to
    /// listen on, such as <c>http://0.0.0.0:8080</c>). Returns 0 when the server answers 200
    /// (Healthy, or Degraded: still serving its last good document), 1 otherwise.
    /// </summary>
    public static async Task<int> RunAsync(string? url, TextWriter output, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(errors);
        var target = HealthUrl(url ?? DefaultUrl);
        using var handler = new SocketsHttpHandler
        {
            // The server's certificate names its public host, not this machine's loopback address.
            SslOptions = { RemoteCertificateValidationCallback = (_, _, _, _) => true },
        };
        using var client = new HttpClient(handler) { Timeout = GiveUp };
        try
        {
            using var response = await client.GetAsync(target);
            var body = await response.Content.ReadAsStringAsync();
            var answer = $"{target}: {(int)response.StatusCode} {LogText.OneLine(body)}";
            if (response.StatusCode == System.Net.HttpStatusCode.OK)
            {
                await output.WriteLineAsync(answer);
                return 0;
            }
            await errors.WriteLineAsync($"unhealthy: {answer}");
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            await errors.WriteLineAsync($"unhealthy: {target}: {LogText.OneLine(e.Message)}");
        }
        return 1;
    }

    /// <summary>The health check on loopback at the port of <paramref name="listenUrl"/>.</summary>
    public static Uri HealthUrl(string listenUrl)
    {
        var address = BindingAddress.Parse(listenUrl);
        return new Uri($"{address.Scheme}://127.0.0.1:{address.Port}{SettingsEndpoint.HealthPath}");
    }
}
