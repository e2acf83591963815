namespace Zelvira.Game.StageKit;

/// <summary>
/// Something in a stage's scene that the menu's reset clears, in <see cref="ResetOrder"/>, when
/// the stage's row asks for it: the spa's face mask, the make-up's lenses. The run-long painting
/// layers are cleared after these, from the stage table.
/// </summary>
internal interface IStageResetTarget
{
    int ResetOrder { get; }

    void ResetImage();
}
