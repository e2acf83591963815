using Zelvira.Engine.Core;
using Zelvira.Engine.Ui;

namespace Zelvira.Game.StageKit;

/// <summary>
/// The player's one-tap tools setting, kept in the preferences (off until the player turns it on).
/// On, a tap picks a tool up, the tool follows the pointer with nothing held, and the next tap puts
/// it down, so nothing in the game needs a finger kept down while it moves. The engine holds the
/// presses (<see cref="TapHold"/>); the scenes mark what holds.
/// </summary>
public sealed class OneTapTools : IWorldSystem
{
    /// <summary>The preference: 1 on, 0 off, absent while the player has not chosen (off).</summary>
    public const string PreferenceKey = "OneTapTools";

    private World? world;

    public bool IsOn { get; private set; }

    /// <summary>Raised after the setting changed.</summary>
    public event Action? Switched;

    public SystemPhase Phase => SystemPhase.BeforeUpdate;

    public static OneTapTools For(World world) => world.System<OneTapTools>();

    /// <summary>
    /// Starts the run's setting from the player's kept choice.
    /// <paramref name="forThisRun"/> turns it on for this run alone, keeping nothing.
    /// </summary>
    public void Begin(World owner, bool forThisRun)
    {
        world = owner;
        var store = owner.Services.Store;
        var kept = store.HasKey(PreferenceKey) && store.GetInt(PreferenceKey, 0) != 0;
        Apply(forThisRun || kept);
    }

    /// <summary>The player's choice, kept in the preferences.</summary>
    public void Set(bool on)
    {
        if (world is { IsDisposed: false } w)
        {
            w.Services.Store.SetInt(PreferenceKey, on ? 1 : 0);
            w.Services.Store.Save();
        }

        Apply(on);
    }

    public void Toggle() => Set(!IsOn);

    public void Step(World owner, float deltaSeconds)
    {
    }

    private void Apply(bool on)
    {
        IsOn = on;
        if (world is { IsDisposed: false } w)
        {
            w.TapHold.Enabled = on;
            w.System<OneTapLetGo>();
        }

        Switched?.Invoke();
    }
}
