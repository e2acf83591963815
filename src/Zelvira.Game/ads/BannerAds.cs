using Zelvira.Engine.Core;
using Zelvira.Game.Ads.Network;
using Zelvira.Game.State;

namespace Zelvira.Game.Ads;

/// <summary>When a banner is asked for and when it goes. Stateless; the operations are static.</summary>
internal sealed class BannerAds : Component
{
    /// <summary>The player left the home screen with Play: a banner at the top, if this build shows banners.</summary>
    public static void ShowBanner()
    {
        if (AdsManager.Instance is not { BannerAdsActive: true }) return;
        ChangeGoogleBannerAds(AdPosition.Top);
    }

    /// <summary>A banner at the top, whatever the build's banner switch says.</summary>
    public static void GoogleBannerAds() => ChangeGoogleBannerAds(AdPosition.Top);

    /// <summary>Asks the adapter for a banner at <paramref name="position"/> while the server allows banners.</summary>
    public static void ChangeGoogleBannerAds(AdPosition position)
    {
        if (!PlayerManagment.IsBannerShow) return;
        GoogleAdsScript.Instance?.ShowBanner(position);
    }

    /// <summary>Takes the banner down, if there is one.</summary>
    public static void RemoveAds() => GoogleAdsScript.Instance?.bannerView?.Destroy();
}
