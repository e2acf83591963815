using Zelvira.Engine.Core;
using Zelvira.Engine.Editing;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Painting;

namespace Zelvira.Game.StageKit;

/// <summary>
/// The undo history of a painting stage, by the stage's scene name. The run keeps it, so it
/// outlives the scene: walking on to the next stage and back finds it as it was.
/// </summary>
internal static class StageHistory
{
    public static UndoHistory Of(World world, string stage) => UndoHistories.For(world).Of(stage);

    /// <summary>A finished stroke as a step; null when it changed nothing.</summary>
    public static IUndoStep? StepFor(World world, PixelPatch? patch) => patch == null ? null : new PixelStep(patch, UndoHistories.For(world));

    /// <summary>Records a finished stroke as one step of the stage; a stroke that changed nothing adds none.</summary>
    public static void RecordStroke(World world, string stage, PixelPatch? patch)
    {
        if (StepFor(world, patch) is { } step) Of(world, stage).Record(step);
    }

    /// <summary>
    /// The menu's reset clearing a layer of the stage: cleared as <see cref="LayerClearing"/> does,
    /// and the clearing starts the stage's history over as the one step that can be taken back.
    /// </summary>
    public static void ClearOnReset(World world, string stage, Sprite? layer)
    {
        if (layer?.Texture is not { } texture) return;
        var before = texture.GetPixels32();
        LayerClearing.Clear(layer);
        if (StepFor(world, PixelPatch.Changed(texture, before)) is { } step) Of(world, stage).StartOverWith(step);
    }
}
