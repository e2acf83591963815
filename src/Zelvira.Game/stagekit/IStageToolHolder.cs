namespace Zelvira.Game.StageKit;

/// <summary>
/// A painter of the spa or make-up stage that holds a tool the lifted finger must put back.
/// The make-up painters put theirs back in a fixed order: eye liner, eye shadow, blush, lipstick.
/// </summary>
internal interface IStageToolHolder
{
    int PutBackOrder { get; }

    /// <summary>A tool is in hand (held or painting): the character does not react meanwhile.</summary>
    bool HoldsTool { get; }

    void PutToolBack();
}
