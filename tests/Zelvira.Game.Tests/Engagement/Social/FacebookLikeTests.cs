/*
 * Checks where FacebookLike sends the player: to the app's own link when the social app is
 * installed on Android, otherwise to the web page, and nowhere on an iPhone. HomeScreen starts a
 * run with a chosen platform and package list and then fills in both links, so each test can tell
 * from the opened address which route was taken.
 */
using Zelvira.Engine.Platform;
using Zelvira.Game.Engagement;
using Zelvira.Game.Scenes;
using Zelvira.Game.State;
using Zelvira.Game.Tests.Remote;

namespace Zelvira.Game.Tests.Engagement.Social;

public sealed class FacebookLikeTests
{
    private const string AppLink = "https://social.example/app/zelvira";
    private const string PageLink = "https://social.example/zelvira";

    private static (RemoteRun Run, FacebookLike Like) HomeScreen(RuntimePlatform platform, string[] packages)
    {
        var run = new RemoteRun("http://settings.example.com/refused", platform: platform, installedPackages: packages);
        PlayerManagment.FbAppAndroidId = AppLink;
        PlayerManagment.FacebookPageLink = PageLink;
        return (run, run.Find<FacebookLike>(OnlineServicesData.SocialLinkObject));
    }

    /// <summary>
    /// The third row lists a longer name, a shorter one and one in capitals, so the package must
    /// match exactly, including case. The desktop row has the right package but still gets the
    /// page, and null means that nothing opens and there is no gate to pass.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Android, new[] { "com.example.game", FacebookLike.SocialAppPackage }, AppLink)]
    [InlineData(RuntimePlatform.Android, new string[0], PageLink)]
    [InlineData(RuntimePlatform.Android, new[] { "com.facebook.katana.lite", "com.facebook", "COM.FACEBOOK.KATANA" }, PageLink)]
    [InlineData(RuntimePlatform.Desktop, new[] { FacebookLike.SocialAppPackage }, PageLink)]
    [InlineData(RuntimePlatform.IPhonePlayer, new[] { FacebookLike.SocialAppPackage }, null)]
    public void The_page_opens_in_the_app_only_when_it_is_installed_on_android(RuntimePlatform platform, string[] packages, string? expected)
    {
        var (run, like) = HomeScreen(platform, packages);

        like.FaceookButton();
        run.Host.Step();
        if (expected != null) run.PassParentalGate();

        Assert.Equal(expected == null ? [] : [expected], run.App.OpenedUrls);
        Assert.Equal(platform == RuntimePlatform.Android && expected == AppLink, like.checkPackageAppIsPresent(FacebookLike.SocialAppPackage));
    }

    [Fact]
    public void With_the_app_installed_an_empty_app_link_does_not_fall_back_to_the_page()
    {
        var (run, like) = HomeScreen(RuntimePlatform.Android, [FacebookLike.SocialAppPackage]);
        // The installed app alone settles the route, so an empty app link opens nothing although
        // the page link is still set.
        PlayerManagment.FbAppAndroidId = "";

        like.FaceookButton();

        Assert.Empty(run.App.OpenedUrls);
    }

    [Fact]
    public void The_button_sound_plays_once_per_press()
    {
        var (run, like) = HomeScreen(RuntimePlatform.Android, []);
        // Drops sounds played during launch, so the single shot found below belongs to this press.
        run.Audio.Clear();

        like.ButtonClickSound();

        var shot = Assert.Single(run.Audio.OneShots);
        Assert.Equal(Art.SoundKeys.Click, shot.Clip);
    }
}
