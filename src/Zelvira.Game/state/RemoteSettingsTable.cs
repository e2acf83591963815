using static Zelvira.Game.State.TamvexDatabaseKey;

namespace Zelvira.Game.State;

/// <summary>
/// The settings the game reads from the settings document, one row each with all of its defaults,
/// in the order of the built-in document, which is written from this table. The run's state
/// starts from the rows, the store loader falls back on them, and the code that uses a setting
/// takes its own fallback from here too: adding a setting is adding a row.
/// </summary>
internal static class RemoteSettingsTable
{
    private const string UpdateMessage = "We've made changes to the game that will improve your experience!";

    public static readonly IReadOnlyList<RemoteSetting> Settings =
    [
        //     keyword                                   start             built-in  store loader  in use
        Switch(DatabaseKey.KIsAdminAdsShow),
        Text(DatabaseKey.KAppStoreHomepage,              "",               "",       ""),
        Text(DatabaseKey.KPlayStoreHomepage,             "",               "",       ""),
        Text(DatabaseKey.KAdsiOSBannerId,                "",               "",       ""),
        Text(DatabaseKey.KAdsiOSInterstitialId,          "",               "",       ""),
        Text(DatabaseKey.KAdsAndroidBannerId,            id => id.AndroidBannerId,       "", ""),
        Text(DatabaseKey.KAdsAndroidInterstitialId,      id => id.AndroidInterstitialId, "", ""),
        Text(DatabaseKey.KFacebookPageLink,              "",               "",       ""),
        Text(DatabaseKey.KRateCompulsoryTimeSec,         "0",              "7200",   "7200",       whenEmpty: "900"),
        Text(DatabaseKey.KMinimumInterstitialShowInSec,  "300",            "300",    "900",        whenEmpty: "300"),
        Text(DatabaseKey.KInterstitialInterval,          "45",             "40",     "40"),
        Text(DatabaseKey.KInterCloseSkipPopUp,           "2",              "2",      "2"),
        Text(DatabaseKey.KshareMsgAndroid,               "",               "",       ""),
        Text(DatabaseKey.KshareMsgiOS,                   "",               "",       ""),
        Text(DatabaseKey.KLocalNotiLeaveMsg,             "",               "",       ""),
        Text(DatabaseKey.KPageInterstitialDelay,         "4",              "5",      "4"),
        Text(DatabaseKey.KFbAppAndroidId,                "",               "",       ""),
        Text(DatabaseKey.KFbAppiOSId,                    "",               "",       ""),
        Text(DatabaseKey.KHardiOS,                       "0",              "0",      ""),
        Text(DatabaseKey.KHardAndroid,                   "0",              "0",      ""),
        Text(DatabaseKey.KVersioniOS,                    "1.0",            "1.0",    "1.0",        whenEmpty: "1.0"),
        Text(DatabaseKey.KVersionAndroid,                "1.0",            "1.0",    "1.0",        whenEmpty: "1.0"),
        Text(DatabaseKey.KHardiOSMsg,                    UpdateMessage,    "",       ""),
        Text(DatabaseKey.KHardAnroidMsg,                 UpdateMessage,    "",       ""),
        Switch(DatabaseKey.KIsBannerShow),
    ];

    private static readonly RemoteSetting?[] ByKey = Index(Settings);

    /// <summary>The row of a keyword the game reads.</summary>
    public static RemoteSetting Of(DatabaseKey key) => ByKey[(int)key] ?? throw new ArgumentException($"'{key}' is not a setting of the settings document", nameof(key));

    // Both switches start on, say so in the built-in document and come back on from an empty store.
    private static RemoteSetting Switch(DatabaseKey key) => new(key, true, _ => "true", "true", "true", null);

    private static RemoteSetting Text(DatabaseKey key, string start, string builtIn, string store, string? whenEmpty = null) =>
        new(key, false, _ => start, builtIn, store, whenEmpty);

    private static RemoteSetting Text(DatabaseKey key, Func<GameIdentity, string> start, string builtIn, string store) =>
        new(key, false, start, builtIn, store, null);

    private static RemoteSetting?[] Index(IReadOnlyList<RemoteSetting> rows)
    {
        var byKey = new RemoteSetting?[Enum.GetValues<DatabaseKey>().Length];
        foreach (var row in rows) byKey[(int)row.Key] = row;
        return byKey;
    }
}
