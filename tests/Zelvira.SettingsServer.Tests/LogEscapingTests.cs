/*
 * Checks that text from outside, such as paths, file names and exception messages, cannot put
 * control characters or extra lines into the log. The tests go from the inside out: first the
 * LogText functions, then EscapingConsoleFormatter wrapped around each of the framework's console
 * formatters, then a server process whose output is read line by line. The last test checks that
 * an unknown format name stops the start.
 */
using System.Text.Json;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Logging.Console;

namespace Zelvira.SettingsServer.Tests;

public sealed class LogEscapingTests
{
    [Theory]
    [InlineData("plain /v1/admin/public/ZELVIRA", "plain /v1/admin/public/ZELVIRA")]
    [InlineData("Grüße – ✓ 設定", "Grüße – ✓ 設定")]
    [InlineData("\u001b]0;retitled\u0007", "\\u001b]0;retitled\\u0007")]
    [InlineData("a\r\nforged: line\tx", "a\\r\\nforged: line\\tx")]
    [InlineData("\u0000\u007f\u009b2J", "\\u0000\\u007f\\u009b2J")]
    [InlineData("one\u2028two\u2029", "one\\u2028two\\u2029")]
    [InlineData("C:\\path\\file", "C:\\path\\file")]
    public void Control_characters_are_written_as_escapes(string text, string logged)
    {
        Assert.Equal(logged, LogText.Escape(text));
    }

    [Fact]
    public void A_message_over_several_lines_becomes_one_line()
    {
        Assert.Equal("Unable to bind. To fix it do this. \\u001b[2J", LogText.OneLine("Unable to bind.\nTo fix it do this.\r\n\u001b[2J\n"));
    }

    [Theory]
    [InlineData("simple")]
    [InlineData("systemd")]
    [InlineData("json")]
    public void Every_format_gets_the_message_the_category_the_fields_and_the_exception_escaped(string format)
    {
        // Colours are switched off because the simple formatter's colour codes contain escape
        // characters, which would fail the check for control characters below.
        using var services = new ServiceCollection()
            .AddLogging(logging => logging.AddConsole())
            .Configure<SimpleConsoleFormatterOptions>(o => (o.SingleLine, o.ColorBehavior) = (true, LoggerColorBehavior.Disabled))
            .BuildServiceProvider();
        // The wrapper gets a function that looks up the framework's formatter by name, so one test
        // body serves all three formats.
        var formatter = new EscapingConsoleFormatter(() => services.GetServices<ConsoleFormatter>().Single(f => f.Name == format));
        // Path carries the hostile text. Count is a number, to show that escaping leaves values
        // that are not text as they are.
        var fields = new Dictionary<string, object?> { ["Path"] = "/v1/\u001b]0;x\u0007\nfail: forged", ["Count"] = 3 };
        var output = new StringWriter();

        // The hostile text enters by four ways at once: the category, the message, the fields and
        // the exception.
        formatter.Write(
            new LogEntry<IReadOnlyCollection<KeyValuePair<string, object?>>>(
                LogLevel.Warning, "Tests\u001b[31m", new EventId(7), fields, new InvalidOperationException("bad\nthing"),
                (state, _) => $"GET {state.First().Value}"),
            null, output);

        // Exactly one line may come out, even though the path and the exception message both
        // contain line breaks.
        var line = Assert.Single(output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.DoesNotContain(line, char.IsControl);
        var text = format == "json" ? JsonTexts(line) : line;
        Assert.Contains("Tests\\u001b[31m", text, StringComparison.Ordinal);
        Assert.Contains("GET /v1/\\u001b]0;x\\u0007\\nfail: forged", text, StringComparison.Ordinal);
        Assert.Contains("System.InvalidOperationException: bad\\nthing", text, StringComparison.Ordinal);
        if (format == "json")
        {
            using var entry = JsonDocument.Parse(line);
            Assert.Equal("/v1/\\u001b]0;x\\u0007\\nfail: forged", entry.RootElement.GetProperty("State").GetProperty("Path").GetString());
            // GetInt32 throws on a JSON string, so this also proves that the number was not turned
            // into text.
            Assert.Equal(3, entry.RootElement.GetProperty("State").GetProperty("Count").GetInt32());
        }
    }

    /// <summary>
    /// Each pattern describes how a line must begin: date, time and level for simple, a priority of
    /// 3, 4 or 6 in angle brackets for systemd, and a UTC timestamp with milliseconds for json. A
    /// forged line would not match.
    /// </summary>
    [Theory]
    [InlineData("simple", @"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d (info|warn|fail): ")]
    [InlineData("systemd", @"^<[346]>[A-Z]")]
    [InlineData("json", @"^\{""Timestamp"":""\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z"",")]
    public async Task The_running_server_writes_file_names_and_request_paths_escaped_in_the_chosen_format(string format, string linePattern)
    {
        using var folder = new TempFolder();
        // The file name itself holds an escape character and a line break, so the server's own
        // messages about the document are tested too.
        var path = folder.File("settings\u001b[2J\nforged.json");
        File.WriteAllBytes(path, SampleDocuments.Valid("40"));
        // The framework's request lines, off by default, turned on through the configuration.
        await using var server = ServerProcess.Start(
            ["--urls", "http://127.0.0.1:0", "--document", path, "--Logging:Console:LogLevel:Microsoft.AspNetCore.Hosting.Diagnostics=Information"],
            new Dictionary<string, string> { ["Logging__Console__FormatterName"] = format });
        var documentUrl = await server.DocumentUrlAsync();

        using var client = new HttpClient();
        // %1b and %07 are the percent-encoded forms of the escape and bell characters. The server
        // decodes the path before it is logged, so they reach the log as real control characters.
        using var response = await client.GetAsync(new Uri(documentUrl, "/v1/%1b]0;retitled%07/x"));
        // The response can arrive before the process's output has been read, so the test waits for
        // the line.
        await Eventually.UntilAsync(() => server.Output.Any(l => l.Contains("retitled", StringComparison.Ordinal)), "the request to be logged");

        var texts = format == "json" ? server.Output.Select(JsonTexts).ToList() : server.Output;
        Assert.Contains(texts, l => l.Contains("settings\\u001b[2J\\nforged.json", StringComparison.Ordinal));
        Assert.Contains(texts, l => l.Contains("/v1/\\u001b]0;retitled\\u0007/x", StringComparison.Ordinal));
        Assert.All(server.Output, line => Assert.DoesNotContain(line, char.IsControl));
        // Matching every line, not only the two of interest, catches a message that spills over
        // onto a line of its own.
        Assert.All(server.Output, line => Assert.Matches(linePattern, line));
    }

    [Fact]
    public async Task An_unknown_format_stops_the_start()
    {
        var errors = new StringWriter();

        // The name reaches the program as an ordinary setting, and the error must repeat both the
        // key and the rejected value.
        var exitCode = await SettingsServerProgram.RunAsync(["--urls", "http://127.0.0.1:0", "--Logging:Console:FormatterName", "xml"], errors);

        Assert.Equal(SettingsServerProgram.ExitStartFailed, exitCode);
        Assert.Contains("Logging:Console:FormatterName is 'xml'", errors.ToString(), StringComparison.Ordinal);
    }

    /// <summary>Every string in a JSON log line, decoded, so a test sees what a log reader would show.</summary>
    private static string JsonTexts(string line)
    {
        using var entry = JsonDocument.Parse(line);
        return string.Join(' ', Strings(entry.RootElement));

        // Walks the element recursively. Objects give the strings in their values but not their
        // member names; numbers, booleans and nulls give nothing.
        static IEnumerable<string> Strings(JsonElement element) => element.ValueKind switch
        {
            JsonValueKind.String => [element.GetString()!],
            JsonValueKind.Object => element.EnumerateObject().SelectMany(p => Strings(p.Value)),
            JsonValueKind.Array => element.EnumerateArray().SelectMany(Strings),
            _ => [],
        };
    }
}
