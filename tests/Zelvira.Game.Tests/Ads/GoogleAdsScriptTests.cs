/*
 * Drives the ad adapter inside a headless run: an ad is asked for directly or by tapping Play, and
 * StepPastLoad then runs frames until its answer has come. Tests that show ads call Ready first,
 * which marks the settings as loaded and puts the install an hour back. The tests of request
 * contents need only a started run. Ad settings are static, so tests set them after the run has
 * started.
 */
using System.Globalization;
using Zelvira.Game.Ads;
using Zelvira.Game.Ads.Network;
using Zelvira.Game.State;

namespace Zelvira.Game.Tests.Ads;

public class GoogleAdsScriptTests
{
    [Fact]
    public void SecondInterstitialRequestDestroysTheFirstAndOnlyTheSecondIsShown()
    {
        var run = new AdsRun().Ready();
        run.Adapter.RequestInterstitial();
        var first = run.Adapter.interstitial!;
        // Half the load time leaves the first ad still loading when the second request arrives. By
        // the checks, 1.5 load times and 0.1 s have passed since the first request, long enough
        // for it to have shown had it lived.
        run.Host.StepSeconds(AdNetwork.LoadSeconds / 2);
        run.Adapter.RequestInterstitial();
        var second = run.Adapter.interstitial!;

        run.StepPastLoad();

        Assert.True(first.IsDestroyed);
        Assert.False(first.IsShowing);
        Assert.True(second.IsShowing);
        Assert.Equal([second], run.LiveInterstitials);
    }

    [Fact]
    public void SecondBannerRequestReplacesTheFirstEvenAfterASceneChange()
    {
        var run = new AdsRun().Ready();
        run.Tap("PlayButton");
        run.StepPastLoad();
        // Held here because the adapter's field may name another banner after the scene changes.
        var first = run.Adapter.bannerView!;
        Assert.True(first.IsShowing);

        // Home and Play again: a new scene's adapter must still take the old banner down.
        run.Tap("HomeButton");
        run.Tap("PlayButton");
        run.StepPastLoad();

        Assert.True(first.IsDestroyed);
        var banner = Assert.Single(run.LiveBanners);
        Assert.True(banner.IsShowing);
        // Looks at the scene objects too, since the network's list alone would not reveal a
        // leftover canvas.
        Assert.Single(run.World.Roots, r => r.Name == "AdBannerCanvas" && r.ActiveInHierarchy);
    }

    [Fact]
    public void RemoveAdsTakesTheBannerDownAndDoesNothingWithoutOne()
    {
        var run = new AdsRun().Ready();
        BannerAds.RemoveAds();
        Assert.Null(run.Adapter.bannerView);

        run.Tap("PlayButton");
        run.StepPastLoad();
        Assert.True(run.IsShown("AdBanner"));

        AdRequests.RemoveBanner();
        run.Host.Step();
        Assert.False(run.IsShown("AdBanner"));
        Assert.Empty(run.LiveBanners);
        // The adapter keeps its reference after the removal, so a non-null bannerView does not
        // mean a banner is up.
        Assert.NotNull(run.Adapter.bannerView);
    }

    [Fact]
    public void ALoadedInterstitialIsShownAtOnceWhateverTheDelaySaid()
    {
        var run = new AdsRun().Ready();
        // The delay is kept as text; loading the ad sets it back to "0" instead of waiting it out.
        PlayerManagment.PageInterstitialDelay = "30";
        run.Adapter.RequestInterstitial();

        run.StepPastLoad();

        Assert.Equal("0", PlayerManagment.PageInterstitialDelay);
        Assert.True(run.IsShown("AdInterstitial"));
    }

    [Fact]
    public void ClosingAnInterstitialRecordsTheCloseOnce()
    {
        var run = new AdsRun().Ready();
        run.Adapter.RequestInterstitial();
        run.StepPastLoad();
        var closedAt = run.Clock.Now;

        run.Tap("AdCloseButton");

        Assert.False(run.IsShown("AdInterstitial"));
        Assert.Equal(closedAt.Ticks.ToString(CultureInfo.InvariantCulture), PlayerManagment.GameInterstitialTime);
        // Moving the clock makes a second recording visible: it would store a value 300 s, or
        // 3,000,000,000 ticks, later than the first.
        run.Clock.Advance(TimeSpan.FromMinutes(5));
        run.Host.Step(30);
        Assert.Equal(closedAt.Ticks.ToString(CultureInfo.InvariantCulture), PlayerManagment.GameInterstitialTime);
        Assert.False(run.Adapter.isAdMobInterstitialClosed);
    }

    [Fact]
    public void ClickingThroughAnInterstitialOpensTheStudioPageAndRecordsNothing()
    {
        var run = new AdsRun().Ready();
        PlayerManagment.PlayStoreHomepage = "https://play.example.com/store/apps/dev?id=studio";
        run.Adapter.RequestInterstitial();
        run.StepPastLoad();

        run.Tap("AdCreative");
        // Throws when no gate is open, so this also proves that the tap asked for a grown-up
        // before any page opened.
        run.PassParentalGate();

        Assert.Equal(["https://play.example.com/store/apps/dev?id=studio"], run.App.OpenedUrls);
        Assert.False(run.IsShown("AdInterstitial"));
        // Leaving through the ad takes it down without counting as a close, so no time is stored
        // and both flags end lowered.
        Assert.Equal("", PlayerManagment.GameInterstitialTime);
        Assert.False(run.Adapter.isAdMobInterstitialClosed);
        Assert.False(run.Adapter.isAdMobInterstitialClick);
    }

    [Fact]
    public void ClickingTheBannerOpensTheStudioPageAndRecordsNothing()
    {
        var run = new AdsRun().Ready();
        PlayerManagment.PlayStoreHomepage = "market://search?q=pub:Studio";
        run.Tap("PlayButton");
        run.StepPastLoad();

        run.Tap("AdBanner");
        run.PassParentalGate();

        Assert.Equal(["market://search?q=pub:Studio"], run.App.OpenedUrls);
        // Unlike an interstitial, a banner stays up after its click.
        Assert.True(run.IsShown("AdBanner"));
        Assert.Equal("", PlayerManagment.GameInterstitialTime);
    }

    [Fact]
    public void AClickWithNowhereToGoLeavesTheAdUp()
    {
        var run = new AdsRun().Ready();
        PlayerManagment.PlayStoreHomepage = "";
        run.Adapter.RequestInterstitial();
        run.StepPastLoad();

        run.Tap("AdCreative");

        Assert.Empty(run.App.OpenedUrls);
        Assert.True(run.IsShown("AdInterstitial"));
    }

    [Fact]
    public void TestRequestCarriesTheTestSettingsInOrder()
    {
        // The run is started only for its side effect of setting AdsManager.Instance.
        _ = new AdsRun();
        AdsManager.Instance!.IsTest = true;

        var request = GoogleAdsScript.CreateAdRequest();

        Assert.Equal(["SIMULATOR", "0123456789ABCDEF0123456789ABCDEF"], request.TestDevices);
        Assert.Equal(["game"], request.Keywords);
        Assert.Equal(Gender.Male, request.Gender);
        Assert.Equal(new DateTime(1985, 1, 1), request.Birthday);
        Assert.False(request.TagForChildDirectedTreatment);
        Assert.Equal([new KeyValuePair<string, string>("color_bg", "9B30FF")], request.Extras);
    }

    [Fact]
    public void LiveRequestIsEmpty()
    {
        _ = new AdsRun();
        AdsManager.Instance!.IsTest = false;

        var request = GoogleAdsScript.CreateAdRequest();

        Assert.Empty(request.TestDevices);
        Assert.Empty(request.Keywords);
        Assert.Null(request.Gender);
        Assert.Null(request.Birthday);
        // Null means the child-directed tag was left unset, which differs from the explicit false
        // of the test request.
        Assert.Null(request.TagForChildDirectedTreatment);
        Assert.Empty(request.Extras);
    }
}
