using Zelvira.Engine.Core;
using Zelvira.Engine.Platform;
using Zelvira.Game.Engagement.Gate;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;
using static Zelvira.Game.State.TamvexDatabaseKey;

namespace Zelvira.Game.Engagement;

/// <summary>
/// What each prompt's buttons do, for the system prompts and the game's own dialog alike, and
/// carrying an answer out.
/// </summary>
internal static class PromptAnswers
{
    /// <summary>The answers of a system prompt of this kind; the first button confirms.</summary>
    public static PromptAnswer Of(NativePopType kind) => kind switch
    {
        NativePopType.MoreGamesShow => new(PromptEffect.DeveloperPage, PromptEffect.None),
        NativePopType.GoHome => new(PromptEffect.GoHome, PromptEffect.None),
        NativePopType.ResetPage => new(PromptEffect.ResetStage, PromptEffect.None),
        NativePopType.CompulsoryRating or NativePopType.StoreRatingButton or NativePopType.RatingButton =>
            new(PromptEffect.ReviewPage | PromptEffect.RatedVersion, PromptEffect.None),
        // The compulsory update has one button; leaving it any other way still counts as an answer.
        NativePopType.VersionHard => new(PromptEffect.AppPage, PromptEffect.AnsweredVersion),
        NativePopType.VersionSoft => new(PromptEffect.AppPage | PromptEffect.AnsweredVersion, PromptEffect.AnsweredVersion),
        _ => default,
    };

    /// <summary>
    /// The answers of the game's dialog for its event name. Its events stand for the system
    /// prompts, except that rating from the dialog only marks this version as rated, whichever
    /// button is pressed.
    /// </summary>
    public static PromptAnswer OfPopupEvent(string clickEvent) => clickEvent switch
    {
        "GoHomeTemp" => Of(NativePopType.GoHome),
        "ResetPageTemp" => Of(NativePopType.ResetPage),
        "MoreGamesTemp" => Of(NativePopType.MoreGamesShow),
        "RateNowTemp" => new(PromptEffect.RatedVersion, PromptEffect.RatedVersion),
        _ => default,
    };

    /// <summary>Carries out what the pressed button of a shown prompt does.</summary>
    public static void Carry(World world, ShownPrompt prompt, bool confirmed)
    {
        var effects = prompt.Answer.For(confirmed);
        if (effects.HasFlag(PromptEffect.DeveloperPage)) CommonScript.Instance?.HomeScreenMoreGamesPopUpDone();
        // A stage left meanwhile has nothing left to go home from or to reset.
        if (prompt.Menu is { IsDestroyed: false } menu)
        {
            if (effects.HasFlag(PromptEffect.GoHome)) menu.HomeButtonDone();
            if (effects.HasFlag(PromptEffect.ResetStage)) menu.ResetButtonDone();
        }

        Action? rated = effects.HasFlag(PromptEffect.RatedVersion)
            ? () => DatabaseScript.SetData(DatabaseKey.KRateUsVersion, world.Services.App.AppVersion, true)
            : null;
        // Rating counts once the review page is on its way, not when a grown-up then says no at the gate.
        if (effects.HasFlag(PromptEffect.ReviewPage)) OpenStore(world, review: true, rated);
        else rated?.Invoke();
        if (effects.HasFlag(PromptEffect.AppPage)) OpenStore(world, review: false);
        if (effects.HasFlag(PromptEffect.AnsweredVersion)) DatabaseScript.SetData(DatabaseKey.KHardPopUpVersion, prompt.RemoteVersion, true);
    }

    /// <summary>
    /// Opens this game's store page (the way out of the game falls back to its web page where the
    /// store address cannot be opened); in a build without a store, the game's page on the studio's site.
    /// </summary>
    /// <param name="opening">Runs as the page is opened (past the grown-ups' gate); at once where there is no page to open.</param>
    private static void OpenStore(World world, bool review, Action? opening = null)
    {
        var app = world.Services.App;
        if (StudioPages.InsteadOfStores)
        {
            Open(app, StudioPages.GamePage, opening);
            return;
        }

        var address = app.Platform switch
        {
            RuntimePlatform.IPhonePlayer => review ? StoreLinks.IosReviewPage : StoreLinks.IosAppPage,
            RuntimePlatform.Android => StoreLinks.AndroidAppPage,
            _ => null,
        };
        if (address != null) Open(app, address, opening);
        else opening?.Invoke();
    }

    private static void Open(IAppServices app, string address, Action? opening)
    {
        if (opening == null) app.OpenUrl(address);
        else if (app is GatedAppServices gated) gated.OpenUrl(address, opening);
        else if (app.OpenUrl(address)) opening();
    }
}
