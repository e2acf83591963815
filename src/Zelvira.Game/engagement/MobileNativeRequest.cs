using Zelvira.Engine.Core;
using Zelvira.Engine.Platform;
using Zelvira.Game.Language;
using Zelvira.Game.Platform;
using Zelvira.Game.State;

namespace Zelvira.Game.Engagement;

/// <summary>
/// Shows the system alert of a prompt kind and carries out the answer: store pages, the rated or
/// answered version, going home, resetting and more games. Each alert's answer is bound to the
/// prompt it showed, so prompts that overlap each keep their own meaning.
/// </summary>
internal sealed class MobileNativeRequest : Component
{
    /// <summary>Shows the prompt of the current <see cref="PlayerManagment.NativeType"/>; the caller sets it first.</summary>
    public static void NativeRequest() => NativeRequest(PlayerManagment.NativeType);

    /// <summary>Shows the prompt of this kind, recording it as the pending kind.</summary>
    public static void NativeRequest(NativePopType kind)
    {
        PlayerManagment.NativeType = kind;
        DoNativeRequest(GameRuntime.World, kind);
    }

    public static UserAction ConvertToUserAction(int index) => index == 0 ? UserAction.Rate : UserAction.Refuse;

    /// <summary>Handles an alert's answer under the prompt that alert showed.</summary>
    private static void OnIosRatingDialogCallback(World world, NativePopType kind, ShownPrompt prompt, int button) =>
        PerformDefaultBehaviour(world, kind, prompt, ConvertToUserAction(button));

    private static void DoNativeRequest(World world, NativePopType kind)
    {
        var app = world.Services.App;
        var updateMessage = app.Platform == RuntimePlatform.Android ? PlayerManagment.HardAnroidMsg : PlayerManagment.HardiOSMsg;
        (string Title, string Message, string[] Buttons)? texts = kind switch
        {
            NativePopType.Internet => (PlayerManagment.Internettitle, PlayerManagment.InternetMessage, [PlayerManagment.InternetButtonContent]),
            NativePopType.VersionHard => (PlayerManagment.HardUpdateTitle, updateMessage, [PlayerManagment.HardUpdateForceButtonContent]),
            NativePopType.VersionSoft => (PlayerManagment.HardUpdateTitle, updateMessage, [PlayerManagment.HardUpdateButtonContent, PlayerManagment.HardUpdateNoButtonContent]),
            NativePopType.MoreGamesShow => (PlayerManagment.MoreGamesTitle, PlayerManagment.MoreGamesMessage, [PlayerManagment.MoreGamesButtonContent, PlayerManagment.MoreGamesNoButtonContent]),
            NativePopType.GoHome => (PlayerManagment.GoHomeTitle, PlayerManagment.GoHomeMessage, [PlayerManagment.GoHomeButtonContent, PlayerManagment.GoHomeNoButtonContent]),
            NativePopType.ResetPage => (PlayerManagment.ResetPageTitle, PlayerManagment.ResetPageMessage, [PlayerManagment.ResetPageButtonContent, PlayerManagment.ResetPageNoButtonContent]),
            NativePopType.CompulsoryRating or NativePopType.StoreRatingButton or NativePopType.RatingButton when app.Reachability != NetworkReachability.NotReachable =>
                (PlayerManagment.RatingTitle + PlayerManagment.GameName, PlayerManagment.RatingMessage, [PlayerManagment.RatingRateNowButtonContent, PlayerManagment.RatingLaterButtonContent]),
            _ => null,
        };
        if (texts is not { } t) return;
        // The game's own texts in the player's language; a message the settings server sent as it came.
        var language = Languages.For(world);
        var title = kind is NativePopType.CompulsoryRating or NativePopType.StoreRatingButton or NativePopType.RatingButton
            ? language.Own(PlayerManagment.RatingTitle) + PlayerManagment.GameName
            : language.Own(t.Title);
        var alert = world.Services.Dialogs?.ShowAlert(title, language.Own(t.Message), [.. t.Buttons.Select(language.Own)]);
        if (alert == null) return;
        // A compulsory update has no answer but the store; the back key leaves it up rather than leaving for the store.
        if (kind == NativePopType.VersionHard) alert.BackButton = null;
        var prompt = ShownPrompt.Capture(app, PromptAnswers.Of(kind));
        alert.OnComplete(button => OnIosRatingDialogCallback(world, kind, prompt, button));
    }

    private static void PerformDefaultBehaviour(World world, NativePopType kind, ShownPrompt prompt, UserAction action)
    {
        PlayerManagment.isOneTimeButtonPressed = false;
        PromptAnswers.Carry(world, prompt, confirmed: action == UserAction.Rate);
        // A prompt asked for since this one keeps its kind pending.
        if (PlayerManagment.NativeType == kind) PlayerManagment.NativeType = NativePopType.None;
    }
}
