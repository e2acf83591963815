namespace Zelvira.Art.Sound;

/// <summary>The short effects: click, sparkle, shutter and pluck, at 44.1 kHz mono.</summary>
internal static class SoundEffects
{
    public const int Rate = 44100;

    /// <summary>A soft, bright tap: a falling sine blip over a very short filtered noise tick.</summary>
    public static PcmSound Click()
    {
        var samples = new float[(int)(0.09 * Rate)];
        var noise = new Noise(11);
        var band = Biquad.BandPass(Rate, 3500, 1.2);
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / Rate;
            phase += (1500 - (600 * Math.Min(t / 0.05, 1))) / Rate;
            var tone = Synth.Sin(phase) * Synth.Pluck(t, 0.001, 0.018);
            var tick = band.Process(noise.Next()) * Synth.Pluck(t, 0.0005, 0.004);
            samples[i] = (0.6f * tone) + (0.5f * tick);
        }

        return Finish(samples, 0.7f);
    }

    /// <summary>A rising run of glassy bell notes with a shimmer of high noise.</summary>
    public static PcmSound Sparkle()
    {
        var samples = new float[(int)(0.9 * Rate)];
        int[] notes = [84, 88, 91, 96, 100];
        for (var n = 0; n < notes.Length; n++)
        {
            var start = n * 0.06;
            var hz = Synth.Hz(notes[n]);
            for (var i = (int)(start * Rate); i < samples.Length; i++)
            {
                var t = ((double)i / Rate) - start;
                var env = Synth.Pluck(t, 0.002, 0.22);
                samples[i] += 0.3f * env * (Synth.Sin(hz * t) + (0.3f * Synth.Sin(2.76 * hz * t) * (float)Math.Exp(-t * 12)));
            }
        }

        var noise = new Noise(5);
        var high = Biquad.HighPass(Rate, 8000, 0.7);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / Rate;
            samples[i] += 0.12f * high.Process(noise.Next()) * Synth.Pluck(t, 0.05, 0.2);
        }

        return Finish(samples, 0.7f);
    }

    /// <summary>A camera shutter: two mechanical clacks, the second lighter, with a short whirr between.</summary>
    public static PcmSound Shutter()
    {
        var samples = new float[(int)(0.28 * Rate)];
        var noise = new Noise(77);
        var body = Biquad.BandPass(Rate, 1800, 0.9);
        var snap = Biquad.HighPass(Rate, 4000, 0.7);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / Rate;
            var n = noise.Next();
            var clack1 = Synth.Pluck(t, 0.0008, 0.012);
            var clack2 = t > 0.11 ? 0.7f * Synth.Pluck(t - 0.11, 0.0008, 0.018) : 0;
            var whirr = t is > 0.015 and < 0.11 ? 0.12f * Synth.Soft(t - 0.015, 0.095, 0.02) : 0;
            samples[i] = (body.Process(n) * (clack1 + clack2 + whirr) * 1.4f) + (snap.Process(n) * (clack1 + clack2) * 0.5f);
        }

        return Finish(samples, 0.8f);
    }

    /// <summary>A small pluck: a quick pop that rises in pitch, like a hair leaving the skin.</summary>
    public static PcmSound Pluck()
    {
        var samples = new float[(int)(0.16 * Rate)];
        var noise = new Noise(3);
        var band = Biquad.BandPass(Rate, 2600, 2);
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / Rate;
            phase += (500 + (1400 * Math.Min(t / 0.06, 1))) / Rate;
            var pop = Synth.Sin(phase) * Synth.Pluck(t, 0.002, 0.03);
            var snip = band.Process(noise.Next()) * Synth.Pluck(t, 0.0005, 0.006);
            samples[i] = (0.7f * pop) + (0.6f * snip);
        }

        return Finish(samples, 0.75f);
    }

    /// <summary>
    /// A job well done: two soft bell strikes a fifth apart, the second ringing on, each with a
    /// faint inharmonic partial that gives the glassy bell colour.
    /// </summary>
    public static PcmSound Chime()
    {
        var samples = new float[(int)(1.3 * Rate)];
        (int Note, double At, float Gain)[] strikes = [(88, 0, 0.8f), (95, 0.14, 1f)];
        foreach (var (note, at, gain) in strikes)
        {
            var hz = Synth.Hz(note);
            for (var i = (int)(at * Rate); i < samples.Length; i++)
            {
                var t = ((double)i / Rate) - at;
                var env = Synth.Pluck(t, 0.004, 0.45);
                var partial = 0.25f * Synth.Sin(2.4 * hz * t) * (float)Math.Exp(-t * 9);
                samples[i] += gain * env * (Synth.Sin(hz * t) + (0.18f * Synth.Sin(2 * hz * t)) + partial);
            }
        }

        return Finish(samples, 0.6f);
    }

    private static PcmSound Finish(float[] samples, float peak)
    {
        // A few samples of fade at each end keep the effect from clicking.
        var fade = Math.Min(64, samples.Length / 4);
        for (var i = 0; i < fade; i++)
        {
            samples[i] *= (float)i / fade;
            samples[samples.Length - 1 - i] *= (float)i / fade;
        }

        Synth.Normalise(samples, peak);
        return new PcmSound(Rate, 1, samples);
    }
}
