using Raylib_cs;
using Zelvira.Engine.Audio;

namespace Zelvira.Desktop.Backend;

/// <summary>
/// What the device keeps per clip: its WAV image (read by streams) and, once the clip is played
/// as a one-shot, a loaded sound with aliases so several copies can overlap.
/// </summary>
internal sealed unsafe class ClipSounds : IDisposable
{
    // Overlapping copies of one effect beyond this restart the oldest instead of piling up.
    private const int MaxCopies = 8;

    private static readonly byte[] WavType = ".wav\0"u8.ToArray();

    private readonly List<Sound> copies = [];
    private Sound sound;
    private int nextReuse;

    public ClipSounds(AudioClip clip)
    {
        Wav = new WavImage(clip);
        // The WAV image is what plays from now on: the float samples would be a second copy.
        clip.LetGoOfSamples();
    }

    public WavImage Wav { get; }

    /// <summary>True when the clip has at least one sample frame.</summary>
    public bool HasSound => Wav.Frames > 0;

    /// <summary>A copy of the sound that is not playing now (or the oldest when all are busy).</summary>
    public Sound FreeCopy()
    {
        if (copies.Count == 0)
        {
            Load();
            return sound;
        }

        foreach (var copy in copies)
            if (!Raylib.IsSoundPlaying(copy)) return copy;
        if (copies.Count < MaxCopies)
        {
            var alias = Raylib.LoadSoundAlias(sound);
            copies.Add(alias);
            return alias;
        }

        var reused = copies[nextReuse];
        nextReuse = (nextReuse + 1) % copies.Count;
        Raylib.StopSound(reused);
        return reused;
    }

    /// <summary>Loads the sound a one-shot plays, once: a clip readied ahead plays its first time at once.</summary>
    public void Load()
    {
        if (copies.Count > 0) return;
        fixed (byte* type = WavType)
        {
            var wave = Raylib.LoadWaveFromMemory((sbyte*)type, Wav.Data, Wav.Length);
            sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
        }

        copies.Add(sound);
    }

    /// <summary>Opens a fresh stream over the WAV image, for a source that plays this clip.</summary>
    public Music OpenStream()
    {
        fixed (byte* type = WavType)
            return Raylib.LoadMusicStreamFromMemory((sbyte*)type, Wav.Data, Wav.Length);
    }

    public void Dispose()
    {
        for (var i = 1; i < copies.Count; i++) Raylib.UnloadSoundAlias(copies[i]);
        if (copies.Count > 0) Raylib.UnloadSound(sound);
        copies.Clear();
        Wav.Dispose();
    }
}
