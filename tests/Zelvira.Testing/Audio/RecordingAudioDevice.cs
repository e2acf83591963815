/*
 * Turns each playback request into an AudioEvent stamped by the supplied clock and plays nothing;
 * tests read the list back and may clear it between steps.
 */
namespace Zelvira.Engine.Audio;

/// <summary>A silent device that records every request, so tests can hear what was played.</summary>
public sealed class RecordingAudioDevice(Func<double> now) : IAudioDevice
{
    private readonly List<AudioEvent> events = [];

    public bool Available => true;
    /// <summary>
    /// A live view, not a copy: later requests and Clear show through it.
    /// </summary>
    public IReadOnlyList<AudioEvent> Events => events;

    /// <summary>
    /// Filtered anew on each enumeration.
    /// </summary>
    public IEnumerable<AudioEvent> OneShots => events.Where(e => e.Kind == "oneshot");

    public void Play(AudioSource s) => Add("play", s, s.Clip, s.Volume);
    public void Pause(AudioSource s) => Add("pause", s, s.Clip, s.Volume);
    public void Resume(AudioSource s) => Add("resume", s, s.Clip, s.Volume);
    public void Stop(AudioSource s) => Add("stop", s, s.Clip, s.Volume);
    public void Refresh(AudioSource s) => Add("refresh", s, s.Clip, s.Volume);
    public void PlayOneShot(AudioSource s, AudioClip clip, float volume) => Add("oneshot", s, clip, volume);
    public void Tick() { }

    public void Clear() => events.Clear();

    /// <summary>
    /// The index tells apart several sources on one object, and the source's state is copied as it
    /// was at the call.
    /// </summary>
    private void Add(string kind, AudioSource s, AudioClip? clip, float volume) =>
        events.Add(new AudioEvent(kind, s.GameObject.Name + "#" + s.IndexOnObject, clip?.Name, volume, s.Mute, s.Loop, now()));
}
