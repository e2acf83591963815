/*
 * Checks which addresses UrlPolicy lets through, and that the test services open and record an
 * allowed address but refuse a file address.
 */
using Zelvira.Engine.Platform;

namespace Zelvira.Engine.Tests.Platform;

public sealed class UrlPolicyTests
{
    [Theory]
    [InlineData("https://example.com/page", true)]
    [InlineData("http://example.com", true)]
    [InlineData("market://details?id=com.tamvexgames.zelvira", true)]
    [InlineData("itms-apps://itunes.apple.com/app/id1", true)]
    [InlineData("mailto:studio@example.com", true)]
    [InlineData("HTTPS://EXAMPLE.COM", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("intent://x#Intent;end", false)]
    [InlineData("https://", false)]
    [InlineData("https://example.com/\nrm -rf", false)]
    [InlineData("not an address", false)]
    [InlineData("", false)]
    public void Only_the_allowed_schemes_are_opened(string url, bool allowed) => Assert.Equal(allowed, UrlPolicy.IsAllowed(url));

    [Fact]
    public void The_test_services_record_what_was_opened_and_refuse_the_rest()
    {
        var app = new TestAppServices();
        Assert.True(app.OpenUrl("https://example.com"));
        Assert.False(app.OpenUrl("file:///x"));
        // OpenUrl answers false for the refused address and must leave it out of the list.
        Assert.Equal(["https://example.com"], app.OpenedUrls);
    }
}
