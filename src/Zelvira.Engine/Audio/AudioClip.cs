namespace Zelvira.Engine.Audio;

/// <summary>
/// A sound held in memory as interleaved float samples. A clip that can read its samples again
/// lets them go once the sound device holds a copy of its own, so a long tune is not kept twice.
/// </summary>
public sealed class AudioClip
{
    private readonly Func<float[]>? readAgain;
    private float[]? samples;

    public AudioClip(string name, float[] samples, int channels, int frequency, Func<float[]>? readAgain = null)
    {
        if (channels <= 0 || frequency <= 0) throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        this.samples = samples;
        this.readAgain = readAgain;
        SampleCount = samples.Length;
        Channels = channels;
        Frequency = frequency;
    }

    public string Name { get; }

    /// <summary>The samples, read again if they were let go.</summary>
    public float[] Samples => samples ??= ReadAgain();

    /// <summary>Interleaved samples (one per channel per frame).</summary>
    public int SampleCount { get; }

    public int Channels { get; }
    public int Frequency { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)SampleCount / Channels / Frequency;

    /// <summary>Whether the samples are in memory now.</summary>
    public bool HoldsSamples => samples != null;

    /// <summary>Lets go of the samples where they can be read again: the sound device has its own copy.</summary>
    public void LetGoOfSamples()
    {
        if (readAgain != null) samples = null;
    }

    private float[] ReadAgain()
    {
        var read = readAgain!();
        if (read.Length != SampleCount) throw new InvalidOperationException($"the sound '{Name}' read back with {read.Length} samples instead of {SampleCount}");
        return read;
    }
}
