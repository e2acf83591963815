/*
 * Pins down when TamvexNativeSystem asks for a rating. IsRateAfterPlayGame measures the time since
 * install or update against RateCompulsoryTimeSec, NotPlayingUntilRateUs answers false and raises
 * the prompt when that rating is due, and IsRateUsAgain decides whether the player may be asked
 * once more. Time moves only when a test sets run.Clock.Now, and install, update and rated version
 * are read from DatabaseScript, so a test arranges those records and the clock before it asks a
 * rule.
 */
using Zelvira.Engine.Platform;
using Zelvira.Game.Engagement;
using Zelvira.Game.State;
using static Zelvira.Game.State.TamvexDatabaseKey;

namespace Zelvira.Game.Tests.Engagement;

public sealed class RatingRulesTests
{
    /// <summary>
    /// The hour matters: 13 hours later is 23:00 on the same date, which the test on asking again
    /// relies on.
    /// </summary>
    private static readonly DateTime Install = new(2026, 3, 14, 10, 0, 0);

    /// <summary>
    /// One second either side of the limit: 7199 is too early and 7200 is already due, so the
    /// comparison includes the limit itself.
    /// </summary>
    [Theory]
    [InlineData(7199, false)]
    [InlineData(7200, true)]
    public void The_compulsory_rating_falls_due_exactly_at_the_set_time_after_install(int secondsLater, bool due)
    {
        var run = new GameRun(now: Install);
        PlayerManagment.RateCompulsoryTimeSec = "7200";
        var rules = TamvexNativeSystem.Instance!;
        Assert.False(rules.IsRateAfterPlayGame());
        Assert.Equal(ClockTicks.Write(Install), DatabaseScript.GetData(DatabaseKey.KAppInstalledTime));

        run.Clock.Now = Install.AddSeconds(secondsLater);

        Assert.Equal(due, rules.IsRateAfterPlayGame());
    }

    [Theory]
    [InlineData(3600, false)]
    [InlineData(7200, true)]
    public void After_an_update_it_is_due_again_only_the_set_time_after_the_update(int secondsAfterUpdate, bool due)
    {
        var run = new GameRun(now: Install);
        PlayerManagment.RateCompulsoryTimeSec = "7200";
        DatabaseScript.SetData(DatabaseKey.KAppInstalledTime, ClockTicks.Write(Install), true);
        // Three days is far beyond the 7200 seconds counted from install. The row that is not due
        // after 3600 seconds therefore shows that the wait starts over from the update.
        var update = Install.AddDays(3);
        DatabaseScript.SetData(DatabaseKey.KAppUpdatedTime, ClockTicks.Write(update), true);

        run.Clock.Now = update.AddSeconds(secondsAfterUpdate);

        Assert.Equal(due, TamvexNativeSystem.Instance!.IsRateAfterPlayGame());
    }

    [Fact]
    public void Rating_this_version_ends_the_compulsory_prompt_and_asking_again()
    {
        var run = new GameRun(now: Install);
        // A wait of zero makes the rating due at once, without moving the clock.
        PlayerManagment.RateCompulsoryTimeSec = "0";
        var rules = TamvexNativeSystem.Instance!;
        Assert.False(rules.NotPlayingUntilRateUs());
        Assert.Equal(NativePopType.CompulsoryRating, PlayerManagment.NativeType);
        run.Tap("AlertButton0");
        run.PassParentalGate();

        Assert.False(rules.IsRateAfterPlayGame());
        Assert.False(rules.IsRateUsAgain(true));
        Assert.True(rules.NotPlayingUntilRateUs());

        // The record holds 1.0, so a new app version no longer matches it and the player may be
        // asked again.
        run.App.AppVersion = "1.1";
        Assert.True(rules.IsRateUsAgain(true));
    }

    [Fact]
    public void An_empty_compulsory_time_falls_back_to_fifteen_minutes()
    {
        var run = new GameRun(now: Install);
        PlayerManagment.RateCompulsoryTimeSec = "";
        var rules = TamvexNativeSystem.Instance!;
        Assert.False(rules.IsRateAfterPlayGame());
        // The fallback is also written back to the setting, not just used for the comparison.
        Assert.Equal("900", PlayerManagment.RateCompulsoryTimeSec);
        run.Clock.Now = Install.AddSeconds(900);
        Assert.True(rules.IsRateAfterPlayGame());
    }

    /// <summary>
    /// These texts can pass for numbers but give no usable limit: 1e400 is beyond the range of a
    /// double, and a limit of minus infinity would be due immediately.
    /// </summary>
    [Theory]
    [InlineData("NaN")]
    [InlineData("1e400")]
    [InlineData("-Infinity")]
    public void A_compulsory_time_that_is_not_a_finite_number_falls_back_to_fifteen_minutes(string served)
    {
        var run = new GameRun(now: Install);
        PlayerManagment.RateCompulsoryTimeSec = served;
        var rules = TamvexNativeSystem.Instance!;
        Assert.False(rules.IsRateAfterPlayGame());
        run.Clock.Now = Install.AddSeconds(899);
        Assert.False(rules.IsRateAfterPlayGame());
        run.Clock.Now = Install.AddSeconds(900);
        Assert.True(rules.IsRateAfterPlayGame());
    }

    [Fact]
    public void Offline_the_compulsory_rating_waits()
    {
        var run = new GameRun(now: Install);
        PlayerManagment.RateCompulsoryTimeSec = "0";
        run.App.Reachability = NetworkReachability.NotReachable;

        // True means play may go on. The rating is due after zero seconds, but without a
        // connection no prompt is raised and the player is not held up.
        Assert.True(TamvexNativeSystem.Instance!.NotPlayingUntilRateUs());
        Assert.Empty(run.Alerts.Open);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Asking_again_outside_the_store_waits_for_a_day_after_install(int daysLater, bool again)
    {
        var run = new GameRun(now: Install);
        DatabaseScript.SetData(DatabaseKey.KAppInstalledDate, "14-03-2026", true);
        // Row 0 lands at 23:00 on the install date and row 1 at 10:00 the next day, so 13 hours on
        // the same date are not enough.
        run.Clock.Now = Install.AddDays(daysLater).AddHours(daysLater == 0 ? 13 : 0);

        Assert.Equal(again, TamvexNativeSystem.Instance!.IsRateUsAgain(false));
        // Passing true skips the wait for a day, so both rows may ask.
        Assert.True(TamvexNativeSystem.Instance.IsRateUsAgain(true));
    }
}
