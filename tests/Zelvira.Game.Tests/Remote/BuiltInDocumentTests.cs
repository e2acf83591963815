/*
 * Pins the built-in settings document, so that the game and the settings server cannot drift apart
 * unnoticed. One test parses the game's text and compares it with the Expected table; the other
 * compares the same text with what the server holds.
 */
using System.Text;
using Zelvira.Game.Remote;
using Zelvira.SettingsServer;

namespace Zelvira.Game.Tests.Remote;

public sealed class BuiltInDocumentTests
{
    // The built-in document as the settings server's operators and the game's first launch see it, in its order.
    private static readonly (string Keyword, string Value)[] Expected =
    [
        ("KIsAdminAdsShow", "true"),
        ("KAppStoreHomepage", ""),
        ("KPlayStoreHomepage", ""),
        ("KAdsiOSBannerId", ""),
        ("KAdsiOSInterstitialId", ""),
        ("KAdsAndroidBannerId", ""),
        ("KAdsAndroidInterstitialId", ""),
        ("KFacebookPageLink", ""),
        ("KRateCompulsoryTimeSec", "7200"),
        ("KMinimumInterstitialShowInSec", "300"),
        ("KInterstitialInterval", "40"),
        ("KInterCloseSkipPopUp", "2"),
        ("KshareMsgAndroid", ""),
        ("KshareMsgiOS", ""),
        ("KLocalNotiLeaveMsg", ""),
        ("KPageInterstitialDelay", "5"),
        ("KFbAppAndroidId", ""),
        ("KFbAppiOSId", ""),
        ("KHardiOS", "0"),
        ("KHardAndroid", "0"),
        ("KVersioniOS", "1.0"),
        ("KVersionAndroid", "1.0"),
        ("KHardiOSMsg", ""),
        ("KHardAnroidMsg", ""),
        ("KIsBannerShow", "true"),
    ];

    [Fact]
    public void The_built_in_document_has_exactly_the_known_keywords_in_order_with_their_values()
    {
        Assert.True(SettingsDocumentReader.TryRead(BuiltInSettings.Json, out var document, out var fault), fault);

        Assert.True(document.status);
        Assert.Equal("Successfully Data Received.", document.message);
        // The pairs are compared in sequence, so a moved, missing or added entry fails just like a
        // changed value.
        Assert.Equal(Expected, document.data.Select(e => (e.KEYWORD, e.VALUE)));
        // The parsed status is a bool and cannot show how it was written; the raw text must hold
        // it as a quoted string.
        Assert.Contains("\"status\": \"true\"", BuiltInSettings.Json, StringComparison.Ordinal);
        Assert.Equal(BuiltInSettings.Json, new APIManager().newJson);
    }

    [Fact]
    public void The_settings_server_serves_the_document_the_game_writes_byte_for_byte()
    {
        var served = Encoding.UTF8.GetString(BuiltInSettingsDocument.Document.Utf8Json.Span);
        // Only the game's text loses a leading byte order mark, so the server's bytes must come
        // without one.
        Assert.Equal(BuiltInSettings.Json.TrimStart('\uFEFF'), served);
    }
}
