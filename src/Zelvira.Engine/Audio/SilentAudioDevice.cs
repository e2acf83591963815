/*
 * Implements the audio interface with empty methods and reports no output, so sources can make the
 * same calls on a machine without sound.
 */
namespace Zelvira.Engine.Audio;

/// <summary>A device with no output.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public bool Available => false;
    public void Play(AudioSource source) { }
    public void Pause(AudioSource source) { }
    public void Resume(AudioSource source) { }
    public void Stop(AudioSource source) { }
    public void Refresh(AudioSource source) { }
    public void PlayOneShot(AudioSource source, AudioClip clip, float volume) { }
    public void Tick() { }
}
