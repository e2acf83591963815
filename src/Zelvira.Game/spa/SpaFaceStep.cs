using Zelvira.Engine.Editing;

namespace Zelvira.Game.Spa;

/// <summary>
/// What a spa tool did to the face, as a step of the spa's history: the face before and after.
/// Taking back a reset brings back a face from before the stage opened again
/// (<paramref name="beforeIsEarlierVisit"/>), whose plucked pieces have long fallen away.
/// </summary>
internal sealed class SpaFaceStep(SpaFace before, SpaFace after, bool beforeIsEarlierVisit = false) : IUndoStep
{
    public long Bytes => 128 + (16L * (before.Pimples.Length + before.Brows.Length));

    public bool Undo() => Show(before, beforeIsEarlierVisit);

    public bool Redo() => Show(after, false);

    private static bool Show(SpaFace face, bool revisit)
    {
        // Steps are only taken back in the spa, whose painter puts the face on.
        if (SpaMaskScript.Instance is not { } spa) return false;
        spa.ShowFace(face, revisit);
        return true;
    }
}
