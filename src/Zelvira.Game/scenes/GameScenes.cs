using Zelvira.Art;
using Zelvira.Engine.Core;
using Zelvira.Game.State;

namespace Zelvira.Game.Scenes;

/// <summary>Every scene of the game by name.</summary>
internal static class GameScenes
{
    public static SceneCatalog Catalog(GameAssets assets) => new SceneCatalog()
        .Add(nameof(SceneNames.SplashScene), w => SplashSceneData.Build(w, assets))
        .Add(nameof(SceneNames.SceneSelection), w => SceneSelectionData.Build(w, assets))
        .Add(nameof(SceneNames.SpaScene), w => SpaSceneData.Build(w, assets))
        .Add(nameof(SceneNames.MakeUpScene), w => MakeUpSceneData.Build(w, assets))
        .Add(nameof(SceneNames.DressUpScene), w => DressUpSceneData.Build(w, assets))
        .Add(nameof(SceneNames.ReadyScene), w => ReadySceneData.Build(w, assets))
        .Add(nameof(SceneNames.GalleryScene), w => GallerySceneData.Build(w, assets));
}
