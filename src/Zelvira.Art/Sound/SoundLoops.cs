/*
 * Builds two-second noise loops for the water and steam tools. Each method renders a quarter
 * second more than the loop needs and hands it to Seamless, which blends that overhang into the
 * start and sets the level. Slow modulations must complete whole cycles within Seconds, or the
 * repeat would be heard.
 */
namespace Zelvira.Art.Sound;

/// <summary>The two looping tool sounds, made to repeat without a seam.</summary>
internal static class SoundLoops
{
    public const int Rate = 44100;
    private const double Seconds = 2.0;

    /// <summary>Running water: filtered noise with a slow wobble and scattered droplet blips.</summary>
    public static PcmSound Shower()
    {
        var length = (int)(Seconds * Rate);
        var rendered = new float[length + (Rate / 4)];
        var noise = new Noise(91);
        var low = Biquad.LowPass(Rate, 5200, 0.6);
        var high = Biquad.HighPass(Rate, 300, 0.6);
        for (var i = 0; i < rendered.Length; i++)
        {
            var t = (double)i / Rate;
            // Sin takes turns, so these are 1.5 Hz and 3.5 Hz: 3 and 7 full cycles in two seconds.
            var wobble = 0.8f + (0.2f * Synth.Sin(t * 1.5)) + (0.1f * Synth.Sin(t * 3.5));
            rendered[i] = 0.5f * wobble * high.Process(low.Process(noise.Next()));
        }

        var rng = new Drawing.Rng(4);
        for (var d = 0; d < 46; d++)
        {
            var start = rng.Range(0, (float)Seconds);
            var hz = rng.Range(1200, 3200);
            var gain = rng.Range(0.05f, 0.16f);
            for (var i = 0; i < (int)(0.04 * Rate); i++)
            {
                var t = (double)i / Rate;
                // The modulo keeps the index inside the loop: a droplet starting 0.02 s before the
                // end writes its second half from sample 0.
                var at = ((int)(start * Rate) + i) % length;
                // The growing factor makes the blip rise: a 2000 Hz droplet reaches 2000 x (1 + 16
                // x 0.04) = 3280 Hz at its end.
                rendered[at] += gain * Synth.Pluck(t, 0.001, 0.008) * Synth.Sin(hz * (1 + (t * 8)) * t);
            }
        }

        return Seamless(rendered, length, 0.6f);
    }

    /// <summary>A steam hiss: bright noise that swells and eases twice per loop.</summary>
    public static PcmSound Steam()
    {
        var length = (int)(Seconds * Rate);
        var rendered = new float[length + (Rate / 4)];
        var noise = new Noise(42);
        var high = Biquad.HighPass(Rate, 1800, 0.7);
        var band = Biquad.BandPass(Rate, 5000, 0.8);
        for (var i = 0; i < rendered.Length; i++)
        {
            var t = (double)i / Rate;
            var swell = 0.75f + (0.25f * Synth.Sin(t / Seconds * 2));
            var n = noise.Next();
            rendered[i] = swell * ((0.35f * high.Process(n)) + (0.25f * band.Process(n)));
        }

        return Seamless(rendered, length, 0.5f);
    }

    /// <summary>Crossfades the rendered overhang into the loop's start so the repeat has no seam.</summary>
    private static PcmSound Seamless(float[] rendered, int length, float peak)
    {
        // The overhang is 11025 samples. At i = 0 the loop takes rendered[length] alone, the
        // sample that follows the loop's last one, so the wrap is continuous; the weight then
        // shifts to the loop's own start.
        var fade = rendered.Length - length;
        var loop = new float[length];
        Array.Copy(rendered, loop, length);
        for (var i = 0; i < fade; i++)
        {
            var w = (float)i / fade;
            loop[i] = (loop[i] * w) + (rendered[length + i] * (1 - w));
        }

        Synth.Normalise(loop, peak);
        return new PcmSound(Rate, 1, loop);
    }
}
