using System.Globalization;
using Zelvira.Engine.Core;
using Zelvira.Engine.Platform;
using Zelvira.Engine.Scheduling;
using Zelvira.Game.Ads.Network;
using Zelvira.Game.Remote;
using Zelvira.Game.State;

namespace Zelvira.Game.Ads;

/// <summary>
/// The one piece of the game that talks to the ad network: it makes, loads and shows the banner
/// and the interstitial, builds the ad request, and hands an interstitial's close back to the ad
/// rules through two flags checked every frame. The network's events only set those flags or
/// start a show; nothing lasting happens inside them.
/// </summary>
public sealed class GoogleAdsScript : Component
{
    public static GoogleAdsScript? Instance { get; private set; }

    /// <summary>The banner made last; destroying it leaves the reference in place.</summary>
    public BannerView? bannerView;

    /// <summary>The interstitial made last.</summary>
    public InterstitialAd? interstitial;

    /// <summary>An ad was closed, or the player left through an ad.</summary>
    public bool isAdMobInterstitialClosed;

    /// <summary>The player left through an ad.</summary>
    public bool isAdMobInterstitialClick;

    /// <summary>Which screen the interstitial delay belongs to.</summary>
    public DelayPanelType type = DelayPanelType.Home;

    /// <summary>The registered adapter while its scene is loaded.</summary>
    private static GoogleAdsScript? Live => Instance is { IsDestroyed: false } live ? live : null;

    protected override void Awake()
    {
        // The network's ads outlive the scene that asked for them, so this scene's adapter takes
        // them over; otherwise the next request could not destroy them and a second banner would
        // stack on the first.
        if (Instance is { } before && before != this && before.World == World)
        {
            bannerView = before.bannerView;
            interstitial = before.interstitial;
        }

        Instance = this;
    }

    protected override void Update()
    {
        if (isAdMobInterstitialClick)
        {
            if (isAdMobInterstitialClosed)
            {
                isAdMobInterstitialClosed = false;
                AdsManager.InterstitialAdsClick();
            }

            isAdMobInterstitialClick = false;
        }

        if (isAdMobInterstitialClosed)
        {
            AdsManager.InterstitialAdsClose();
            isAdMobInterstitialClosed = false;
        }
    }

    /// <summary>Makes, loads and, once loaded, shows a banner; only after the settings load step and with a network.</summary>
    public void ShowBanner(AdPosition position)
    {
        if (!APIManager.IsAPILoad || World.Services.App.Reachability == NetworkReachability.NotReachable) return;
        bannerView?.Destroy();
        var banner = AdNetwork.For(World).CreateBannerView(AdsManager.CurrentAdsId(AdsType.Banner), AdSize.Banner, position);
        bannerView = banner;
        banner.OnAdLoaded += banner.Show;
        banner.OnAdLeavingApplication += LeftThroughAd;
        banner.LoadAd(CreateAdRequest());
    }

    /// <summary>Makes and loads an interstitial; it is shown as soon as it has loaded.</summary>
    public void RequestInterstitial()
    {
        interstitial?.Destroy();
        var ad = AdNetwork.For(World).CreateInterstitial(AdsManager.CurrentAdsId(AdsType.Interstitial));
        interstitial = ad;
        ad.OnAdLoaded += InterstitialLoaded;
        ad.OnAdClosed += InterstitialClosed;
        ad.OnAdLeavingApplication += LeftThroughAd;
        ad.LoadAd(CreateAdRequest());
    }

    /// <summary>Shows the loaded interstitial without delay.</summary>
    public void ShowInterstitialAd()
    {
        PlayerManagment.PageInterstitialDelay = "0";
        if (!Enum.IsDefined(type)) return;
        var wait = int.TryParse(PlayerManagment.PageInterstitialDelay, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds) ? seconds : 0;
        StartCoroutine(SCShowInterstitial(wait));
    }

    public IEnumerator<Wait> SCShowInterstitial(float wait)
    {
        yield return Wait.Seconds(wait);
        interstitial?.Show();
    }

    /// <summary>The ad request: empty, or with the test settings while test ads are on.</summary>
    public static AdRequest CreateAdRequest()
    {
        var builder = new AdRequest.Builder();
        if (!AdsManager.TestAds) return builder.Build();
        return builder
            .AddTestDevice("SIMULATOR")
            .AddTestDevice("0123456789ABCDEF0123456789ABCDEF")
            .AddKeyword("game")
            .SetGender(Gender.Male)
            .SetBirthday(new DateTime(1985, 1, 1))
            .TagForChildDirectedTreatment(false)
            .AddExtra("color_bg", "9B30FF")
            .Build();
    }

    // The events reach whichever adapter belongs to the loaded scene: the one that asked may
    // have gone with its scene by the time the ad answers.
    private static void InterstitialLoaded() => Live?.ShowInterstitialAd();

    private static void InterstitialClosed()
    {
        if (Live is { } live) live.isAdMobInterstitialClosed = true;
    }

    private static void LeftThroughAd()
    {
        if (Live is not { } live) return;
        live.isAdMobInterstitialClosed = true;
        live.isAdMobInterstitialClick = true;
    }
}
