using Zelvira.Engine.Graphics;
using Zelvira.Engine.Platform;

namespace Zelvira.Game.Engagement;

/// <summary>
/// The game's local notifications on the desktop stand-in for a phone: each is a line in the
/// saved schedule, and one whose time has come while the game was closed is shown as a notice
/// when it starts again.
/// </summary>
internal sealed class LocalNotificationService(NotificationSchedule schedule, IClock clock) : ILocalNotificationService
{
    public NotificationSchedule Schedule { get; } = schedule;

    public IReadOnlyList<ScheduledNotification> Scheduled => Schedule.Entries;

    public int SendNotification(TimeSpan delay, string title, string message, Color iconColour, string smallIcon) =>
        Schedule.Add(clock.Now + delay, title, message, iconColour, smallIcon);

    public void CancelNotification(int id) => Schedule.Remove(id);

    /// <summary>The notifications that have fired by now; they leave the schedule.</summary>
    public IReadOnlyList<ScheduledNotification> TakeFired() => Schedule.TakeDue(clock.Now);
}
