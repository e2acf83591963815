using System.Globalization;
using Zelvira.Game.State;
using static Zelvira.Game.State.TamvexDatabaseKey;

namespace Zelvira.Game.Engagement;

/// <summary>Moments as stored: local time in 100-nanosecond ticks since the year 1, as decimal digits.</summary>
internal static class ClockTicks
{
    public static string Write(DateTime moment) => moment.Ticks.ToString(CultureInfo.InvariantCulture);

    /// <summary>The ticks of a stored moment, or null when the text is empty or not a moment.</summary>
    public static long? Read(string? text) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var ticks) && ticks <= DateTime.MaxValue.Ticks ? ticks : null;

    /// <summary>
    /// The moment stored under the key; when none is stored (or it does not read), now, which is
    /// stored in its place — the first rule to need the install time records it.
    /// </summary>
    public static long ReadOrStore(DatabaseKey key, DateTime now)
    {
        if (Read(DatabaseScript.GetData(key)) is { } stored) return stored;
        DatabaseScript.SetData(key, Write(now), true);
        return now.Ticks;
    }
}
