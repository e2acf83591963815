using System.Numerics;
using Zelvira.Art;
using Zelvira.Engine.Core;
using Zelvira.Game.Shell;
using Zelvira.Game.State;
using static Zelvira.Game.Scenes.SceneKit;

namespace Zelvira.Game.Scenes;

/// <summary>The stage selection: one card per stage and a way home.</summary>
internal static class SceneSelectionData
{
    private static readonly (string Name, string Card, SceneNames Stage, string Label, Vector2 At)[] Cards =
    [
        ("SpaButton", ShellArtKeys.CardSpa, SceneNames.SpaScene, "Spa", new Vector2(-340, 290)),
        ("MakeUpButton", ShellArtKeys.CardMakeUp, SceneNames.MakeUpScene, "Make-up", new Vector2(340, 290)),
        ("DressUpButton", ShellArtKeys.CardDressUp, SceneNames.DressUpScene, "Dress-up", new Vector2(-340, -490)),
        ("ReadyButton", ShellArtKeys.CardReady, SceneNames.ReadyScene, "Ready", new Vector2(340, -490)),
    ];

    public static void Build(World world, GameAssets assets)
    {
        var common = Services(world, assets, SceneNames.SceneSelection);
        // Every way into the dressing room passes here; its pictures are drawn meanwhile.
        _ = SpaSceneData.PrepareArt();
        _ = DressUpSceneData.PrepareArt();
        _ = ReadySceneData.PrepareArt();
        var canvas = Canvas(world, "SelectionCanvas");
        var splash = canvas.AddComponent<SplashHandler>();
        SplashSceneData.WireToggleSprites(splash, assets);
        SplashSceneData.WireMakeUpLayers(splash, assets);
        Backdrop(canvas, assets.Backdrop(ShellArtKeys.SelectionBackground));
        // Below the banner that tops the window from here on, and clear of the home button beside it.
        Label(canvas, "Heading", "Choose a stage", 96, Top, new Vector2(0, -262), new Vector2(960, 124));

        foreach (var card in Cards)
        {
            Button(canvas, card.Name, assets.Sprite(card.Card), Centre, card.At, new Vector2(600, 720), common)
                .OnClick.Bind(splash.SceneSelectionButton, card.Stage.ToString());
        }

        Button(canvas, "HomeButton", assets.Sprite(ShellArtKeys.HomeButton), TopLeft, new Vector2(160, -200), new Vector2(200, 200), common)
            .OnClick.AddListener(splash.GoHomeButton);
    }
}
