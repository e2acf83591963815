/*
 * Starts the game against a local settings server or a canned handler and checks what a launch
 * stores, which static fields it fills and how often it downloads. Tests that need a history
 * create several RemoteRun objects over one store and move a shared clock between them, so each
 * later run acts as a restart of the same installation. WaitForDownloads steps the frames that
 * make a launch happen, so it comes before a run's assertions. PlayerManagment and APIManager are
 * static and show the latest run's state; a test that replaces RenewComeBackReminders has to put
 * the old delegate back.
 */
using Zelvira.Engine.Platform;
using Zelvira.Game.Remote;
using Zelvira.Game.State;
using static Zelvira.Game.State.TamvexDatabaseKey;

namespace Zelvira.Game.Tests.Remote;

/// <summary>Launches of the real game against the real settings server on a loopback port.</summary>
public sealed class RemoteSettingsLaunchTests
{
    /// <summary>
    /// Ten in the morning leaves room for later launches: 5 hours on is still 14-03-2026, and one
    /// day on is 15-03-2026.
    /// </summary>
    private static readonly DateTime Saturday = new(2026, 3, 14, 10, 0, 0);

    /// <summary>
    /// The two switches are written in odd case and with spaces, and both must read as false.
    /// KExtraSetting shows that the store also takes a keyword with no field checked here. Settings
    /// not listed come from With: a later test reads a PageInterstitialDelay of 5.
    /// </summary>
    private static readonly string ServedDocument = SettingsDocuments.With(
        ("KMinimumInterstitialShowInSec", "600"),
        ("KFacebookPageLink", "https://social.example/zelvira"),
        ("KIsBannerShow", "FALSE"),
        ("KIsAdminAdsShow", " False "),
        ("KExtraSetting", "kept"));

    [Fact]
    public async Task First_launch_stores_the_document_books_the_install_and_uses_its_values_at_once()
    {
        await using var server = await SettingsServerUnderTest.StartAsync(ServedDocument);
        var run = new RemoteRun(server.DocumentUrl, clock: new ManualClock(Saturday));
        var renewed = 0;
        // The delegate is static, so it is kept here and restored in the finally block; otherwise
        // the counter would stay in place for later tests.
        var reminders = APIManager.RenewComeBackReminders;
        APIManager.RenewComeBackReminders = () => renewed++;
        try
        {
            run.WaitForDownloads(1);

            Assert.True(APIManager.IsAPILoad);
            // The document is stored twice over: whole under KDefaultDB, and entry by entry under
            // each keyword.
            Assert.Equal(ServedDocument, run.Stored(DatabaseKey.KDefaultDB));
            Assert.Equal("600", run.Stored(DatabaseKey.KMinimumInterstitialShowInSec));
            Assert.Equal("https://social.example/zelvira", run.Stored(DatabaseKey.KFacebookPageLink));
            Assert.Equal("kept", run.Stored("KExtraSetting"));
            Assert.Equal("14-03-2026", run.Stored(DatabaseKey.KAppInstalledDate));
            Assert.Equal("14-03-2026", run.Stored(DatabaseKey.KAPICallToday));
            // The clock moves when a test advances it, so the stored ticks equal the start time
            // exactly.
            Assert.Equal(Saturday.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture), run.Stored(DatabaseKey.KAppInstalledTime));
            Assert.Equal("1.0", run.Stored(DatabaseKey.KCurrentVersion));
            // A first launch is not an update, so no update time is recorded.
            Assert.Equal("", run.Stored(DatabaseKey.KAppUpdatedTime));

            // One download, whose values and links are in use in this very run.
            Assert.Equal(1, run.Settings.FinishedDownloads);
            Assert.Equal("600", PlayerManagment.MinimumInterstitialShowInSec);
            Assert.Equal("https://social.example/zelvira", PlayerManagment.FacebookPageLink);
            Assert.False(PlayerManagment.IsBannerShow);
            Assert.False(PlayerManagment.IsAdminAdsShow);
            Assert.True(run.App.KeepScreenOn);
            Assert.Equal(1, renewed);
            Assert.Empty(run.DownloadFailures);
        }
        finally
        {
            APIManager.RenewComeBackReminders = reminders;
        }
    }

    // The load step once started a second download of its own: two connections, and a bad document said twice.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void First_launch_and_a_new_day_download_once(bool firstLaunch)
    {
        var store = new MemoryKeyValueStore();
        // An install date of the day before, with no fetch day stored, makes this an existing
        // installation on a new day.
        if (!firstLaunch) store.SetString(nameof(DatabaseKey.KAppInstalledDate), "13-03-2026");
        // The number as KEYWORD makes the document unreadable. Each attempt to load it would log a
        // line, so a second download or load step would show in the counts below.
        var answers = AnswerHandler.Text("{ \"status\": true, \"data\": [ { \"KEYWORD\": 5 } ] }");
        var run = new RemoteRun("https://settings.example.com/v1/admin/public/ZELVIRA", store, new ManualClock(Saturday), handler: answers);
        run.WaitForDownloads(1);
        // The condition is never true, so this runs half a second of frames in which a late second
        // download would show itself.
        run.StepUntil(() => false, seconds: 0.5);

        // Loading completes, and the fetch day is booked, although the document was refused.
        Assert.True(APIManager.IsAPILoad);
        Assert.Equal(1, answers.Requests);
        Assert.Single(run.Log.Lines, l => l.Contains("settings document not taken", StringComparison.Ordinal));
        Assert.Equal("14-03-2026", run.Stored(DatabaseKey.KAPICallToday));
    }

    [Fact]
    public async Task Second_launch_the_same_day_fills_the_fields_from_the_store_without_a_second_download()
    {
        await using var server = await SettingsServerUnderTest.StartAsync(ServedDocument);
        var store = new MemoryKeyValueStore();
        var clock = new ManualClock(Saturday);
        new RemoteRun(server.DocumentUrl, store, clock).WaitForDownloads(1);

        // Moves the clock to 15:00 on the same day, so the stored fetch day still matches.
        clock.Advance(TimeSpan.FromHours(5));
        var second = new RemoteRun(server.DocumentUrl, store, clock);
        second.WaitForDownloads(1);

        // Each run counts its own downloads: this is the one the home screen makes on opening,
        // with none added by the load step.
        Assert.Equal(1, second.Settings.FinishedDownloads);
        Assert.True(APIManager.IsAPILoad);
        Assert.Equal("600", PlayerManagment.MinimumInterstitialShowInSec);
        Assert.Equal("https://social.example/zelvira", PlayerManagment.FacebookPageLink);
        Assert.False(PlayerManagment.IsBannerShow);
        Assert.False(PlayerManagment.IsAdminAdsShow);
        // The document's 5, not the 4 that the store loader gives for an empty value, so the field
        // was filled from a stored setting.
        Assert.Equal("5", PlayerManagment.PageInterstitialDelay);
        Assert.Equal("14-03-2026", second.Stored(DatabaseKey.KAppInstalledDate));
    }

    [Fact]
    public async Task Empty_stored_values_take_the_store_loaders_own_fallbacks()
    {
        // The first launch stores these empty values, and the second, on the same day, reads them
        // back from the store. The fallbacks are thus seen in the fields while the store stays
        // empty.
        var document = SettingsDocuments.With(
            ("KMinimumInterstitialShowInSec", ""),
            ("KPageInterstitialDelay", ""),
            ("KRateCompulsoryTimeSec", ""),
            ("KIsBannerShow", ""),
            ("KVersionAndroid", ""));
        await using var server = await SettingsServerUnderTest.StartAsync(document);
        var store = new MemoryKeyValueStore();
        var clock = new ManualClock(Saturday);
        new RemoteRun(server.DocumentUrl, store, clock).WaitForDownloads(1);

        clock.Advance(TimeSpan.FromMinutes(10));
        new RemoteRun(server.DocumentUrl, store, clock).WaitForDownloads(1);

        Assert.Equal("900", PlayerManagment.MinimumInterstitialShowInSec);
        Assert.Equal("4", PlayerManagment.PageInterstitialDelay);
        Assert.Equal("7200", PlayerManagment.RateCompulsoryTimeSec);
        Assert.Equal("1.0", PlayerManagment.VersionAndroid);
        // An empty switch reads as true, whereas the text FALSE turns it off.
        Assert.True(PlayerManagment.IsBannerShow);
        // The loader writes nothing back.
        Assert.Equal("", store.GetString("KMinimumInterstitialShowInSec"));
    }

    [Fact]
    public async Task A_new_day_fetches_again_and_moves_the_fetch_day_but_not_the_install_day()
    {
        await using var server = await SettingsServerUnderTest.StartAsync(ServedDocument);
        var store = new MemoryKeyValueStore();
        var clock = new ManualClock(Saturday);
        new RemoteRun(server.DocumentUrl, store, clock).WaitForDownloads(1);
        // Kept from the first launch, because a new day's fetch must leave the install time as it
        // was.
        var installedTime = store.GetString("KAppInstalledTime");

        clock.Advance(TimeSpan.FromDays(1));
        var next = new RemoteRun(server.DocumentUrl, store, clock);
        next.WaitForDownloads(1);

        Assert.Equal(1, next.Settings.FinishedDownloads);
        // The fetch day follows the clock to the 15th, while the install date below stays on the
        // 14th.
        Assert.Equal("15-03-2026", next.Stored(DatabaseKey.KAPICallToday));
        Assert.Equal("14-03-2026", next.Stored(DatabaseKey.KAppInstalledDate));
        Assert.Equal(installedTime, next.Stored(DatabaseKey.KAppInstalledTime));
        Assert.Equal("600", PlayerManagment.MinimumInterstitialShowInSec);
        Assert.True(APIManager.IsAPILoad);
    }

    [Fact]
    public async Task A_new_day_without_network_loads_what_the_store_holds()
    {
        await using var server = await SettingsServerUnderTest.StartAsync(ServedDocument);
        var store = new MemoryKeyValueStore();
        var clock = new ManualClock(Saturday);
        new RemoteRun(server.DocumentUrl, store, clock).WaitForDownloads(1);

        // The platform reports no network, yet the first request still gets through.
        clock.Advance(TimeSpan.FromDays(1));
        // The server is still up; what changes is the reachability the platform reports, and that
        // decides whether the load step uses the fetched document or the store.
        var next = new RemoteRun(server.DocumentUrl, store, clock, reachability: NetworkReachability.NotReachable);
        next.WaitForDownloads(1);

        Assert.Equal(1, next.Settings.FinishedDownloads);
        // The clock stands at the 15th, but the fetch day stays at the 14th because loading from
        // the store does not count as a fetch.
        Assert.Equal("14-03-2026", next.Stored(DatabaseKey.KAPICallToday));
        Assert.Equal("600", PlayerManagment.MinimumInterstitialShowInSec);
    }

    [Fact]
    public async Task A_document_whose_status_is_false_is_not_stored_and_the_fields_come_from_the_last_accepted_one()
    {
        var store = new MemoryKeyValueStore();
        var clock = new ManualClock(Saturday);
        // The first launch puts an accepted document in the store, and its server is shut down
        // before the second one starts.
        await using (var good = await SettingsServerUnderTest.StartAsync(ServedDocument))
            new RemoteRun(good.DocumentUrl, store, clock).WaitForDownloads(1);

        // Both entries are markers: a 1 in the interval or any value under KShouldNotLand would
        // show that part of the refused document got in.
        var off = SettingsDocuments.With(new Dictionary<string, string> { ["KMinimumInterstitialShowInSec"] = "1", ["KShouldNotLand"] = "x" }, status: false);
        await using var server = await SettingsServerUnderTest.StartAsync(off);
        clock.Advance(TimeSpan.FromDays(1));
        var next = new RemoteRun(server.DocumentUrl, store, clock);
        next.WaitForDownloads(1);

        // The whole document and its single entries must both still be the accepted ones, since
        // they are stored separately.
        Assert.Equal(ServedDocument, next.Stored(DatabaseKey.KDefaultDB));
        Assert.Equal("600", next.Stored(DatabaseKey.KMinimumInterstitialShowInSec));
        Assert.Equal("", next.Stored("KShouldNotLand"));
        Assert.Equal("600", PlayerManagment.MinimumInterstitialShowInSec);
        Assert.Equal("https://social.example/zelvira", PlayerManagment.FacebookPageLink);
        Assert.True(APIManager.IsAPILoad);
    }

    [Fact]
    public async Task A_status_false_document_before_any_was_accepted_falls_back_to_the_built_in_one()
    {
        // 99 is a marker that differs from the built-in 5, so the assertions can tell which
        // document was used.
        var off = SettingsDocuments.With(new Dictionary<string, string> { ["KPageInterstitialDelay"] = "99" }, status: false);
        await using var server = await SettingsServerUnderTest.StartAsync(off);
        var run = new RemoteRun(server.DocumentUrl);
        run.WaitForDownloads(1);

        // With no accepted document to return to, the built-in one is itself stored, whole and
        // entry by entry, as if it had been served.
        Assert.Equal(BuiltInSettings.Json, run.Stored(DatabaseKey.KDefaultDB));
        Assert.Equal("5", run.Stored(DatabaseKey.KPageInterstitialDelay));
        Assert.Equal("7200", run.Stored(DatabaseKey.KRateCompulsoryTimeSec));
        Assert.Equal("5", PlayerManagment.PageInterstitialDelay);
        Assert.True(PlayerManagment.IsBannerShow);
    }

    [Fact]
    public async Task A_changed_app_version_records_the_update_time_once()
    {
        await using var server = await SettingsServerUnderTest.StartAsync(ServedDocument);
        var store = new MemoryKeyValueStore();
        var clock = new ManualClock(Saturday);
        new RemoteRun(server.DocumentUrl, store, clock, appVersion: "1.0").WaitForDownloads(1);
        // Launching with the version first installed records no update.
        Assert.Equal("", store.GetString("KAppUpdatedTime"));

        clock.Advance(TimeSpan.FromHours(1));
        // Read after the clock has moved and before the launch, so it is 11:00, the time at which
        // the new version first runs.
        var updatedAt = clock.Now.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture);
        new RemoteRun(server.DocumentUrl, store, clock, appVersion: "1.1").WaitForDownloads(1);
        Assert.Equal(updatedAt, store.GetString("KAppUpdatedTime"));
        Assert.Equal("1.1", store.GetString("KCurrentVersion"));

        // Another hour passes so that a time recorded again, 12:00, would differ from the expected
        // 11:00.
        clock.Advance(TimeSpan.FromHours(1));
        new RemoteRun(server.DocumentUrl, store, clock, appVersion: "1.1").WaitForDownloads(1);
        Assert.Equal(updatedAt, store.GetString("KAppUpdatedTime"));
    }

    [Fact]
    public async Task Entering_the_home_screen_again_downloads_again_without_a_second_load_step()
    {
        await using var server = await SettingsServerUnderTest.StartAsync(ServedDocument);
        var run = new RemoteRun(server.DocumentUrl);
        // Counts load steps indirectly: the reminders are renewed when the settings load, not when
        // a download ends.
        var renewed = 0;
        var reminders = APIManager.RenewComeBackReminders;
        APIManager.RenewComeBackReminders = () => renewed++;
        try
        {
            run.WaitForDownloads(1);
            var first = run.Settings;

            run.World.LoadScene(nameof(SceneNames.SceneSelection));
            run.Host.Step(2);
            run.World.LoadScene(nameof(SceneNames.SplashScene));
            run.Host.Step(2);
            // Coming back creates a new settings object whose count starts at zero, so the next
            // wait is for the second download and not the first.
            Assert.NotSame(first, run.Settings);
            run.WaitForDownloads(1);

            // Still one after two downloads, so the second did not run the load step again.
            Assert.Equal(1, renewed);
            Assert.Equal("600", PlayerManagment.MinimumInterstitialShowInSec);
        }
        finally
        {
            APIManager.RenewComeBackReminders = reminders;
        }
    }

    [Fact]
    public async Task A_failing_reminder_service_does_not_keep_the_settings_from_loading()
    {
        await using var server = await SettingsServerUnderTest.StartAsync(ServedDocument);
        var run = new RemoteRun(server.DocumentUrl);
        // Turned off so that the error thrown below ends as a log line the test can read, instead
        // of breaking out of the frame.
        run.World.RethrowErrors = false;
        var reminders = APIManager.RenewComeBackReminders;
        APIManager.RenewComeBackReminders = () => throw new InvalidOperationException("no service");
        try
        {
            run.WaitForDownloads(1);

            // The exception from the delegate must not undo or prevent the load, yet it has to
            // leave a trace in the log.
            Assert.True(APIManager.IsAPILoad);
            Assert.Contains(run.Log.Lines, l => l.StartsWith("error: renewing the come-back reminders failed", StringComparison.Ordinal));
        }
        finally
        {
            APIManager.RenewComeBackReminders = reminders;
        }
    }
}
