/*
 * Tests the schedule of local notifications as it is kept in a JSON file in a data folder.
 * Reopening the same folder with NotificationSchedule.Open stands for a new launch, and entries,
 * ids and removals must carry over. Describe gives a readable listing of the folder's schedule,
 * and a null folder keeps the schedule in memory only. A file that cannot be read is set aside and
 * an empty schedule takes its place.
 */
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Platform;
using Zelvira.Game.Engagement;

namespace Zelvira.Game.Tests.Engagement.Notifications;

public sealed class NotificationScheduleTests : IDisposable
{
    private static readonly DateTime Noon = new(2026, 3, 14, 12, 0, 0);
    /// <summary>
    /// Only a path with a random part; the folder is not created here, so tests can also start
    /// without one.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"zelvira-schedule-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void TheScheduleSurvivesReopeningAndIdsAreNeverReused()
    {
        var schedule = NotificationSchedule.Open(folder);
        var a = schedule.Add(Noon.AddDays(8), "Zelvira", "week", new Color(0, 0.6f, 1), "bell");
        var b = schedule.Add(Noon.AddDays(1), "Zelvira", "day", new Color(0, 0.6f, 1), "bell");
        // Removes the newest id before reopening. If the next id came from the highest one still
        // listed, c would repeat b's id.
        schedule.Remove(b);

        var reopened = NotificationSchedule.Open(folder);
        var c = reopened.Add(Noon.AddDays(1), "Zelvira", "again", Color.White, "bell");

        // Entries are ordered by due time, not by insertion: c is due on day 1 and a on day 8.
        Assert.Equal([c, a], reopened.Entries.Select(e => e.Id));
        Assert.True(c > b);
        var kept = reopened.Entries[1];
        Assert.Equal((Noon.AddDays(8), "week", "bell"), (kept.FireAt, kept.Text, kept.SmallIcon));
        // Compared as 8-bit colours, so the test does not depend on how exactly the fraction 0.6
        // is stored.
        Assert.Equal(new Color(0, 0.6f, 1).ToColor32(), kept.IconColour.ToColor32());
    }

    [Fact]
    public void TakingDueNotificationsRemovesOnlyThoseWhoseTimeHasCome()
    {
        var schedule = NotificationSchedule.Open(folder);
        schedule.Add(Noon, "t", "now", Color.White, "bell");
        schedule.Add(Noon.AddSeconds(1), "t", "later", Color.White, "bell");

        // An entry due exactly at the given time is taken, while one due a second later stays.
        Assert.Equal(["now"], schedule.TakeDue(Noon).Select(e => e.Text));
        // Reopening shows that the removal reached the file and not just the object in memory.
        Assert.Equal(["later"], NotificationSchedule.Open(folder).Entries.Select(e => e.Text));
        Assert.Empty(schedule.TakeDue(Noon));
    }

    [Fact]
    public void DescribeListsTheScheduleWithControlCharactersEscaped()
    {
        Assert.StartsWith("No notifications are scheduled", NotificationSchedule.Describe(folder));
        var schedule = NotificationSchedule.Open(folder);
        // The text holds a terminal escape character and quotes, which printed raw could alter the
        // console or blur where the text ends.
        var id = schedule.Add(Noon.AddDays(1), "Zelvira", "Come back\u001b[2J \"now\"", Color.White, "bell");

        var text = NotificationSchedule.Describe(folder);

        Assert.Contains("1 scheduled notification ", text);
        Assert.Contains($"id {id}  fires 2026-03-15T12:00:00  title \"Zelvira\"  text \"Come back\\u001b[2J \\\"now\\\"\"", text);
        Assert.DoesNotContain('\u001b', text);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"nextId\": 2}")]
    [InlineData("{\"nextId\": 2, \"notifications\": [{\"id\": 1, \"fireAt\": \"someday\"}]}")]
    [InlineData("{\"nextId\": 2, \"notifications\": [{\"id\": 1, \"fireAt\": \"2026-03-15T12:00:00\"}, {\"id\": 1, \"fireAt\": \"2026-03-15T12:00:00\"}]}")]
    public void AnUnreadableFileIsReportedKeptAsideAndReplaced(string content)
    {
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, "notifications.json");
        File.WriteAllText(file, content);
        var log = new MemoryLog();

        // Describe reports the problem but leaves the file in place, since Open still finds it and
        // sets aside a single copy.
        Assert.StartsWith("The notification schedule", NotificationSchedule.Describe(folder));
        var schedule = NotificationSchedule.Open(folder, log);

        Assert.Empty(schedule.Entries);
        Assert.Single(log.Lines, l => l.StartsWith("warn: notification schedule unreadable", StringComparison.Ordinal));
        var aside = Assert.Single(Directory.GetFiles(folder, "notifications.json.unreadable-*"));
        // The copy keeps the content unchanged, so nothing is lost by starting a new schedule.
        Assert.Equal(content, File.ReadAllText(aside));
        // The fresh entry must be readable after reopening, which proves that the bad file no
        // longer stands in the way.
        schedule.Add(Noon, "t", "fresh", Color.White, "bell");
        Assert.Equal(["fresh"], NotificationSchedule.Open(folder).Entries.Select(e => e.Text));
    }

    [Fact]
    public void WithoutADataFolderTheScheduleStaysInMemory()
    {
        var schedule = NotificationSchedule.Open(null);
        schedule.Add(Noon, "t", "x", Color.White, "bell");

        Assert.Null(schedule.FilePath);
        Assert.Single(schedule.Entries);
        Assert.False(Directory.Exists(folder));
    }
}
