namespace Zelvira.Game.State;

/// <summary>
/// What one run of the game remembers between scenes, behind <see cref="PlayerManagment"/>:
/// every value starts here at its default, and each run makes its own, so a new run starts clean.
/// Nothing here is saved.
/// </summary>
internal sealed class PlayerState(GameIdentity identity)
{
    public PlayerState()
        : this(GameIdentity.Default)
    {
    }

    /// <summary>What the shipped game is called and where it is found, as the run was started with.</summary>
    public readonly GameIdentity Identity = identity;

    // Stage flow and reset flags
    public bool IsPrivousSceneLoad;
    public bool IsSpaReset;
    public bool IsMakeUpReset;
    public bool IsDressUpReset;
    public bool isZoomEnable = true;

    // Pages and interaction flags
    public int MakeUpSelectedIndex;
    public int DressUpSelectedIndex;
    public int SpaSelectedIndex;
    public int DressUpButtonSelectedIndex;
    public bool IsScrolllerp;
    public bool IsLensScroll;
    public bool IsItemChange;
    public bool isLongPress;
    public bool IsPlay = true;
    public bool isOneTimeButtonPressed;

    // Chosen items: indices into the ArrayManager catalogues, -1 for none
    public int dressIndx;
    public int safoIndx;
    public int necklessIndx = -1;
    public int BindiIndx = -1;
    public int NoseringIndx = -1;
    public int talvarIndx;
    public int earringIndx = -1;
    public int LensIndex = -1;

    // One-time guards of the services that live for the whole run
    public bool IsOneTimeSound;
    public bool IsOneTimeNotification;
    public bool IsOneTimeRatingLoad;
    public bool IsArrayManager;

    public NativePopType NativeType = NativePopType.None;

    // App identity and endpoint
    public string GameName = identity.GameName;
    public string BundleId = identity.BundleId;
    public string IosAppId = identity.IosAppId;
    public string APILink = identity.ApiLink;

    // Remote settings, as text until they are used (the settings of the document are in Remote)
    public readonly RemoteSettingValues Remote = new(identity);
    public string GameInterstitialTime = "";
    public string p_AdsAndroidTestBannerId = identity.AndroidBannerId;
    public string p_AdsAndroidTestInterstitialId = identity.AndroidInterstitialId;
    public string p_AdsiOSTestBannerId = "";
    public string p_AdsiOSTestInterstitialId = "";

    // Prompt texts
    public string RatingTitle = "Rate ";
    public string RatingMessage = "Rate Game 5 star and write your review, that would help us a lot.";
    public string RatingRateNowButtonContent = "Rate Now!";
    public string RatingLaterButtonContent = "Later";
    public string GoHomeTitle = "Go Home?";
    public string GoHomeMessage = "Are you sure to go Home? All changes will be lost.";
    public string GoHomeButtonContent = "Yes,Proceed";
    public string GoHomeNoButtonContent = "No";
    public string ResetPageTitle = "Reset?";
    public string ResetPageMessage = "Are you sure to reset? All changes will be lost.";
    public string ResetPageButtonContent = "Yes,Proceed";
    public string ResetPageNoButtonContent = "No";
    public string MoreGamesTitle = "More Games";
    public string MoreGamesMessage = "Do you want more amazing games like this?";
    public string MoreGamesButtonContent = "Ok,Proceed";
    public string MoreGamesNoButtonContent = "No";
    public string Internettitle = "Warning!";
    public string InternetMessage = "Please check your internet connection.";
    public string InternetButtonContent = "OK";
    public string HardUpdateTitle = "New Update Available";
    public string HardUpdateForceButtonContent = "Go,Proceed";
    public string HardUpdateButtonContent = "Go,Proceed";
    public string HardUpdateNoButtonContent = "Skip";
}
