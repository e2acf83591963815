namespace Zelvira.Engine.Audio;

/// <summary>The sound output. Sources tell it what to play; it never calls back into the game.</summary>
public interface IAudioDevice
{
    /// <summary>False when the machine has no sound output: everything still runs, silently.</summary>
    bool Available { get; }

    /// <summary>Starts the source's clip from its beginning with the source's loop, mute and volume.</summary>
    void Play(AudioSource source);

    void Pause(AudioSource source);
    void Resume(AudioSource source);

    /// <summary>Stops the source's clip and every one-shot still sounding on it.</summary>
    void Stop(AudioSource source);

    /// <summary>Applies a change of mute, volume or loop.</summary>
    void Refresh(AudioSource source);

    void PlayOneShot(AudioSource source, AudioClip clip, float volume);

    /// <summary>Readies a clip's one-shot ahead, so its first play costs no more than any other; a hint that may do nothing.</summary>
    void Prepare(AudioClip clip)
    {
    }

    /// <summary>Called every frame so streamed or looped sounds can be fed.</summary>
    void Tick();
}
