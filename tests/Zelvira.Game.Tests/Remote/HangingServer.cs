/*
 * Takes loopback connections and keeps them open without reading or writing, so a client can only
 * end by its own timeout. The constructor starts the listener and an accept loop that nobody
 * awaits; Dispose cancels that loop and closes the held clients.
 */
using System.Net;
using System.Net.Sockets;

namespace Zelvira.Game.Tests.Remote;

/// <summary>A loopback server that accepts connections and never answers.</summary>
internal sealed class HangingServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly List<TcpClient> held = [];
    private readonly CancellationTokenSource stop = new();

    public HangingServer()
    {
        listener.Start();
        _ = AcceptForever();
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/v1/admin/public/ZELVIRA";

    public int Accepted { get; private set; }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        lock (held)
            foreach (var c in held) c.Dispose();
        stop.Dispose();
    }

    private async Task AcceptForever()
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);
                // The list keeps a reference to the client, since a collected one would have its
                // socket closed and end the hang.
                lock (held) held.Add(client);
                Accepted++;
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // Stopped.
        }
    }
}
