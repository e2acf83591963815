using Zelvira.Engine.Platform;

namespace Zelvira.Engine.Tests.Platform;

public sealed class LogTextTests
{
    [Theory]
    [InlineData("HTTP 500 \u001b]0;owned\u0007", "HTTP 500 \\u001b]0;owned\\u0007")]
    [InlineData("one\r\nforged line", "one\\u000d\\u000aforged line")]
    [InlineData("tab\tand\u007fdel\u0085next", "tab\\u0009and\\u007fdel\\u0085next")]
    [InlineData("a\u2028b\u2029c", "a\\u2028b\\u2029c")]
    [InlineData("name\u202etxt.exe and \u2066isolate\u2069", "name\\u202etxt.exe and \\u2066isolate\\u2069")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void Characters_that_act_on_a_terminal_are_written_as_escapes(string? text, string expected)
    {
        var escaped = LogText.Escape(text);

        Assert.Equal(expected, escaped);
        // Backslashes are left alone, so escaping twice changes nothing more.
        Assert.Equal(escaped, LogText.Escape(escaped));
    }

    [Fact]
    public void Plain_text_comes_back_as_it_is()
    {
        var text = "/home/ana/zelvira data/préférences — ünïcode ✓ \\u001b";
        // Assert.Same compares references: text with nothing to escape must come back as the same
        // string object, not as an equal copy.
        Assert.Same(text, LogText.Escape(text));
    }

    [Fact]
    public void The_console_log_keeps_each_message_on_one_clean_line()
    {
        var output = new StringWriter();
        var log = new ConsoleLog(output);

        log.Warning("reason \u001b[2J\nfake [error] line");
        log.Info("ok");

        Assert.Equal(["[warn] reason \\u001b[2J\\u000afake [error] line", "[info] ok"], output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }
}
