/*
 * Checks when a launch or a return to the game raises an update prompt, and of which kind. The
 * table-driven test writes the downloaded settings fields directly and asks for the decision
 * alone. The others follow alerts from raising through to the answer, the stored version and the
 * opened store page. Settings and the prompt state live in static fields of PlayerManagment, so
 * each test starts a run and waits for its download to end before it sets them.
 */
using Zelvira.Engine.Platform;
using Zelvira.Game.State;
using static Zelvira.Game.State.TamvexDatabaseKey;

namespace Zelvira.Game.Tests.Remote;

/// <summary>The update check: when it prompts, which prompt, and when it stays silent.</summary>
public sealed class UpdateCheckTests
{
    private const string Address = "http://127.0.0.1:1/v1/admin/public/ZELVIRA";

    /// <summary>
    /// Versions are read as decimals, so 1.10 equals 1.1 and is older than 1.9, while 1.2.3, 1.0.1
    /// and "soon" are no numbers and give no prompt. An empty remote version prompts app 0.9 but
    /// not app 1.0. An answered version silences a soft prompt for the same number, yet a hard one
    /// still shows when the answered and remote versions are both 1.1. An unreadable answer counts
    /// as none, and the flag must be exactly "1" to be hard, so " 1" gives the soft prompt.
    /// </summary>
    public static TheoryData<string, string, string, string, string, NativePopType?> Cases => new()
    {
        // app version, remote version, hard flag, answered version, message, prompt
        { "1.0", "1.1", "0", "", "Update!", NativePopType.VersionSoft },
        { "1.0", "1.1", "1", "", "Update!", NativePopType.VersionHard },
        { "1.0", "1.0", "1", "", "Update!", null },
        { "1.9", "1.10", "0", "", "Update!", null },
        { "1.10", "1.9", "0", "", "Update!", NativePopType.VersionSoft },
        { "1.0", "1.1", "0", "", "", null },
        { "0.9", "", "0", "", "Update!", NativePopType.VersionSoft },
        { "1.0", "", "0", "", "Update!", null },
        { "1.0", "1.2", "0", "1.1", "Update!", NativePopType.VersionSoft },
        { "1.0", "1.1", "0", "1.1", "Update!", null },
        { "1.0", "1.1", "0", "1.10", "Update!", null },
        { "1.0", "1.1", "0", "junk", "Update!", NativePopType.VersionSoft },
        { "1.0", "1.1", "1", "1.1", "Update!", NativePopType.VersionHard },
        { "1.0", "1.1", "1", "1.0", "Update!", null },
        { "1.0", "1.1", " 1", "", "Update!", NativePopType.VersionSoft },
        { "1.0", "1.2.3", "1", "", "Update!", null },
        { "1.0.1", "2", "1", "", "Update!", null },
        { "1.0", "soon", "1", "", "Update!", null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_check_compares_versions_as_single_decimal_numbers(string app, string remote, string hard, string answered, string message, NativePopType? expected)
    {
        foreach (var platform in new[] { RuntimePlatform.Android, RuntimePlatform.IPhonePlayer })
        {
            var run = Launch(app, platform);
            // An empty answered column leaves the key unset, as for a player who has not answered
            // a prompt yet.
            if (answered.Length > 0) run.Store.SetString(nameof(DatabaseKey.KHardPopUpVersion), answered);
            // Each conditional ref below picks the static field itself, so the assignment writes
            // to the row of the platform under test.
            var android = platform == RuntimePlatform.Android;
            (android ? ref PlayerManagment.VersionAndroid : ref PlayerManagment.VersioniOS) = remote;
            (android ? ref PlayerManagment.HardAndroid : ref PlayerManagment.HardiOS) = hard;
            (android ? ref PlayerManagment.HardAnroidMsg : ref PlayerManagment.HardiOSMsg) = message;
            // The other platform's row says something else, so reading the wrong one shows.
            (android ? ref PlayerManagment.VersioniOS : ref PlayerManagment.VersionAndroid) = "1.0";

            // The decision is asked for directly and no alert is involved; null stands for staying
            // silent.
            Assert.Equal(expected, run.Versions.DecideUpdatePrompt());
        }
    }

    [Fact]
    public void A_hard_update_is_raised_after_the_load_step_and_again_on_every_resume()
    {
        var document = SettingsDocuments.With(("KVersionAndroid", "1.1"), ("KHardAndroid", "1"), ("KHardAnroidMsg", "Please update."));
        // The first launch already works on the version its download names.
        var run = new RemoteRun(Address, handler: AnswerHandler.Text(document));
        // The prompt depends on the downloaded fields, so the download has to finish before the
        // alert is looked for.
        run.WaitForDownloads(1);
        var alert = Assert.Single(run.Alerts.Open);
        Assert.Equal(("New Update Available", "Please update.", 1), (alert.Title, alert.Message, alert.Buttons.Count));

        // The only button leads to the store, but the parental gate stands between, so the address
        // is opened only once the gate is passed.
        alert.Complete(0);
        run.Host.Step();
        run.PassParentalGate();
        Assert.Equal(["market://details?id=" + PlayerManagment.BundleId], run.App.OpenedUrls);
        // Answering a hard prompt stores no version, which is why the resume below can raise it
        // again.
        Assert.Equal("", run.Stored(DatabaseKey.KHardPopUpVersion));

        run.App.RaiseResumed();
        Assert.Equal(NativePopType.VersionHard, PlayerManagment.NativeType);
        Assert.Single(run.Alerts.Open);
    }

    [Fact]
    public void A_skipped_soft_update_stays_silent_until_a_newer_version_comes()
    {
        var run = Launch("1.0", RuntimePlatform.Android);
        PlayerManagment.VersionAndroid = "1.1";
        PlayerManagment.HardAnroidMsg = "New things.";

        run.App.RaiseResumed();
        var alert = Assert.Single(run.Alerts.Open);
        Assert.Equal(2, alert.Buttons.Count);
        // Button 1 skips the update and stores the offered version, 1.1, as answered.
        alert.Complete(1);
        Assert.Equal("1.1", run.Stored(DatabaseKey.KHardPopUpVersion));

        // The remote version is still 1.1, no higher than the stored answer, so nothing opens; 1.2
        // below is higher and asks again.
        run.App.RaiseResumed();
        Assert.Empty(run.Alerts.Open);

        PlayerManagment.VersionAndroid = "1.2";
        run.App.RaiseResumed();
        Assert.Single(run.Alerts.Open);
    }

    [Fact]
    public void Coming_back_in_any_scene_checks_once_with_that_scene_s_check()
    {
        var run = Launch("1.0", RuntimePlatform.Android);
        PlayerManagment.VersionAndroid = "2.0";
        run.World.LoadScene(nameof(SceneNames.SceneSelection));
        // Steps the host so that the requested scene is in place before the resume is raised.
        run.Host.Step(2);

        run.App.RaiseResumed();

        // The home screen's check left with its scene; the selection's own check asks, once.
        Assert.Equal("New Update Available", Assert.Single(run.Alerts.Open).Title);
    }

    /// <summary>A launch whose download fails, so the check works on fields the test sets.</summary>
    private static RemoteRun Launch(string appVersion, RuntimePlatform platform)
    {
        var run = new RemoteRun("http://settings.example.com/refused", appVersion: appVersion, platform: platform);
        // Waiting for the failed download keeps it from ending in the middle of a test that has
        // already set its own fields.
        run.WaitForDownloads(1);
        return run;
    }
}
