using Zelvira.Engine.Painting;

namespace Zelvira.Engine.Editing;

/// <summary>
/// A change to a texture's pixels as an undo step. It refuses to swap when the texture was
/// written since the history last left it, since the kept pixels would then land on a picture
/// they no longer belong to.
/// </summary>
public sealed class PixelStep : IUndoStep
{
    private readonly UndoHistories histories;

    /// <summary>A step for a change just made, with the texture as the change left it.</summary>
    public PixelStep(PixelPatch patch, UndoHistories histories)
    {
        Patch = patch;
        this.histories = histories;
        histories.Settle(patch.Texture);
    }

    public PixelPatch Patch { get; }

    public long Bytes => Patch.Bytes;

    public bool Undo() => Swap();

    public bool Redo() => Swap();

    private bool Swap()
    {
        if (!histories.IsSettled(Patch.Texture)) return false;
        Patch.Swap();
        histories.Settle(Patch.Texture);
        return true;
    }
}
