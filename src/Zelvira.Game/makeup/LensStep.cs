using Zelvira.Engine.Editing;
using Zelvira.Game.State;

namespace Zelvira.Game.MakeUp;

/// <summary>A change of lens as a step of the make-up stage: the lens chosen before and after (−1 for none).</summary>
internal sealed class LensStep(int before, int after) : IUndoStep
{
    public long Bytes => 32;

    public bool Undo() => Choose(before);

    public bool Redo() => Choose(after);

    /// <summary>Puts a lens on both eyes, quietly: going back is no new choice to celebrate.</summary>
    private static bool Choose(int lens)
    {
        PlayerManagment.LensIndex = lens;
        LensChangeImageHandler.Instance?.ShowChosen();
        return true;
    }
}
