using Zelvira.Engine.Core;
using Zelvira.Engine.Ui;

namespace Zelvira.Game.StageKit;

/// <summary>
/// The player's one-tap tools setting, kept in the preferences (off until the player turns it on).
/// On, a tap picks a tool up, the tool follows the pointer with nothing held, and the next tap puts
/// it down, so nothing in the game needs a finger kept down while it moves. The engine holds the
/// presses (<see cref="TapHold"/>); the scenes mark what holds.
/// </summary>
public sealed class OneTapTools : KeptSwitch
{
    /// <summary>The preference: 1 on, 0 off, absent while the player has not chosen (off).</summary>
    public const string PreferenceKey = "OneTapTools";

    protected override string Key => PreferenceKey;

    public static OneTapTools For(World world) => world.System<OneTapTools>();

    /// <summary>
    /// Starts the run's setting from the player's kept choice.
    /// <paramref name="forThisRun"/> turns it on for this run alone, keeping nothing.
    /// </summary>
    public void Begin(World owner, bool forThisRun) => BeginFrom(owner, unchosen: false, forThisRun);

    protected override void Switch(World running, bool on)
    {
        running.TapHold.Enabled = on;
        running.System<OneTapLetGo>();
    }
}
