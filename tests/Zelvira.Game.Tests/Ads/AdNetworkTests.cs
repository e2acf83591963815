/*
 * Plays ads through the game's simulated ad network on a stepped clock: a test requests an ad,
 * steps past the load time, then checks its events, its state or what is on screen. Some tests
 * create ads on run.Network directly. Others go through the static BannerAds, InterstitialAds and
 * AdsManager, or rely on the game to show its own banner, and those call Ready on the run first.
 */
using Zelvira.Engine.Platform;
using Zelvira.Engine.Ui;
using Zelvira.Game.Ads;
using Zelvira.Game.Ads.Network;
using Zelvira.Game.State;

namespace Zelvira.Game.Tests.Ads;

public class AdNetworkTests
{
    [Fact]
    public void AnAdLoadsAfterAShortDelayWithItsEventsOnTheFrameStep()
    {
        var run = new AdsRun();
        var events = new List<string>();
        var ad = run.Network.CreateInterstitial("unit");
        ad.OnAdLoaded += () => events.Add("loaded");
        ad.OnAdOpening += () => events.Add("opening");
        ad.OnAdClosed += () => events.Add("closed");
        ad.LoadAd(new AdRequest.Builder().Build());

        // Half the load time is too early: the ad is still loading and has raised nothing.
        run.Host.StepSeconds(AdNetwork.LoadSeconds / 2);
        Assert.Equal(AdLoadState.Loading, ad.State);
        Assert.Empty(events);

        run.StepPastLoad();
        Assert.Equal(["loaded"], events);
        ad.Show();
        // An ad can be shown once. This second call, and the one after closing, must add no
        // further opening event, and the state ends as Used.
        ad.Show();
        run.Tap("AdCloseButton");
        ad.Show();

        Assert.Equal(["loaded", "opening", "closed"], events);
        Assert.Equal(AdLoadState.Used, ad.State);
    }

    [Theory]
    [InlineData("", NetworkReachability.ViaLocalAreaNetwork, "the ad unit id is empty")]
    [InlineData("  ", NetworkReachability.ViaLocalAreaNetwork, "the ad unit id is empty")]
    [InlineData("unit", NetworkReachability.NotReachable, "no network")]
    public void ALoadFailsWithoutAnAdUnitIdOrANetwork(string unitId, NetworkReachability reachability, string reason)
    {
        var run = new AdsRun();
        // Set before LoadAd, so the network is already missing when the load starts. A unit id of
        // blanks alone counts as empty.
        run.App.Reachability = reachability;
        string? failure = null;
        var loaded = false;
        var banner = run.Network.CreateBannerView(unitId, AdSize.Banner, AdPosition.Top);
        banner.OnAdFailedToLoad += r => failure = r;
        banner.OnAdLoaded += () => loaded = true;
        banner.LoadAd(new AdRequest.Builder().Build());
        // Asked for while the load is still pending; since the load then fails, the banner must
        // not appear afterwards.
        banner.Show();

        run.StepPastLoad();

        Assert.Equal(reason, failure);
        Assert.False(loaded);
        Assert.False(run.IsShown("AdBanner"));
    }

    [Fact]
    public void OnIosTheEmptyDefaultIdsMeanNoInterstitial()
    {
        var run = new AdsRun(RuntimePlatform.IPhonePlayer).Ready();

        InterstitialAds.InterstitialForNormalUser();
        run.StepPastLoad();

        // The failed state shows that an ad was created and its load refused, not that the request
        // was skipped.
        Assert.Equal(AdLoadState.FailedToLoad, run.Adapter.interstitial!.State);
        Assert.False(run.IsShown("AdInterstitial"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TestCreativesAreMarked(bool isTest)
    {
        var run = new AdsRun().Ready();
        // Set before the ads are requested, so that both are made under the same setting.
        AdsManager.Instance!.IsTest = isTest;
        BannerAds.ShowBanner();
        InterstitialAds.InterstitialForNormalUser();
        run.StepPastLoad();

        var badges = run.World.Roots.Where(r => r.Name.StartsWith("Ad", StringComparison.Ordinal))
            .SelectMany(r => r.SelfAndDescendants())
            .Where(o => o.Name == "AdTestBadge")
            .Select(o => o.GetComponentInChildren<Text>()!.Value);
        // One badge for the banner and one for the interstitial; with IsTest off the badge objects
        // must be missing altogether, not just blank.
        Assert.Equal(isTest ? ["Test Ad", "Test Ad"] : [], badges);
    }

    [Fact]
    public void TheBannerSitsAtTheTopScaledWithTheLayoutAndStaysAcrossScenes()
    {
        var run = new AdsRun().Ready();
        run.Tap("PlayButton");
        run.StepPastLoad();
        var banner = run.World.Find("AdBanner")!;
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        banner.Transform.GetWorldCorners(corners);
        // LINQ does not work on a span, so the corners are copied to an array before the extremes
        // are taken.
        var xs = corners.ToArray().Select(c => c.X).ToArray();
        var ys = corners.ToArray().Select(c => c.Y).ToArray();
        // 768 x 1024 fits the 1536 x 2048 layout at half size; the banner is three layout units per unit.
        Assert.Equal(480f, xs.Max() - xs.Min(), 1f);
        Assert.Equal(75f, ys.Max() - ys.Min(), 1f);
        Assert.Equal(384f, (xs.Max() + xs.Min()) / 2, 1f);
        // Y grows upward, so a highest corner at 1024 means the banner touches the top of the
        // screen.
        Assert.Equal(1024f, ys.Max(), 1f);

        run.Tap("SpaButton");
        Assert.Equal(nameof(SceneNames.SpaScene), run.World.ActiveSceneName);
        Assert.True(run.IsShown("AdBanner"));
    }

    [Fact]
    public void TheInterstitialCoversTheGameUntilClosed()
    {
        var run = new AdsRun().Ready();
        run.Tap("PlayButton");
        InterstitialAds.InterstitialForNormalUser();
        run.StepPastLoad();

        // The button lies under the interstitial, so the tap must not reach it and the scene
        // stays. The same tap after closing goes through, which shows that the ad was what blocked
        // it.
        run.Tap("SpaButton");
        Assert.Equal(nameof(SceneNames.SceneSelection), run.World.ActiveSceneName);

        run.Tap("AdCloseButton");
        run.Tap("SpaButton");
        Assert.Equal(nameof(SceneNames.SpaScene), run.World.ActiveSceneName);
    }

    [Fact]
    public void ADestroyedAdRaisesNothingMore()
    {
        var run = new AdsRun();
        var events = 0;
        var ad = run.Network.CreateInterstitial("unit");
        ad.OnAdLoaded += () => events++;
        ad.OnAdFailedToLoad += _ => events++;
        ad.LoadAd(new AdRequest.Builder().Build());
        // Destroyed while its load is pending, then asked to load again: neither load may report
        // success or failure, and the network must no longer list the ad as live.
        ad.Destroy();
        ad.LoadAd(new AdRequest.Builder().Build());

        run.StepPastLoad();

        Assert.Equal(0, events);
        Assert.Empty(run.Network.LiveAds);
    }
}
