using Zelvira.Game.Platform;
using Zelvira.Game.State;

namespace Zelvira.Game.Shell;

/// <summary>The flags a stage reads when it is entered forward, from the selection or by next: it starts clean.</summary>
internal static class StageEntryFlags
{
    public static void Forward(string nextScene, bool takeOffLenses)
    {
        PlayerManagment.IsMakeUpReset = false;
        PlayerManagment.IsPrivousSceneLoad = false;
        // A look taken up again from the gallery is the player's work: make-up and dress-up go on from it.
        var keeps = GameRuntime.IsRunning && ContinuedWork.For(GameRuntime.World).Keeps;
        if (nextScene == nameof(SceneNames.DressUpScene))
        {
            PlayerManagment.DressUpButtonSelectedIndex = 0;
            PlayerManagment.IsDressUpReset = !keeps;
        }
        else if (nextScene == nameof(SceneNames.MakeUpScene))
        {
            PlayerManagment.IsMakeUpReset = !keeps;
            if (takeOffLenses && !keeps) PlayerManagment.LensIndex = -1;
        }
        else if (nextScene == nameof(SceneNames.SpaScene))
        {
            PlayerManagment.IsSpaReset = true;
        }
    }
}
