/*
 * Ties each settings keyword to the player-state field it fills, and names the keys a downloaded
 * document may not overwrite. APIManager asks IsGameOwnKey about each downloaded entry before
 * storing it, then walks Settings to copy stored text into the fields. Keywords come from nameof,
 * so renaming a DatabaseKey member also changes the text looked up in the document and the store.
 * A keyword the server is meant to set belongs in Settings and must stay out of GameOwnKeys, or
 * its entry is dropped before it reaches the store.
 */
using TamvexGames;
using static Zelvira.Game.State.TamvexDatabaseKey;
using P = Zelvira.Game.State.PlayerManagment;

namespace Zelvira.Game.Remote;

/// <summary>The keywords the game reads from the settings document, and the keys it keeps for itself.</summary>
internal static class RemoteSettingsTable
{
    /// <summary>
    /// The middle argument counts only in GetDatabaseValue, when the stored text is empty: an empty
    /// KInterstitialInterval then gives "40". SetDefaultValue ignores it and takes the kept or
    /// built-in document's value, which is "" if that has no such entry. Switches differ the same
    /// way: with nothing stored or found, the first path gives true and the second false. Numbers
    /// are passed on as text, unchecked here.
    /// </summary>
    public static readonly IReadOnlyList<RemoteSetting> Settings =
    [
        RemoteSetting.Switch(nameof(DatabaseKey.KIsAdminAdsShow), v => P.IsAdminAdsShow = v),
        RemoteSetting.Switch(nameof(DatabaseKey.KIsBannerShow), v => P.IsBannerShow = v),
        RemoteSetting.Text(nameof(DatabaseKey.KAdsAndroidBannerId), "", v => P.AdsAndroidBannerId = v),
        RemoteSetting.Text(nameof(DatabaseKey.KAdsAndroidInterstitialId), "", v => P.AdsAndroidInterstitialId = v),
        RemoteSetting.Text(nameof(DatabaseKey.KAdsiOSBannerId), "", v => P.AdsiOSBannerId = v),
        RemoteSetting.Text(nameof(DatabaseKey.KAdsiOSInterstitialId), "", v => P.AdsiOSInterstitialId = v),
        RemoteSetting.Text(nameof(DatabaseKey.KPlayStoreHomepage), "", v => P.PlayStoreHomepage = v),
        RemoteSetting.Text(nameof(DatabaseKey.KAppStoreHomepage), "", v => P.AppStoreHomepage = v),
        RemoteSetting.Text(nameof(DatabaseKey.KFacebookPageLink), "", v => P.FacebookPageLink = v),
        RemoteSetting.Text(nameof(DatabaseKey.KFbAppAndroidId), "", v => P.FbAppAndroidId = v),
        RemoteSetting.Text(nameof(DatabaseKey.KFbAppiOSId), "", v => P.FbAppiOSId = v),
        RemoteSetting.Text(nameof(DatabaseKey.KRateCompulsoryTimeSec), "7200", v => P.RateCompulsoryTimeSec = v),
        RemoteSetting.Text(nameof(DatabaseKey.KMinimumInterstitialShowInSec), "900", v => P.MinimumInterstitialShowInSec = v),
        RemoteSetting.Text(nameof(DatabaseKey.KInterstitialInterval), "40", v => P.InterstitialInterval = v),
        RemoteSetting.Text(nameof(DatabaseKey.KInterCloseSkipPopUp), "2", v => P.InterCloseSkipPopUp = v),
        RemoteSetting.Text(nameof(DatabaseKey.KPageInterstitialDelay), "4", v => P.PageInterstitialDelay = v),
        RemoteSetting.Text(nameof(DatabaseKey.KshareMsgAndroid), "", v => P.shareMsgAndroid = v),
        RemoteSetting.Text(nameof(DatabaseKey.KshareMsgiOS), "", v => P.shareMsgiOS = v),
        RemoteSetting.Text(nameof(DatabaseKey.KLocalNotiLeaveMsg), "", v => P.LocalNotiLeaveMsg = v),
        RemoteSetting.Text(nameof(DatabaseKey.KHardAndroid), "", v => P.HardAndroid = v),
        RemoteSetting.Text(nameof(DatabaseKey.KHardiOS), "", v => P.HardiOS = v),
        RemoteSetting.Text(nameof(DatabaseKey.KVersionAndroid), "1.0", v => P.VersionAndroid = v),
        RemoteSetting.Text(nameof(DatabaseKey.KVersioniOS), "1.0", v => P.VersioniOS = v),
        RemoteSetting.Text(nameof(DatabaseKey.KHardAnroidMsg), "", v => P.HardAnroidMsg = v),
        RemoteSetting.Text(nameof(DatabaseKey.KHardiOSMsg), "", v => P.HardiOSMsg = v),
    ];

    /// <summary>
    /// Keys the game writes itself (dates, versions, ids, the kept document, sound preferences). A
    /// document entry naming one of them is not stored, so the server cannot rewrite the game's
    /// own bookkeeping.
    /// </summary>
    private static readonly HashSet<string> GameOwnKeys = new(StringComparer.Ordinal)
    {
        nameof(DatabaseKey.KAPICallToday),
        nameof(DatabaseKey.KAppInstalledDate),
        nameof(DatabaseKey.KRateUsVersion),
        nameof(DatabaseKey.KAppInstalledTime),
        nameof(DatabaseKey.KDefaultDB),
        nameof(DatabaseKey.KCurrentVersion),
        nameof(DatabaseKey.KAppUpdatedTime),
        nameof(DatabaseKey.KLocalNotiAndroidId),
        nameof(DatabaseKey.KLocalNotiAndroidWeekId),
        nameof(DatabaseKey.KHardPopUpVersion),
        SoundManager.MUTE_PREF_KEY,
        SoundManager.MUSIC_PREF_KEY,
        SoundManager.MUSIC_VOLUME_KEY,
        SoundManager.EFFECTS_VOLUME_KEY,
        "SetNoti",
    };

    /// <summary>
    /// The match is exact, including case. On true, ApiCallSaveInDB skips that one entry and still
    /// stores the others; it adds KDefaultDB itself after this check, so the kept document is
    /// written even though its key is listed.
    /// </summary>
    public static bool IsGameOwnKey(string keyword) => GameOwnKeys.Contains(keyword);
}
