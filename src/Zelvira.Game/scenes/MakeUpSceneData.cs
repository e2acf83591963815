using Zelvira.Art;
using Zelvira.Engine.Core;
using Zelvira.Game.MakeUp;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;
using static Zelvira.Game.Scenes.SceneKit;

namespace Zelvira.Game.Scenes;

/// <summary>
/// The make-up stage: the character's face in the middle, the four painted layers and the lenses
/// on it, the paged tool panel along the bottom, the tools that follow the finger, and the
/// stage menu.
/// </summary>
internal static class MakeUpSceneData
{
    public static void Build(World world, GameAssets assets)
    {
        var common = Services(world, assets, nameof(SceneNames.MakeUpScene));
        var canvas = Canvas(world, "MakeUpCanvas");
        Backdrop(canvas, assets.Backdrop(ShellArtKeys.StageBackdropMakeUp));

        var character = MakeUpCharacterData.Build(canvas, assets);
        var kits = MakeUpLayerKit.AddTo(character.Layers);
        var lipstick = character.Layers[MakeUpLayer.Lipstick].GameObject;
        CharacterReactionsData.Build(character.Root, assets, lipstick, lipstick);
        var lenses = character.Root.AddComponent<LensChangeImageHandler>();
        lenses.RLens = character.RightLens;
        lenses.LLens = character.LeftLens;

        var pages = MakeUpToolPagesData.Build(canvas, assets, common, kits);
        LensPanelData.Build(canvas, assets, common, lenses);
        pages.LensPanelButton.OnClick.AddListener(lenses.OpenLensPanel);
        UndoRedoData.Build(canvas, assets, common, SceneNames.MakeUpScene, MakeUpToolPagesData.PanelTop);
        UndoRedoData.Mirror(canvas, assets, common, character.Root, MakeUpToolPagesData.PanelTop);
        var tools = MakeUpToolsData.Build(canvas, assets, common, kits, pages.Palettes);
        pages.Stage.PageErasers = [null, .. tools.Erasers, null];

        // The tools keep their size in step with the layout.
        common.GetComponent<ResoluationWiseSet>()!.gameArray =
        [
            .. tools.Brushes.Concat(tools.Erasers).Select(tool => new ResetObj { gameObj = tool, IsScaleSet = true }),
        ];

        var menu = StageMenuData.Build(canvas, assets, nameof(SceneNames.MakeUpScene), common);
        // The finish page leads on to the stage after the make-up.
        if (StageTable.For(world).Next(nameof(SceneNames.MakeUpScene)) is { } next) pages.FinishButton.OnClick.Bind(menu.NextButtonClick, next.Scene);
        PopupData.Build(world, common);
    }
}
