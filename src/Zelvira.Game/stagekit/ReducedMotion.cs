using Zelvira.Engine.Core;
using Zelvira.Engine.Particles;

namespace Zelvira.Game.StageKit;

/// <summary>
/// The player's reduced-motion setting, kept in the preferences. On, the character does not react
/// (the chime of a finished spa step still rings), sparkles shrink to one still glint and things
/// that fly or slide appear in place instead; what the game does, and when, stays the same.
/// Until the player chooses, it follows what the desktop asks for.
/// </summary>
public sealed class ReducedMotion : IWorldSystem
{
    /// <summary>The preference: 1 on, 0 off, absent while the player has not chosen.</summary>
    public const string PreferenceKey = "ReducedMotion";

    private World? world;

    public bool IsOn { get; private set; }

    /// <summary>Raised after the setting changed.</summary>
    public event Action? Switched;

    public SystemPhase Phase => SystemPhase.BeforeUpdate;

    public static ReducedMotion For(World world) => world.System<ReducedMotion>();

    /// <summary>
    /// Starts the run's setting: the player's kept choice, else what the desktop asks for.
    /// <paramref name="forThisRun"/> turns it on for this run alone, keeping nothing.
    /// </summary>
    public void Begin(World owner, bool desktopAsks, bool forThisRun)
    {
        world = owner;
        var store = owner.Services.Store;
        var kept = store.HasKey(PreferenceKey) ? store.GetInt(PreferenceKey, 0) != 0 : desktopAsks;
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
        if (world is { IsDisposed: false } w) w.System<ParticleEffectSystem>().Still = on;
        Switched?.Invoke();
    }
}
