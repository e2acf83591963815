using System.Globalization;
using Zelvira.SettingsFormat;

namespace Zelvira.Game.Remote;

/// <summary>How remote settings and the day keys are written as text; moments are <see cref="Engagement.ClockTicks"/>.</summary>
internal static class RemoteValues
{
    /// <summary>
    /// A number of seconds from text (invariant culture, decimals allowed), or null when it does
    /// not read as a finite number: "NaN" or "1e400" would silence a rule for good.
    /// </summary>
    public static double? ReadSeconds(string? text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && double.IsFinite(seconds) ? seconds : null;

    /// <summary>A local date as the day keys hold it.</summary>
    public static string Day(DateTime moment) => moment.ToString("dd-MM-yyyy", CultureInfo.InvariantCulture);
}
