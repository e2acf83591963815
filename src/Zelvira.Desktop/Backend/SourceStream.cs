using Raylib_cs;
using Zelvira.Engine.Audio;

namespace Zelvira.Desktop.Backend;

/// <summary>
/// A source's own clip, played as a stream that the device feeds every frame. The stream wraps
/// to the start inside one buffer fill, so a looping clip loops without a gap.
/// </summary>
internal sealed class SourceStream(AudioClip clip, Music music) : IDisposable
{
    private Music music = music;
    private bool paused;

    public AudioClip Clip { get; } = clip;

    public bool Active { get; private set; }

    public void Restart(AudioSource source)
    {
        Raylib.StopMusicStream(music);
        Apply(source);
        Raylib.PlayMusicStream(music);
        Active = true;
        paused = false;
        // Fill the buffers now rather than a frame late.
        Raylib.UpdateMusicStream(music);
    }

    /// <summary>Takes over the source's loop, mute and volume.</summary>
    public void Apply(AudioSource source)
    {
        music.Looping = source.Loop;
        Raylib.SetMusicVolume(music, source.Mute ? 0f : source.Volume);
    }

    public void Pause()
    {
        if (!Active) return;
        Raylib.PauseMusicStream(music);
        paused = true;
    }

    public void Resume()
    {
        if (!Active || !paused) return;
        Raylib.ResumeMusicStream(music);
        paused = false;
    }

    public void Stop()
    {
        Raylib.StopMusicStream(music);
        Active = false;
        paused = false;
    }

    /// <summary>Feeds the stream; notices when a clip that does not loop has ended.</summary>
    public void Feed()
    {
        if (!Active || paused) return;
        Raylib.UpdateMusicStream(music);
        // The library stops a stream that does not loop once its last sample has been queued.
        if (!Raylib.IsMusicStreamPlaying(music)) Active = false;
    }

    public void Dispose()
    {
        Raylib.UnloadMusicStream(music);
        Active = false;
    }
}
