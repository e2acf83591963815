using System.Net;
using Zelvira.Engine.Audio;
using Zelvira.Engine.Core;
using Zelvira.Engine.Hosting;
using Zelvira.Engine.Platform;
using Zelvira.Game.Ads;
using Zelvira.Game.Ads.Network;
using Zelvira.Game.Platform;
using Zelvira.Game.Remote;
using Zelvira.Game.State;

namespace Zelvira.Game.Tests.Ads;

/// <summary>
/// A run of the real game for the ad tests: a settable clock and platform, and a settings server
/// that never answers, so the ad settings stay exactly as a test sets them.
/// </summary>
internal sealed class AdsRun
{
    public AdsRun(RuntimePlatform platform = RuntimePlatform.Android, DateTime? now = null)
    {
        Clock = new ManualClock(now ?? new DateTime(2026, 3, 14, 10, 0, 0));
        App.Platform = platform;
        var services = new EngineServices
        {
            Clock = Clock,
            Store = new MemoryKeyValueStore(),
            App = App,
            Log = new MemoryLog(),
            Audio = new RecordingAudioDevice(() => 0),
        };
        World = ZelviraGame.Start(services, 768, 1024, options: new GameHostOptions { HttpHandler = new UnavailableServer() });
        World.RethrowErrors = true;
        Host = new HeadlessHost(World);
        Host.Step();
    }

    public ManualClock Clock { get; }
    public TestAppServices App { get; } = new();
    public World World { get; }
    public HeadlessHost Host { get; }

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

    public void Tap(string name)
    {
        Host.Tap(name);
        Host.Step();
    }

    /// <summary>Runs frames until every ad asked for has had its answer.</summary>
    public void StepPastLoad() => Host.StepSeconds(AdNetwork.LoadSeconds + 0.1f);

    public bool IsShown(string name) => World.Find(name) != null;

    private sealed class UnavailableServer : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.ServiceUnavailable));
    }
}
