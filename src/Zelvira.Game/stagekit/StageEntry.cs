namespace Zelvira.Game.StageKit;

/// <summary>How a stage is entered forward: from its card on the selection screen, or by the previous stage's next button.</summary>
public enum StageEntry
{
    FromSelection,
    Next,
}
