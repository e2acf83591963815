/*
 * Turns the notification schedule into JSON text and back; reading and writing the file itself is
 * left to NotificationSchedule. Parse checks what Write produced, rejecting a bad id or fire time
 * with a FormatException but filling in a missing title, text, icon or colour. The private
 * Document and Entry classes give the JSON its shape, so renaming one of their properties makes
 * schedules already on disk unreadable or incomplete. Nothing is kept between calls.
 */
using System.Globalization;
using System.Text.Json;
using Zelvira.Engine.Graphics;

namespace Zelvira.Game.Engagement;

/// <summary>
/// The schedule as it lies in the data folder: a small JSON document with the next id and each
/// notification's id, local fire time, title, text, icon colour and icon.
/// </summary>
internal static class NotificationScheduleFile
{
    public const string FileName = "notifications.json";
    /// <summary>
    /// Whole seconds without an offset: a fraction of a second is dropped on writing, and the time
    /// is read back as local time.
    /// </summary>
    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
    };

    public static string PathIn(string dataDirectory) => Path.Combine(dataDirectory, FileName);

    /// <summary>Reads a schedule; a FormatException says what is wrong with the text.</summary>
    public static (int NextId, List<ScheduledNotification> Entries) Parse(string json)
    {
        Document? document;
        try
        {
            document = JsonSerializer.Deserialize<Document>(json, Options);
        }
        catch (JsonException e)
        {
            // Rethrown as FormatException because NotificationSchedule catches that type, not
            // JsonException, when it opens or describes a schedule.
            throw new FormatException($"not a notification schedule: {e.Message}", e);
        }

        // Catches valid JSON of the wrong shape, such as null or {}; an empty list passes.
        if (document?.Notifications == null) throw new FormatException("not a notification schedule: no notification list");
        var entries = new List<ScheduledNotification>();
        foreach (var n in document.Notifications)
        {
            // Ids must be unique because NotificationSchedule.Remove deletes by id and would drop
            // both of a duplicated pair.
            if (n.Id <= 0 || entries.Any(e => e.Id == n.Id)) throw new FormatException($"notification id {n.Id} is not a new positive number");
            if (!DateTime.TryParseExact(n.FireAt, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var fireAt))
                throw new FormatException($"notification {n.Id} has no readable fire time");
            entries.Add(new ScheduledNotification(n.Id, fireAt, n.Title ?? "", n.Text ?? "", ReadColour(n.IconColour), n.SmallIcon ?? ""));
        }

        // The next id ends up above every id read, even if the stored one is missing (read as 0)
        // or too low: stored 3 with ids 2 and 7 gives 8, and an empty list gives at least 1.
        var nextId = Math.Max(document.NextId, entries.Count == 0 ? 1 : entries.Max(e => e.Id) + 1);
        return (nextId, entries);
    }

    public static string Write(int nextId, IEnumerable<ScheduledNotification> entries)
    {
        var document = new Document
        {
            NextId = nextId,
            Notifications = entries.Select(e => new Entry
            {
                Id = e.Id,
                FireAt = FormatTime(e.FireAt),
                Title = e.Title,
                Text = e.Text,
                IconColour = WriteColour(e.IconColour),
                SmallIcon = e.SmallIcon,
            }).ToList(),
        };
        return JsonSerializer.Serialize(document, Options);
    }

    public static string FormatTime(DateTime moment) => moment.ToString(TimeFormat, CultureInfo.InvariantCulture);

    private static string WriteColour(Color c)
    {
        var b = c.ToColor32();
        return string.Create(CultureInfo.InvariantCulture, $"#{b.R:X2}{b.G:X2}{b.B:X2}{b.A:X2}");
    }

    private static Color ReadColour(string? text)
    {
        // Expects # and eight hex digits, red in the top byte and alpha in the lowest: #0099FFFF
        // gives 0, 153, 255, 255. Other text falls back to white rather than failing the whole
        // schedule.
        if (text is { Length: 9 } && text[0] == '#' && uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgba))
            return Color.FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
        return Color.White;
    }

    private sealed class Document
    {
        public int NextId { get; set; }
        public List<Entry>? Notifications { get; set; }
    }

    private sealed class Entry
    {
        public int Id { get; set; }
        public string? FireAt { get; set; }
        public string? Title { get; set; }
        public string? Text { get; set; }
        public string? IconColour { get; set; }
        public string? SmallIcon { get; set; }
    }
}
