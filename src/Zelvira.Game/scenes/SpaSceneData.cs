using System.Numerics;
using Zelvira.Art;
using Zelvira.Engine.Core;
using Zelvira.Engine.Ui;
using Zelvira.Game.Spa;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;
using static Zelvira.Game.Scenes.SceneKit;

namespace Zelvira.Game.Scenes;

/// <summary>
/// The spa stage: the character's face in the middle, the paged tool panel along the bottom,
/// the eye covers waiting beside the face, and the movable tools over everything.
/// </summary>
internal static class SpaSceneData
{
    /// <summary>Foam and cream radii, in texels of the face mask.</summary>
    public const float SoapRadius = 42f;

    public const float MaskRadius = 34f;

    /// <summary>Where the eye covers wait beside the face, in the character's top-down pixel frame.</summary>
    private static readonly PixelRect CoverRestLeft = new(110, 820, 160, 160);

    private static readonly PixelRect CoverRestRight = new(930, 820, 160, 160);

    /// <summary>Starts drawing the spa's pictures on worker threads, so the spa opens without a wait.</summary>
    public static Task PrepareArt() => ArtBook.Prepare(ArtKeys());

    public static IEnumerable<string> ArtKeys()
    {
        yield return ShellArtKeys.StageBackdropSpa;
        yield return ShellArtKeys.PageDotOff;
        yield return ShellArtKeys.UndoButton;
        yield return ShellArtKeys.RedoButton;
        yield return CharacterArtKeys.Body;
        yield return CharacterArtKeys.HairBack;
        yield return CharacterArtKeys.HairFront;
        yield return CharacterArtKeys.EyesOpen;
        yield return CharacterArtKeys.EyesClosed;
        yield return CharacterArtKeys.Lips;
        foreach (var key in CharacterReactionsData.ArtKeys()) yield return key;
        for (var i = 0; i < CharacterLayout.EyebrowPiecesPerSide; i++)
        {
            yield return CharacterArtKeys.EyebrowPiece(true, i);
            yield return CharacterArtKeys.EyebrowPiece(false, i);
        }

        string[] spa =
        [
            SpaArtKeys.Foam, SpaArtKeys.Cream, SpaArtKeys.Pimple, SpaArtKeys.PimpleSteamed, SpaArtKeys.ShowerWater,
            SpaArtKeys.SteamVapour, SpaArtKeys.CottonPowder, SpaArtKeys.PluckFlash,
            SpaArtKeys.EyeCoverOnEye(true), SpaArtKeys.EyeCoverOnEye(false), SpaArtKeys.EyeCoverResting(true), SpaArtKeys.EyeCoverResting(false),
        ];
        foreach (var key in spa) yield return key;
        foreach (var tool in Enum.GetValues<SpaTool>())
        {
            yield return SpaArtKeys.Tool(tool);
            yield return SpaArtKeys.ToolIcon(tool);
        }
    }

    public static void Build(World world, GameAssets assets)
    {
        var common = Services(world, assets, nameof(SceneNames.SpaScene));
        var canvas = Canvas(world, "SpaSceneCanvas");
        Backdrop(canvas, assets.Backdrop(ShellArtKeys.StageBackdropSpa));
        var character = SpaCharacterData.Build(canvas, assets);
        Covers(canvas, character, assets, common);
        CharacterReactionsData.Build(character.Root, assets, character.Root.Find("Lips")!, character.EyesClosed, character.EyesClosed.GetComponent<Image>(), stars: true);

        // Made now, so the tool panel's icons can be bound to it, and added to the scene once the tools exist.
        var painter = new SpaMaskScript();
        SpaToolPanelData.Build(canvas, assets, painter, common);
        UndoRedoData.Build(canvas, assets, common, SceneNames.SpaScene, SpaToolPanelData.PanelTop);
        var tools = SpaToolsData.Build(canvas, assets);
        Wire(painter, character, tools, assets);
        world.CreateObject("SpaMaskScript").AddComponent(painter);
        world.CreateObject("InventoryObject").AddComponent<InventoryObject>().EyeClose = character.EyesClosed;

        if (common.GetComponent<ResoluationWiseSet>() is { } layout)
            layout.gameArray = [.. tools.All.Select(t => new ResetObj { gameObj = t, IsScaleSet = true })];

        StageMenuData.Build(canvas, assets, nameof(SceneNames.SpaScene), common);
        PopupData.Build(world, common);
    }

    private static void Wire(SpaMaskScript painter, SpaCharacter character, SpaTools tools, GameAssets assets)
    {
        painter.mask = character.Mask;
        painter.OriginalMask = assets.Sprite(SpaArtKeys.Foam);
        painter.OriginalCreamMask = assets.Sprite(SpaArtKeys.Cream);
        painter.Soap = tools.Soap;
        painter.Shower = tools.Shower;
        painter.Brush = tools.Brush;
        painter.Steam = tools.Steam;
        painter.PimpleRemover = tools.PimpleRemover;
        painter.EyeBrowRemover = tools.EyeBrowRemover;
        painter.Cotton = tools.Cotton;
        painter.Eye = character.EyesClosed;
        painter.Pimple_2 = assets.Sprite(SpaArtKeys.PimpleSteamed);
        painter.soapRadius = SoapRadius;
        painter.maskRadius = MaskRadius;

        tools.PimpleRemover.AddComponent<PimpleRemoverTool>().pimple = character.Pimples;
        var tweezers = tools.EyeBrowRemover.GetComponent<EyeBrowRemoverTool>()!;
        tweezers.EyeBrowLeft = character.EyeBrowLeft;
        tweezers.EyeBrowRight = character.EyeBrowRight;
        var powder = tools.Cotton.AddComponent<PowderTool>();
        powder.dollcolor = SpaCharacterData.StartingSkin;
        powder.body = character.Body.GameObject;
        powder.EyeClose = character.EyesClosed;
    }

    /// <summary>The cucumber covers: one pair lying on the eyes, one pair waiting beside the face, each a button for the other.</summary>
    private static void Covers(GameObject canvas, SpaCharacter character, GameAssets assets, CommonScript common)
    {
        var script = canvas.AddComponent<EyeCoverScript>();
        script.EyeLeft = character.EyeLeft;
        script.EyeRight = character.EyeRight;
        script.EyeLeft.AddButton().OnClick.AddListener(script.EyeCoverResetLeftButton);
        script.EyeRight.AddButton().OnClick.AddListener(script.EyeCoverResetRightButton);
        script.CoverLeft = Resting(character.Root, "CoverLeft", assets, true, CoverRestLeft, common, script.EyeCoverLeftButton);
        script.CoverRight = Resting(character.Root, "CoverRight", assets, false, CoverRestRight, common, script.EyeCoverRightButton);
    }

    private static GameObject Resting(GameObject root, string name, GameAssets assets, bool left, PixelRect place, CommonScript common, Action putOn)
    {
        var o = SpaCharacterData.Overlay(root, name, assets.Sprite(SpaArtKeys.EyeCoverResting(left)), place, raycastTarget: true).GameObject;
        var button = o.AddButton();
        button.OnClick.AddListener(common.ButtonClickSound);
        button.OnClick.AddListener(putOn);
        // The covers come out on the mask page; the page scroller shows them there.
        o.SetActive(false);
        return o;
    }
}
