namespace Zelvira.Engine.Core;

/// <summary>
/// Saves changes to the settings store that nobody saved, a short while after the first of them,
/// so a preference the player changed reaches the disk within a second even if the game is
/// killed later. Changes made in that while go out together in one save. Every world has one.
/// </summary>
public sealed class StoreAutoSave : IWorldSystem
{
    /// <summary>How long, in frame time, unsaved changes may wait before they are saved.</summary>
    public const float Delay = 0.5f;

    private float unsavedFor;

    public SystemPhase Phase => SystemPhase.AfterUpdate;

    public void Step(World world, float deltaSeconds)
    {
        var store = world.Services.Store;
        if (!store.HasUnsavedChanges)
        {
            unsavedFor = 0;
            return;
        }

        unsavedFor += deltaSeconds;
        if (unsavedFor < Delay) return;
        unsavedFor = 0;
        store.Save();
    }
}
