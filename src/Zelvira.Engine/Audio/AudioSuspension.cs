using Zelvira.Engine.Core;

namespace Zelvira.Engine.Audio;

/// <summary>
/// Pauses what sounds while the window is away and plays on exactly those sources when it comes
/// back, so a source the game had paused itself stays paused.
/// </summary>
internal sealed class AudioSuspension
{
    private readonly List<AudioSource> paused = [];

    public void Suspend(World world)
    {
        paused.Clear();
        foreach (var source in world.FindAll<AudioSource>(includeHidden: true))
        {
            if (!source.IsPlaying) continue;
            source.Pause();
            paused.Add(source);
        }
    }

    public void Resume()
    {
        foreach (var source in paused)
            if (!source.IsDestroyed && source.IsPaused) source.UnPause();
        paused.Clear();
    }
}
