/*
 * Two tables and a list hold the state: clips maps a clip to its ClipSounds, streams a source to
 * its current stream, and oneShots lists copies started and not yet seen to end. Play and
 * PlayOneShot reach a clip's entry through SoundsFor, which makes it on first use; Pause, Resume,
 * Stop and Refresh act only on what those two left behind. Tick has to keep being called, since it
 * feeds the streams and drops finished one-shots. After Dispose the device cannot be used again.
 */
using Raylib_cs;
using Zelvira.Engine.Audio;

namespace Zelvira.Desktop.Backend;

/// <summary>
/// Plays the game's sources on the real sound output. Each source's clip is a stream of its own
/// (so pausing, looping and volume are per source); one-shots are copies of a per-clip sound
/// that may overlap. Everything is called on the main thread.
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>
    /// Counted in Tick calls, not in time: the sweep for destroyed sources runs on the 120th call,
    /// the 240th and so on.
    /// </summary>
    private const int SweepInterval = 120;

    private readonly Dictionary<AudioClip, ClipSounds> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, SourceStream> streams = new(ReferenceEqualityComparer.Instance);
    private readonly List<OneShot> oneShots = [];
    private readonly List<AudioSource> gone = [];
    private int ticks;
    private bool disposed;

    public bool Available => !disposed;

    public void Play(AudioSource source)
    {
        if (disposed || source.Clip is not { } clip) return;
        var sounds = SoundsFor(clip);
        if (!sounds.HasSound) return;
        // A source keeps its stream while its clip stays the same; a changed clip disposes the old
        // stream before a new one takes its entry.
        if (!streams.TryGetValue(source, out var stream) || stream.Clip != clip)
        {
            stream?.Dispose();
            stream = new SourceStream(clip, sounds.OpenStream());
            streams[source] = stream;
        }

        stream.Restart(source);
    }

    public void Pause(AudioSource source)
    {
        if (streams.TryGetValue(source, out var s)) s.Pause();
    }

    public void Resume(AudioSource source)
    {
        if (streams.TryGetValue(source, out var s)) s.Resume();
    }

    public void Stop(AudioSource source)
    {
        if (streams.TryGetValue(source, out var s)) s.Stop();
        // Runs backwards so that RemoveAt shifts only entries already looked at.
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            if (oneShots[i].Source != source) continue;
            Raylib.StopSound(oneShots[i].Sound);
            oneShots.RemoveAt(i);
        }
    }

    public void Refresh(AudioSource source)
    {
        if (streams.TryGetValue(source, out var s)) s.Apply(source);
        // The volume kept with each shot ignores mute, so a shot started at 0.6 drops to 0 when
        // its source is muted and returns to 0.6 when unmuted.
        foreach (var shot in oneShots)
            if (shot.Source == source) Raylib.SetSoundVolume(shot.Sound, source.Mute ? 0f : shot.Volume);
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        if (disposed) return;
        var sounds = SoundsFor(clip);
        if (!sounds.HasSound) return;
        var copy = sounds.FreeCopy();
        // A copy being reused must not stay listed under the source it played for before.
        for (var i = oneShots.Count - 1; i >= 0; i--)
            if (oneShots[i].Sound.Stream.Buffer == copy.Stream.Buffer) oneShots.RemoveAt(i);
        Raylib.SetSoundVolume(copy, source.Mute ? 0f : volume);
        Raylib.PlaySound(copy);
        oneShots.Add(new OneShot(source, copy, volume));
    }

    public void Prepare(AudioClip clip)
    {
        if (disposed) return;
        var sounds = SoundsFor(clip);
        if (sounds.HasSound) sounds.Load();
    }

    public void Tick()
    {
        if (disposed) return;
        foreach (var stream in streams.Values) stream.Feed();
        for (var i = oneShots.Count - 1; i >= 0; i--)
            if (!Raylib.IsSoundPlaying(oneShots[i].Sound)) oneShots.RemoveAt(i);
        if (++ticks % SweepInterval == 0) ForgetDestroyedSources();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        // Streams go before the clip sounds they were opened from, and the audio device closes
        // last, after everything that plays through it.
        foreach (var stream in streams.Values) stream.Dispose();
        streams.Clear();
        oneShots.Clear();
        foreach (var sounds in clips.Values) sounds.Dispose();
        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private ClipSounds SoundsFor(AudioClip clip)
    {
        if (!clips.TryGetValue(clip, out var sounds))
        {
            sounds = new ClipSounds(clip);
            clips.Add(clip, sounds);
        }

        return sounds;
    }

    /// <summary>
    /// Sweeps streams only; a destroyed source's one-shots leave the list in Tick once they finish.
    /// The gone list is reused and is empty between sweeps.
    /// </summary>
    private void ForgetDestroyedSources()
    {
        foreach (var source in streams.Keys)
            if (source.IsDestroyed || source.GameObject is null || source.GameObject.IsDestroyed) gone.Add(source);
        foreach (var source in gone)
        {
            streams[source].Dispose();
            streams.Remove(source);
        }

        gone.Clear();
    }

    private readonly record struct OneShot(AudioSource Source, Sound Sound, float Volume);
}
