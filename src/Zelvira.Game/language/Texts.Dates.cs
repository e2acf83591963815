namespace Zelvira.Game.Language;

/// <summary>How a moment is written for a player: the reminders say when they were due.</summary>
public static partial class Texts
{
    /// <summary>The months' short names, January first, one word each.</summary>
    public static readonly TextRow MonthsShort = new(
        "Jan Feb Mar Apr May Jun Jul Aug Sep Oct Nov Dec",
        "ene feb mar abr may jun jul ago sep oct nov dic",
        "Jan. Feb. März Apr. Mai Juni Juli Aug. Sep. Okt. Nov. Dez.");

    /// <summary>A day, its month's short name and the time.</summary>
    public static readonly TextRow DayMonthTime = new("{0} {1}, {2}", "{0} {1}, {2}", "{0}. {1}, {2}");

    /// <summary>
    /// The moment as a player of <paramref name="language"/> reads it: "14 Mar, 10:00",
    /// "14 mar, 10:00", "14. März, 10:00".
    /// </summary>
    public static string DayMonthTimeOf(DateTime moment, GameLanguage language) =>
        DayMonthTime.Format(language, moment.Day, MonthsShort.In(language).Split(' ')[moment.Month - 1], moment.ToString("HH:mm", System.Globalization.CultureInfo.InvariantCulture));
}
