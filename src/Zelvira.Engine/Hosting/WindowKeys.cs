using Zelvira.Engine.Core;
using Zelvira.Engine.Input;

namespace Zelvira.Engine.Hosting;

/// <summary>The window's own keys, whatever the game: F11 and Alt+Enter switch fullscreen on and off.</summary>
internal sealed class WindowKeys : IWorldSystem
{
    public SystemPhase Phase => SystemPhase.BeforeUpdate;

    public void Step(World world, float deltaSeconds)
    {
        if (world.Services.Window is not { } window) return;
        var input = world.Input;
        if (input.GetChordDown(new KeyChord(Key.F11)) || input.GetChordDown(new KeyChord(Key.Enter, KeyModifiers.Alt))) window.ToggleFullscreen();
    }
}
