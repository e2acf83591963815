using Zelvira.Engine.Core;

namespace Zelvira.Engine.Graphics;

/// <summary>
/// Draws the loaded scene once more, as it stands, into an off-screen picture of the window's
/// size: its own canvases only, without the objects left out. What outlives scenes (system
/// dialogs, ad views over the game) is not part of the scene and is not in the picture.
/// </summary>
public static class SceneCapture
{
    public static OffscreenTarget Render(World world, IReadOnlyCollection<GameObject> leaveOut)
    {
        var commands = new List<DrawCommand>(256);
        SceneRenderer.CollectScene(world, commands, leaveOut);
        return world.Services.Offscreen.Render(commands, Math.Max(1, world.Screen.Width), Math.Max(1, world.Screen.Height));
    }
}
