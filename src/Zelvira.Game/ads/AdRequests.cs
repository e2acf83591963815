namespace Zelvira.Game.Ads;

/// <summary>
/// Where the shell asks the ad pacing for a banner or an interstitial. Ad pacing and the ad
/// network are not in the game yet, so these ask for nothing; they are the one place the pacing
/// plugs into.
/// </summary>
public static class AdRequests
{
    /// <summary>The player entered the stage selection: a banner may be shown.</summary>
    public static void ShowBanner()
    {
    }

    /// <summary>The player went home from a stage: the banner goes.</summary>
    public static void RemoveBanner()
    {
    }

    /// <summary>The player chose a stage: an interstitial may be shown first.</summary>
    public static void InterstitialForNormalUser()
    {
    }
}
