using Zelvira.Desktop.Backend;
using Zelvira.Engine.Core;
using Zelvira.Engine.Hosting;
using Zelvira.Engine.Input;

namespace Zelvira.Desktop;

/// <summary>
/// The window's input for each frame, or a replayed script's while it lasts. The window's size
/// and focus are read every frame either way, so a resize or a return to the game is never
/// missed; switching away suspends the game only when the player, not a script, is playing.
/// </summary>
internal sealed class WindowInput(RaylibWindow window, DesktopAppServices app, InputScriptPlayer? script) : IInputSource
{
    public InputFrame? NextFrame(World world, float deltaSeconds)
    {
        var live = window.ReadInput();
        if (live.Resumed) app.RaiseResumed();
        if (window.Width != world.Screen.Width || window.Height != world.Screen.Height) world.Resize(window.Width, window.Height);
        // A script that failed (a screenshot it asked for could not be written) or quit ends the run.
        if (script is { Error: not null } or { QuitRequested: true }) return null;
        if (script is not { Finished: false }) return live;

        var scripted = script.NextFrame(world, deltaSeconds);
        if (script.Error != null || script.QuitRequested) return null;
        // A replayed script is the player's hands: it goes on whether or not the window has the focus
        // (several games on one display take it from each other), since a suspended frame would drop
        // its input. Coming back to the window is still news to the game.
        return live.Resumed ? scripted with { Resumed = true } : scripted;
    }
}
