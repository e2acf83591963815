using Zelvira.Engine.Audio;
using Zelvira.Engine.Core;
using Zelvira.Engine.Scheduling;
using Zelvira.Game.State;

namespace TamvexGames;

/// <summary>
/// Background music and the game's sound effects, and the two player preferences: music on or
/// off, effects muted or not, and the volume of each. The run makes one as it starts, kept across scene loads; it serves
/// every scene. Effects are rationed per sound so rapid repeats never pile up.
/// </summary>
internal sealed partial class SoundManager : Component
{
    public const string MUTE_PREF_KEY = "MutePreference";
    public const int MUTED = 1;
    public const int UN_MUTED = 0;
    public const string MUSIC_PREF_KEY = "MusicPreference";
    public const int MUSIC_OFF = 0;
    public const int MUSIC_ON = 1;

    public static SoundManager? Instance { get => Registered<SoundManager>.Instance; private set => Registered<SoundManager>.Instance = value; }

    // The listeners of each run's toggles, which end with the run.
    private static readonly WorldLocal<Action<bool>?> MuteListeners = new();
    private static readonly WorldLocal<Action<bool>?> MusicListeners = new();

    /// <summary>Raised after a mute toggle with the new state.</summary>
    public static event Action<bool>? MuteStatusChanged
    {
        add => MuteListeners.Value += value;
        remove => MuteListeners.Value -= value;
    }

    /// <summary>Raised after a music toggle with the new state.</summary>
    public static event Action<bool>? MusicStatusChanged
    {
        add => MusicListeners.Value += value;
        remove => MusicListeners.Value -= value;
    }

    public int maxSimultaneousSounds = 7;
    public Sound backgroundSound = new();
    public Sound buttonSound = new();
    public Sound ParticleSound = new();
    public Sound ScreenShotSound = new();
    public Sound WaterShowerSound = new();
    public Sound EyeBrowSound = new();
    public Sound SteamWaterSound = new();

    /// <summary>Rings when a spa step is done.</summary>
    public Sound ChimeSound = new();
    public AudioSource? _audioSource;
    public AudioSource? ClockAudioSource;
    public PlayingState musicState = PlayingState.Stopped;

    protected override void Awake()
    {
        Instance = this;
        var sources = GameObject.GetComponents<AudioSource>().ToArray();
        if (sources.Length < 2) throw new InvalidOperationException("the sound manager needs a music and an effects audio source");
        _audioSource = sources[0];
        ClockAudioSource = sources[1];
        ApplyVolumes();
        SetMute(IsMusicOff());
        PlayMusic(backgroundSound, true);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public bool IsMuted() => World.Services.Store.GetInt(MUTE_PREF_KEY, UN_MUTED) == MUTED;

    public bool IsMusicOff() => World.Services.Store.GetInt(MUSIC_PREF_KEY, MUSIC_ON) == MUSIC_OFF;

    /// <summary>Plays a one-shot effect; overlapping copies of one sound play quieter.</summary>
    public void PlaySound(Sound sound, bool autoScaleVolume, float maxVolumeScale)
    {
        if (IsMuted()) return;
        StartCoroutine(PlaySoundRoutine(sound, autoScaleVolume, maxVolumeScale));
    }

    /// <summary>Loops a tool's sound on the effects channel.</summary>
    public void PlayClockSound(Sound sound)
    {
        if (IsMuted() || ClockAudioSource == null) return;
        ClockAudioSource.Clip = sound.clip;
        ClockAudioSource.Loop = true;
        ClockAudioSource.Play();
    }

    public void StopClockSound() => ClockAudioSource?.Stop();

    public void PlayMusic(Sound music, bool loop)
    {
        if (_audioSource == null) return;
        _audioSource.Clip = music.clip;
        _audioSource.Loop = loop;
        _audioSource.Play();
        musicState = PlayingState.Playing;
    }

    public void PauseMusic()
    {
        if (musicState != PlayingState.Playing) return;
        _audioSource?.Pause();
        musicState = PlayingState.Paused;
    }

    public void ResumeMusic()
    {
        if (musicState != PlayingState.Paused) return;
        _audioSource?.UnPause();
        musicState = PlayingState.Playing;
    }

    public void StopMusic()
    {
        _audioSource?.Stop();
        musicState = PlayingState.Stopped;
    }

    /// <summary>Mutes or unmutes the music; unmuting starts the track again from its beginning.</summary>
    public void SetMute(bool isMuted)
    {
        if (_audioSource == null) return;
        if (_audioSource.Clip == null)
        {
            _audioSource.Clip = backgroundSound.clip;
            _audioSource.Loop = true;
            _audioSource.Play();
        }

        _audioSource.Mute = isMuted;
        if (!isMuted) _audioSource.Play();
    }

    /// <summary>Flips the effects preference; effects already sounding are not cut.</summary>
    public void ToggleMute()
    {
        var store = World.Services.Store;
        if (IsMuted())
        {
            store.SetInt(MUTE_PREF_KEY, UN_MUTED);
            MuteListeners.Value?.Invoke(false);
        }
        else
        {
            store.SetInt(MUTE_PREF_KEY, MUTED);
            MuteListeners.Value?.Invoke(true);
        }
    }

    public void ToggleMusic()
    {
        var store = World.Services.Store;
        var wasOff = IsMusicOff();
        if (wasOff)
        {
            store.SetInt(MUSIC_PREF_KEY, MUSIC_ON);
            if (PlayerManagment.IsPlay) ResumeMusic();
            MusicListeners.Value?.Invoke(true);
        }
        else
        {
            store.SetInt(MUSIC_PREF_KEY, MUSIC_OFF);
            if (musicState == PlayingState.Playing) PauseMusic();
            MusicListeners.Value?.Invoke(false);
        }

        SetMute(!wasOff);
    }

    private IEnumerator<Wait> PlaySoundRoutine(Sound sound, bool autoScaleVolume, float maxVolumeScale)
    {
        if (sound.simultaneousPlayCount >= maxSimultaneousSounds || sound.clip == null || ClockAudioSource == null) yield break;
        sound.simultaneousPlayCount++;
        var volume = autoScaleVolume ? maxVolumeScale / sound.simultaneousPlayCount : maxVolumeScale;
        ClockAudioSource.PlayOneShot(sound.clip, volume);
        // The count drops at 70 % of the clip, so a repeat may start under the tail of the last one.
        yield return Wait.Seconds(0.7f * sound.clip.Length);
        sound.simultaneousPlayCount--;
    }
}
