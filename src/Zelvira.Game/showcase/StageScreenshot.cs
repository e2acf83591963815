using Zelvira.Engine.Core;
using Zelvira.Game.State;

namespace Zelvira.Game.Showcase;

/// <summary>
/// Where the menu's screenshot button hands over to the capture: one picture of the moment,
/// which the panel shows and the share handler keeps for a share.
/// </summary>
internal static class StageScreenshot
{
    public static void Take(World world)
    {
        if (ScreenShotAndShare.Instance is not { } screenshot)
        {
            // A scene without the panel has nothing to capture, and the capture is what frees the lock.
            world.Services.Log.Warning("screenshot asked for in a scene without the screenshot panel");
            PlayerManagment.isOneTimeButtonPressed = false;
            return;
        }

        screenshot.Screenshot();
        NativeSharehandler.Instance?.CaptureScreenShot();
    }
}
