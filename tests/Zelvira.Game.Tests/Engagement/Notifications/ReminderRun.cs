using Zelvira.Engine.Core;
using Zelvira.Engine.Hosting;
using Zelvira.Engine.Platform;
using Zelvira.Game.Engagement;

namespace Zelvira.Game.Tests.Engagement.Notifications;

/// <summary>
/// Launches of the real game that share a data folder and a settings store, the way one phone
/// keeps them between launches; the folder is removed with the fixture.
/// </summary>
internal sealed class ReminderRun : IDisposable
{
    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), $"zelvira-reminders-{Guid.NewGuid():N}");

    public ReminderRun() => Directory.CreateDirectory(dataDirectory);

    public string DataDirectory => dataDirectory;
    public IKeyValueStore Store { get; } = new MemoryKeyValueStore();
    public ManualClock Clock { get; } = new(new DateTime(2026, 3, 14, 10, 0, 0));
    public World? World { get; private set; }
    public HeadlessHost? Host { get; private set; }

    public TamvexNotification Notification => TamvexNotification.Instance ?? throw new InvalidOperationException("no reminder service");

    public IReadOnlyList<ScheduledNotification> Scheduled => Notification.Notifications!.Scheduled;

    /// <summary>Starts the game again on the same phone; the first frame of the home screen has run.</summary>
    public ReminderRun Launch(RuntimePlatform platform = RuntimePlatform.Android)
    {
        var run = new GameRun(new HeadlessGameOptions
        {
            Store = Store,
            Clock = Clock,
            Platform = platform,
            DataDirectory = dataDirectory,
            HttpHandler = new UnavailableServer(),
        });
        World = run.World;
        Host = run.Host;
        return this;
    }

    public string? NoticeText() =>
        World!.Find(DueReminderNotice.NoticeName)?.SelfAndDescendants()
            .Where(o => o.Name == "ReminderText")
            .Select(o => o.GetComponent<Engine.Ui.Text>()!.Value)
            .Aggregate((string?)null, (all, t) => all == null ? t : $"{all} | {t}");

    public void Dispose()
    {
        try
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
