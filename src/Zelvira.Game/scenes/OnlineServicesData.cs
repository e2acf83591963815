using Zelvira.Engine.Core;
using Zelvira.Game.State;

namespace Zelvira.Game.Scenes;

/// <summary>
/// The remote settings and update check objects a scene carries. The settings subsystem is not
/// in the game yet; its scene objects go here.
/// </summary>
internal static class OnlineServicesData
{
    public static void AddTo(World world, GameAssets assets, SceneNames scene)
    {
    }
}
