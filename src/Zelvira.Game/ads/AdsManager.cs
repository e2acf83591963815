using Zelvira.Engine.Core;
using Zelvira.Engine.Platform;
using Zelvira.Game.Engagement;
using Zelvira.Game.Platform;
using Zelvira.Game.State;

namespace Zelvira.Game.Ads;

/// <summary>
/// The build's ad switches and the choice of ad unit ids. Each scene's copy registers itself;
/// the banner and interstitial rules reach the switches through <see cref="Instance"/>.
/// </summary>
internal sealed class AdsManager : Component
{
    public static AdsManager? Instance { get => Registered<AdsManager>.Instance; private set => Registered<AdsManager>.Instance = value; }

    /// <summary>Use the test ad unit ids and the test ad request.</summary>
    public bool IsTest = true;

    /// <summary>Banners are enabled in this build.</summary>
    public bool BannerAdsActive;

    /// <summary>Interstitials are enabled in this build.</summary>
    public bool FullAdsActive;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Whether test ads are asked for; without a registered manager the constructed default (on) holds.</summary>
    internal static bool TestAds => Instance?.IsTest ?? true;

    /// <summary>The ad unit id for a kind of ad on the running platform.</summary>
    public static string CurrentAdsId(AdsType tp)
    {
        var android = GameRuntime.IsRunning && GameRuntime.World.Services.App.Platform == RuntimePlatform.Android;
        var test = TestAds;
        return tp switch
        {
            AdsType.Banner when android => test ? PlayerManagment.p_AdsAndroidTestBannerId : PlayerManagment.AdsAndroidBannerId,
            AdsType.Banner => test ? PlayerManagment.p_AdsiOSTestBannerId : PlayerManagment.AdsiOSBannerId,
            AdsType.Interstitial when android => test ? PlayerManagment.p_AdsAndroidTestInterstitialId : PlayerManagment.AdsAndroidInterstitialId,
            AdsType.Interstitial => test ? PlayerManagment.p_AdsiOSTestInterstitialId : PlayerManagment.AdsiOSInterstitialId,
            _ => "",
        };
    }

    /// <summary>An interstitial was closed without a click: remembers when.</summary>
    public static void InterstitialAdsClose()
    {
        if (!GameRuntime.IsRunning) return;
        PlayerManagment.GameInterstitialTime = ClockTicks.Write(GameRuntime.World.Services.Clock.Now);
    }

    /// <summary>An interstitial was followed out of the game; nothing is recorded for it.</summary>
    public static void InterstitialAdsClick()
    {
    }
}
