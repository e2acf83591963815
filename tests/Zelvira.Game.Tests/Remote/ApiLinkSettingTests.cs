/*
 * Checks how ApiLinkSetting.Resolve picks the settings address: the command line first, then the
 * environment, then a built-in local address. A refused candidate is logged and the next source is
 * tried, so the log shows how many were turned down.
 */
using Zelvira.Engine.Platform;
using Zelvira.Game.Remote;

namespace Zelvira.Game.Tests.Remote;

public sealed class ApiLinkSettingTests
{
    /// <summary>
    /// Blank values count as not given and log nothing, and surrounding spaces are trimmed. Plain
    /// http passes only for loopback hosts; other schemes, or none, are refused. Two bad candidates
    /// give two refusals and the built-in address.
    /// </summary>
    [Theory]
    [InlineData(null, null, "http://127.0.0.1:5080/v1/admin/public/ZELVIRA", 0)]
    [InlineData(" ", "", "http://127.0.0.1:5080/v1/admin/public/ZELVIRA", 0)]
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
        Assert.Equal(refusals, log.Lines.Count(l => l.Contains("refused", StringComparison.Ordinal)));
    }
}
