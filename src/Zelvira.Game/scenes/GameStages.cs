using Zelvira.Art;
using Zelvira.Game.Language;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;

namespace Zelvira.Game.Scenes;

/// <summary>
/// The game's stages in the order the player walks them: spa, make-up, dress-up, ready. A new
/// stage is one more row here and its scene data; nothing else names it.
/// </summary>
internal static class GameStages
{
    public static IReadOnlyList<StageDescriptor> All(GameAssets assets) =>
    [
        new()
        {
            Scene = nameof(SceneNames.SpaScene),
            Card = new("SpaButton", ShellArtKeys.CardSpa, Column: 0, Row: 0, Texts.StageSpa),
            Build = w => SpaSceneData.Build(w, assets),
            Backdrops = [ShellArtKeys.StageBackdropSpa],
            PreparedArt = SpaSceneData.ArtKeys,
            StartsClean = on => PlayerManagment.IsSpaReset = on,
            // The home screen readies a clean face for the next makeover.
            StartsCleanFromHome = true,
            Reset = () => PlayerManagment.SpaSelectedIndex = 0,
            ResetClearsScene = true,
            PutsToolsBack = true,
        },
        new()
        {
            Scene = nameof(SceneNames.MakeUpScene),
            Card = new("MakeUpButton", ShellArtKeys.CardMakeUp, Column: 1, Row: 0, Texts.StageMakeUp),
            Build = w => MakeUpSceneData.Build(w, assets),
            Backdrops = [ShellArtKeys.StageBackdropMakeUp],
            Layers = PaintedLayers.MakeUp,
            StartsClean = on => PlayerManagment.IsMakeUpReset = on,
            OtherEntriesLowerStartsClean = true,
            HoldsKeptLook = true,
            // Walked into by next, the make-up starts bare, lenses too; from the selection the lenses stay.
            EnteredForward = entry =>
            {
                if (entry == StageEntry.Next) PlayerManagment.LensIndex = -1;
            },
            Reset = () =>
            {
                PlayerManagment.LensIndex = -1;
                PlayerManagment.MakeUpSelectedIndex = 0;
            },
            ResetClearsScene = true,
            PutsToolsBack = true,
        },
        new()
        {
            Scene = nameof(SceneNames.DressUpScene),
            Card = new("DressUpButton", ShellArtKeys.CardDressUp, Column: 0, Row: 1, Texts.StageDressUp),
            Build = w => DressUpSceneData.Build(w, assets),
            Backdrops = [ShellArtKeys.StageBackdropDressUp],
            PreparedArt = DressUpSceneData.ArtKeys,
            StartsClean = on => PlayerManagment.IsDressUpReset = on,
            HoldsKeptLook = true,
            EnteredForward = _ => PlayerManagment.DressUpButtonSelectedIndex = 0,
            Reset = () =>
            {
                PlayerManagment.DressUpSelectedIndex = 0;
                PlayerManagment.DressUpButtonSelectedIndex = 0;
            },
        },
        new()
        {
            Scene = nameof(SceneNames.ReadyScene),
            Card = new("ReadyButton", ShellArtKeys.CardReady, Column: 1, Row: 1, Texts.StageReady),
            Build = w => ReadySceneData.Build(w, assets),
            Backdrops = [.. Enumerable.Range(0, ShowcaseArtKeys.BackdropCount).Select(ShowcaseArtKeys.Backdrop)],
            PreparedArt = ReadySceneData.ArtKeys,
            // The finished look shows every choice: nothing to start clean.
            MultiTouch = true,
        },
    ];
}
