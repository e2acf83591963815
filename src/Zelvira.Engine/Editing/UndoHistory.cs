namespace Zelvira.Engine.Editing;

/// <summary>
/// The steps of one place of the game (a stage), newest last, and the steps taken back, ready to
/// be given again. Recording a step drops the ones taken back. All histories of a run share one
/// memory budget (<see cref="UndoHistories"/>), which drops the oldest steps first.
/// </summary>
public sealed class UndoHistory
{
    private readonly UndoHistories owner;
    private readonly List<Entry> done = [];
    private readonly List<Entry> undone = [];
    private UndoGroup? startOver;

    internal UndoHistory(UndoHistories owner, string name)
    {
        this.owner = owner;
        Name = name;
    }

    public string Name { get; }

    public bool CanUndo => done.Count > 0;

    public bool CanRedo => undone.Count > 0;

    public int UndoCount => done.Count;

    public int RedoCount => undone.Count;

    /// <summary>Counts every change to the history, so a button can tell when to look again.</summary>
    public int Version { get; private set; }

    internal long Bytes { get; private set; }

    /// <summary>Adds a step the player just took; the steps taken back are gone.</summary>
    public void Record(IUndoStep step)
    {
        DropAll(undone);
        done.Add(new Entry(step, owner.NextOrder()));
        Bytes += step.Bytes;
        Version++;
        owner.Grew();
    }

    /// <summary>
    /// Adds a part of a change that starts the history over, such as a reset that several owners
    /// carry out together: the parts given in one frame become one step, and at the start of the
    /// next frame the history is cleared and that step becomes its only one, so it can be taken
    /// back once. The owners may clear the history meanwhile (a stage starting clean).
    /// </summary>
    public void StartOverWith(IUndoStep part)
    {
        if (startOver == null)
        {
            var group = startOver = new UndoGroup();
            owner.AtNextFrame(() =>
            {
                startOver = null;
                Clear();
                Record(group);
            });
        }

        startOver.Add(part);
    }

    /// <summary>Takes the newest step back. A step that no longer fits what is there ends the history.</summary>
    public bool Undo()
    {
        if (done.Count == 0) return false;
        var entry = done[^1];
        done.RemoveAt(done.Count - 1);
        if (!entry.Step.Undo())
        {
            Bytes -= entry.Step.Bytes;
            Stale();
            return false;
        }

        undone.Add(entry);
        Version++;
        return true;
    }

    /// <summary>Gives the newest step taken back again.</summary>
    public bool Redo()
    {
        if (undone.Count == 0) return false;
        var entry = undone[^1];
        undone.RemoveAt(undone.Count - 1);
        if (!entry.Step.Redo())
        {
            Bytes -= entry.Step.Bytes;
            Stale();
            return false;
        }

        done.Add(entry);
        Version++;
        return true;
    }

    /// <summary>Forgets every step.</summary>
    public void Clear()
    {
        if (done.Count == 0 && undone.Count == 0) return;
        DropAll(done);
        DropAll(undone);
        Version++;
    }

    /// <summary>The order of the oldest step held, done or taken back; long.MaxValue when none.</summary>
    internal long OldestOrder => done.Count > 0 ? done[0].Order : undone.Count > 0 ? undone[0].Order : long.MaxValue;

    /// <summary>Drops the oldest step: the first done, else the one taken back longest ago.</summary>
    internal void DropOldest()
    {
        var list = done.Count > 0 ? done : undone;
        if (list.Count == 0) return;
        Bytes -= list[0].Step.Bytes;
        list.RemoveAt(0);
        Version++;
    }

    private void Stale()
    {
        owner.Log?.Warning($"undo history of {Name}: what a step would restore was changed by something else; the history starts again from here");
        Clear();
    }

    private void DropAll(List<Entry> list)
    {
        foreach (var e in list) Bytes -= e.Step.Bytes;
        list.Clear();
    }

    private readonly record struct Entry(IUndoStep Step, long Order);
}
