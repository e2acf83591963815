namespace Zelvira.Game.State;

/// <summary>The game's scenes; a scene is loaded by the text of its name.</summary>
public enum SceneNames
{
    SplashScene,
    SpaScene,
    MakeUpScene,
    DressUpScene,
    ReadyScene,
    SceneSelection,
    GalleryScene,
}
