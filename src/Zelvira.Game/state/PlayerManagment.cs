/*
 * Holds one process-wide set of mutable static fields, through which scenes and services hand
 * state to each other without holding references. The static constructor fills the fields from
 * GameIdentity.Default before the first use, and RestoreDefaults can then fill them again from the
 * identity the app passes in. After that the fields are plain variables: a write takes effect at
 * once, is not checked and raises no event, so readers have to poll. SpaMaskScript, for instance,
 * looks at its reset flag on each Update. Since loading a scene does not clear statics, a value
 * stays until something assigns it again.
 */
namespace Zelvira.Game.State;

/// <summary>
/// The state that outlives a scene: where the player came from, what was chosen in each stage,
/// which stage must start clean, the one-time guards of the long-lived services, the remote
/// settings as text and the prompt texts. Nothing here is saved; every run starts from the
/// defaults set in <see cref="RestoreDefaults"/>.
/// </summary>
public static class PlayerManagment
{
    // Stage flow and reset flags
    public static bool IsPrivousSceneLoad;
    /// <summary>
    /// A one-shot request: SpaMaskScript.Update sees true, clears the mask and sets the flag back
    /// to false, so several requests before one Update count as one. Its Start also lowers the flag
    /// and clears the mask itself, which means a request raised before the spa scene starts is
    /// already met by then.
    /// </summary>
    public static bool IsSpaReset;
    public static bool IsMakeUpReset;
    public static bool IsDressUpReset;
    public static bool isZoomEnable;

    // Pages and interaction flags
    public static int MakeUpSelectedIndex;
    public static int DressUpSelectedIndex;
    public static int SpaSelectedIndex;
    public static int DressUpButtonSelectedIndex;
    public static bool IsScrolllerp;
    public static bool IsLensScroll;
    public static bool IsItemChange;
    public static bool isLongPress;
    public static bool IsPlay;
    public static bool isOneTimeButtonPressed;

    // Chosen items: indices into the ArrayManager catalogues, -1 for none
    public static int dressIndx;
    /// <summary>
    /// Nothing here checks the range. A catalogue of five sprites accepts 0 to 4, and the
    /// ArrayManager arrays begin empty, so even 0 is usable only once the catalogue has been
    /// filled.
    /// </summary>
    public static int safoIndx;
    public static int necklessIndx;
    public static int BindiIndx;
    public static int NoseringIndx;
    public static int talvarIndx;
    public static int earringIndx;
    public static int LensIndex;

    // One-time guards of the services that live for the whole run
    public static bool IsOneTimeSound;
    public static bool IsOneTimeNotification;
    public static bool IsOneTimeRatingLoad;
    public static bool IsArrayManager;

    /// <summary>
    /// A single slot, not a queue: assigning a new kind replaces the one before it.
    /// </summary>
    public static NativePopType NativeType;

    // App identity and endpoint
    public static string GameName = "";
    public static string BundleId = "";
    public static string IosAppId = "";
    public static string APILink = "";

    // Remote settings, as text until they are used
    public static string LocalNotiLeaveMsg = "";
    public static bool IsBannerShow;
    public static bool IsAdminAdsShow;
    public static string MinimumInterstitialShowInSec = "";
    public static string GameInterstitialTime = "";
    public static string InterstitialInterval = "";
    public static string InterCloseSkipPopUp = "";
    public static string PageInterstitialDelay = "";
    public static string AdsAndroidBannerId = "";
    public static string AdsAndroidInterstitialId = "";
    public static string AdsiOSBannerId = "";
    public static string AdsiOSInterstitialId = "";
    public static string p_AdsAndroidTestBannerId = "";
    public static string p_AdsAndroidTestInterstitialId = "";
    public static string p_AdsiOSTestBannerId = "";
    public static string p_AdsiOSTestInterstitialId = "";
    public static string shareMsgAndroid = "";
    public static string shareMsgiOS = "";
    public static string FbAppiOSId = "";
    public static string FbAppAndroidId = "";
    public static string FacebookPageLink = "";
    public static string PlayStoreHomepage = "";
    public static string AppStoreHomepage = "";
    public static string RateCompulsoryTimeSec = "";
    public static string HardiOS = "";
    public static string HardAndroid = "";
    public static string VersioniOS = "";
    public static string VersionAndroid = "";
    public static string HardiOSMsg = "";
    public static string HardAnroidMsg = "";

    // Prompt texts
    public static string RatingTitle = "";
    public static string RatingMessage = "";
    public static string RatingRateNowButtonContent = "";
    public static string RatingLaterButtonContent = "";
    public static string GoHomeTitle = "";
    public static string GoHomeMessage = "";
    public static string GoHomeButtonContent = "";
    public static string GoHomeNoButtonContent = "";
    public static string ResetPageTitle = "";
    public static string ResetPageMessage = "";
    public static string ResetPageButtonContent = "";
    public static string ResetPageNoButtonContent = "";
    public static string MoreGamesTitle = "";
    public static string MoreGamesMessage = "";
    public static string MoreGamesButtonContent = "";
    public static string MoreGamesNoButtonContent = "";
    public static string Internettitle = "";
    public static string InternetMessage = "";
    public static string InternetButtonContent = "";
    public static string HardUpdateTitle = "";
    public static string HardUpdateForceButtonContent = "";
    public static string HardUpdateButtonContent = "";
    public static string HardUpdateNoButtonContent = "";

    /// <summary>
    /// Runs once, after the field initializers and before the first access to any member, so no
    /// reader meets the bare initial values. If the app's first access is RestoreDefaults with its
    /// own identity, the defaults are applied twice and the app's values win.
    /// </summary>
    static PlayerManagment() => RestoreDefaults(GameIdentity.Default);

    /// <summary>Puts every field back to its start-of-run value; the app does this once as it starts.</summary>
    public static void RestoreDefaults(GameIdentity identity)
    {
        // Every field is assigned explicitly, even those returning to false or zero, because the
        // method may run over values already in use. A new field needs its line here too, or it
        // would keep its old value through a restore.
        IsPrivousSceneLoad = false;
        IsSpaReset = false;
        IsMakeUpReset = false;
        IsDressUpReset = false;
        // Starts true, as IsPlay does below, so clearing all flags to false would not equal a
        // restore.
        isZoomEnable = true;

        MakeUpSelectedIndex = 0;
        DressUpSelectedIndex = 0;
        SpaSelectedIndex = 0;
        DressUpButtonSelectedIndex = 0;
        IsScrolllerp = false;
        IsLensScroll = false;
        IsItemChange = false;
        isLongPress = false;
        IsPlay = true;
        isOneTimeButtonPressed = false;

        // Dress, safo and talvar start on the first catalogue entry, while the others start at -1.
        // That value must be tested before indexing, since array[-1] throws.
        dressIndx = 0;
        safoIndx = 0;
        necklessIndx = -1;
        BindiIndx = -1;
        NoseringIndx = -1;
        talvarIndx = 0;
        earringIndx = -1;
        LensIndex = -1;

        // Lowering these guards in the middle of a run would let the guarded one-time steps happen
        // again, so the restore belongs at the start.
        IsOneTimeSound = false;
        IsOneTimeNotification = false;
        IsOneTimeRatingLoad = false;
        IsArrayManager = false;

        // Must be set explicitly: None is the last member, with value 9, and an unassigned field
        // would read as 0, which is CompulsoryRating.
        NativeType = NativePopType.None;

        // The identity must not be null; it is first read here, after the flags and indices above
        // have already been reset.
        GameName = identity.GameName;
        BundleId = identity.BundleId;
        IosAppId = identity.IosAppId;
        APILink = identity.ApiLink;

        const string UpdateMessage = "We've made changes to the game that will improve your experience!";
        LocalNotiLeaveMsg = "";
        IsBannerShow = true;
        IsAdminAdsShow = true;
        // Numbers held as text must be parsed before they are compared: by characters, "45" sorts
        // after "300".
        MinimumInterstitialShowInSec = "300";
        GameInterstitialTime = "";
        InterstitialInterval = "45";
        InterCloseSkipPopUp = "2";
        PageInterstitialDelay = "4";
        AdsAndroidBannerId = identity.AndroidBannerId;
        AdsAndroidInterstitialId = identity.AndroidInterstitialId;
        AdsiOSBannerId = "";
        AdsiOSInterstitialId = "";
        // The Android test ids take the same identity values as the live ids above, so a different
        // identity changes both pairs.
        p_AdsAndroidTestBannerId = identity.AndroidBannerId;
        p_AdsAndroidTestInterstitialId = identity.AndroidInterstitialId;
        p_AdsiOSTestBannerId = "";
        p_AdsiOSTestInterstitialId = "";
        shareMsgAndroid = "";
        shareMsgiOS = "";
        FbAppiOSId = "";
        FbAppAndroidId = "";
        FacebookPageLink = "";
        PlayStoreHomepage = "";
        AppStoreHomepage = "";
        RateCompulsoryTimeSec = "0";
        HardiOS = "0";
        HardAndroid = "0";
        VersioniOS = "1.0";
        VersionAndroid = "1.0";
        HardiOSMsg = UpdateMessage;
        HardAnroidMsg = UpdateMessage;

        RatingTitle = "Rate ";
        RatingMessage = "Rate Game 5 star and write your review, that would help us a lot.";
        RatingRateNowButtonContent = "Rate Now!";
        RatingLaterButtonContent = "Later";
        GoHomeTitle = "Go Home?";
        GoHomeMessage = "Are you sure to go Home? All changes will be lost.";
        GoHomeButtonContent = "Yes,Proceed";
        GoHomeNoButtonContent = "No";
        ResetPageTitle = "Reset?";
        ResetPageMessage = "Are you sure to reset? All changes will be lost.";
        ResetPageButtonContent = "Yes,Proceed";
        ResetPageNoButtonContent = "No";
        MoreGamesTitle = "More Games";
        MoreGamesMessage = "Do you want more amazing games like this?";
        MoreGamesButtonContent = "Ok,Proceed";
        MoreGamesNoButtonContent = "No";
        Internettitle = "Warning!";
        InternetMessage = "Please check your internet connection.";
        InternetButtonContent = "OK";
        HardUpdateTitle = "New Update Available";
        HardUpdateForceButtonContent = "Go,Proceed";
        HardUpdateButtonContent = "Go,Proceed";
        HardUpdateNoButtonContent = "Skip";
    }
}
