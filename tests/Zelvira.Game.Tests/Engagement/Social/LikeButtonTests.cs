/*
 * Taps the home screen's like button and checks that it makes one sound and, once the parental
 * gate is passed, opens the page link from the settings.
 */
using Zelvira.Game.State;

namespace Zelvira.Game.Tests.Engagement.Social;

public sealed class LikeButtonTests
{
    [Fact]
    public void The_home_screen_like_button_clicks_and_opens_the_social_page_in_the_browser()
    {
        var run = new GameRun();
        PlayerManagment.FacebookPageLink = "https://social.example.com/zelvira";
        run.Audio.Clear();

        run.Tap("LikeButton");
        run.PassParentalGate();

        Assert.Equal(["https://social.example.com/zelvira"], run.App.OpenedUrls);
        Assert.Single(run.Audio.OneShots);
    }
}
