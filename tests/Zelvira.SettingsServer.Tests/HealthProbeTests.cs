/*
 * Checks the --check-health mode, in which the server program acts as a client, asks a health
 * address and reports through its exit code. The first test covers only how a listen address
 * becomes the address to ask. The others run the program against a real server, a closed port and
 * a hand-written socket server that answers 503.
 */
using System.Net;
using System.Net.Sockets;

namespace Zelvira.SettingsServer.Tests;

public sealed class HealthProbeTests
{
    [Theory]
    [InlineData(null, "http://127.0.0.1:8080/healthz")]
    [InlineData("http://0.0.0.0:9000", "http://127.0.0.1:9000/healthz")]
    [InlineData("http://[::]:9001", "http://127.0.0.1:9001/healthz")]
    [InlineData("https://+:8443", "https://127.0.0.1:8443/healthz")]
    [InlineData("http://localhost:5080", "http://127.0.0.1:5080/healthz")]
    public void The_probe_asks_this_machine_at_the_port_the_server_listens_on(string? listenUrl, string asked)
    {
        Assert.Equal(new Uri(asked), HealthProbe.HealthUrl(listenUrl ?? HealthProbe.DefaultUrl));
    }

    [Fact]
    public async Task A_running_server_is_healthy_and_a_closed_port_is_not()
    {
        await using var server = await ServerUnderTest.StartAsync();
        var output = new StringWriter();

        var healthy = await SettingsServerProgram.RunAsync(["--check-health", "--urls", $"http://0.0.0.0:{server.DocumentUrl.Port}"], output);

        Assert.Equal(0, healthy);
        // Binding to port 0 and stopping again yields a port number that was free a moment ago, so
        // the probe should find nobody listening there.
        using var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        var port = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();
        var errors = new StringWriter();
        Assert.Equal(1, await SettingsServerProgram.RunAsync(["--urls", $"http://127.0.0.1:{port}", "--check-health"], errors));
        Assert.StartsWith($"unhealthy: http://127.0.0.1:{port}/healthz: ", errors.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_server_that_answers_an_error_is_unhealthy()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        // Runs beside the probe, because accepting the connection and answering must happen while
        // RunAsync waits.
        var answer = Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync();
            await using var stream = client.GetStream();
            // The request's head ends with an empty line.
            using var request = new StreamReader(stream, leaveOpen: true);
            while (!string.IsNullOrEmpty(await request.ReadLineAsync()))
            {
            }
            // Content-Length is 9, the length of "Unhealthy", so the client knows where the body
            // ends.
            await stream.WriteAsync("HTTP/1.1 503 Service Unavailable\r\nContent-Length: 9\r\nConnection: close\r\n\r\nUnhealthy"u8.ToArray());
        });
        var errors = new StringWriter();

        var exitCode = await SettingsServerProgram.RunAsync(["--check-health", $"--urls=http://127.0.0.1:{port}"], errors);
        // Awaited so that an exception inside the socket server fails the test and is not lost.
        await answer;

        Assert.Equal(1, exitCode);
        Assert.Contains("503 Unhealthy", errors.ToString(), StringComparison.Ordinal);
    }
}
