using Zelvira.Engine.Core;

namespace Zelvira.Engine.Audio;

/// <summary>A channel that plays one clip (optionally looped) and one-shot effects over it.</summary>
public sealed class AudioSource : Component
{
    private AudioClip? clip;
    private bool loop;
    private bool mute;
    private float volume = 1f;
    private bool playing;
    private bool paused;
    private double startedAt;
    private double pausedPosition;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value) return;
            if (playing) Stop();
            clip = value;
        }
    }

    public bool Loop { get => loop; set { loop = value; Device?.Refresh(this); } }
    public bool Mute { get => mute; set { mute = value; Device?.Refresh(this); } }
    public float Volume { get => volume; set { volume = Math.Clamp(value, 0f, 1f); Device?.Refresh(this); } }

    /// <summary>Whether the clip is sounding (a paused or finished clip is not).</summary>
    public bool IsPlaying => playing && !paused && clip != null && (loop || Position < clip.Length);

    public bool IsPaused => playing && paused;

    /// <summary>Seconds into the clip.</summary>
    public float Position
    {
        get
        {
            if (!playing || clip == null) return 0;
            var t = paused ? pausedPosition : Time.UnscaledTime - startedAt;
            return loop && clip.Length > 0 ? (float)(t % clip.Length) : (float)t;
        }
    }

    /// <summary>The index of this source among the object's sources, for logs.</summary>
    public int IndexOnObject => GameObject.GetComponents<AudioSource>().ToList().IndexOf(this);

    private IAudioDevice? Device => GameObject == null ? null : World.Services.Audio;

    /// <summary>Plays the clip from its beginning.</summary>
    public void Play()
    {
        if (clip == null) return;
        playing = true;
        paused = false;
        startedAt = Time.UnscaledTime;
        Device?.Play(this);
    }

    public void Pause()
    {
        if (!playing || paused) return;
        pausedPosition = Time.UnscaledTime - startedAt;
        paused = true;
        Device?.Pause(this);
    }

    public void UnPause()
    {
        if (!playing || !paused) return;
        startedAt = Time.UnscaledTime - pausedPosition;
        paused = false;
        Device?.Resume(this);
    }

    public void Stop()
    {
        playing = false;
        paused = false;
        Device?.Stop(this);
    }

    /// <summary>Plays a clip once over whatever already sounds here; a muted source plays it silently.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f) =>
        Device?.PlayOneShot(this, oneShot, Math.Clamp(volumeScale, 0f, 1f) * volume);

    /// <summary>A source that goes takes its clip and its one-shots with it.</summary>
    protected internal override void OnDestroy() => Device?.Stop(this);
}
