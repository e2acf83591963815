using System.Numerics;
using Zelvira.Art;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Game.Language;
using Zelvira.Game.Shell;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;
using static Zelvira.Game.Scenes.SceneKit;

namespace Zelvira.Game.Scenes;

/// <summary>The stage selection: one card per stage of the run, in the grid the stages name, and a way home.</summary>
internal static class SceneSelectionData
{
    /// <summary>A card, and the distance between the middles of two cards beside or above each other, in a grid of two by two.</summary>
    private static readonly Vector2 CardSize = new(600, 720);
    private static readonly Vector2 CardPitch = new(680, 780);

    /// <summary>The middle of the grid, below the heading.</summary>
    private static readonly Vector2 GridCentre = new(0, -100);

    // The stage's name on the card's ribbon (its picture's pixels 110 to 490 across, 560 to 648 down),
    // kept clear of the ribbon's folded ends; in the card's units, from its centre.
    private static readonly Vector2 NameAt = new(0, -244);
    private static readonly Vector2 NameBox = new(350, 72);
    private const float NameSize = 48;
    private static readonly Color NameOutline = Color.FromRgb(0x5A2A4F);

    public static void Build(World world, GameAssets assets)
    {
        var common = Services(world, assets, nameof(SceneNames.SceneSelection));
        var stages = StageTable.For(world).Stages;
        // Every way into a stage passes here; its pictures are drawn meanwhile.
        foreach (var stage in stages)
            if (stage.PreparedArt is { } keys) _ = ArtBook.Prepare(keys());
        var canvas = Canvas(world, "SelectionCanvas");
        var splash = canvas.AddComponent<SplashHandler>();
        SplashSceneData.WireToggleSprites(splash, assets);
        SplashSceneData.WireLayers(world, splash, assets);
        Backdrop(canvas, assets.Backdrop(ShellArtKeys.SelectionBackground));
        // Below the banner that tops the window from here on, and clear of the home button beside it.
        Label(canvas, "Heading", Texts.ChooseStage, 96, Top, new Vector2(0, -262), new Vector2(960, 124));

        var columns = stages.Select(s => s.Card.Column + 1).DefaultIfEmpty(1).Max();
        var rows = stages.Select(s => s.Card.Row + 1).DefaultIfEmpty(1).Max();
        // More cards than two by two share the same space, each smaller.
        var scale = MathF.Min(1f, 2f / MathF.Max(columns, rows));
        foreach (var stage in stages)
        {
            var card = stage.Card;
            var at = GridCentre + (new Vector2(card.Column - ((columns - 1) / 2f), ((rows - 1) / 2f) - card.Row) * CardPitch * scale);
            var button = Button(canvas, card.ButtonName, assets.Sprite(card.ArtKey), Centre, at, CardSize * scale, common);
            button.OnClick.Bind(splash.SceneSelectionButton, stage.Scene);
            if (card.Name is { } name)
                Label(button.GameObject, card.ButtonName + "Name", name, NameSize * scale, Centre, NameAt * scale, NameBox * scale, Color.White).Outline = NameOutline;
        }

        Button(canvas, "HomeButton", assets.Sprite(ShellArtKeys.HomeButton), TopLeft, new Vector2(160, -200), new Vector2(200, 200), common)
            .OnClick.AddListener(splash.GoHomeButton);
    }
}
