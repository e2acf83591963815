namespace Zelvira.Engine.Editing;

/// <summary>One thing the player did, which can be taken back and given again.</summary>
public interface IUndoStep
{
    /// <summary>Memory the step holds, counted against the run's history budget.</summary>
    long Bytes { get; }

    /// <summary>Takes the step back; false when what it would restore was changed by something else since.</summary>
    bool Undo();

    /// <summary>Gives the step again; false when it no longer fits what is there.</summary>
    bool Redo();
}
