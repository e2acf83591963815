using Zelvira.Engine.Core;
using Zelvira.Engine.Editing;
using Zelvira.Engine.Painting;

namespace Zelvira.Game.StageKit;

/// <summary>
/// The undo history of a painting stage, by the stage's scene name. The run keeps it, so it
/// outlives the scene: walking on to the next stage and back finds it as it was.
/// </summary>
public static class StageHistory
{
    public static UndoHistory Of(World world, string stage) => UndoHistories.For(world).Of(stage);

    /// <summary>A finished stroke as a step; null when it changed nothing.</summary>
    public static IUndoStep? StepFor(World world, PixelPatch? patch) => patch == null ? null : new PixelStep(patch, UndoHistories.For(world));

    /// <summary>Records a finished stroke as one step of the stage; a stroke that changed nothing adds none.</summary>
    public static void RecordStroke(World world, string stage, PixelPatch? patch)
    {
        if (StepFor(world, patch) is { } step) Of(world, stage).Record(step);
    }
}
