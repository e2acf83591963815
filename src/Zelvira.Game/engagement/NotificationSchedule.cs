using System.Globalization;
using System.Text;
using Zelvira.Engine.Platform;

namespace Zelvira.Game.Engagement;

/// <summary>
/// The notifications waiting to fire, kept in the data folder so they outlive the app (and, on a
/// phone, a restart of the device). Without a data folder the schedule lives in memory only.
/// </summary>
public sealed class NotificationSchedule
{
    private readonly string? path;
    private readonly ILog? log;
    private readonly List<ScheduledNotification> entries;
    private int nextId;

    private NotificationSchedule(string? path, ILog? log, int nextId, List<ScheduledNotification> entries)
    {
        this.path = path;
        this.log = log;
        this.nextId = nextId;
        this.entries = entries;
    }

    /// <summary>Where the schedule is kept; null when it is in memory.</summary>
    public string? FilePath => path;

    /// <summary>The notifications still to fire, soonest first.</summary>
    public IReadOnlyList<ScheduledNotification> Entries => entries;

    /// <summary>
    /// The schedule kept in <paramref name="dataDirectory"/>, or an empty one in memory for null.
    /// A file that cannot be read is logged and replaced at the next change.
    /// </summary>
    public static NotificationSchedule Open(string? dataDirectory, ILog? log = null)
    {
        if (dataDirectory == null) return new NotificationSchedule(null, log, 1, []);
        var file = NotificationScheduleFile.PathIn(dataDirectory);
        try
        {
            if (File.Exists(file))
            {
                var (next, read) = NotificationScheduleFile.Parse(File.ReadAllText(file));
                return new NotificationSchedule(file, log, next, Sorted(read));
            }
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            log?.Warning($"notification schedule unreadable, kept as {KeepAside(file)} and starting empty: {e.Message}");
        }

        return new NotificationSchedule(file, log, 1, []);
    }

    /// <summary>Adds a notification and returns its new id.</summary>
    public int Add(DateTime fireAt, string title, string text, Engine.Graphics.Color iconColour, string smallIcon)
    {
        var id = nextId++;
        entries.Add(new ScheduledNotification(id, fireAt, title, text, iconColour, smallIcon));
        entries.Sort(BySoonest);
        Save();
        return id;
    }

    /// <summary>Removes a notification; false when the id is not scheduled.</summary>
    public bool Remove(int id)
    {
        if (entries.RemoveAll(e => e.Id == id) == 0) return false;
        Save();
        return true;
    }

    /// <summary>Takes out and returns the notifications whose time has come by <paramref name="now"/>.</summary>
    public IReadOnlyList<ScheduledNotification> TakeDue(DateTime now)
    {
        var due = entries.Where(e => e.FireAt <= now).ToList();
        if (due.Count == 0) return due;
        entries.RemoveAll(due.Contains);
        Save();
        return due;
    }

    /// <summary>The schedule kept in a data folder, one notification a line, for a person to read.</summary>
    public static string Describe(string dataDirectory)
    {
        var file = NotificationScheduleFile.PathIn(dataDirectory);
        List<ScheduledNotification> read;
        try
        {
            if (!File.Exists(file)) return $"No notifications are scheduled ({Printable(file)} does not exist).";
            read = Sorted(NotificationScheduleFile.Parse(File.ReadAllText(file)).Entries);
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            return $"The notification schedule {Printable(file)} cannot be read: {Printable(e.Message)}";
        }

        if (read.Count == 0) return $"No notifications are scheduled ({Printable(file)}).";
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"{read.Count} scheduled notification{(read.Count == 1 ? "" : "s")} ({Printable(file)}):");
        foreach (var e in read)
            text.Append(CultureInfo.InvariantCulture, $"\n  id {e.Id}  fires {NotificationScheduleFile.FormatTime(e.FireAt)}  title \"{Printable(e.Title)}\"  text \"{Printable(e.Text)}\"");
        return text.ToString();
    }

    /// <summary>Moves an unreadable file out of the way rather than writing over it; returns its new name.</summary>
    private static string KeepAside(string file)
    {
        var aside = $"{file}.unreadable-{DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture)}";
        try
        {
            File.Move(file, aside, overwrite: true);
            return Path.GetFileName(aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{Path.GetFileName(file)} (could not move it: {e.Message})";
        }
    }

    private static List<ScheduledNotification> Sorted(List<ScheduledNotification> list)
    {
        list.Sort(BySoonest);
        return list;
    }

    private static int BySoonest(ScheduledNotification a, ScheduledNotification b)
    {
        var byTime = a.FireAt.CompareTo(b.FireAt);
        return byTime != 0 ? byTime : a.Id.CompareTo(b.Id);
    }

    /// <summary>Texts come from the settings server; control characters must not reach a terminal.</summary>
    private static string Printable(string text)
    {
        var clean = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            if (c == '"') clean.Append("\\\"");
            else if (char.IsControl(c)) clean.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
            else clean.Append(c);
        }

        return clean.ToString();
    }

    private void Save()
    {
        if (path == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Written beside and moved over, so a crash mid-write never leaves half a schedule.
            var temporary = path + ".tmp";
            File.WriteAllText(temporary, NotificationScheduleFile.Write(nextId, entries));
            File.Move(temporary, path, overwrite: true);
        }
        // A write past the process's file-size limit comes back as an out-of-range length.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            log?.Warning($"could not save the notification schedule: {e.Message}");
        }
    }
}
