using Zelvira.Engine.Core;
using Zelvira.Game.Ads;

namespace Zelvira.Game.Scenes;

/// <summary>
/// The advertising objects a scene carries. Every scene has the ad rules and the
/// adapter, since banners are asked for on the home screen, taken down from the stages and
/// interstitials asked for on the selection screen and from the stages' screenshot button.
/// </summary>
internal static class AdsData
{
    /// <summary>Test creatives and test ad units in this build.</summary>
    private const bool TestAds = true;

    public static void AddTo(World world, GameAssets assets, string scene)
    {
        var ads = world.CreateObject("AdsManager");
        var manager = ads.AddComponent<AdsManager>();
        manager.IsTest = TestAds;
        manager.BannerAdsActive = true;
        manager.FullAdsActive = true;
        ads.AddComponent<BannerAds>();
        ads.AddComponent<InterstitialAds>();
        ads.AddComponent<GoogleAdsScript>().type = DelayPanelType.Home;
    }
}
