using System.Numerics;
using Zelvira.Art;
using Zelvira.Art.Interface;
using Zelvira.Engine.Core;
using Zelvira.Game.DressUp;
using Zelvira.Game.State;
using static Zelvira.Game.Scenes.SceneKit;

namespace Zelvira.Game.Scenes;

/// <summary>
/// The dressing room: the character in her make-up and lenses, the side panel of the chosen
/// category with its items, the paged category bar at the bottom, and the stage menu.
/// </summary>
internal static class DressUpSceneData
{
    /// <summary>Where the character stands: left of the side panel, her faded lower edge behind the category bar.</summary>
    public static readonly Vector2 DollPosition = new(-230, -40);
    public const float DollScale = 1f;

    /// <summary>Starts drawing the room's pictures on worker threads, so the room opens without a wait.</summary>
    public static Task PrepareArt() => ArtBook.Prepare(ArtKeys());

    public static IEnumerable<string> ArtKeys()
    {
        yield return ShellArtKeys.StageBackdropDressUp;
        yield return ShellArtKeys.Panel;
        yield return ShellArtKeys.Sparkle;
        yield return InterfaceArtKeys.ChosenRing;
        foreach (var key in DollRigData.ArtKeys()) yield return key;
        foreach (var category in Enum.GetValues<DressUpCategory>())
        {
            yield return DressUpArtKeys.CategoryButton(category);
            for (var i = 0; i < DressUpArtKeys.Count(category); i++)
            {
                yield return DressUpArtKeys.Item(category, i);
                yield return DressUpArtKeys.Icon(category, i);
            }
        }
    }

    public static void Build(World world, GameAssets assets)
    {
        var common = Services(world, assets, nameof(SceneNames.DressUpScene));
        if (ArrayManager.Instance is { } catalogue) DressUpCatalogueData.Fill(catalogue, assets);

        var canvas = Canvas(world, "DressUpCanvas");
        Backdrop(canvas, assets.Backdrop(ShellArtKeys.StageBackdropDressUp));
        var rig = DollRigData.Build(canvas, assets, Centre, DollPosition, DollScale);
        WireMakeUp(rig, assets);
        CharacterReactionsData.Build(rig.Root, assets, rig.Lipstick.GameObject, rig.EyesClosed);

        var changer = canvas.AddComponent<DollClothChanger>();
        var bar = canvas.AddComponent<BottomToolSelection>();
        DressUpPanelsData.Build(canvas, assets, common, changer, bar);
        DressUpFlightData.Build(canvas, assets, rig, changer);
        DressUpBarData.Build(canvas, assets, common, bar);

        StageMenuData.Build(canvas, assets, nameof(SceneNames.DressUpScene), common);
        PopupData.Build(world, common);
    }

    private static void WireMakeUp(DollRig rig, GameAssets assets)
    {
        var makeUp = rig.Root.AddComponent<SetMakeUpHandler>();
        makeUp.Chicks = rig.Chicks;
        makeUp.EyeBack = rig.EyeShadow;
        makeUp.EyeBorder = rig.EyeLiner;
        makeUp.Lip = rig.Lipstick;
        makeUp.RLens = rig.RLens;
        makeUp.LLens = rig.LLens;
        makeUp.ChickSprite = assets.Layer(PaintedLayers.Blush);
        makeUp.eyebackSprite = assets.Layer(PaintedLayers.EyeShadow);
        makeUp.eyelinerSprite = assets.Layer(PaintedLayers.EyeLiner);
        makeUp.LipSprite = assets.Layer(PaintedLayers.Lipstick);
    }
}
