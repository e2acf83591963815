using Zelvira.Engine.Graphics;

namespace Zelvira.Game.Engagement;

/// <summary>The device's local notifications: schedule one after a delay, cancel it by its id.</summary>
internal interface ILocalNotificationService
{
    /// <summary>Schedules a notification with the app's icon; returns the id that cancels it.</summary>
    int SendNotification(TimeSpan delay, string title, string message, Color iconColour, string smallIcon);

    /// <summary>Cancels a scheduled notification; an id that is not scheduled is ignored.</summary>
    void CancelNotification(int id);

    /// <summary>The notifications still to fire, soonest first.</summary>
    IReadOnlyList<ScheduledNotification> Scheduled { get; }
}
