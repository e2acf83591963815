/*
 * Names the keys of the stored settings in an enum nested in a static class, and holds neither
 * values nor storage code.
 */
namespace Zelvira.Game.State;

/// <summary>Holds the names of the lasting settings; an entry is stored under its name's text.</summary>
public static class TamvexDatabaseKey
{
    /// <summary>
    /// Renaming a member changes its storage key, so a value saved under the old name is no longer
    /// found; reordering changes only the implicit numbers, which start at 0.
    /// </summary>
    public enum DatabaseKey
    {
        KIsBannerShow,
        KIsAdminAdsShow,
        KAPICallToday,
        KAppInstalledDate,
        KFacebookPageLink,
        KFbAppiOSId,
        KFbAppAndroidId,
        KAppStoreHomepage,
        KPlayStoreHomepage,
        KRateUsVersion,
        KAppInstalledTime,
        KAdsiOSInterstitialId,
        KAdsAndroidInterstitialId,
        KAdsiOSBannerId,
        KAdsAndroidBannerId,
        KMinimumInterstitialShowInSec,
        KRateCompulsoryTimeSec,
        KDefaultDB,
        KCurrentVersion,
        KAppUpdatedTime,
        KshareMsgAndroid,
        KshareMsgiOS,
        KLocalNotiLeaveMsg,
        KLocalNotiAndroidId,
        KLocalNotiAndroidWeekId,
        KInterCloseSkipPopUp,
        KInterstitialInterval,
        KPageInterstitialDelay,
        KHardiOS,
        KHardAndroid,
        KVersioniOS,
        KVersionAndroid,
        /// <summary>
        /// The key is this exact spelling, so changing one letter would address a different entry.
        /// </summary>
        KHardAnroidMsg,
        KHardiOSMsg,
        KHardPopUpVersion,
    }
}
