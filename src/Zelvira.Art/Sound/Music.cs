/*
 * Renders a looping tune from a chord table and a melody table, which are read by the same bar
 * index and so need equally many entries. Make shares the bars among parallel workers, and
 * RenderBar turns one bar into calls to the Add methods, one per instrument. Those place a note
 * through Span and add into the buffer they are given, so notes may overlap. Make then sums the
 * buffers, folds the ringing tail onto the start, adds reverb and sets the level, in that order.
 */
using System.Runtime.CompilerServices;

namespace Zelvira.Art.Sound;

/// <summary>
/// The background music: a 16-bar tune in C major at 120 beats a minute (32 seconds), with a music-box melody
/// doubled by a soft flute, pad chords, a plucked bass, an arpeggio that joins in the second phrase and light
/// percussion in the second half. Rendered at 22.05 kHz mono so it is ready on the first frame.
/// </summary>
internal static class Music
{
    /// <summary>
    /// Partials must stay below half this rate, 11025 Hz, or they would alias. The highest is the
    /// bell's top partial on G6: 4.2 x 1568 Hz, about 6586 Hz.
    /// </summary>
    public const int Rate = 22050;
    private const double Beat = 0.5;
    private const double Bar = Beat * 4;

    // One chord per bar: root note and intervals above it.
    private static readonly (int Root, int[] Steps)[] Chords =
    [
        (48, [0, 4, 7]), (45, [0, 3, 7]), (41, [0, 4, 7]), (43, [0, 4, 7]),
        (48, [0, 4, 7]), (45, [0, 3, 7]), (38, [0, 3, 7]), (43, [0, 4, 7]),
        (41, [0, 4, 7]), (43, [0, 4, 7]), (40, [0, 3, 7]), (45, [0, 3, 7]),
        (41, [0, 4, 7]), (43, [0, 4, 7]), (48, [0, 4, 7]), (43, [0, 4, 7, 10]),
    ];

    // The tune, one bar per entry: note name with octave and length in beats; "r" is a rest.
    private static readonly string[] Melody =
    [
        "E5 1 G5 1 C6 1 G5 1",
        "A5 1.5 G5 0.5 E5 1 C5 1",
        "F5 1 A5 1 C6 1.5 A5 0.5",
        "G5 2 D5 1 r 1",
        "E5 0.5 F5 0.5 G5 1 E6 1.5 D6 0.5",
        "C6 1 B5 0.5 A5 0.5 E5 2",
        "F5 1 A5 1 D6 1 C6 1",
        "B5 1.5 A5 0.5 G5 2",
        "A5 1 C6 1 F6 1.5 E6 0.5",
        "D6 1 B5 1 G5 2",
        "G5 1 B5 1 E6 1.5 D6 0.5",
        "C6 1 A5 1 E5 2",
        "F5 0.5 G5 0.5 A5 1 C6 1 A5 1",
        "B5 1 D6 1 G6 1.5 F6 0.5",
        "E6 2 G5 1 C6 1",
        "D6 1.5 B5 0.5 G5 1 r 1",
    ];

    public static PcmSound Make()
    {
        var loopLength = (int)(Chords.Length * Bar * Rate);

        // The bars are independent, so eight workers each render every eighth bar into a buffer of their own;
        // the buffers are then added in a fixed order, which keeps the result the same on every run.
        const int Workers = 8;
        var parts = new float[Workers][];
        Parallel.For(0, Workers, w =>
        {
            // The extra 3 seconds hold notes that ring past the last bar. The longest is the final
            // arpeggio note, which starts at 31.75 s and ends at 32.6 s.
            var part = new float[loopLength + (3 * Rate)];
            // Worker 0 renders bars 0 and 8, worker 7 bars 7 and 15. No two workers write to one
            // buffer, so the mixing needs no lock.
            for (var bar = w; bar < Chords.Length; bar += Workers) RenderBar(part, bar);
            parts[w] = part;
        });
        var buffer = parts[0];
        for (var w = 1; w < Workers; w++)
        {
            var part = parts[w];
            for (var i = 0; i < buffer.Length; i++) buffer[i] += part[i];
        }

        // Sample loopLength + n is added to sample n, so the last bar rings on under the first.
        // This comes before the reverb, which treats its input as one closed loop.
        var loop = Synth.LoopFold(buffer, loopLength);
        var wet = Reverb.Circular(loop, Rate);
        for (var i = 0; i < loop.Length; i++) loop[i] = (loop[i] * 0.85f) + (wet[i] * 0.28f);
        Synth.Normalise(loop, 0.9f);
        // The peak going in is 0.9 x 0.9 = 0.81, so the loudest sample leaves at about 0.67; tanh
        // rounds loud samples more than quiet ones.
        for (var i = 0; i < loop.Length; i++) loop[i] = MathF.Tanh(loop[i] * 0.9f);
        return new PcmSound(Rate, 1, loop);
    }

    private static void RenderBar(float[] buffer, int bar)
    {
        var start = bar * Bar;
        var (root, steps) = Chords[bar];
        // The window holds each pitch class once, which keeps successive chords close together.
        // Bar 0 turns 48, 52, 55 into 60, 64, 55, sorted to 55, 60, 64; the arpeggio relies on
        // that rising order.
        var voicing = steps.Select(s => Voice(root + s, 55, 66)).Order().ToArray();

        foreach (var note in voicing) AddPad(buffer, start, Bar, note, 0.05f);

        var bass = Voice(root, 36, 47);
        AddBass(buffer, start, bass, 0.30f);
        AddBass(buffer, start + (2.5 * Beat), bass, 0.16f);
        AddBass(buffer, start + (3 * Beat), bass + (bar % 2 == 0 ? 7 : 12), 0.20f);

        if (bar >= 4)
        {
            // Indexes into the voicing. A triad has no index 3, so its lowest note two octaves up
            // stands in: bar 4 plays 67, 72, 76, 79, 76, 72, 67, 76.
            int[] pattern = [0, 1, 2, 3, 2, 1, 0, 2];
            for (var i = 0; i < 8; i++)
            {
                var idx = pattern[i];
                var pitch = idx < voicing.Length ? voicing[idx] + 12 : voicing[0] + 24;
                AddBell(buffer, start + (i * Beat / 2), Beat / 2, pitch, 0.05f, 0.22);
            }
        }

        if (bar >= 8)
        {
            for (var b = 0; b < 4; b++)
            {
                if (b % 2 == 0) AddKick(buffer, start + (b * Beat), 0.22f);
                // The seed runs from 33 in bar 8 to 64 in bar 15, so no two hits share the same
                // noise, yet each run sounds alike.
                AddShaker(buffer, start + ((b + 0.5) * Beat), 0.05f, (uint)((bar * 4) + b + 1));
            }
        }

        var t = start;
        // Words come in pairs, a name and its beats. Each Melody entry adds up to four beats; a
        // longer one would sound over the next bar.
        var words = Melody[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < words.Length; i += 2)
        {
            var beats = double.Parse(words[i + 1], System.Globalization.CultureInfo.InvariantCulture);
            if (words[i] != "r")
            {
                var midi = Midi(words[i]);
                AddBell(buffer, t, beats * Beat, midi, 0.22f, 0.9);
                AddFlute(buffer, t, beats * Beat, midi - 12, 0.07f);
            }

            t += beats * Beat;
        }
    }

    /// <summary>Parses a note name such as "C5", "F#4" into a MIDI number.</summary>
    public static int Midi(string name)
    {
        // Semitones above C, indexed from 'A'. C5 gives (5 + 1) x 12 + 0 = 72 and F#4 gives 60 + 6
        // = 66. A letter outside A to G throws.
        int[] classes = [9, 11, 0, 2, 4, 5, 7];
        var pc = classes[name[0] - 'A'];
        var at = 1;
        if (name[at] == '#') { pc++; at++; }
        var octave = int.Parse(name[at..], System.Globalization.CultureInfo.InvariantCulture);
        return ((octave + 1) * 12) + pc;
    }

    /// <summary>Moves a pitch by octaves into [low, high].</summary>
    private static int Voice(int midi, int low, int high)
    {
        while (midi < low) midi += 12;
        while (midi > high) midi -= 12;
        // Both bounds hold here because the callers' ranges span 12 semitones; in a narrower range
        // the second loop could step below low.
        return midi;
    }

    /// <summary>
    /// Sums four partials, the top one off the harmonic series for a metallic ring, and the upper
    /// three fade faster than the note itself. After the held length a straight 0.5 s release
    /// brings the note to zero, inside the 0.6 s added to the span. The attribute skips tiered
    /// compilation, so the loop is optimised from its first call.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddBell(float[] buffer, double start, double length, int midi, float gain, double decay)
    {
        var step = Synth.Hz(midi) / Rate;
        var (first, count) = Span(buffer, start, length + 0.6);
        var attack = (int)(0.004 * Rate);
        var held = (int)(length * Rate);
        var release = 0.5 * Rate;
        float env = 1, e2 = 0.35f, e3 = 0.12f, e4 = 0.06f;
        float k1 = Decay(decay), k2 = Decay(1 / 3.0), k3 = Decay(1 / 5.0), k4 = Decay(1 / 9.0);
        Osc o1 = new(step), o2 = new(2 * step), o3 = new(3 * step), o4 = new(4.2 * step);
        for (var i = 0; i < count; i++)
        {
            var shape = i < attack ? (float)i / attack : 1f;
            var off = i <= held ? 1f : (float)Math.Max(0, 1 - ((i - held) / release));
            var v = o1.Next() + (e2 * o2.Next()) + (e3 * o3.Next()) + (e4 * o4.Next());
            buffer[first + i] += gain * env * shape * off * v;
            // The main decay waits for the attack to finish, so the note reaches its full gain
            // before it starts to fall.
            if (i >= attack) env *= k1;
            e2 *= k2;
            e3 *= k3;
            e4 *= k4;
        }
    }

    /// <summary>
    /// Adds a 5.2 Hz tremolo of 8 percent that grows over the first half second, so short notes
    /// stay nearly steady.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddFlute(float[] buffer, double start, double length, int midi, float gain)
    {
        var step = Synth.Hz(midi) / Rate;
        var total = length + 0.2;
        var (first, count) = Span(buffer, start, total);
        Osc o1 = new(step), o2 = new(2 * step), tremolo = new(5.2 / Rate);
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / Rate;
            var breath = 1 + (0.08f * tremolo.Next() * (float)Math.Min(t * 2, 1));
            buffer[first + i] += gain * breath * Synth.Soft(t, total, 0.06) * (o1.Next() + (0.2f * o2.Next()));
        }
    }

    /// <summary>
    /// Two oscillators about 4 cents above and below the pitch beat slowly, near 1.2 times a second
    /// at middle C. The 0.4 s overhang lets a bar's chord fade out while the next one fades in.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddPad(float[] buffer, double start, double length, int midi, float gain)
    {
        var step = Synth.Hz(midi) / Rate;
        var total = length + 0.4;
        var (first, count) = Span(buffer, start, total);
        Osc a = new(step * 1.0023), b = new(step / 1.0023), a2 = new(2 * step * 1.0023), b3 = new(3 * step / 1.0023);
        for (var i = 0; i < count; i++)
        {
            var env = Synth.Soft((double)i / Rate, total, 0.35);
            buffer[first + i] += gain * env * (a.Next() + b.Next() + (0.3f * a2.Next()) + (0.12f * b3.Next()));
        }
    }

    /// <summary>
    /// The 0.75 s hold and 0.15 s release add up to the 0.9 s span, so the note ends at zero
    /// without a click.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddBass(float[] buffer, double start, int midi, float gain)
    {
        var step = Synth.Hz(midi) / Rate;
        var (first, count) = Span(buffer, start, 0.9);
        var attack = (int)(0.008 * Rate);
        var held = (int)(0.75 * Rate);
        var release = 0.15 * Rate;
        float env = 1, e2 = 0.25f, k1 = Decay(0.35), k2 = Decay(1 / 6.0);
        Osc o1 = new(step), o2 = new(2 * step);
        for (var i = 0; i < count; i++)
        {
            var shape = i < attack ? (float)i / attack : 1f;
            var off = i <= held ? 1f : (float)Math.Max(0, 1 - ((i - held) / release));
            buffer[first + i] += gain * env * shape * off * (o1.Next() + (e2 * o2.Next()));
            if (i >= attack) env *= k1;
            e2 *= k2;
        }
    }

    /// <summary>
    /// The pitch falls from 120 Hz towards 50 Hz. Because the frequency changes, the phase is
    /// summed sample by sample rather than computed from the time.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddKick(float[] buffer, double start, float gain)
    {
        var (first, count) = Span(buffer, start, 0.25);
        var phase = 0.0;
        float env = 1, sweep = 1, k = Decay(0.07), ks = Decay(1 / 30.0);
        for (var i = 0; i < count; i++)
        {
            phase += (50 + (70 * sweep)) / Rate;
            buffer[first + i] += gain * env * Synth.Sin(phase);
            env *= k;
            sweep *= ks;
        }
    }

    /// <summary>
    /// The filter is created anew for each hit, as Process changes its state and an earlier hit
    /// would otherwise leak in.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddShaker(float[] buffer, double start, float gain, uint seed)
    {
        var filter = Biquad.HighPass(Rate, 6000, 0.7);
        var noise = new Noise(seed * 7919);
        var (first, count) = Span(buffer, start, 0.08);
        var attack = (int)(0.005 * Rate);
        float env = 1, k = Decay(0.018);
        for (var i = 0; i < count; i++)
        {
            var shape = i < attack ? (float)i / attack : 1f;
            buffer[first + i] += gain * env * shape * filter.Process(noise.Next());
            if (i >= attack) env *= k;
        }
    }

    /// <summary>The per-sample factor of an exponential decay with the given time constant in seconds.</summary>
    private static float Decay(double seconds) => (float)Math.Exp(-1 / (seconds * Rate));

    /// <summary>The first sample and the number of samples of a note, kept inside the buffer.</summary>
    private static (int First, int Count) Span(float[] buffer, double start, double length)
    {
        // Times are truncated to whole samples. A note that would pass the buffer's end is cut
        // short, and one starting beyond it gets a negative count, so its loop does not run.
        var first = (int)(start * Rate);
        return (first, Math.Min((int)(length * Rate), buffer.Length - first));
    }
}
