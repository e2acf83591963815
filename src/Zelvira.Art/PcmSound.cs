/*
 * Holds finished samples with the rate and channel count needed to play them.
 */
namespace Zelvira.Art;

/// <summary>A synthesised sound: interleaved float samples in -1..1.</summary>
public sealed class PcmSound
{
    public PcmSound(int sampleRate, int channels, float[] samples)
    {
        if (sampleRate <= 0 || channels <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        SampleRate = sampleRate;
        Channels = channels;
        Samples = samples;
    }

    public int SampleRate { get; }
    public int Channels { get; }
    public float[] Samples { get; }
    /// <summary>
    /// Samples counts all channels together: 88200 samples in 2 channels at 44100 last 1 second.
    /// The cast keeps the fractions.
    /// </summary>
    public double LengthSeconds => (double)Samples.Length / Channels / SampleRate;
}
