using System.Globalization;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Platform;
using Zelvira.Game.Platform;
using Zelvira.Game.Remote;
using Zelvira.Game.State;
using static Zelvira.Game.State.TamvexDatabaseKey;

namespace Zelvira.Game.Engagement;

/// <summary>
/// Keeps the two come-back reminders scheduled on Android: one a day and one eight days after
/// the last launch that loaded the remote settings. Every such load renews the pair, so a
/// reminder only fires when the player stayed away. The run makes one as it starts.
/// </summary>
internal sealed class TamvexNotification : Component
{
    public const double FirstDelaySeconds = 86400;
    public const double WeekDelaySeconds = 691200;
    public const string SmallIcon = "bell";
    public static readonly Color IconColour = new(0f, 0.6f, 1f, 1f);

    public static TamvexNotification? Instance { get => Registered<TamvexNotification>.Instance; private set => Registered<TamvexNotification>.Instance = value; }

    /// <summary>The device's notification service, made from the data folder as the component wakes.</summary>
    public ILocalNotificationService? Notifications { get; private set; }

    private bool IsAndroid => World.Services.App.Platform == RuntimePlatform.Android;

    protected override void Awake()
    {
        Instance = this;
        Notifications = new LocalNotificationService(NotificationSchedule.Open(GameRuntime.Options.DataDirectory, World.Services.Log), World.Services.Clock);
        APIManager.RenewComeBackReminders = RenewAfterLoadStep;
    }

    protected override void Start()
    {
        if (!IsAndroid || Notifications is not LocalNotificationService service) return;
        var fired = service.TakeFired();
        if (fired.Count > 0) DueReminderNotice.Show(World, fired);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Renews the pair (true) or cancels it (false). With no reminder text the old pair stays.</summary>
    public void SetWeeklyNotification(bool isClearAndSet)
    {
        if (!isClearAndSet)
        {
            ClearWeeklyNotification();
            return;
        }

        if (string.IsNullOrEmpty(PlayerManagment.LocalNotiLeaveMsg)) return;
        ClearWeeklyNotification();
        SetNotifiction(PlayerManagment.LocalNotiLeaveMsg, FirstDelaySeconds, true);
    }

    /// <summary>Cancels the stored pair on Android; nothing when the one-day id is not stored.</summary>
    public void ClearWeeklyNotification()
    {
        if (!IsAndroid || Notifications == null) return;
        if (ReadId(DatabaseKey.KLocalNotiAndroidId) is not { } dayId) return;
        Notifications.CancelNotification(dayId);
        DatabaseScript.SetData(DatabaseKey.KLocalNotiAndroidId, "", true);
        if (ReadId(DatabaseKey.KLocalNotiAndroidWeekId) is not { } weekId) return;
        Notifications.CancelNotification(weekId);
        DatabaseScript.SetData(DatabaseKey.KLocalNotiAndroidWeekId, "", true);
    }

    /// <summary>Schedules the reminder after <paramref name="tim"/> seconds and, when repeating, the eight-day one, storing both ids.</summary>
    public void SetNotifiction(string notificationMessage, double tim, bool isRepeat)
    {
        if (!IsAndroid || Notifications == null) return;
        var title = PlayerManagment.GameName;
        var dayId = Notifications.SendNotification(TimeSpan.FromSeconds(tim), title, notificationMessage, IconColour, SmallIcon);
        if (!isRepeat) return;
        DatabaseScript.SetData(DatabaseKey.KLocalNotiAndroidId, WriteId(dayId), true);
        var weekId = Notifications.SendNotification(TimeSpan.FromSeconds(WeekDelaySeconds), title, notificationMessage, IconColour, SmallIcon);
        DatabaseScript.SetData(DatabaseKey.KLocalNotiAndroidWeekId, WriteId(weekId), true);
    }

    /// <summary>What the settings load step calls when it completes.</summary>
    public static void RenewAfterLoadStep() => Instance?.SetWeeklyNotification(true);

    private static int? ReadId(DatabaseKey key) =>
        int.TryParse(DatabaseScript.GetData(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : null;

    private static string WriteId(int id) => id.ToString(CultureInfo.InvariantCulture);
}
