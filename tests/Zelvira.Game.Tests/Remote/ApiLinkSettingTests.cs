/*
 * Checks how ApiLinkSetting picks the settings address: the command line first, then the
 * environment, then the address built into the program, and last a loopback default. A candidate
 * that breaks the rules is passed over with a log line, which the two theories on order count in a
 * MemoryLog. The remaining tests fix the wording of those lines and of the reasons that Refusal
 * returns.
 */
using Zelvira.Engine.Platform;
using Zelvira.Game.Remote;

namespace Zelvira.Game.Tests.Remote;

public sealed class ApiLinkSettingTests
{
    [Theory]
    [InlineData(null, null, "http://127.0.0.1:5080/v1/admin/public/ZELVIRA", 0)]
    [InlineData(null, "", "http://127.0.0.1:5080/v1/admin/public/ZELVIRA", 0)]
    [InlineData("https://settings.example.com/v1/admin/public/ZELVIRA", "https://other.example.com/x", "https://settings.example.com/v1/admin/public/ZELVIRA", 0)]
    [InlineData(null, " https://settings.example.com/v1 ", "https://settings.example.com/v1", 0)]
    [InlineData("http://localhost:6000/v1/admin/public/ZELVIRA", null, "http://localhost:6000/v1/admin/public/ZELVIRA", 0)]
    [InlineData("http://[::1]:6000/v1", null, "http://[::1]:6000/v1", 0)]
    [InlineData("http://settings.example.com/v1/admin/public/ZELVIRA", "https://settings.example.com/v1", "https://settings.example.com/v1", 1)]
    [InlineData("http://192.168.1.20:5080/v1", null, "http://127.0.0.1:5080/v1/admin/public/ZELVIRA", 1)]
    [InlineData("file:///etc/passwd", "ftp://settings.example.com/x", "http://127.0.0.1:5080/v1/admin/public/ZELVIRA", 2)]
    [InlineData("settings.example.com/v1", null, "http://127.0.0.1:5080/v1/admin/public/ZELVIRA", 1)]
    public void The_command_line_wins_over_the_environment_and_unsafe_addresses_are_refused(string? commandLine, string? environment, string expected, int refusals)
    {
        var log = new MemoryLog();

        Assert.Equal(expected, ApiLinkSetting.Resolve(commandLine, environment, log));
        // An empty --api-link is logged as ignored, not refused, so it would not be counted here.
        Assert.Equal(refusals, log.Lines.Count(l => l.Contains("refused", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The built-in address is held to the same rule: as plain http to a remote host it costs one
    /// refusal and the loopback default follows. An empty one is skipped without a refusal.
    /// </summary>
    [Theory]
    [InlineData(null, null, "https://studio.example.com/v1", "https://studio.example.com/v1", 0)]
    [InlineData(null, "", "https://studio.example.com/v1", "https://studio.example.com/v1", 0)]
    [InlineData(null, "https://env.example.com/v1", "https://studio.example.com/v1", "https://env.example.com/v1", 0)]
    [InlineData("http://127.0.0.1:6000/v1", "https://env.example.com/v1", "https://studio.example.com/v1", "http://127.0.0.1:6000/v1", 0)]
    [InlineData(null, "http://env.example.com/v1", "https://studio.example.com/v1", "https://studio.example.com/v1", 1)]
    [InlineData(null, null, "http://studio.example.com/v1", "http://127.0.0.1:5080/v1/admin/public/ZELVIRA", 1)]
    [InlineData(null, null, "", "http://127.0.0.1:5080/v1/admin/public/ZELVIRA", 0)]
    public void The_address_built_into_the_program_comes_after_the_command_line_and_the_environment(string? commandLine, string? environment, string builtIn, string expected, int refusals)
    {
        var log = new MemoryLog();

        // This overload takes the built-in address as an argument, so the rows do not depend on
        // how the program was built.
        Assert.Equal(expected, ApiLinkSetting.Resolve(commandLine, environment, builtIn, log));
        Assert.Equal(refusals, log.Lines.Count(l => l.Contains("refused", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_built_in_address_that_breaks_the_rules_is_refused_by_name()
    {
        var log = new MemoryLog();

        ApiLinkSetting.Resolve(null, null, "http://studio.example.com/v1", log);

        // Single also shows that the two null candidates are passed over without a line of their
        // own.
        Assert.Equal("warn: settings address from the program's build refused: a remote address must use https", Assert.Single(log.Lines));
    }

    /// <summary>
    /// A lone space counts as empty, and both differ from null, which means the option was not
    /// given and logs nothing.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    public void An_empty_api_link_option_is_said_and_the_environment_used(string commandLine)
    {
        var log = new MemoryLog();

        Assert.Equal("https://settings.example.com/v1", ApiLinkSetting.Resolve(commandLine, "https://settings.example.com/v1", log));
        Assert.Equal("warn: settings address from --api-link ignored: it is empty", Assert.Single(log.Lines));
    }

    /// <summary>
    /// The first address is 29 characters plus 5000, hence 5029. Refusal judges the text exactly as
    /// given, so the leading space is a reason here although Resolve trims an environment value
    /// first.
    /// </summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "https://settings.example.com/" + new string('a', 5000), "it is 5029 characters long, over the 4096 allowed" },
        { "https://settings.example.com/v1\u0000", "it holds a control character" },
        { "https://settings.example.com/v1\u001b[2J", "it holds a control character" },
        { " https://settings.example.com/v1", "it starts or ends with a space" },
        { "ftp://settings.example.com/x", "the scheme 'ftp' is not http or https" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_address_says_why(string link, string why) => Assert.Equal(why, ApiLinkSetting.Refusal(link));
}
