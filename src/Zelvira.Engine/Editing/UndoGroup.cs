namespace Zelvira.Engine.Editing;

/// <summary>Several changes made at once, taken back and given again as one step.</summary>
public sealed class UndoGroup : IUndoStep
{
    private readonly List<IUndoStep> parts = [];

    public IReadOnlyList<IUndoStep> Parts => parts;

    public long Bytes
    {
        get
        {
            long sum = 64;
            foreach (var p in parts) sum += p.Bytes;
            return sum;
        }
    }

    public void Add(IUndoStep part) => parts.Add(part);

    /// <summary>Takes the parts back, the last first.</summary>
    public bool Undo()
    {
        for (var i = parts.Count - 1; i >= 0; i--)
            if (!parts[i].Undo()) return false;
        return true;
    }

    public bool Redo()
    {
        foreach (var p in parts)
            if (!p.Redo()) return false;
        return true;
    }
}
