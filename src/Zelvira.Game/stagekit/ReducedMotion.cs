using Zelvira.Engine.Core;
using Zelvira.Engine.Particles;

namespace Zelvira.Game.StageKit;

/// <summary>
/// The player's reduced-motion setting, kept in the preferences. On, the character does not react
/// (the chime of a finished spa step still rings), sparkles shrink to one still glint and things
/// that fly or slide appear in place instead; what the game does, and when, stays the same.
/// Until the player chooses, it follows what the desktop asks for.
/// </summary>
public sealed class ReducedMotion : KeptSwitch
{
    /// <summary>The preference: 1 on, 0 off, absent while the player has not chosen.</summary>
    public const string PreferenceKey = "ReducedMotion";

    protected override string Key => PreferenceKey;

    public static ReducedMotion For(World world) => world.System<ReducedMotion>();

    /// <summary>
    /// Starts the run's setting: the player's kept choice, else what the desktop asks for.
    /// <paramref name="forThisRun"/> turns it on for this run alone, keeping nothing.
    /// </summary>
    public void Begin(World owner, bool desktopAsks, bool forThisRun) => BeginFrom(owner, desktopAsks, forThisRun);

    protected override void Switch(World running, bool on) => running.System<ParticleEffectSystem>().Still = on;
}
