namespace Zelvira.Game.State;

/// <summary>
/// What identifies the shipped game to stores, the settings server and the ad network. The
/// studio sets these when it ships; the defaults are the values the game was built with.
/// </summary>
public sealed record GameIdentity
{
    public static readonly GameIdentity Default = new();

    public string GameName { get; init; } = "Zelvira";
    public string BundleId { get; init; } = "com.tamvexgames.zelvira";
    public string IosAppId { get; init; } = "";

    /// <summary>The host of the App Store addresses.</summary>
    public string AppStoreHost { get; init; } = "itunes.apple.com";

    /// <summary>The web host that shows an Android store entry, for machines that cannot open store addresses.</summary>
    public string PlayStoreWebHost { get; init; } = "play.google.com";
    public string ApiLink { get; init; } = "http://127.0.0.1:5080/v1/admin/public/ZELVIRA";
    public string AndroidBannerId { get; init; } = "zelvira-android-banner";
    public string AndroidInterstitialId { get; init; } = "zelvira-android-interstitial";
}
