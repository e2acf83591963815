namespace Zelvira.Engine.Core;

/// <summary>
/// Saves changes to the settings store that nobody saved, a short while after the first of them,
/// so a preference the player changed reaches the disk within a second even if the game is
/// killed later. Changes made in that while go out together in one save. Every world has one.
/// </summary>
public sealed class StoreAutoSave : IWorldSystem
{
    /// <summary>How long unsaved changes may wait before they are saved.</summary>
    public const float Delay = 0.5f;

    private float unsavedFor;
    private DateTime unsavedSince;

    public SystemPhase Phase => SystemPhase.AfterUpdate;

    public void Step(World world, float deltaSeconds)
    {
        var store = world.Services.Store;
        var now = world.Services.Clock.Now;
        if (!store.HasUnsavedChanges)
        {
            unsavedFor = 0;
            unsavedSince = now;
            return;
        }

        // Frame time alone is not enough: a replayed script advances a fixed step a frame, so on
        // a busy machine its half second can take several seconds of the wall clock.
        unsavedFor += deltaSeconds;
        if (unsavedFor < Delay && (now - unsavedSince).TotalSeconds < Delay) return;
        unsavedFor = 0;
        unsavedSince = now;
        store.Save();
    }
}
