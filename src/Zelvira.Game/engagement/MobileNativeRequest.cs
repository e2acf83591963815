using Zelvira.Engine.Core;
using Zelvira.Engine.Platform;
using Zelvira.Game.Platform;
using Zelvira.Game.Shell;
using Zelvira.Game.State;
using static Zelvira.Game.State.TamvexDatabaseKey;

namespace Zelvira.Game.Engagement;

/// <summary>
/// Shows the system alert of the pending prompt kind and carries out the answer: store pages,
/// the rated or answered version, going home, resetting and more games.
/// </summary>
public sealed class MobileNativeRequest : Component
{
    /// <summary>Shows the prompt of the current <see cref="PlayerManagment.NativeType"/>; the caller sets it first.</summary>
    public static void NativeRequest() => DoNativeRequest(GameRuntime.World);

    public static UserAction ConvertToUserAction(int index) => index == 0 ? UserAction.Rate : UserAction.Refuse;

    /// <summary>Handles an alert's answer under the prompt kind pending now.</summary>
    public static void OnIosRatingDialogCallback(int button) => PerformDefaultBehaviour(GameRuntime.World, ConvertToUserAction(button));

    private static void DoNativeRequest(World world)
    {
        var app = world.Services.App;
        var updateMessage = app.Platform == RuntimePlatform.Android ? PlayerManagment.HardAnroidMsg : PlayerManagment.HardiOSMsg;
        (string Title, string Message, string[] Buttons)? prompt = PlayerManagment.NativeType switch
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
        if (prompt is not { } p) return;
        var alert = world.Services.Dialogs?.ShowAlert(p.Title, p.Message, p.Buttons);
        alert?.OnComplete(OnIosRatingDialogCallback);
    }

    private static void PerformDefaultBehaviour(World world, UserAction action)
    {
        var type = PlayerManagment.NativeType;
        var isUpdate = type is NativePopType.VersionHard or NativePopType.VersionSoft;
        if (action != UserAction.Rate)
        {
            if (isUpdate) DatabaseScript.SetData(DatabaseKey.KHardPopUpVersion, RemoteVersion(world), true);
            PlayerManagment.NativeType = NativePopType.None;
            PlayerManagment.isOneTimeButtonPressed = false;
            return;
        }

        PlayerManagment.isOneTimeButtonPressed = false;
        switch (type)
        {
            case NativePopType.MoreGamesShow:
                CommonScript.Instance?.HomeScreenMoreGamesPopUpDone();
                break;
            case NativePopType.GoHome:
                UIMenuHandler.Instance?.HomeButtonDone();
                break;
            case NativePopType.ResetPage:
                UIMenuHandler.Instance?.ResetButtonDone();
                break;
            case NativePopType.CompulsoryRating or NativePopType.StoreRatingButton or NativePopType.RatingButton:
                OpenStore(world, review: true);
                DatabaseScript.SetData(DatabaseKey.KRateUsVersion, world.Services.App.AppVersion, true);
                break;
            case NativePopType.VersionHard or NativePopType.VersionSoft:
                OpenStore(world, review: false);
                if (type == NativePopType.VersionSoft) DatabaseScript.SetData(DatabaseKey.KHardPopUpVersion, RemoteVersion(world), true);
                break;
        }

        PlayerManagment.NativeType = NativePopType.None;
    }

    private static string RemoteVersion(World world) =>
        world.Services.App.Platform == RuntimePlatform.Android ? PlayerManagment.VersionAndroid : PlayerManagment.VersioniOS;

    /// <summary>Opens this game's store page; where the store address cannot be opened, its web page instead.</summary>
    private static void OpenStore(World world, bool review)
    {
        var app = world.Services.App;
        var address = app.Platform switch
        {
            RuntimePlatform.IPhonePlayer => review ? StoreLinks.IosReviewPage : StoreLinks.IosAppPage,
            RuntimePlatform.Android => StoreLinks.AndroidAppPage,
            _ => null,
        };
        if (address == null || app.OpenUrl(address)) return;
        if (StoreLinks.WebFallback(address) is { } web && app.OpenUrl(web)) return;
        world.Services.Log.Warning("the store page could not be opened on this machine");
    }
}
