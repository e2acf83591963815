using Zelvira.Engine.Core;

namespace Zelvira.Game.StageKit;

/// <summary>
/// A setting of the player's that is on or off, kept in the preferences under its key (1 on, 0
/// off, absent while the player has not chosen). Each setting says what switching does to the run.
/// </summary>
public abstract class KeptSwitch : IWorldSystem
{
    private World? world;

    public bool IsOn { get; private set; }

    /// <summary>Raised after the setting changed.</summary>
    public event Action? Switched;

    public SystemPhase Phase => SystemPhase.BeforeUpdate;

    /// <summary>The preference the choice is kept under.</summary>
    protected abstract string Key { get; }

    /// <summary>The player's choice, kept in the preferences.</summary>
    public void Set(bool on)
    {
        if (world is { IsDisposed: false } w)
        {
            w.Services.Store.SetInt(Key, on ? 1 : 0);
            w.Services.Store.Save();
        }

        Apply(on);
    }

    public void Toggle() => Set(!IsOn);

    public void Step(World owner, float deltaSeconds)
    {
    }

    /// <summary>
    /// Starts the run's setting: the player's kept choice, else <paramref name="unchosen"/>.
    /// <paramref name="forThisRun"/> turns it on for this run alone, keeping nothing.
    /// </summary>
    protected void BeginFrom(World owner, bool unchosen, bool forThisRun)
    {
        world = owner;
        var store = owner.Services.Store;
        var kept = store.HasKey(Key) ? store.GetInt(Key, 0) != 0 : unchosen;
        Apply(forThisRun || kept);
    }

    /// <summary>What the setting does to the running world when it switches.</summary>
    protected abstract void Switch(World running, bool on);

    private void Apply(bool on)
    {
        IsOn = on;
        if (world is { IsDisposed: false } w) Switch(w, on);
        Switched?.Invoke();
    }
}
