/*
 * Plays the steps that lead from a fresh run to an outside address and returns the address
 * expected at the end. The tests go through All by name and hand each name to Take, which stops
 * after the last tap. Whether the address has opened by then depends on the gate: if it is on, the
 * caller still has to pass it; if it is off, the address has already been opened.
 */
using Zelvira.Game.Engagement;
using Zelvira.Game.State;
using Zelvira.Game.Tests.Ads;

namespace Zelvira.Game.Tests.Engagement.Gate;

/// <summary>Every way a child can reach out of the game, each played as a finger plays it.</summary>
internal static class GateWaysOut
{
    public const string DeveloperPage = "https://play.example.com/dev?id=1";
    public const string SocialPage = "https://social.example/zelvira";

    /// <summary>
    /// These texts are the switch labels in Take as well as the test data, so a way added or
    /// renamed here needs the same text there, or Take throws.
    /// </summary>
    public static readonly string[] All =
    [
        "rate from the home screen", "more games from the home screen", "the social page", "rate from a stage's menu",
        "more games from a stage's menu", "the update prompt", "a banner", "an interstitial",
    ];

    /// <summary>Takes the way out named; gives the address it leads to.</summary>
    public static string Take(AdsRun run, string way)
    {
        // Set before any tap, because several of the ways lead to this address.
        PlayerManagment.PlayStoreHomepage = DeveloperPage;
        switch (way)
        {
            case "rate from the home screen":
                run.Tap("RateButton");
                run.Tap("AlertButton0");
                return StoreLinks.AndroidAppPage;
            case "more games from the home screen":
                run.Tap("MoreGamesButton");
                run.Tap("AlertButton0");
                return DeveloperPage;
            case "the social page":
                PlayerManagment.FacebookPageLink = SocialPage;
                // One frame passes between setting the link and tapping the button, so the home
                // screen can take up the new value.
                run.Host.Step();
                run.Tap("LikeButton");
                return SocialPage;
            // Both menu ways share one path through the Spa stage; the start of the name picks the
            // button and the expected address.
            case "rate from a stage's menu" or "more games from a stage's menu":
                run.Tap("PlayButton");
                run.Tap("SpaButton");
                run.Host.Step();
                run.Tap("MenuButton");
                run.Tap(way.StartsWith("rate", StringComparison.Ordinal) ? "RateButton" : "MoreGamesButton");
                run.Tap("AlertButton0");
                return way.StartsWith("rate", StringComparison.Ordinal) ? StoreLinks.AndroidAppPage : DeveloperPage;
            case "the update prompt":
                PlayerManagment.VersionAndroid = "2.0";
                MobileNativeRequest.NativeRequest(NativePopType.VersionSoft);
                run.Tap("AlertButton0");
                return StoreLinks.AndroidAppPage;
            case "a banner":
                run.Ready();
                run.Tap("PlayButton");
                // The advert has to finish loading before there is anything to tap; the
                // interstitial below waits in the same way after its request.
                run.StepPastLoad();
                run.Tap("AdBanner");
                return DeveloperPage;
            case "an interstitial":
                run.Ready();
                run.Adapter.RequestInterstitial();
                run.StepPastLoad();
                run.Tap("AdCreative");
                return DeveloperPage;
            default:
                // A misspelled name fails here instead of returning an address that no tap led to.
                throw new ArgumentOutOfRangeException(nameof(way), way, "no such way out");
        }
    }
}
