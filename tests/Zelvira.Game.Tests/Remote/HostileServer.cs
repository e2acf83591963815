/*
 * Listens on a loopback port and gives each connection the one bad answer chosen at construction.
 * The constructor maps the kind to a delegate, starts the listener and launches the accept loop
 * without awaiting it; the loop hands each client to its own Serve task, which reads the request's
 * headers and then runs the delegate. One cancellation token runs through accepting, reading and
 * answering, so Dispose ends them together. Callers take the address from Url.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zelvira.Game.Tests.Remote;

/// <summary>
/// A loopback settings server that misbehaves on every connection: it never answers, trickles an
/// endless body, answers bytes that are not HTTP, or redirects elsewhere.
/// </summary>
internal sealed class HostileServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers can run side by side; Url reads the
    /// number back from the bound endpoint.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly Func<NetworkStream, CancellationToken, Task> answer;

    public HostileServer(HostileServerKind kind)
    {
        // An unknown kind throws here, before the listener has opened a port.
        answer = kind switch
        {
            HostileServerKind.NeverAnswers => (_, token) => Task.Delay(Timeout.Infinite, token),
            HostileServerKind.TricklesAHugeBody => Trickle,
            HostileServerKind.AnswersGarbage => Garbage,
            HostileServerKind.Redirects => Redirect,
            HostileServerKind.ErrorWithUtf8Reason => (stream, token) => Error(stream, Encoding.UTF8.GetBytes(Utf8Reason), token),
            HostileServerKind.ErrorWithLatin1Reason => (stream, token) => Error(stream, Encoding.Latin1.GetBytes(Latin1Reason), token),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
        // Must come before AcceptForever: accepting on a listener that has not started throws
        // InvalidOperationException, which the loop does not catch.
        listener.Start();
        _ = AcceptForever();
    }

    /// <summary>The reason phrases of the error kinds, as the server means them.</summary>
    public const string Utf8Reason = "Wartung läuft — 稍后再试";
    /// <summary>
    /// In Latin-1 the accented letters become the single bytes 0xE9 and 0xE0, which do not form
    /// valid UTF-8 with the bytes after them.
    /// </summary>
    public const string Latin1Reason = "Maintenance terminée à midi";

    public string Url => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/v1/admin/public/ZELVIRA";

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }

    private async Task AcceptForever()
    {
        try
        {
            while (true)
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);
                // Not awaited, so a connection held open by an endless answer does not keep the
                // next one from being accepted.
                _ = Serve(client);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // Stopped.
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                await ReadRequest(stream, stop.Token);
                await answer(stream, stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
            {
                // The game gave up on the connection, or the test ended.
            }
        }
    }

    /// <summary>Reads up to the blank line that ends the request's headers.</summary>
    private static async Task ReadRequest(NetworkStream stream, CancellationToken token)
    {
        var seen = new List<byte>();
        // One byte at a time, so nothing after the blank line is consumed; a read of 0 bytes means
        // the client closed, and ends the loop too.
        var one = new byte[1];
        while (!EndsWithBlankLine(seen) && await stream.ReadAsync(one, token) == 1) seen.Add(one[0]);
    }

    private static bool EndsWithBlankLine(List<byte> b) =>
        b.Count >= 4 && b[^4] == '\r' && b[^3] == '\n' && b[^2] == '\r' && b[^1] == '\n';

    /// <summary>A 200 with no stated length, then text a little at a time, without end.</summary>
    private static async Task Trickle(NetworkStream stream, CancellationToken token)
    {
        // Without a Content-Length the body lasts until the connection closes, so the client
        // cannot tell its size in advance. The JSON string is left open for the padding to fill.
        await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nConnection: close\r\n\r\n{\"status\":\"true\",\"data\":[],\"pad\":\""), token);
        var chunk = Encoding.ASCII.GetBytes(new string('p', 8 * 1024));
        while (true)
        {
            // Sends 8 KiB about every 10 ms until the token is cancelled or a write fails because
            // the client has gone; Serve catches both.
            await stream.WriteAsync(chunk, token);
            await Task.Delay(10, token);
        }
    }

    private static async Task Garbage(NetworkStream stream, CancellationToken token)
    {
        var noise = new byte[4096];
        // The fixed seed repeats the same bytes on each run.
        new Random(11).NextBytes(noise);
        await stream.WriteAsync(noise, token);
    }

    /// <summary>
    /// The reason goes in as raw bytes, so the status line can carry either encoding unchanged.
    /// </summary>
    private static async Task Error(NetworkStream stream, byte[] reason, CancellationToken token) =>
        await stream.WriteAsync((byte[])[.. "HTTP/1.1 503 "u8, .. reason, .. "\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"u8], token);

    private static async Task Redirect(NetworkStream stream, CancellationToken token) =>
        await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 302 Found\r\nLocation: http://127.0.0.1:1/elsewhere\r\nContent-Length: 0\r\n\r\n"), token);
}
