using Zelvira.Game.State;

namespace Zelvira.Game.Shell;

/// <summary>The flags a stage reads when it is entered forward, from the selection or by next: it starts clean.</summary>
internal static class StageEntryFlags
{
    public static void Forward(string nextScene, bool takeOffLenses)
    {
        PlayerManagment.IsMakeUpReset = false;
        if (nextScene == nameof(SceneNames.DressUpScene))
        {
            PlayerManagment.DressUpButtonSelectedIndex = 0;
            PlayerManagment.IsDressUpReset = true;
        }
        else if (nextScene == nameof(SceneNames.MakeUpScene))
        {
            PlayerManagment.IsMakeUpReset = true;
            if (takeOffLenses) PlayerManagment.LensIndex = -1;
        }
        else if (nextScene == nameof(SceneNames.SpaScene))
        {
            PlayerManagment.IsSpaReset = true;
        }

        PlayerManagment.IsPrivousSceneLoad = false;
    }
}
