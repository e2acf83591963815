using Zelvira.Engine.Core;
using Zelvira.Engine.Platform;
using Zelvira.Game.Engagement;
using Zelvira.Game.State;

namespace Zelvira.Game.Ads.Network;

/// <summary>
/// The studio's own ad network, drawn inside the game window. One serves each run: it is a system
/// of the run's world, made on first use and gone with the run. It hands out banners and
/// interstitials, answers their loads a short while later from its frame step (so every event
/// arrives on the main thread) and fills them with cross-promotion creatives.
/// </summary>
internal sealed class AdNetwork : IWorldSystem
{
    /// <summary>How long a load takes before the ad's answer arrives, in seconds.</summary>
    public const float LoadSeconds = 0.8f;

    private readonly List<PendingLoad> pending = [];
    private readonly List<AdView> live = [];
    private World? world;
    private int creativesServed;

    public SystemPhase Phase => SystemPhase.BeforeUpdate;

    /// <summary>The ads made and not destroyed, oldest first.</summary>
    public IReadOnlyList<AdView> LiveAds => live;

    /// <summary>The banner made last, destroyed or not; null before the first.</summary>
    public BannerView? LastBanner { get; private set; }

    /// <summary>The interstitial made last, destroyed or not; null before the first.</summary>
    public InterstitialAd? LastInterstitial { get; private set; }

    internal World World => world ?? throw new InvalidOperationException("the ad network is not attached to a world");

    /// <summary>The network of a running world, made on first use.</summary>
    public static AdNetwork For(World world)
    {
        var network = world.System<AdNetwork>();
        network.world ??= world;
        return network;
    }

    public BannerView CreateBannerView(string adUnitId, AdSize size, AdPosition position) =>
        LastBanner = Track(new BannerView(this, adUnitId ?? "", size, position));

    public InterstitialAd CreateInterstitial(string adUnitId) => LastInterstitial = Track(new InterstitialAd(this, adUnitId ?? ""));

    public void Step(World running, float deltaSeconds)
    {
        world ??= running;
        foreach (var load in pending.ToArray())
        {
            load.Remaining -= deltaSeconds;
            if (load.Remaining > 0) continue;
            pending.Remove(load);
            Answer(load);
        }
    }

    internal void BeginLoad(AdView ad, AdRequest request)
    {
        pending.RemoveAll(p => p.Ad == ad);
        ad.State = AdLoadState.Loading;
        ad.FailureReason = "";
        pending.Add(new PendingLoad(ad, request) { Remaining = LoadSeconds });
    }

    internal void Forget(AdView ad)
    {
        pending.RemoveAll(p => p.Ad == ad);
        live.Remove(ad);
    }

    /// <summary>
    /// Opens the studio's page with the system; false when there is none or it was refused. A build
    /// without a phone store leads to the studio's list of games on the web instead.
    /// </summary>
    internal bool OpenClickThrough()
    {
        var app = World.Services.App;
        var page = StudioPages.InsteadOfStores ? StudioPages.MoreGamesPage
            : app.Platform == RuntimePlatform.IPhonePlayer ? PlayerManagment.AppStoreHomepage
            : PlayerManagment.PlayStoreHomepage;
        return !string.IsNullOrWhiteSpace(page) && app.OpenUrl(page);
    }

    private T Track<T>(T ad)
        where T : AdView
    {
        live.Add(ad);
        return ad;
    }

    private void Answer(PendingLoad load)
    {
        var ad = load.Ad;
        if (ad.IsDestroyed) return;
        var reason = string.IsNullOrWhiteSpace(ad.AdUnitId) ? "the ad unit id is empty"
            : World.Services.App.Reachability == NetworkReachability.NotReachable ? "no network"
            : null;
        if (reason != null)
        {
            ad.State = AdLoadState.FailedToLoad;
            ad.FailureReason = reason;
            ad.RaiseFailedToLoad(reason);
            return;
        }

        ad.Creative = CrossPromoCreative.All[creativesServed++ % CrossPromoCreative.All.Count];
        ad.IsTestAd = load.Request.IsTestRequest;
        ad.State = AdLoadState.Loaded;
        ad.RaiseLoaded();
        if (!ad.IsDestroyed) ad.AfterLoaded();
    }

    private sealed class PendingLoad(AdView ad, AdRequest request)
    {
        public AdView Ad { get; } = ad;
        public AdRequest Request { get; } = request;
        public float Remaining { get; set; }
    }
}
