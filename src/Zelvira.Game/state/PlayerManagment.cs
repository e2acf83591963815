/*
 * Gives static names to state that belongs to one world, so stage code can read and write it
 * without holding a reference. StartRun has to come first: it replaces the world's whole
 * PlayerState, and anything written to the earlier one is dropped. After that each access goes
 * through S, and nearly all the names return a ref, so one property serves for both reading and
 * assigning. Values come straight from the state or, for settings looked up by DatabaseKey, from
 * its RemoteSettingValues. Assigning through a ref changes memory only; DatabaseScript is what
 * writes lasting settings.
 */
using Zelvira.Engine.Core;
using static Zelvira.Game.State.TamvexDatabaseKey;

namespace Zelvira.Game.State;

/// <summary>
/// The state that outlives a scene: where the player came from, what was chosen in each stage,
/// which stage must start clean, the one-time guards of the long-lived services, the remote
/// settings as text and the prompt texts. Each name reads and writes the running game's own
/// <see cref="PlayerState"/>, where the defaults are; a new run starts from them.
/// </summary>
public static class PlayerManagment
{
    /// <summary>
    /// Readonly fixes the holder, not the state inside it: StartRun still swaps the PlayerState
    /// through Run.Of. The factory builds a state without being given an identity, whereas StartRun
    /// passes the game's own.
    /// </summary>
    private static readonly WorldLocal<PlayerState> Run = new(() => new PlayerState());

    /// <summary>
    /// Looked up again on each access and not cached, so the names follow the run. A ref local
    /// taken from one of them points into the state it came from; held across StartRun, it would go
    /// on changing the replaced state.
    /// </summary>
    private static PlayerState S => Run.Value;

    /// <summary>The state of a run that is starting, made for the game's identity before its first scene.</summary>
    public static void StartRun(World world, GameIdentity identity) => Run.Of(world) = new PlayerState(identity);

    /// <summary>What identifies the shipped game in this run.</summary>
    public static GameIdentity Identity => S.Identity;

    /// <summary>The run's remote settings, each under its keyword.</summary>
    public static RemoteSettingValues Remote => S.Remote;

    // Stage flow and reset flags
    public static ref bool IsPrivousSceneLoad => ref S.IsPrivousSceneLoad;
    /// <summary>
    /// True asks for a clean start and false lets earlier work show, the same sense as
    /// StageDescriptor.StartsClean.
    /// </summary>
    public static ref bool IsSpaReset => ref S.IsSpaReset;
    public static ref bool IsMakeUpReset => ref S.IsMakeUpReset;
    public static ref bool IsDressUpReset => ref S.IsDressUpReset;
    public static ref bool isZoomEnable => ref S.isZoomEnable;

    // Pages and interaction flags
    public static ref int MakeUpSelectedIndex => ref S.MakeUpSelectedIndex;
    public static ref int DressUpSelectedIndex => ref S.DressUpSelectedIndex;
    public static ref int SpaSelectedIndex => ref S.SpaSelectedIndex;
    public static ref int DressUpButtonSelectedIndex => ref S.DressUpButtonSelectedIndex;
    public static ref bool IsScrolllerp => ref S.IsScrolllerp;
    public static ref bool IsLensScroll => ref S.IsLensScroll;
    public static ref bool IsItemChange => ref S.IsItemChange;
    public static ref bool isLongPress => ref S.isLongPress;
    public static ref bool IsPlay => ref S.IsPlay;
    public static ref bool isOneTimeButtonPressed => ref S.isOneTimeButtonPressed;

    // Chosen items: indices into the ArrayManager catalogues, -1 for none
    public static ref int dressIndx => ref S.dressIndx;
    /// <summary>
    /// Positions count from 0, so 0 is the first item and not an empty choice. Test for -1 before
    /// indexing the catalogue: an array read at -1 throws IndexOutOfRangeException, as does any
    /// index while the catalogue is still its initial empty array.
    /// </summary>
    public static ref int safoIndx => ref S.safoIndx;
    public static ref int necklessIndx => ref S.necklessIndx;
    public static ref int BindiIndx => ref S.BindiIndx;
    public static ref int NoseringIndx => ref S.NoseringIndx;
    public static ref int talvarIndx => ref S.talvarIndx;
    public static ref int earringIndx => ref S.earringIndx;
    public static ref int LensIndex => ref S.LensIndex;

    // One-time guards of the services that live for the whole run
    public static ref bool IsOneTimeSound => ref S.IsOneTimeSound;
    /// <summary>
    /// The guards live in the PlayerState, so StartRun puts them back to their defaults with
    /// everything else and the new run can set its services up again.
    /// </summary>
    public static ref bool IsOneTimeNotification => ref S.IsOneTimeNotification;
    public static ref bool IsOneTimeRatingLoad => ref S.IsOneTimeRatingLoad;
    public static ref bool IsArrayManager => ref S.IsArrayManager;

    /// <summary>
    /// None is the last member, value 9, while the enum's zero value is CompulsoryRating. "Nothing
    /// pending" therefore has to be assigned explicitly; a cleared or default value would read as a
    /// rating prompt.
    /// </summary>
    public static ref NativePopType NativeType => ref S.NativeType;

    // App identity and endpoint
    public static ref string GameName => ref S.GameName;
    /// <summary>
    /// Separate from Identity, whose properties are init-only: assigning here leaves
    /// Identity.BundleId as it was, so code that must see the change has to read this name.
    /// </summary>
    public static ref string BundleId => ref S.BundleId;
    public static ref string IosAppId => ref S.IosAppId;
    public static ref string APILink => ref S.APILink;

    // Remote settings, as text until they are used
    public static ref string LocalNotiLeaveMsg => ref S.Remote.Text(DatabaseKey.KLocalNotiLeaveMsg);
    /// <summary>
    /// This switch and the next are the exceptions to the text rule: they are held as bool and need
    /// no parsing.
    /// </summary>
    public static ref bool IsBannerShow => ref S.Remote.Switch(DatabaseKey.KIsBannerShow);
    public static ref bool IsAdminAdsShow => ref S.Remote.Switch(DatabaseKey.KIsAdminAdsShow);
    /// <summary>
    /// The caller parses the number and decides what empty or malformed text means; no check is
    /// made here.
    /// </summary>
    public static ref string MinimumInterstitialShowInSec => ref S.Remote.Text(DatabaseKey.KMinimumInterstitialShowInSec);
    /// <summary>
    /// Read from the state itself and not by a DatabaseKey, unlike its neighbours, so a lookup by
    /// key in Remote is not the way to reach it.
    /// </summary>
    public static ref string GameInterstitialTime => ref S.GameInterstitialTime;
    public static ref string InterstitialInterval => ref S.Remote.Text(DatabaseKey.KInterstitialInterval);
    public static ref string InterCloseSkipPopUp => ref S.Remote.Text(DatabaseKey.KInterCloseSkipPopUp);
    public static ref string PageInterstitialDelay => ref S.Remote.Text(DatabaseKey.KPageInterstitialDelay);
    public static ref string AdsAndroidBannerId => ref S.Remote.Text(DatabaseKey.KAdsAndroidBannerId);
    public static ref string AdsAndroidInterstitialId => ref S.Remote.Text(DatabaseKey.KAdsAndroidInterstitialId);
    public static ref string AdsiOSBannerId => ref S.Remote.Text(DatabaseKey.KAdsiOSBannerId);
    public static ref string AdsiOSInterstitialId => ref S.Remote.Text(DatabaseKey.KAdsiOSInterstitialId);
    /// <summary>
    /// The four test ids also come straight from the state, not from Remote.
    /// </summary>
    public static ref string p_AdsAndroidTestBannerId => ref S.p_AdsAndroidTestBannerId;
    public static ref string p_AdsAndroidTestInterstitialId => ref S.p_AdsAndroidTestInterstitialId;
    public static ref string p_AdsiOSTestBannerId => ref S.p_AdsiOSTestBannerId;
    public static ref string p_AdsiOSTestInterstitialId => ref S.p_AdsiOSTestInterstitialId;
    public static ref string shareMsgAndroid => ref S.Remote.Text(DatabaseKey.KshareMsgAndroid);
    public static ref string shareMsgiOS => ref S.Remote.Text(DatabaseKey.KshareMsgiOS);
    public static ref string FbAppiOSId => ref S.Remote.Text(DatabaseKey.KFbAppiOSId);
    public static ref string FbAppAndroidId => ref S.Remote.Text(DatabaseKey.KFbAppAndroidId);
    public static ref string FacebookPageLink => ref S.Remote.Text(DatabaseKey.KFacebookPageLink);
    public static ref string PlayStoreHomepage => ref S.Remote.Text(DatabaseKey.KPlayStoreHomepage);
    public static ref string AppStoreHomepage => ref S.Remote.Text(DatabaseKey.KAppStoreHomepage);
    public static ref string RateCompulsoryTimeSec => ref S.Remote.Text(DatabaseKey.KRateCompulsoryTimeSec);
    /// <summary>
    /// Text, not a bool, so callers have to interpret it before branching on it.
    /// </summary>
    public static ref string HardiOS => ref S.Remote.Text(DatabaseKey.KHardiOS);
    public static ref string HardAndroid => ref S.Remote.Text(DatabaseKey.KHardAndroid);
    public static ref string VersioniOS => ref S.Remote.Text(DatabaseKey.KVersioniOS);
    public static ref string VersionAndroid => ref S.Remote.Text(DatabaseKey.KVersionAndroid);
    public static ref string HardiOSMsg => ref S.Remote.Text(DatabaseKey.KHardiOSMsg);
    /// <summary>
    /// The key's spelling matters: DatabaseScript stores entries under key.ToString(), so renaming
    /// a DatabaseKey member would leave values already saved under the old name unread.
    /// </summary>
    public static ref string HardAnroidMsg => ref S.Remote.Text(DatabaseKey.KHardAnroidMsg);

    // Prompt texts
    public static ref string RatingTitle => ref S.RatingTitle;
    public static ref string RatingMessage => ref S.RatingMessage;
    public static ref string RatingRateNowButtonContent => ref S.RatingRateNowButtonContent;
    public static ref string RatingLaterButtonContent => ref S.RatingLaterButtonContent;
    public static ref string GoHomeTitle => ref S.GoHomeTitle;
    public static ref string GoHomeMessage => ref S.GoHomeMessage;
    public static ref string GoHomeButtonContent => ref S.GoHomeButtonContent;
    public static ref string GoHomeNoButtonContent => ref S.GoHomeNoButtonContent;
    public static ref string ResetPageTitle => ref S.ResetPageTitle;
    public static ref string ResetPageMessage => ref S.ResetPageMessage;
    public static ref string ResetPageButtonContent => ref S.ResetPageButtonContent;
    public static ref string ResetPageNoButtonContent => ref S.ResetPageNoButtonContent;
    public static ref string MoreGamesTitle => ref S.MoreGamesTitle;
    public static ref string MoreGamesMessage => ref S.MoreGamesMessage;
    public static ref string MoreGamesButtonContent => ref S.MoreGamesButtonContent;
    public static ref string MoreGamesNoButtonContent => ref S.MoreGamesNoButtonContent;
    public static ref string Internettitle => ref S.Internettitle;
    public static ref string InternetMessage => ref S.InternetMessage;
    /// <summary>
    /// The only button text for this prompt; GoHome, ResetPage and MoreGames each have a second one
    /// for declining.
    /// </summary>
    public static ref string InternetButtonContent => ref S.InternetButtonContent;
    public static ref string HardUpdateTitle => ref S.HardUpdateTitle;
    public static ref string HardUpdateForceButtonContent => ref S.HardUpdateForceButtonContent;
    public static ref string HardUpdateButtonContent => ref S.HardUpdateButtonContent;
    public static ref string HardUpdateNoButtonContent => ref S.HardUpdateNoButtonContent;
}
