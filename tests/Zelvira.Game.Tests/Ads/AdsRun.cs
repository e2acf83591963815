using Zelvira.Engine.Platform;
using Zelvira.Game.Ads;
using Zelvira.Game.Ads.Network;
using Zelvira.Game.Remote;
using Zelvira.Game.State;

namespace Zelvira.Game.Tests.Ads;

/// <summary>
/// A run of the real game for the ad tests: a settable clock and platform, and a settings server
/// that never answers, so the ad settings stay exactly as a test sets them.
/// </summary>
internal sealed class AdsRun(RuntimePlatform platform = RuntimePlatform.Android, DateTime? now = null, bool studioPagesInsteadOfStores = false, IKeyValueStore? store = null)
    : GameRun(new HeadlessGameOptions
    {
        Store = store,
        Platform = platform,
        StudioPagesInsteadOfStores = studioPagesInsteadOfStores,
        Clock = now is { } start ? new ManualClock(start) : null,
        HttpHandler = new UnavailableServer(),
    })
{
    public AdNetwork Network => AdNetwork.For(World);
    public GoogleAdsScript Adapter => GoogleAdsScript.Instance ?? throw new InvalidOperationException("no ad adapter");
    public IEnumerable<InterstitialAd> LiveInterstitials => Network.LiveAds.OfType<InterstitialAd>();
    public IEnumerable<BannerView> LiveBanners => Network.LiveAds.OfType<BannerView>();

    /// <summary>The settings load step has run and the first launch is long enough ago for interstitials.</summary>
    public AdsRun Ready()
    {
        APIManager.IsAPILoad = true;
        InstalledAgo(TimeSpan.FromHours(1));
        return this;
    }

    public void InstalledAgo(TimeSpan ago) =>
        DatabaseScript.SetData(TamvexDatabaseKey.DatabaseKey.KAppInstalledTime, (Clock.Now - ago).Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture), true);

    /// <summary>Runs frames until every ad asked for has had its answer.</summary>
    public void StepPastLoad() => Host.StepSeconds(AdNetwork.LoadSeconds + 0.1f);

    public bool IsShown(string name) => World.Find(name) != null;
}
