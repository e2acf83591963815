using Zelvira.Engine.Core;
using Zelvira.Game.State;

namespace Zelvira.Game.Scenes;

/// <summary>
/// The advertising and reminder objects a scene carries. Advertising is not in the game yet;
/// its scene objects go here.
/// </summary>
internal static class AdsData
{
    public static void AddTo(World world, GameAssets assets, SceneNames scene)
    {
    }
}
