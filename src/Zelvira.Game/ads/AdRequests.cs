namespace Zelvira.Game.Ads;

/// <summary>Where the shell asks the ad rules for a banner or an interstitial.</summary>
internal static class AdRequests
{
    /// <summary>The player entered the stage selection: a banner may be shown.</summary>
    public static void ShowBanner() => BannerAds.ShowBanner();

    /// <summary>The player went home from a stage: the banner goes.</summary>
    public static void RemoveBanner() => BannerAds.RemoveAds();

    /// <summary>The player chose a stage: an interstitial may be shown first.</summary>
    public static void InterstitialForNormalUser() => InterstitialAds.InterstitialForNormalUser();
}
