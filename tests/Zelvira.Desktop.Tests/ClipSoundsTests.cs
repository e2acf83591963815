/*
 * Checks when ClipSounds makes an audio clip drop its samples: a clip from single-run assets can
 * read them back later, while one built from an array has no other source and must keep them.
 */
using Zelvira.Art;
using Zelvira.Desktop.Backend;
using Zelvira.Engine.Audio;
using Zelvira.Game.Scenes;

namespace Zelvira.Desktop.Tests;

public sealed class ClipSoundsTests
{
    [Fact]
    public void A_run_clip_lets_its_samples_go_once_the_device_has_its_copy_and_reads_the_same_ones_back()
    {
        var clip = new GameAssets(singleRun: true).Clip(SoundKeys.Click);
        // Copied before ClipSounds is made, since that releases the clip's own samples.
        var original = clip.Samples.ToArray();

        using (var sounds = new ClipSounds(clip))
        {
            Assert.False(clip.HoldsSamples);
            Assert.Equal(original.Length / clip.Channels, sounds.Wav.Frames);
            Assert.Equal(original.Length, clip.SampleCount);
            Assert.Equal((float)original.Length / clip.Channels / clip.Frequency, clip.Length);
        }

        // Reading Samples loads them again, so HoldsSamples is true only after this line.
        Assert.Equal(original, clip.Samples);
        Assert.True(clip.HoldsSamples);
    }

    [Fact]
    public void A_clip_with_nowhere_to_read_its_samples_from_keeps_them()
    {
        var clip = new AudioClip("tone", [0.5f, -0.5f, 0.25f, -0.25f], 2, 8000);
        using var sounds = new ClipSounds(clip);
        Assert.True(clip.HoldsSamples);
        Assert.Equal(2, sounds.Wav.Frames);
    }
}
