using TamvexGames;
using static Zelvira.Game.State.TamvexDatabaseKey;

namespace Zelvira.Game.Remote;

/// <summary>
/// Keys the game writes itself (dates, versions, ids, the kept document, sound preferences). A
/// document entry naming one of them is not stored, so the server cannot rewrite the game's
/// own bookkeeping.
/// </summary>
internal static class GameOwnKeys
{
    private static readonly System.Collections.Frozen.FrozenSet<string> Keys = System.Collections.Frozen.FrozenSet.ToFrozenSet(
    [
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
    ], StringComparer.Ordinal);

    public static bool Contains(string keyword) => Keys.Contains(keyword);
}
