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
internal sealed class GoogleAdsScript : Component
{
    public static GoogleAdsScript? Instance { get => Registered<GoogleAdsScript>.Instance; private set => Registered<GoogleAdsScript>.Instance = value; }

    /// <summary>
    /// The banner made last; destroying it leaves the reference in place. The run's ad network
    /// keeps it, since a banner outlives the scene that asked for it: the next scene's adapter
    /// must still be able to take it down, or a second banner would stack on the first.
    /// </summary>
    public BannerView? bannerView => Network.LastBanner;

    /// <summary>The interstitial made last, kept by the run's ad network like the banner.</summary>
    public InterstitialAd? interstitial => Network.LastInterstitial;

    /// <summary>An ad was closed, or the player left through an ad.</summary>
    public bool isAdMobInterstitialClosed;

    /// <summary>The player left through an ad.</summary>
    public bool isAdMobInterstitialClick;

    /// <summary>Which screen the interstitial delay belongs to.</summary>
    public DelayPanelType type = DelayPanelType.Home;

    private AdNetwork Network => AdNetwork.For(World);

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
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
        var banner = Network.CreateBannerView(AdsManager.CurrentAdsId(AdsType.Banner), AdSize.Banner, position);
        banner.OnAdLoaded += banner.Show;
        banner.OnAdLeavingApplication += LeftThroughAd;
        banner.LoadAd(CreateAdRequest());
    }

    /// <summary>Makes and loads an interstitial; it is shown as soon as it has loaded.</summary>
    public void RequestInterstitial()
    {
        interstitial?.Destroy();
        var ad = Network.CreateInterstitial(AdsManager.CurrentAdsId(AdsType.Interstitial));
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
    private static void InterstitialLoaded() => Instance?.ShowInterstitialAd();

    private static void InterstitialClosed()
    {
        if (Instance is { } live) live.isAdMobInterstitialClosed = true;
    }

    private static void LeftThroughAd()
    {
        if (Instance is not { } live) return;
        live.isAdMobInterstitialClosed = true;
        live.isAdMobInterstitialClick = true;
    }
}
