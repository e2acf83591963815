using Zelvira.Engine.Core;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;

namespace Zelvira.Game.Scenes;

/// <summary>Every scene of the game by name: the home screen, the selection and each stage of the run.</summary>
internal static class GameScenes
{
    public static SceneCatalog Catalog(GameAssets assets, IEnumerable<StageDescriptor> stages)
    {
        var catalog = new SceneCatalog()
            .Add(nameof(SceneNames.SplashScene), w => SplashSceneData.Build(w, assets))
            .Add(nameof(SceneNames.SceneSelection), w => SceneSelectionData.Build(w, assets))
            .Add(nameof(SceneNames.GalleryScene), w => GallerySceneData.Build(w, assets));
        foreach (var stage in stages) catalog.Add(stage.Scene, stage.Build);
        return catalog;
    }
}
