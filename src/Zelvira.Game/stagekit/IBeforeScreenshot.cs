namespace Zelvira.Game.StageKit;

/// <summary>A part of a stage that steps out of the way before the menu's screenshot is taken (the make-up's lens list).</summary>
internal interface IBeforeScreenshot
{
    void BeforeScreenshot();
}
