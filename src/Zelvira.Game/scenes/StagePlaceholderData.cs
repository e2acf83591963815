using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Game.State;
using static Zelvira.Game.Scenes.SceneKit;

namespace Zelvira.Game.Scenes;

/// <summary>
/// A stage that is not playable yet: its backdrop, its name and the stage menu, on the same
/// services as every scene.
/// </summary>
internal static class StagePlaceholderData
{
    public static void Build(World world, GameAssets assets, SceneNames stage, string title, string backdropKey)
    {
        var common = Services(world, assets, stage);
        var canvas = Canvas(world, $"{stage}Canvas");
        Backdrop(canvas, assets.Sprite(backdropKey));
        Label(canvas, "StageTitle", title, 150, Centre, new Vector2(0, 120), new Vector2(1300, 220));
        Label(canvas, "StageNote", "This stage opens soon", 64, Centre, new Vector2(0, -60), new Vector2(1300, 110));
        StageMenuData.Build(canvas, assets, stage, common);
        PopupData.Build(world, common);
    }
}
