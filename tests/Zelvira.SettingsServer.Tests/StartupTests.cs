/*
 * Starts the server with good and bad documents, addresses and arguments and checks how each start
 * ends. The failing cases pass a StringWriter to SettingsServerProgram.RunAsync, then compare the
 * exit code and look for the reason in the text: ExitStartFailed when the document, address or
 * certificate cannot be used, ExitUsage with the usage text when the command line itself is wrong.
 * The good cases fetch the document over HTTP, from SettingsServerApp.StartAsync in this process
 * or, where an environment variable names it, from a ServerProcess, so that the variable is not
 * set for the other tests.
 */
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using System.Text;

namespace Zelvira.SettingsServer.Tests;

public sealed class StartupTests
{
    /// <summary>
    /// Passing this limit makes WaitAsync throw and fail the test; it does not stop the start it
    /// waited for.
    /// </summary>
    private static readonly TimeSpan StartGiveUp = TimeSpan.FromSeconds(30);

    [Theory]
    [InlineData(null, "does not exist")]
    [InlineData("", "empty")]
    [InlineData("{\"status\":true,", "not valid JSON")]
    [InlineData("{\"status\":true,\"message\":\"\"}", "\"data\" is missing")]
    [InlineData("{\"status\":true,\"message\":\"\",\"data\":[{\"KEYWORD\":\"\",\"VALUE\":\"1\"}]}", "\"data[0].KEYWORD\" is empty")]
    [InlineData("{\"status\":true,\"message\":\"\",\"data\":[{\"KEYWORD\":\"\\ud800\",\"VALUE\":\"1\"}]}", "\"data[0].KEYWORD\" holds \\ud800")]
    [InlineData("{\"status\":true,\"message\":\"\",\"data\":[],\"\\udc00\":1}", "a member name in the top level holds \\udc00")]
    [InlineData("{\"status\":\"\\ud800\",\"message\":\"\",\"data\":[]}", "\"status\" holds \\ud800")]
    [InlineData("{\"status\":true,\"message\":\"\",\"data\":[],\"deep\":[[[[[[[[[[[[[[[[]]]]]]]]]]]]]]]]}", "nested deeper than 16 levels")]
    public async Task An_unusable_document_stops_the_start_naming_the_file_and_the_fault(string? content, string fault)
    {
        using var folder = new TempFolder();
        var path = folder.File("bad-settings.json");
        if (content is not null)
        {
            File.WriteAllText(path, content);
        }
        // A known port is needed rather than 0, because the test binds the same one afterwards.
        var port = FreeLoopbackPort();
        var errors = new StringWriter();

        var exitCode = await SettingsServerProgram.RunAsync(["--urls", $"http://127.0.0.1:{port}", "--document", path], errors);

        Assert.Equal(SettingsServerProgram.ExitStartFailed, exitCode);
        Assert.Contains(path, errors.ToString(), StringComparison.Ordinal);
        Assert.Contains(fault, errors.ToString(), StringComparison.Ordinal);
        // Nothing was left bound to the port.
        using var listener = new TcpListener(IPAddress.Loopback, port);
        // Start throws if the port is still held, so getting past it is the check.
        listener.Start();
    }

    [Fact]
    public async Task An_address_in_use_stops_the_start()
    {
        // Port 0 lets the system pick a free port, and the listener holds it until the test ends,
        // so the server's own bind to it must fail.
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        var port = ((IPEndPoint)taken.LocalEndpoint).Port;
        var errors = new StringWriter();

        var exitCode = await SettingsServerProgram.RunAsync(["--urls", $"http://127.0.0.1:{port}"], errors);

        Assert.Equal(SettingsServerProgram.ExitStartFailed, exitCode);
        Assert.Contains($"127.0.0.1:{port}", errors.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("http://203.0.113.1:0", null, "Cannot assign requested address (the address is not one of this machine's)")]
    [InlineData("http://127.0.0.1:0", "missing\u001b]0;retitled\u0007\n.json", "'missing\\u001b]0;retitled\\u0007\\n.json' cannot be served: the file does not exist")]
    [InlineData("https://127.0.0.1:0 --Kestrel:Certificates:Default:Path=/nowhere/server.pfx", null, "cannot listen on https://127.0.0.1:0: Could not find a part of the path '/nowhere/server.pfx'")]
    public async Task A_start_that_fails_exits_with_one_and_a_single_line_naming_the_reason(string urlsAndSettings, string? document, string reason)
    {
        // The address used for "not on this machine" must really not be one of its addresses.
        Assert.DoesNotContain(IPAddress.Parse("203.0.113.1"), NetworkInterface.GetAllNetworkInterfaces()
            .SelectMany(i => i.GetIPProperties().UnicastAddresses).Select(a => a.Address));
        // Splitting at spaces turns the last row into three arguments: --urls, the address and the
        // certificate setting. No value in this string may therefore hold a space; the document is
        // added apart.
        var args = urlsAndSettings.Split(' ').Prepend("--urls").ToList();
        if (document is not null)
        {
            args.AddRange(["--document", document]);
        }
        var errors = new StringWriter();

        // A start that wrongly succeeded would serve until shut down; the wait gives up instead.
        var exitCode = await SettingsServerProgram.RunAsync([.. args], errors).WaitAsync(StartGiveUp);

        Assert.Equal(SettingsServerProgram.ExitStartFailed, exitCode);
        var line = errors.ToString().TrimEnd('\n');
        Assert.StartsWith("error: ", line, StringComparison.Ordinal);
        Assert.Contains(reason, line, StringComparison.Ordinal);
        // Only the final newline was trimmed, and a newline is a control character, so this also
        // proves that the error is a single line.
        Assert.DoesNotContain(line, char.IsControl);
    }

    /// <summary>
    /// 65536 is one past the highest port. In the last row the first address is good and the second
    /// is not: the list is split at the semicolon, and one bad entry refuses it all.
    /// </summary>
    [Theory]
    [InlineData("garbage", "'garbage' is not an address to listen on")]
    [InlineData("127.0.0.1:5080", "'127.0.0.1:5080' is not an address to listen on")]
    [InlineData("ftp://127.0.0.1:21", "does not start with http:// or https://")]
    [InlineData("http://127.0.0.1:65536", "has the port 65536, outside 0–65535")]
    [InlineData("http://127.0.0.1:port", "does not name a host and port")]
    [InlineData("http://127.0.0.1:5080/settings", "has a path")]
    [InlineData("http://127.0.0.1:0;http://", "'http://' is not an address")]
    public async Task An_address_that_cannot_be_listened_on_is_a_mistake_on_the_command_line(string urls, string reason)
    {
        var errors = new StringWriter();

        var exitCode = await SettingsServerProgram.RunAsync(["--urls", urls], errors).WaitAsync(StartGiveUp);

        Assert.Equal(SettingsServerProgram.ExitUsage, exitCode);
        Assert.Contains(reason, errors.ToString(), StringComparison.Ordinal);
        Assert.Contains("Usage:", errors.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Among the rows, ";" leaves no address, and "--urls" followed by "--document" must not take
    /// the option as its value. Giving a setting twice is refused even in two spellings: keys
    /// differing only in case, or --document beside --Document:Path. --check-health does not excuse
    /// other bad arguments.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--urls")]
    [InlineData("--document")]
    [InlineData("--urls", ";")]
    [InlineData("--document", "a.json", "--document", "b.json")]
    [InlineData("stray")]
    [InlineData("--Kestrel:Certificates:Default:Path")]
    [InlineData("--Kestrel:Certificates:Default:Path=a.pfx", "--kestrel:certificates:default:path", "b.pfx")]
    [InlineData("--:Path", "a.pfx")]
    [InlineData("--urls", "--document", "a.json")]
    [InlineData("--document", "a.json", "--Document:Path", "b.json")]
    [InlineData("--check-health", "--bogus")]
    [InlineData("--check-health", "--urls", "garbage")]
    public async Task Bad_arguments_print_the_usage_and_exit_with_two(params string[] args)
    {
        var errors = new StringWriter();

        var exitCode = await SettingsServerProgram.RunAsync(args, errors);

        Assert.Equal(SettingsServerProgram.ExitUsage, exitCode);
        Assert.Contains("Usage:", errors.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The same settings as separate values, joined with "=", and by configuration key. {doc}
    /// stands for the path, which is known only at run time while attribute arguments must be
    /// constants.
    /// </summary>
    [Theory]
    [InlineData("--urls", "http://127.0.0.1:0", "--document", "{doc}")]
    [InlineData("--document={doc}", "--urls=http://127.0.0.1:0")]
    [InlineData("--urls", "http://127.0.0.1:0", "--Document:Path", "{doc}")]
    public async Task The_command_line_gives_the_addresses_and_the_document(params string[] args)
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        File.WriteAllBytes(path, SampleDocuments.Valid("23"));

        await using var server = await SettingsServerApp.StartAsync(new SettingsServerOptions
        {
            CommandLine = [.. args.Select(a => a.Replace("{doc}", path, StringComparison.Ordinal))],
        });

        Assert.Equal("127.0.0.1", server.Address.Host);
        Assert.NotEqual(5080, server.Address.Port);
        using var client = new HttpClient();
        // The sample is compact and holds non-ASCII text, so a document parsed and written out
        // anew would probably differ in its bytes.
        Assert.Equal(SampleDocuments.Valid("23"), await client.GetByteArrayAsync(server.DocumentUrl));
    }

    [Fact]
    public async Task The_document_can_be_named_in_the_environment_as_a_container_would()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        File.WriteAllBytes(path, SampleDocuments.Valid("31"));
        // In variable names .NET configuration reads a double underscore as a colon, so this sets
        // Document:Path. No --document is passed, so the path can come only from here.
        await using var server = ServerProcess.Start(["--urls", "http://127.0.0.1:0"], new Dictionary<string, string> { ["Document__Path"] = path });

        var documentUrl = await server.DocumentUrlAsync();

        using var client = new HttpClient();
        Assert.Equal(SampleDocuments.Valid("31"), await client.GetByteArrayAsync(documentUrl));
    }

    [Fact]
    public async Task Help_is_not_an_error()
    {
        // --help wins over the valid --urls beside it: RunAsync must return 0 instead of serving.
        Assert.Equal(0, await SettingsServerProgram.RunAsync(["--urls", "http://127.0.0.1:0", "--help"], TextWriter.Null));
    }

    /// <summary>
    /// Finds a port by binding to 0 and reading what the system gave. The probe is closed on
    /// return, so the port is not reserved and should be used soon.
    /// </summary>
    private static int FreeLoopbackPort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
