/*
 * Covers builds that set StudioPagesInsteadOfStores, where rating, more games, adverts and updates
 * must lead to the studio's web pages instead of a phone store. The tests go through the same
 * prompts and parental gate as a store build and compare the addresses in App.OpenedUrls. The
 * platform is varied as well, because the option has to win over whichever phone the build behaves
 * as.
 */
using Zelvira.Engine.Platform;
using Zelvira.Game.Engagement;
using Zelvira.Game.State;
using Zelvira.Game.Tests.Ads;
using static Zelvira.Game.State.TamvexDatabaseKey;

namespace Zelvira.Game.Tests.Engagement;

/// <summary>A build without a phone store, as the desktop program is, whichever phone it behaves as.</summary>
public sealed class StudioPagesTests
{
    private static GameRun DesktopBuild(RuntimePlatform platform = RuntimePlatform.Android, IReadOnlyList<string>? installedPackages = null) =>
        new(new HeadlessGameOptions { Platform = platform, InstalledPackages = installedPackages ?? [], StudioPagesInsteadOfStores = true });

    [Theory]
    [InlineData(RuntimePlatform.Android)]
    [InlineData(RuntimePlatform.IPhonePlayer)]
    [InlineData(RuntimePlatform.Desktop)]
    public void Rating_and_more_games_open_the_studio_pages_and_never_a_store(RuntimePlatform platform)
    {
        var run = DesktopBuild(platform);

        run.Tap("RateButton");
        run.Tap("AlertButton0");
        run.PassParentalGate();
        run.Tap("MoreGamesButton");
        run.Tap("AlertButton0");
        run.PassParentalGate();

        // The order matters: the rating's page comes first and the developer's second, each after
        // its own prompt and gate.
        Assert.Equal([StudioPages.DefaultGamePage, StudioPages.DefaultMoreGamesPage], run.App.OpenedUrls);
        Assert.Equal("1.0", DatabaseScript.GetData(DatabaseKey.KRateUsVersion));
    }

    [Fact]
    public void The_settings_may_name_other_pages_and_an_empty_entry_keeps_the_studio_s_own()
    {
        var run = DesktopBuild();
        // Written after the game has started, so the pages have to be looked up when a button is
        // pressed and not kept from launch.
        run.Store.SetString(StudioPages.GamePageKeyword, "https://games.example.com/zelvira");
        // A single space counts as empty, so the default page is used.
        run.Store.SetString(StudioPages.MoreGamesPageKeyword, " ");

        run.Tap("RateButton");
        run.Tap("AlertButton0");
        run.PassParentalGate();
        run.Tap("MoreGamesButton");
        run.Tap("AlertButton0");
        run.PassParentalGate();

        Assert.Equal(["https://games.example.com/zelvira", StudioPages.DefaultMoreGamesPage], run.App.OpenedUrls);
    }

    [Fact]
    public void An_ad_pressed_leads_to_the_studio_s_games_and_not_to_the_store_page_the_settings_name()
    {
        var run = new AdsRun(studioPagesInsteadOfStores: true).Ready();
        // A store address is set on purpose; the advert must ignore it and open the studio's page.
        PlayerManagment.PlayStoreHomepage = "market://search?q=pub:Studio";
        run.Adapter.RequestInterstitial();
        run.StepPastLoad();

        run.Tap("AdCreative");
        run.PassParentalGate();

        Assert.Equal([StudioPages.DefaultMoreGamesPage], run.App.OpenedUrls);
        // Pressing the advert also closes it.
        Assert.False(run.IsShown("AdInterstitial"));
    }

    [Fact]
    public void An_update_leads_to_the_game_s_page()
    {
        var run = DesktopBuild();
        // The kind is passed directly here, so PlayerManagment.NativeType need not be set first.
        MobileNativeRequest.NativeRequest(NativePopType.VersionHard);
        run.Tap("AlertButton0");
        run.PassParentalGate();

        Assert.Equal([StudioPages.DefaultGamePage], run.App.OpenedUrls);
    }

    [Fact]
    public void The_like_button_shows_only_while_the_settings_name_its_web_page()
    {
        var run = DesktopBuild(installedPackages: [FacebookLike.SocialAppPackage]);
        // The app is installed and its link is set, which on a store build for Android would be
        // enough to open it. Here the button stays hidden until a web page is named, and that page
        // is what it opens.
        PlayerManagment.FbAppAndroidId = "fb://page/1";
        var like = run.World.Find("HomeCanvas")!.Find("LikeButton")!;
        Assert.False(like.ActiveInHierarchy);

        PlayerManagment.FacebookPageLink = "https://social.example.com/zelvira";
        // The button follows the setting when a frame runs, so it cannot be tapped before this
        // step.
        run.Host.Step();
        run.Tap("LikeButton");
        run.PassParentalGate();

        Assert.True(like.ActiveInHierarchy);
        Assert.Equal(["https://social.example.com/zelvira"], run.App.OpenedUrls);
    }
}
