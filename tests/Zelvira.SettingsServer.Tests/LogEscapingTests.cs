/*
 * Checks that text from outside cannot break up log lines or send control sequences to a terminal.
 * The tests go from the inside out: LogText on plain strings, then EscapingConsoleFormatter on
 * single entries, and last a server process whose whole output is examined.
 */
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Zelvira.SettingsServer.Tests;

public sealed class LogEscapingTests
{
    /// <summary>
    /// Inputs hold real control characters, while the doubled backslashes in the results are the
    /// visible escapes. U+2028 and U+2029 are escaped too, as they separate lines without being
    /// control characters. A backslash already in the text is not doubled, which keeps Windows
    /// paths readable.
    /// </summary>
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
        // Each line break, \r\n included, becomes one space and the final one is dropped, while
        // the escape character is still written out.
        Assert.Equal("Unable to bind. To fix it do this. \\u001b[2J", LogText.OneLine("Unable to bind.\nTo fix it do this.\r\n\u001b[2J\n"));
    }

    [Fact]
    public void The_console_line_escapes_the_message_the_category_and_the_exception()
    {
        var formatter = new EscapingConsoleFormatter();
        var output = new StringWriter();
        var entry = new LogEntry<string>(
            LogLevel.Warning, "Tests\u001b[31m", new EventId(7), "GET /v1/\u001b]0;x\u0007\nfail: forged", null,
            (state, _) => state);
        formatter.Write(entry, null, output);

        var line = Assert.Single(output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        // Only the end is compared, because the line opens with the time. The 7 in brackets is the
        // event id.
        Assert.EndsWith(" warn: Tests\\u001b[31m[7] GET /v1/\\u001b]0;x\\u0007\\nfail: forged", line, StringComparison.Ordinal);

        var withException = new StringWriter();
        formatter.Write(new LogEntry<string>(LogLevel.Error, "Tests", default, "failed", new InvalidOperationException("bad\nthing"), (s, _) => s), null, withException);
        // The exception's text joins the message on the same line, with its own line break
        // escaped.
        Assert.Single(withException.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("failed System.InvalidOperationException: bad\\nthing", withException.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_running_server_writes_file_names_and_request_paths_escaped()
    {
        using var folder = new TempFolder();
        // Needs a file system that allows control characters in names, which Windows does not.
        var path = folder.File("settings\u001b[2J\nforged.json");
        File.WriteAllBytes(path, SampleDocuments.Valid("40"));
        // The framework's request lines, off by default, turned on through the configuration.
        await using var server = ServerProcess.Start(
            ["--urls", "http://127.0.0.1:0", "--document", path, "--Logging:Console:LogLevel:Microsoft.AspNetCore.Hosting.Diagnostics=Information"],
            new Dictionary<string, string>());
        var documentUrl = await server.DocumentUrlAsync();

        using var client = new HttpClient();
        // The server decodes %1b and %07 to the real control characters, so the raw path would
        // reach the log with them.
        using var response = await client.GetAsync(new Uri(documentUrl, "/v1/%1b]0;retitled%07/x"));
        // The process's output arrives in its own time, so the request's line must be there before
        // the checks over the whole output begin.
        await Eventually.UntilAsync(() => server.Output.Any(l => l.Contains("retitled", StringComparison.Ordinal)), "the request to be logged");

        Assert.Contains(server.Output, l => l.Contains("settings\\u001b[2J\\nforged.json", StringComparison.Ordinal));
        Assert.Contains(server.Output, l => l.Contains("/v1/\\u001b]0;retitled\\u0007/x", StringComparison.Ordinal));
        Assert.All(server.Output, line => Assert.DoesNotContain(line, char.IsControl));
        // Each line has to open with a time and a level, so a line forged through the file name or
        // the path would fail here.
        Assert.All(server.Output, line => Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d (info|warn|fail): ", line));
    }
}
