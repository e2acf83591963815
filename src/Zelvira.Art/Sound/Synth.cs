namespace Zelvira.Art.Sound;

/// <summary>Small building blocks for synthesis: a sine table, note pitches, envelopes and noise.</summary>
internal static class Synth
{
    private const int TableSize = 4096;
    private static readonly float[] SineTable = BuildSine();

    /// <summary>Sine of a phase measured in turns (1 = one full cycle), by table lookup.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public static float Sin(double turns)
    {
        var p = (turns - Math.Floor(turns)) * TableSize;
        var i = (int)p;
        var f = (float)(p - i);
        return SineTable[i] + ((SineTable[i + 1] - SineTable[i]) * f);
    }

    /// <summary>The frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static double Hz(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>Attack then exponential decay; <paramref name="t"/> in seconds from the note start.</summary>
    public static float Pluck(double t, double attack, double decay) =>
        t < attack ? (float)(t / attack) : (float)Math.Exp(-(t - attack) / decay);

    /// <summary>A raised-cosine fade of length <paramref name="fade"/> at both ends of a note.</summary>
    public static float Soft(double t, double length, double fade)
    {
        if (t < 0 || t > length) return 0;
        var edge = Math.Min(t, length - t);
        return edge >= fade ? 1f : (float)(0.5 - (0.5 * Math.Cos(Math.PI * edge / fade)));
    }

    /// <summary>Scales the sound so its loudest sample reaches <paramref name="peak"/>.</summary>
    public static void Normalise(float[] samples, float peak)
    {
        var max = 0f;
        foreach (var s in samples) max = Math.Max(max, Math.Abs(s));
        if (max <= 0) return;
        var k = peak / max;
        for (var i = 0; i < samples.Length; i++) samples[i] *= k;
    }

    /// <summary>Crossfades the tail of a rendered sound into its start so it repeats without a click.</summary>
    public static float[] LoopFold(float[] rendered, int loopLength)
    {
        var loop = new float[loopLength];
        Array.Copy(rendered, loop, loopLength);
        for (var i = loopLength; i < rendered.Length; i++) loop[i - loopLength] += rendered[i];
        return loop;
    }

    private static float[] BuildSine()
    {
        var table = new float[TableSize + 1];
        for (var i = 0; i <= TableSize; i++) table[i] = (float)Math.Sin(2 * Math.PI * i / TableSize);
        return table;
    }
}

/// <summary>A seeded white-noise source, so every run makes the same sound.</summary>
internal struct Noise(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next sample in -1..1.</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state / (float)uint.MaxValue * 2f) - 1f;
    }
}

/// <summary>A second-order filter (the usual cookbook forms).</summary>
internal struct Biquad
{
    private float _b0, _b1, _b2, _a1, _a2, _z1, _z2;

    public static Biquad LowPass(double rate, double hz, double q) => Make(rate, hz, q, kind: 0);

    public static Biquad HighPass(double rate, double hz, double q) => Make(rate, hz, q, kind: 1);

    public static Biquad BandPass(double rate, double hz, double q) => Make(rate, hz, q, kind: 2);

    public float Process(float x)
    {
        var y = (_b0 * x) + _z1;
        _z1 = (_b1 * x) - (_a1 * y) + _z2;
        _z2 = (_b2 * x) - (_a2 * y);
        return y;
    }

    private static Biquad Make(double rate, double hz, double q, int kind)
    {
        var w = 2 * Math.PI * hz / rate;
        var cos = Math.Cos(w);
        var alpha = Math.Sin(w) / (2 * q);
        double b0, b1, b2;
        switch (kind)
        {
            case 0: b0 = (1 - cos) / 2; b1 = 1 - cos; b2 = b0; break;
            case 1: b0 = (1 + cos) / 2; b1 = -(1 + cos); b2 = b0; break;
            default: b0 = alpha; b1 = 0; b2 = -alpha; break;
        }

        var a0 = 1 + alpha;
        return new Biquad
        {
            _b0 = (float)(b0 / a0),
            _b1 = (float)(b1 / a0),
            _b2 = (float)(b2 / a0),
            _a1 = (float)(-2 * cos / a0),
            _a2 = (float)((1 - alpha) / a0),
        };
    }
}

/// <summary>
/// A sine oscillator that turns a unit phasor by a fixed angle each sample: far cheaper than a sine call
/// per sample, and exact enough over the few seconds a note lasts.
/// </summary>
internal struct Osc
{
    private readonly double _cos, _sin;
    private double _x, _y;

    public Osc(double cyclesPerSample)
    {
        var w = 2 * Math.PI * cyclesPerSample;
        _cos = Math.Cos(w);
        _sin = Math.Sin(w);
        _x = 1;
        _y = 0;
    }

    /// <summary>The current sine value, then one step on.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public float Next()
    {
        var value = _y;
        var x = (_x * _cos) - (_y * _sin);
        _y = (_x * _sin) + (_y * _cos);
        _x = x;
        return (float)value;
    }
}
