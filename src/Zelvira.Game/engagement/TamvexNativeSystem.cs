using System.Globalization;
using Zelvira.Engine.Core;
using Zelvira.Engine.Platform;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;
using static Zelvira.Game.State.TamvexDatabaseKey;

namespace Zelvira.Game.Engagement;

/// <summary>
/// The rating rules: the home screen's rate and more-games buttons, the compulsory rating after
/// enough play time, and whether to offer rating again. The run makes one as it starts.
/// </summary>
internal sealed class TamvexNativeSystem : Component
{
    public static TamvexNativeSystem? Instance { get => Registered<TamvexNativeSystem>.Instance; private set => Registered<TamvexNativeSystem>.Instance = value; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void RateUsButton()
    {
        if (CommonScript.Instance?.IsInternetConnected() != true)
        {
            OfflineNotice.Show();
            return;
        }

        MobileNativeRequest.NativeRequest(NativePopType.RatingButton);
    }

    public void MoreGamesButton()
    {
        MobileNativeRequest.NativeRequest(NativePopType.MoreGamesShow);
    }

    /// <summary>Raises the compulsory rating when it is due; true when play may go on without it.</summary>
    public bool NotPlayingUntilRateUs()
    {
        if (!IsRateAfterPlayGame() || World.Services.App.Reachability == NetworkReachability.NotReachable) return true;
        MobileNativeRequest.NativeRequest(NativePopType.CompulsoryRating);
        return false;
    }

    /// <summary>Whether the compulsory rating is due: enough time since the install and since the last update, and not rated for this version.</summary>
    public bool IsRateAfterPlayGame()
    {
        var now = World.Services.Clock.Now;
        var installed = ClockTicks.ReadOrStore(DatabaseKey.KAppInstalledTime, now);

        var fallback = RemoteSettingsTable.Of(DatabaseKey.KRateCompulsoryTimeSec).WhenEmpty!;
        if (string.IsNullOrEmpty(PlayerManagment.RateCompulsoryTimeSec)) PlayerManagment.RateCompulsoryTimeSec = fallback;
        var due = Remote.RemoteValues.ReadSeconds(PlayerManagment.RateCompulsoryTimeSec) ?? Remote.RemoteValues.ReadSeconds(fallback)!.Value;
        if (SecondsSince(now, installed) < due) return false;
        if (DatabaseScript.GetData(DatabaseKey.KRateUsVersion) == World.Services.App.AppVersion) return false;
        var updated = DatabaseScript.GetData(DatabaseKey.KAppUpdatedTime);
        if (updated.Length == 0) return true;
        // An unreadable update time counts as no update on record.
        return ClockTicks.Read(updated) is not { } updatedTicks || SecondsSince(now, updatedTicks) >= due;
    }

    /// <summary>Whether to offer rating again: never once this version is rated; from the store always; otherwise not on the install day.</summary>
    public bool IsRateUsAgain(bool isStore)
    {
        if (DatabaseScript.GetData(DatabaseKey.KRateUsVersion) == World.Services.App.AppVersion) return false;
        if (isStore) return true;
        var today = Remote.RemoteValues.Day(World.Services.Clock.Now);
        return DatabaseScript.GetData(DatabaseKey.KAppInstalledDate) != today;
    }

    private static double SecondsSince(DateTime now, long ticks) => (now.Ticks - ticks) / (double)TimeSpan.TicksPerSecond;
}
