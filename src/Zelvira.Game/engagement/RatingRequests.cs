namespace Zelvira.Game.Engagement;

/// <summary>
/// Where the home screen's rate and more-games buttons hand over to the rating rules and the
/// native prompts. Those prompts are not in the game yet, so the buttons ask nothing; this is
/// the one place they plug into.
/// </summary>
public static class RatingRequests
{
    public static void RateUsButton()
    {
    }

    public static void MoreGamesButton()
    {
    }
}
