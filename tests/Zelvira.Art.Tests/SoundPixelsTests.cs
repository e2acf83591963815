/*
 * Checks that a sound stored as a picture by SoundPixels.From comes back unchanged through
 * ToSound, and that a picture with a wrong shape or header gives null instead of an exception. The
 * spoilt pictures all start from one valid stereo sound.
 */
namespace Zelvira.Art.Tests;

public sealed class SoundPixelsTests
{
    [Theory]
    // No samples, a row's worth less the header, exactly one row, one past it, stereo over rows.
    [InlineData(22050, 1, 0)]
    [InlineData(22050, 1, SoundPixels.Width - 3)]
    [InlineData(44100, 1, SoundPixels.Width - 2)]
    [InlineData(44100, 2, 5000)]
    public void A_sound_comes_back_bit_for_bit_with_its_rate_and_channels(int rate, int channels, int count)
    {
        // Negative zeros are mixed in because they equal plain zero as floats; only the comparison
        // of bits below can tell that the sign was lost.
        var samples = Enumerable.Range(0, count).Select(i => i % 7 == 3 ? -0f : MathF.Sin(i * 0.37f) * (i % 5 == 0 ? -1 : 1)).ToArray();
        var image = SoundPixels.From(new PcmSound(rate, channels, samples));

        var back = SoundPixels.ToSound(image);

        Assert.NotNull(back);
        Assert.Equal((rate, channels), (back.SampleRate, back.Channels));
        Assert.Equal(samples.Select(BitConverter.SingleToInt32Bits), back.Samples.Select(BitConverter.SingleToInt32Bits));
    }

    /// <summary>
    /// The offsets passed to With are byte positions in the header: 0 for the rate, 4 for the
    /// channels, 8 for the sample count. The count of 2999 fails because it is odd and the sound
    /// has two channels.
    /// </summary>
    public static TheoryData<string, Func<RgbaImage, RgbaImage>> Spoilt() => new()
    {
        { "a picture of another width", i => new RgbaImage(i.Width / 2, i.Height * 2, i.Pixels) },
        { "a row more than the samples need", i => new RgbaImage(i.Width, i.Height + 1, [.. i.Pixels, .. new byte[i.Width * 4]]) },
        { "a row short", i => new RgbaImage(i.Width, i.Height - 1, i.Pixels[..(i.Width * 4 * (i.Height - 1))]) },
        { "no channels", i => With(i, 4, 0) },
        { "a rate of zero", i => With(i, 0, 0) },
        { "more samples than there is room for", i => With(i, 8, 1 << 30) },
        { "a sample count that splits a stereo frame", i => With(i, 8, 2999) },
    };

    [Theory]
    [MemberData(nameof(Spoilt))]
    public void Pixels_that_hold_no_sound_of_ours_read_as_none(string what, Func<RgbaImage, RgbaImage> spoil)
    {
        var image = SoundPixels.From(new PcmSound(22050, 2, new float[3000]));
        // Proves the unspoilt picture reads, so a null below comes from the spoiling.
        Assert.NotNull(SoundPixels.ToSound(image));

        Assert.True(SoundPixels.ToSound(spoil(image)) == null, what);
    }

    private static RgbaImage With(RgbaImage image, int offset, int value)
    {
        // Works on a copy, leaving the caller's picture as it was.
        var pixels = (byte[])image.Pixels.Clone();
        BitConverter.TryWriteBytes(pixels.AsSpan(offset), value);
        return new RgbaImage(image.Width, image.Height, pixels);
    }
}
