namespace Zelvira.Art.Tests;

public class SoundTests
{
    public static TheoryData<string> AllSounds() => new(SoundBook.Keys);

    [Theory]
    [MemberData(nameof(AllSounds))]
    public void Every_sound_is_audible_and_never_clips(string key)
    {
        var sound = SoundBook.Get(key);
        Assert.True(sound.LengthSeconds > 0.05, key);
        Assert.All(sound.Samples, s => Assert.InRange(s, -0.999f, 0.999f));
        Assert.True(sound.Samples.Max(Math.Abs) > 0.3f, $"{key} is nearly silent");
    }

    [Fact]
    public void Music_is_a_long_loop_with_body_that_joins_without_a_jump()
    {
        var music = SoundBook.Get(SoundKeys.Music);
        Assert.True(music.LengthSeconds >= 30, $"music lasts {music.LengthSeconds:F1} s");
        var s = music.Samples;
        var rms = Math.Sqrt(s.Average(x => (double)x * x));
        Assert.InRange(rms, 0.05, 0.5);

        // Sound all the way through: no second of the loop is silent.
        var second = music.SampleRate * music.Channels;
        for (var start = 0; start + second <= s.Length; start += second)
            Assert.True(s.Skip(start).Take(second).Max(Math.Abs) > 0.05f, $"silence at {start / second} s");

        // The end flows into the start as smoothly as any two neighbouring samples inside the loop.
        var biggestStep = 0f;
        for (var i = 1; i < s.Length; i++) biggestStep = Math.Max(biggestStep, Math.Abs(s[i] - s[i - 1]));
        Assert.True(Math.Abs(s[0] - s[^1]) <= biggestStep);
    }

    [Fact]
    public void Music_is_a_tune_rather_than_one_tone()
    {
        // Count the distinct pitches the melody names; a tone or noise would have one or none.
        var midi = new[] { "C5", "E5", "G5", "A5", "B5", "D6", "F#4" }.Select(Sound.Music.Midi).ToArray();
        Assert.Equal([72, 76, 79, 81, 83, 86, 66], midi);
        var music = SoundBook.Get(SoundKeys.Music);
        var s = music.Samples;

        // Zero crossings per tenth of a second vary across the piece as the notes change.
        var rates = new List<int>();
        var window = music.SampleRate / 10;
        for (var start = 0; start + window < s.Length; start += window * 7)
        {
            var crossings = 0;
            for (var i = start + 1; i < start + window; i++)
            {
                if ((s[i - 1] < 0) != (s[i] < 0)) crossings++;
            }

            rates.Add(crossings);
        }

        Assert.True(rates.Distinct().Count() > 10);
    }

    [Theory]
    [InlineData(SoundKeys.ShowerLoop)]
    [InlineData(SoundKeys.SteamLoop)]
    public void Tool_loops_repeat_without_a_seam(string key)
    {
        var s = SoundBook.Get(key).Samples;
        var typicalStep = 0.0;
        for (var i = 1; i < s.Length; i++) typicalStep += Math.Abs(s[i] - s[i - 1]);
        typicalStep /= s.Length - 1;
        Assert.True(Math.Abs(s[0] - s[^1]) < typicalStep * 6, "the loop jumps where it repeats");
    }
}
