using Zelvira.Engine.Core;
using Zelvira.Game.State;

namespace Zelvira.Game.Showcase;

/// <summary>
/// Where the menu's screenshot button hands over to the showcase's capture. The capture and
/// its panel are not in the game yet, so nothing is captured and the button lock is released at
/// once, as the capture would release it when done.
/// </summary>
public static class StageScreenshot
{
    public static void Take(World world)
    {
        world.Services.Log.Info("screenshot asked for; the capture is not in the game yet");
        PlayerManagment.isOneTimeButtonPressed = false;
    }
}
