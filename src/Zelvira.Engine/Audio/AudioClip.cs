/*
 * Carries a sound's samples with the channel count and rate that turn them into seconds, which
 * AudioSource uses to end or wrap playback.
 */
namespace Zelvira.Engine.Audio;

/// <summary>A sound held in memory as interleaved float samples.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int channels, int frequency)
    {
        // Length divides by both, so neither may be zero.
        if (channels <= 0 || frequency <= 0) throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        Samples = samples;
        Channels = channels;
        Frequency = frequency;
    }

    public string Name { get; }
    /// <summary>
    /// The caller's array, not a copy; 88200 values at 2 channels and 44100 frequency last 1
    /// second.
    /// </summary>
    public float[] Samples { get; }
    public int Channels { get; }
    public int Frequency { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Samples.Length / Channels / Frequency;
}
