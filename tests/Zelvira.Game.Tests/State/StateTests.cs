/*
 * Checks the state a game run keeps in static places: the choices and pop-up fields, the single
 * catalogue instance, and the stored settings. The first two tests build GameRun objects and read
 * the statics afterwards. The settings test starts an isolated world on a preferences file, writes
 * through DatabaseScript, flushes, and starts again on the same file to see what lasted.
 */
using Zelvira.Engine.Core;
using Zelvira.Engine.Platform;
using Zelvira.Game.State;
using static Zelvira.Game.State.TamvexDatabaseKey;

namespace Zelvira.Game.Tests.State;

public sealed class StateTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test gets its own folder and
    /// Dispose removes it.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("zelvira-state-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void A_run_starts_with_the_default_choices_and_nothing_pending()
    {
        // The statics outlive a run. They are dirtied after the first run so that the second one
        // has something to reset.
        _ = new GameRun();
        PlayerManagment.dressIndx = 4;
        PlayerManagment.NativeType = NativePopType.GoHome;
        _ = new GameRun();

        Assert.Equal((0, 0, 0), (PlayerManagment.dressIndx, PlayerManagment.safoIndx, PlayerManagment.talvarIndx));
        Assert.Equal((-1, -1, -1, -1, -1), (PlayerManagment.necklessIndx, PlayerManagment.BindiIndx, PlayerManagment.NoseringIndx, PlayerManagment.earringIndx, PlayerManagment.LensIndex));
        Assert.Equal(NativePopType.None, PlayerManagment.NativeType);
        Assert.Equal("Rate ", PlayerManagment.RatingTitle);
        Assert.Equal("Yes,Proceed", PlayerManagment.GoHomeButtonContent);
    }

    [Fact]
    public void The_catalogue_serves_the_whole_run_and_no_scene_brings_a_second()
    {
        var run = new GameRun();
        var first = ArrayManager.Instance;
        run.Tap("PlayButton");
        run.Tap("HomeButton");

        Assert.NotNull(first);
        Assert.Same(first, ArrayManager.Instance);
        Assert.True(PlayerManagment.IsArrayManager);
        // Comparing Instance alone would miss a duplicate object that never registered itself, so
        // the world is searched too.
        Assert.Single(run.World.FindAll<ArrayManager>());
    }

    [Fact]
    public void Settings_read_empty_when_absent_and_survive_a_restart()
    {
        var path = Path.Combine(dir, "prefs.json");
        Launch(path);
        Assert.Equal("", DatabaseScript.GetData(DatabaseKey.KRateUsVersion));
        // Deleting a key that was never stored must not throw.
        DatabaseScript.DeleteData(DatabaseKey.KHardPopUpVersion);

        DatabaseScript.SetData(DatabaseKey.KRateUsVersion, "1.0", true);
        // Stored under plain text here and read back below through the enum member, so the
        // member's name has to be the stored key.
        DatabaseScript.SetDataWithoutKey("KIsBannerShow", "false", true);
        // With false the call must leave the values alone; the reads after the restart rely on it.
        DatabaseScript.ClearAllData(false);

        // Saves are written in the background; a restart comes after they are on the disk.
        DatabaseScript.Store.Flush();
        Launch(path);
        Assert.Equal("1.0", DatabaseScript.GetData(DatabaseKey.KRateUsVersion));
        Assert.Equal("false", DatabaseScript.GetData(DatabaseKey.KIsBannerShow));

        DatabaseScript.ClearAllData(true);
        DatabaseScript.Store.Flush();
        // A fresh store reads the file itself, so the empty answer shows that the clearing reached
        // the disk and not just memory.
        Assert.Equal("", new FileKeyValueStore(path, new MemoryLog()).GetString("KRateUsVersion"));
    }

    /// <summary>A start of the game on the preferences at <paramref name="path"/>: the settings are that world's store.</summary>
    private static void Launch(string path) => IsolatedWorld.With(_ => { }, services: IsolatedWorld.Services(store: new FileKeyValueStore(path, new MemoryLog())));
}
