/*
 * Checks when the game lets ads through: the minimum time since install, the ad unit id picked for
 * a platform, and the switches that hold each kind back. Each test starts a whole game with an
 * AdsRun, sets static fields on PlayerManagment, AdsManager or the stored install time, and then
 * asks for an ad directly or by tapping a button. An ad needs StepPastLoad between the request and
 * the look, since it is shown only once its load has been answered. IsShown tells what is on
 * screen, while LiveBanners and LiveInterstitials also tell whether an ad was requested at all.
 */
using System.Globalization;
using Zelvira.Engine.Platform;
using Zelvira.Game.Ads;
using Zelvira.Game.State;
using static Zelvira.Game.State.TamvexDatabaseKey;

namespace Zelvira.Game.Tests.Ads;

public class AdPacingTests
{
    [Fact]
    public void FirstCheckOnAFreshInstallRecordsTheInstallTimeAndSaysNo()
    {
        var run = new AdsRun();
        // Removes the stored time so that the check meets no record. It then writes the current
        // time itself and refuses, because no time has passed yet.
        DatabaseScript.DeleteData(DatabaseKey.KAppInstalledTime);

        Assert.False(InterstitialAds.InterstitialAdsMinmumTime());
        Assert.Equal(run.Clock.Now.Ticks.ToString(CultureInfo.InvariantCulture), DatabaseScript.GetData(DatabaseKey.KAppInstalledTime));

        // The two advances add up to exactly 300 s: 299.9 s is still refused and the last 0.1 s
        // tips it over, so the limit is inclusive. The test sets no minimum, so 300 is what a
        // fresh run starts with.
        run.Clock.Advance(TimeSpan.FromSeconds(299.9));
        Assert.False(InterstitialAds.InterstitialAdsMinmumTime());
        run.Clock.Advance(TimeSpan.FromSeconds(0.1));
        Assert.True(InterstitialAds.InterstitialAdsMinmumTime());
    }

    /// <summary>
    /// The minimum arrives as text and may hold a fraction: with "12.5", 12 s is refused and 13 s
    /// allowed. 1e400 is too large for a double, and -Infinity taken literally would let an ad
    /// through at 299 s, so both rows prove the fall back to 300.
    /// </summary>
    [Theory]
    [InlineData("300", 299, false)]
    [InlineData("300", 300, true)]
    [InlineData("0", 0, true)]
    [InlineData("12.5", 12, false)]
    [InlineData("12.5", 13, true)]
    [InlineData("", 299, false)] // empty falls back to 300
    [InlineData("", 300, true)]
    [InlineData("soon", 299, false)] // unreadable falls back to 300 too
    [InlineData("soon", 300, true)]
    [InlineData("NaN", 300, true)] // not a finite number: the default too, not a rule that never lets an ad through
    [InlineData("1e400", 300, true)]
    [InlineData("-Infinity", 299, false)]
    public void MinimumTimeCountsFromTheFirstLaunch(string minimum, int secondsSinceInstall, bool allowed)
    {
        var run = new AdsRun();
        // Writes a record dated back from the run's clock, which keeps the check off the
        // first-launch path that records the time and refuses. No frame runs before the check, so
        // the elapsed time is the row's number exactly.
        run.InstalledAgo(TimeSpan.FromSeconds(secondsSinceInstall));
        PlayerManagment.MinimumInterstitialShowInSec = minimum;

        Assert.Equal(allowed, InterstitialAds.InterstitialAdsMinmumTime());
    }

    [Fact]
    public void AnUnreadableInstallTimeStartsTheCountAgain()
    {
        var run = new AdsRun();
        // Text that is no tick count is treated like a missing record: it is overwritten with the
        // current time and the player waits the full minimum again.
        DatabaseScript.SetData(DatabaseKey.KAppInstalledTime, "not ticks", true);

        Assert.False(InterstitialAds.InterstitialAdsMinmumTime());
        Assert.Equal(run.Clock.Now.Ticks.ToString(CultureInfo.InvariantCulture), DatabaseScript.GetData(DatabaseKey.KAppInstalledTime));
    }

    [Fact]
    public void StageChoicesAskForInterstitialsOnlyOnceTheMinimumTimeHasPassed()
    {
        var run = new AdsRun();
        run.Ready();
        run.InstalledAgo(TimeSpan.FromSeconds(100));
        run.Tap("PlayButton");
        run.Tap("SpaButton");
        run.StepPastLoad();
        // An empty list shows that no interstitial was requested, which is stronger than none
        // being on screen yet.
        Assert.Empty(run.LiveInterstitials);
        Assert.False(run.IsShown("AdInterstitial"));

        // The 100 s before the run and these 200 s reach the 300 s minimum, so the next stage
        // choice may ask for an ad.
        run.Clock.Advance(TimeSpan.FromSeconds(200));
        run.World.LoadScene(nameof(SceneNames.SceneSelection));
        run.Host.Step();
        run.Tap("MakeUpButton");
        // The scene has already changed before the ad's load is answered, so asking for an
        // interstitial does not hold up the stage choice.
        Assert.Equal(nameof(SceneNames.MakeUpScene), run.World.ActiveSceneName);
        run.StepPastLoad();
        Assert.True(run.IsShown("AdInterstitial"));
    }

    /// <summary>
    /// Of these platforms only Android gets the Android ids; Desktop gets the iOS ones, just as
    /// IPhonePlayer does. Video and AppId have no unit here and give an empty string whatever the
    /// test switch says.
    /// </summary>
    public static TheoryData<RuntimePlatform, bool, AdsType, string> AdUnitIds => new()
    {
        { RuntimePlatform.Android, true, AdsType.Banner, "android-test-banner" },
        { RuntimePlatform.Android, false, AdsType.Banner, "android-banner" },
        { RuntimePlatform.Android, true, AdsType.Interstitial, "android-test-interstitial" },
        { RuntimePlatform.Android, false, AdsType.Interstitial, "android-interstitial" },
        { RuntimePlatform.IPhonePlayer, true, AdsType.Banner, "ios-test-banner" },
        { RuntimePlatform.IPhonePlayer, false, AdsType.Banner, "ios-banner" },
        { RuntimePlatform.Desktop, true, AdsType.Interstitial, "ios-test-interstitial" },
        { RuntimePlatform.Desktop, false, AdsType.Interstitial, "ios-interstitial" },
        { RuntimePlatform.Android, true, AdsType.Video, "" },
        { RuntimePlatform.IPhonePlayer, false, AdsType.AppId, "" },
    };

    [Theory]
    [MemberData(nameof(AdUnitIds))]
    public void AdUnitIdsFollowPlatformAndTestSwitch(RuntimePlatform platform, bool isTest, AdsType type, string expected)
    {
        // The run itself is not needed, but creating it sets the platform and provides
        // AdsManager.Instance. All eight ids then get different texts, so a wrong choice of
        // platform, kind or test switch shows in the result.
        _ = new AdsRun(platform);
        PlayerManagment.AdsAndroidBannerId = "android-banner";
        PlayerManagment.AdsAndroidInterstitialId = "android-interstitial";
        PlayerManagment.AdsiOSBannerId = "ios-banner";
        PlayerManagment.AdsiOSInterstitialId = "ios-interstitial";
        PlayerManagment.p_AdsAndroidTestBannerId = "android-test-banner";
        PlayerManagment.p_AdsAndroidTestInterstitialId = "android-test-interstitial";
        PlayerManagment.p_AdsiOSTestBannerId = "ios-test-banner";
        PlayerManagment.p_AdsiOSTestInterstitialId = "ios-test-interstitial";
        AdsManager.Instance!.IsTest = isTest;

        Assert.Equal(expected, AdsManager.CurrentAdsId(type));
    }

    [Fact]
    public void TestIdsStartAsTheDefaultAndroidIdsAndTheIosOnesEmpty()
    {
        _ = new AdsRun();
        Assert.Equal(PlayerManagment.AdsAndroidBannerId, PlayerManagment.p_AdsAndroidTestBannerId);
        Assert.Equal(PlayerManagment.AdsAndroidInterstitialId, PlayerManagment.p_AdsAndroidTestInterstitialId);
        // Keeps the two equalities above from passing merely because both sides are blank.
        Assert.NotEmpty(PlayerManagment.p_AdsAndroidTestBannerId);
        Assert.Equal("", PlayerManagment.p_AdsiOSTestBannerId);
        Assert.Equal("", PlayerManagment.p_AdsiOSTestInterstitialId);
    }

    [Theory]
    [InlineData(false, true, false, true)] // no banners from the server; interstitials go on
    [InlineData(true, false, true, false)] // no interstitials from the server; banners go on
    [InlineData(true, true, true, true)]
    public void ServerSwitchesForBannersAndInterstitialsAreIndependent(bool bannerShow, bool adminAds, bool expectBanner, bool expectInterstitial)
    {
        // Ready marks the settings as loaded and dates the install an hour back, so only the two
        // switches below can hold an ad back.
        var run = new AdsRun().Ready();
        PlayerManagment.IsBannerShow = bannerShow;
        PlayerManagment.IsAdminAdsShow = adminAds;

        // This tap brings the banner and the stage choice further down brings the interstitial, so
        // each gets its own wait and is checked separately.
        run.Tap("PlayButton");
        run.StepPastLoad();
        Assert.Equal(expectBanner, run.IsShown("AdBanner"));

        run.Tap("DressUpButton");
        run.StepPastLoad();
        Assert.Equal(expectInterstitial, run.IsShown("AdInterstitial"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void BuildSwitchesTurnOffTheirOwnKindOnly(bool bannerAdsActive, bool fullAdsActive)
    {
        var run = new AdsRun().Ready();
        AdsManager.Instance!.BannerAdsActive = bannerAdsActive;
        AdsManager.Instance.FullAdsActive = fullAdsActive;

        // Both kinds are requested in the same frame, so one wait covers both loads, and each
        // result must equal its own switch.
        BannerAds.ShowBanner();
        InterstitialAds.InterstitialForNormalUser();
        run.StepPastLoad();

        Assert.Equal(bannerAdsActive, run.IsShown("AdBanner"));
        Assert.Equal(fullAdsActive, run.IsShown("AdInterstitial"));
    }

    [Fact]
    public void BannerWaitsForTheSettingsLoadAndTheNetwork()
    {
        var run = new AdsRun();
        run.InstalledAgo(TimeSpan.FromHours(1));
        run.Tap("PlayButton");
        run.StepPastLoad();
        Assert.Empty(run.LiveBanners);

        // With the settings loaded, the empty list below can only come from the missing network.
        Zelvira.Game.Remote.APIManager.IsAPILoad = true;
        run.App.Reachability = NetworkReachability.NotReachable;
        BannerAds.ShowBanner();
        run.StepPastLoad();
        Assert.Empty(run.LiveBanners);

        run.App.Reachability = NetworkReachability.ViaCarrierDataNetwork;
        // The banner is asked for anew after each change of conditions. Mobile data is enough to
        // count as reachable.
        BannerAds.ShowBanner();
        run.StepPastLoad();
        Assert.True(run.IsShown("AdBanner"));
    }
}
