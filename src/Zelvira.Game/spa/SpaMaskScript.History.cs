using Zelvira.Engine.Editing;
using Zelvira.Engine.Painting;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;

namespace Zelvira.Game.Spa;

/// <summary>
/// The spa's history: each use of a tool, from picking it up to putting it down, is one step that
/// holds what it did to the mask's pixels and to the face (pimples, eyebrow pieces, the powder's
/// tint, the wash-off). The face is kept by the run while the player is in another stage, so the
/// history still fits it on the way back.
/// </summary>
public sealed partial class SpaMaskScript
{
    private SpaFaceParts? faceParts;
    private SpaFace? faceAtPickUp;
    private SpaFace? freshFace;
    private bool startsClean;

    private static string Stage => nameof(SceneNames.SpaScene);

    private UndoHistory History => StageHistory.Of(World, Stage);

    private SpaFaceKept Kept => World.System<SpaFaceKept>();

    /// <summary>Puts a face on, as taking a step back or giving it again does.</summary>
    internal void ShowFace(SpaFace face, bool revisit)
    {
        faceParts?.Show(face, revisit);
        Kept.Face = face;
    }

    /// <summary>A clean start has no earlier steps and no face to come back to.</summary>
    private void NoteEntry()
    {
        startsClean = PlayerManagment.IsSpaReset;
        if (!startsClean) return;
        History.Clear();
        Kept.Face = null;
    }

    /// <summary>Finds the face's parts; back from another stage, puts the face left then on them. Returns whether it did.</summary>
    private bool RestoreVisit()
    {
        faceParts = new SpaFaceParts(World, this);
        freshFace = faceParts.Read();
        if (startsClean || Kept.Face is not { } kept) return false;
        faceParts.Show(kept, revisit: true);
        return true;
    }

    private void BeginToolUse() => faceAtPickUp = faceParts?.Read();

    private void EndToolUse(PixelPatch? maskChange)
    {
        var after = faceParts?.Read();
        var step = new UndoGroup();
        if (StageHistory.StepFor(World, maskChange) is { } pixels) step.Add(pixels);
        if (faceAtPickUp != null && after != null && !after.LooksLike(faceAtPickUp)) step.Add(new SpaFaceStep(faceAtPickUp, after));
        if (step.Parts.Count > 0) History.Record(step.Parts.Count == 1 ? step.Parts[0] : step);
        if (after != null) Kept.Face = after;
        faceAtPickUp = null;
    }

    /// <summary>The menu's reset: the mask is cleared and uploaded at once; the reset, face and all, can be taken back once.</summary>
    void IStageResetTarget.ResetImage()
    {
        var before = faceParts?.Read();
        var step = new UndoGroup();
        if (painter != null)
        {
            painter.AbandonStroke();
            var layer = painter.Layer;
            if (StageHistory.StepFor(World, painter.Record(layer.Clear)) is { } pixels) step.Add(pixels);
        }

        ApplyMask();
        // The stage opens afresh after a reset: a face as the scene builds it.
        if (before != null && freshFace != null && !before.LooksLike(freshFace)) step.Add(new SpaFaceStep(before, freshFace, beforeIsEarlierVisit: true));
        if (step.Parts.Count > 0) History.StartOverWith(step);
        Kept.Face = null;
    }
}
