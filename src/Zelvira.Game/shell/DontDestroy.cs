using Zelvira.Engine.Core;

namespace Zelvira.Game.Shell;

/// <summary>Keeps its object alive across scene loads.</summary>
internal sealed class DontDestroy : Component
{
    protected override void Awake() => GameObject.KeepAcrossSceneLoads();
}
