using System.Numerics;
using Zelvira.Art;
using Zelvira.Engine.Core;
using Zelvira.Engine.Ui;
using Zelvira.Game.StageKit;
using static Zelvira.Game.Scenes.SceneKit;

namespace Zelvira.Game.Scenes;

/// <summary>
/// The make-up tools that follow the finger, in a space measured in window pixels from the
/// window's centre: each layer's brush (waiting out of sight until a colour is loaded), its
/// eraser beside the face, and the marker of the brush's rest place on the other side. Places
/// are worked out from the layout for the window the scene opens in.
/// </summary>
internal static class MakeUpToolsData
{
    /// <summary>Layout points (from the layout's lower-left corner) of the tools' places.</summary>
    private static readonly Vector2 BrushRest = new(1320, 1230);
    private static readonly Vector2 EraserRest = new(200, 1180);
    private static readonly Vector2 OutOfSight = new(LayoutWidth / 2, -LayoutHeight);

    /// <summary>The eye liner rests this far below and left of its marker, so its marker sits that far the other way.</summary>
    private static readonly Vector2 LinerMarkerShift = new(200, 100);

    public sealed record Tools(GameObject[] Brushes, GameObject[] Erasers);

    public static Tools Build(GameObject canvas, GameAssets assets, CommonScript common, MakeUpLayerKit[] kits, GameObject[][] palettes)
    {
        var pixelsPerUnit = Layout(canvas.World.Screen).PixelsPerUnit;
        Vector2 Pixels(Vector2 layoutPoint) => (layoutPoint - new Vector2(LayoutWidth / 2, LayoutHeight / 2)) * pixelsPerUnit;

        var space = canvas.CreateChild("ToolSpace");
        space.AddComponent<PixelSpace>();
        var brushes = new GameObject[kits.Length];
        var erasers = new GameObject[kits.Length];
        for (var k = 0; k < kits.Length; k++)
        {
            var kit = kits[k];
            var eraser = Tool(space, $"{kit.Name}Eraser", assets.Sprite(MakeUpArtKeys.Eraser(kit.Layer)), Pixels(EraserRest),
                new Vector2(MakeUpToolTips.EraserSize, MakeUpToolTips.EraserSize), () => kit.PickUp("Eraser"), common);
            eraser.SetActive(false);

            var brush = Tool(space, $"{kit.Name}Brush", assets.Sprite(MakeUpArtKeys.Brush(kit.Layer, 0)), Pixels(OutOfSight),
                new Vector2(MakeUpToolTips.BrushWidth, MakeUpToolTips.BrushHeight), () => kit.PickUp(kit.BrushItem), common);
            var (tipX, tipY) = MakeUpToolTips.BrushTip;
            brush.Child($"{kit.Name}BrushTip", Centre, new Vector2(tipX - (MakeUpToolTips.BrushWidth / 2f), (MakeUpToolTips.BrushHeight / 2f) - tipY), new Vector2(4, 4));

            var markerAt = kit.Layer == MakeUpLayer.EyeLiner ? BrushRest + LinerMarkerShift : BrushRest;
            var marker = space.Child($"{kit.Name}BrushRest", Centre, Pixels(markerAt), new Vector2(4, 4));
            kit.Wire(assets, brush, eraser, marker.Transform, palettes[k]);
            brushes[k] = brush;
            erasers[k] = eraser;
        }

        return new Tools(brushes, erasers);
    }

    /// <summary>A tool picked up when the finger goes down on it and put back, with every make-up tool, when it lifts.</summary>
    private static GameObject Tool(GameObject space, string name, Engine.Graphics.Sprite sprite, Vector2 at, Vector2 size, Action pickUp, CommonScript common)
    {
        var tool = space.Child(name, Centre, at, size);
        tool.AddImage(sprite);
        tool.AddComponent<InventoryTool>();
        var events = tool.AddComponent<PointerEvents>();
        events.OnDown.AddListener(pickUp);
        events.OnUp.AddListener(common.ToolResetPosition);
        tool.AddComponent<HoldsOnTap>();
        return tool;
    }
}
