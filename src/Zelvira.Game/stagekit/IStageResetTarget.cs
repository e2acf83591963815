namespace Zelvira.Game.StageKit;

/// <summary>
/// Something a stage clears when the player confirms a reset: the spa's face mask; in the
/// make-up stage the lenses first, then the blush, eye shadow, eye liner and lipstick layers.
/// </summary>
public interface IStageResetTarget
{
    int ResetOrder { get; }

    void ResetImage();
}
