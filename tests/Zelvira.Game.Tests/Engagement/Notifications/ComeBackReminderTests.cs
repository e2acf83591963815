/*
 * Covers the pair of come-back reminders, due one day and eight days after a load step, across
 * several launches of the game. ReminderRun keeps the settings store, data folder and manual clock
 * between launches, so a later Launch finds the ids and schedule an earlier one left.
 * SetWeeklyNotification(true) replaces the pair and false clears it, using the two stored ids.
 * Tests move the clock and launch again to see which reminders have come due, and NoticeText reads
 * what the home screen then shows.
 */
using Zelvira.Engine.Platform;
using Zelvira.Game.Engagement;
using Zelvira.Game.Remote;
using Zelvira.Game.State;
using static Zelvira.Game.State.TamvexDatabaseKey;

namespace Zelvira.Game.Tests.Engagement.Notifications;

public sealed class ComeBackReminderTests : IDisposable
{
    private const string Message = "Your makeover is waiting!";
    /// <summary>
    /// xUnit builds a new instance of this class for each test, so no test sees another's store,
    /// folder or clock.
    /// </summary>
    private readonly ReminderRun phone = new();

    public void Dispose() => phone.Dispose();

    [Fact]
    public void ALoadStepSchedulesTheDayAndEightDayRemindersAndStoresTheirIds()
    {
        phone.Launch();
        PlayerManagment.LocalNotiLeaveMsg = Message;

        // Goes through the hook that APIManager exposes, so the test also proves that launching
        // connected it to the reminder service.
        APIManager.RenewComeBackReminders!.Invoke();

        // The manual clock has not moved since the hook ran, so the due times can be compared
        // exactly.
        var start = phone.Clock.Now;
        Assert.Collection(
            phone.Scheduled,
            day => Assert.Equal((start.AddDays(1), "Zelvira", Message), (day.FireAt, day.Title, day.Text)),
            week => Assert.Equal((start.AddDays(8), "Zelvira", Message), (week.FireAt, week.Title, week.Text)));
        // These stored ids are how a later launch finds the pair to cancel.
        Assert.Equal(phone.Scheduled[0].Id.ToString(), DatabaseScript.GetData(DatabaseKey.KLocalNotiAndroidId));
        Assert.Equal(phone.Scheduled[1].Id.ToString(), DatabaseScript.GetData(DatabaseKey.KLocalNotiAndroidWeekId));
    }

    [Fact]
    public void ASecondLoadStepHoursLaterCancelsTheFirstPair()
    {
        phone.Launch();
        PlayerManagment.LocalNotiLeaveMsg = Message;
        phone.Notification.SetWeeklyNotification(true);
        // ToArray takes the ids now; a lazy query would run after the relaunch and read the new
        // pair.
        var firstIds = phone.Scheduled.Select(n => n.Id).ToArray();

        phone.Clock.Advance(TimeSpan.FromHours(5));
        // The relaunch means the old pair can be found only through what was stored, not through
        // memory.
        phone.Launch();
        PlayerManagment.LocalNotiLeaveMsg = Message;
        phone.Notification.SetWeeklyNotification(true);

        Assert.DoesNotContain(phone.Scheduled, n => firstIds.Contains(n.Id));
        // Exactly two entries remain, both counted from the second load step rather than the
        // first.
        Assert.Equal([phone.Clock.Now.AddDays(1), phone.Clock.Now.AddDays(8)], phone.Scheduled.Select(n => n.FireAt));
    }

    [Fact]
    public void WithoutAReminderTextNothingIsScheduledAndTheOldPairStays()
    {
        phone.Launch();
        PlayerManagment.LocalNotiLeaveMsg = Message;
        phone.Notification.SetWeeklyNotification(true);
        var before = phone.Scheduled.ToArray();

        // An empty text stops the call before it cancels anything, so the earlier pair and its ids
        // survive.
        PlayerManagment.LocalNotiLeaveMsg = "";
        phone.Notification.SetWeeklyNotification(true);

        Assert.Equal(before, phone.Scheduled);
        Assert.Equal(before[0].Id.ToString(), DatabaseScript.GetData(DatabaseKey.KLocalNotiAndroidId));
    }

    [Fact]
    public void CancellingClearsThePairAndItsIds()
    {
        phone.Launch();
        PlayerManagment.LocalNotiLeaveMsg = Message;
        phone.Notification.SetWeeklyNotification(true);

        phone.Notification.SetWeeklyNotification(false);

        Assert.Empty(phone.Scheduled);
        Assert.Equal("", DatabaseScript.GetData(DatabaseKey.KLocalNotiAndroidId));
        Assert.Equal("", DatabaseScript.GetData(DatabaseKey.KLocalNotiAndroidWeekId));
    }

    [Fact]
    public void WithoutTheDayIdClearingCancelsNothing()
    {
        phone.Launch();
        PlayerManagment.LocalNotiLeaveMsg = Message;
        phone.Notification.SetWeeklyNotification(true);
        var weekId = DatabaseScript.GetData(DatabaseKey.KLocalNotiAndroidWeekId);
        // Blanks only the day's id. Clearing depends on that id, so the week reminder also stays
        // although its own id is still stored.
        DatabaseScript.SetData(DatabaseKey.KLocalNotiAndroidId, "", true);

        phone.Notification.ClearWeeklyNotification();

        Assert.Equal(2, phone.Scheduled.Count);
        Assert.Equal(weekId, DatabaseScript.GetData(DatabaseKey.KLocalNotiAndroidWeekId));
    }

    [Theory]
    [InlineData(RuntimePlatform.IPhonePlayer)]
    [InlineData(RuntimePlatform.Desktop)]
    public void OffAndroidNothingIsScheduledOrCancelled(RuntimePlatform platform)
    {
        phone.Launch();
        PlayerManagment.LocalNotiLeaveMsg = Message;
        phone.Notification.SetWeeklyNotification(true);
        // Snapshot of the pair made on Android, to be compared after the other platform has tried
        // to schedule and to cancel.
        var android = phone.Scheduled.ToArray();

        phone.Launch(platform);
        PlayerManagment.LocalNotiLeaveMsg = Message;
        phone.Notification.SetWeeklyNotification(true);
        // Both calls must do nothing here, or the stored Android ids would be overwritten or
        // emptied.
        phone.Notification.SetWeeklyNotification(false);

        Assert.Equal(android, phone.Scheduled);
        Assert.Equal(android[0].Id.ToString(), DatabaseScript.GetData(DatabaseKey.KLocalNotiAndroidId));
    }

    [Fact]
    public void RemindersFireOnDayOneAndDayEightWhenNoLoadCameBetween()
    {
        phone.Launch();
        PlayerManagment.LocalNotiLeaveMsg = Message;
        phone.Notification.SetWeeklyNotification(true);
        var loadedAt = phone.Clock.Now;

        // One second before the day reminder is due, so the launch must show nothing and leave it
        // scheduled.
        phone.Clock.Now = loadedAt.AddDays(1).AddSeconds(-1);
        phone.Launch();
        Assert.Null(phone.NoticeText());

        phone.Clock.Now = loadedAt.AddDays(1).AddMinutes(1);
        phone.Launch();
        Assert.Equal(Message, phone.NoticeText());
        // Showing the day reminder removes it from the schedule and leaves the eight-day one.
        Assert.Equal([loadedAt.AddDays(8)], phone.Scheduled.Select(n => n.FireAt));

        // On day three nothing new is due, and the reminder already shown must not come back.
        phone.Clock.Now = loadedAt.AddDays(3);
        phone.Launch();
        Assert.Null(phone.NoticeText());

        // Exactly the due moment, which shows that a reminder counts as due at its own time and
        // not just after it.
        phone.Clock.Now = loadedAt.AddDays(8);
        phone.Launch();
        Assert.Equal(Message, phone.NoticeText());
        Assert.Empty(phone.Scheduled);
    }

    [Fact]
    public void AfterTwoLoadStepsOnlyTheSecondPairFires()
    {
        phone.Launch();
        PlayerManagment.LocalNotiLeaveMsg = "first";
        phone.Notification.SetWeeklyNotification(true);
        var first = phone.Clock.Now;
        phone.Clock.Advance(TimeSpan.FromHours(6));
        phone.Launch();
        PlayerManagment.LocalNotiLeaveMsg = "second";
        phone.Notification.SetWeeklyNotification(true);

        // The first pair's day reminder would be due by now, but the second pair's is due six
        // hours later, so silence proves the first was cancelled.
        phone.Clock.Now = first.AddDays(1).AddMinutes(1);
        phone.Launch();
        Assert.Null(phone.NoticeText());

        phone.Clock.Now = first.AddDays(30);
        phone.Launch();
        // After 30 days both reminders of the second pair are overdue; they appear together, and
        // NoticeText joins them with a bar.
        Assert.Equal("second | second", phone.NoticeText());
    }

    [Fact]
    public void TheNoticeGoesOnATapOrAfterAFewSecondsAndStaysOnTheHomeScreen()
    {
        phone.Launch();
        PlayerManagment.LocalNotiLeaveMsg = Message;
        phone.Notification.SetWeeklyNotification(true);
        phone.Clock.Advance(TimeSpan.FromDays(2));

        phone.Launch();
        // The tap must close the notice without reaching the screen beneath, hence the scene check
        // below.
        phone.Host!.Tap(DueReminderNotice.NoticeName);
        phone.Host.Step();
        Assert.Null(phone.NoticeText());
        Assert.Equal(nameof(SceneNames.SplashScene), phone.World!.ActiveSceneName);

        // Nine days have now passed since scheduling, so the eight-day reminder is due and raises
        // a second notice, which is left untapped.
        phone.Clock.Advance(TimeSpan.FromDays(7));
        phone.Launch();
        Assert.NotNull(phone.NoticeText());
        // Nine seconds without a tap are enough for the notice to go by itself.
        phone.Host!.StepSeconds(9);
        Assert.Null(phone.NoticeText());
    }

    [Fact]
    public void OneServiceServesTheWholeRun()
    {
        phone.Launch();
        var first = phone.Notification;

        phone.Host!.Tap("PlayButton");
        phone.Host.Step();
        // Loading the home scene again could bring in a second service, so the first must survive
        // and stay the one in use.
        phone.World!.LoadScene(nameof(SceneNames.SplashScene));
        phone.Host.Step();

        Assert.Same(first, TamvexNotification.Instance);
        Assert.False(first.IsDestroyed);
        // Counts only services that hold a Notifications object, so a duplicate without one would
        // not fail the test.
        Assert.Single(phone.World.FindAll<TamvexNotification>(), n => n.Notifications != null);
    }
}
