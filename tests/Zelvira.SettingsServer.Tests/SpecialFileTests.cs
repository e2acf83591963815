/*
 * Checks what the server does when a FIFO, a folder or a character device stands where it expects
 * a regular file, both while it serves and at start. The first test runs the built server as a
 * process, since it looks at that process's output, thread count and exit code, and swaps the
 * document on disk under it. The second calls SettingsServerProgram.RunAsync in the test's own
 * process and compares the exit code and the error text. Both need a Unix-like system with mkfifo
 * and /dev/zero, the first also kill and /proc.
 */
namespace Zelvira.SettingsServer.Tests;

public sealed class SpecialFileTests
{
    private static readonly TimeSpan PromptExit = TimeSpan.FromSeconds(5);

    [Fact]
    public async Task A_fifo_in_place_of_the_document_is_refused_and_stalls_nothing()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        File.WriteAllBytes(path, SampleDocuments.Valid("40"));
        await using var server = ServerProcess.Start(["--urls", "http://127.0.0.1:0", "--document", path], new Dictionary<string, string>());
        var documentUrl = await server.DocumentUrlAsync();
        // The rooted path replaces the document's path but keeps the host and the port, which the
        // system picked for port 0 and only the start line tells.
        var healthUrl = new Uri(documentUrl, "/healthz");
        using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(5) };

        // Opening a FIFO to read blocks until a writer opens it, and none ever does here, so a
        // server that simply opened the path would hang.
        SpecialFiles.ReplaceWithFifo(path);
        await Eventually.UntilAsync(() => client.GetStringAsync(healthUrl), health => health == "Degraded", "the FIFO to be refused");
        Assert.Single(server.Output, l => l.Contains("not reloaded: it is not a regular file (a FIFO)", StringComparison.Ordinal));
        // Health is degraded, yet the last good content must still be served, byte for byte.
        Assert.Equal(SampleDocuments.Valid("40"), await client.GetByteArrayAsync(documentUrl));
        // The file is looked at every second; none of those looks may leave a thread behind.
        var threads = server.ThreadCount;
        // Four seconds cover about four looks; one stuck thread a look would add about four, over
        // the allowance of two for the runtime's own changes.
        await Task.Delay(TimeSpan.FromSeconds(4));
        Assert.InRange(server.ThreadCount, 1, threads + 2);

        // Write renames a new file over the FIFO; writing to the path directly would block,
        // waiting for a reader.
        SampleDocuments.Write(path, SampleDocuments.Valid("50"));
        await Eventually.UntilAsync(() => client.GetByteArrayAsync(documentUrl), body => body.SequenceEqual(SampleDocuments.Valid("50")), "a good file to be served again");
        Assert.Equal("Healthy", await client.GetStringAsync(healthUrl));

        // SIGTERM ends it promptly with the FIFO in place.
        SpecialFiles.ReplaceWithFifo(path);
        await Eventually.UntilAsync(() => client.GetStringAsync(healthUrl), health => health == "Degraded", "the second FIFO to be refused");
        server.Terminate();
        // A process still running after the limit gives null, which fails the comparison with 0.
        Assert.Equal(0, await server.ExitCodeWithinAsync(PromptExit));
    }

    /// <summary>
    /// {0} in each message takes the path used. /dev/zero never reaches an end, so a read to the
    /// end of it would not finish.
    /// </summary>
    [Theory]
    [InlineData("document", "fifo", "The settings document '{0}' cannot be served: it is not a regular file (a FIFO).")]
    [InlineData("document", "folder", "The settings document '{0}' cannot be served: it is not a regular file (a folder).")]
    [InlineData("document", "/dev/zero", "The settings document '{0}' cannot be served: it is not a regular file (a character device).")]
    [InlineData("Kestrel:Certificates:Default:Path", "fifo", "the certificate file '{0}' (Kestrel:Certificates:Default:Path) cannot be used: it is not a regular file (a FIFO)")]
    [InlineData("Kestrel:Certificates:Default:KeyPath", "fifo", "the certificate file '{0}' (Kestrel:Certificates:Default:KeyPath) cannot be used: it is not a regular file (a FIFO)")]
    [InlineData("Kestrel:Endpoints:Secure:Certificate:Path", "/dev/zero", "the certificate file '{0}' (Kestrel:Endpoints:Secure:Certificate:Path) cannot be used: it is not a regular file (a character device)")]
    [InlineData("Kestrel:Certificates:Default:Path", "folder", "the certificate file '{0}' (Kestrel:Certificates:Default:Path) cannot be used: it is not a regular file (a folder)")]
    public async Task A_special_file_given_at_start_stops_the_start_at_once(string setting, string file, string message)
    {
        using var folder = new TempFolder();
        var path = file switch
        {
            "fifo" => folder.File("special"),
            "folder" => folder.Path,
            _ => file,
        };
        if (file == "fifo")
        {
            SpecialFiles.MakeFifo(path);
        }
        // The KeyPath case needs a regular file as its certificate so that only the key is
        // special; the text is no certificate, so using it would give a different error.
        var certificate = folder.File("server.pem");
        File.WriteAllText(certificate, "not read: the start stops first");
        string[] args = setting switch
        {
            "document" => ["--urls", "http://127.0.0.1:0", "--document", path],
            "Kestrel:Endpoints:Secure:Certificate:Path" => [$"--Kestrel:Endpoints:Secure:Url=https://127.0.0.1:0", $"--{setting}={path}"],
            "Kestrel:Certificates:Default:KeyPath" => ["--urls", "https://127.0.0.1:0", $"--Kestrel:Certificates:Default:Path={certificate}", $"--{setting}={path}"],
            _ => ["--urls", "https://127.0.0.1:0", $"--{setting}={path}"],
        };
        var errors = new StringWriter();

        // On a thread of its own: a start that hangs in a read would otherwise hang the test too.
        var exitCode = await Task.Run(() => SettingsServerProgram.RunAsync(args, errors)).WaitAsync(PromptExit);

        Assert.Equal(SettingsServerProgram.ExitStartFailed, exitCode);
        // The whole text is compared, so a second line of errors would fail the test too.
        Assert.Equal($"error: {string.Format(System.Globalization.CultureInfo.InvariantCulture, message, path)}", errors.ToString().TrimEnd('\n'));
    }
}
