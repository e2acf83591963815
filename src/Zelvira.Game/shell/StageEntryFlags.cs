using Zelvira.Game.Platform;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;

namespace Zelvira.Game.Shell;

/// <summary>
/// The flags the stages read as they are built, set by the way the player walks into them. Each
/// stage's row in the table says which flag is its own and what else an entry or a reset does.
/// </summary>
internal static class StageEntryFlags
{
    /// <summary>Entered forward, from the selection or by next: the stage starts clean.</summary>
    public static void Forward(StageTable stages, string nextScene, StageEntry entry)
    {
        // A look taken up again from the gallery is the player's work: the stages that hold it go on from it.
        var keeps = GameRuntime.IsRunning && ContinuedWork.For(GameRuntime.World).Keeps;
        var entered = stages.Find(nextScene);
        foreach (var stage in stages.Stages)
            if (stage != entered && stage.OtherEntriesLowerStartsClean) stage.StartsClean?.Invoke(false);
        if (entered != null)
        {
            var goesOn = keeps && entered.HoldsKeptLook;
            entered.StartsClean?.Invoke(!goesOn);
            if (!goesOn) entered.EnteredForward?.Invoke(entry);
        }

        PlayerManagment.IsPrivousSceneLoad = false;
    }

    /// <summary>Entered with previous: every stage shows what the player did there, on the page left open.</summary>
    public static void Back(StageTable stages)
    {
        foreach (var stage in stages.Stages) stage.StartsClean?.Invoke(false);
        PlayerManagment.IsPrivousSceneLoad = true;
    }

    /// <summary>The home screen readies the stages for the next makeover.</summary>
    public static void Home(StageTable stages)
    {
        foreach (var stage in stages.Stages) stage.StartsClean?.Invoke(stage.StartsCleanFromHome);
    }

    /// <summary>The menu's reset is confirmed: the stage's own state goes back to its start, and it starts clean.</summary>
    public static void Reset(StageDescriptor stage)
    {
        stage.Reset?.Invoke();
        stage.StartsClean?.Invoke(true);
    }
}
