/*
 * Checks that pictures and sounds survive a round trip through a folder on disk. Each test gets a
 * temporary root of its own and points the process-wide ArtBook at a cache opened there, which
 * SoundBook then uses as well. Opening another cache on the same root plays the part of the next
 * program start. Lines reported by the cache collect in `said`, so an empty list at the end means
 * that nothing went wrong on the way.
 */
namespace Zelvira.Art.Tests;

/// <summary>The book's disk is shared by the whole process, so these run alone.</summary>
[CollectionDefinition(nameof(ArtBookOnDisk), DisableParallelization = true)]
public sealed class ArtBookOnDisk;

[Collection(nameof(ArtBookOnDisk))]
public sealed class ArtBookOnDiskTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("zelvira-art-book-").FullName;
    private readonly List<string> said = [];

    public void Dispose()
    {
        // The shared book has to let go of the folder before it is deleted, or later tests in the
        // process would still be pointed at it.
        ArtBook.KeepOnDisk(null);
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void A_picture_drawn_once_is_read_back_from_disk_the_same_and_not_kept_in_memory()
    {
        var key = DressUpArtKeys.Item(DressUpCategory.Dress, 1);
        // Drawn before any cache is attached, this is the reference that the stored copy must
        // match byte for byte.
        var drawnInMemory = ArtBook.Get(key);
        ArtBook.KeepOnDisk(ArtDiskCache.Open(root, said.Add));
        Assert.False(ArtBook.IsStored(key));

        // Take is the step that puts the picture on disk: IsStored is false just before it and
        // true just after.
        var first = ArtBook.Take(key);
        Assert.True(ArtBook.IsStored(key));
        var second = ArtBook.Get(key);
        var third = ArtBook.Get(key);

        Assert.True(drawnInMemory.Pixels.AsSpan().SequenceEqual(first.Pixels));
        Assert.True(first.Pixels.AsSpan().SequenceEqual(second.Pixels));
        // Read again each time rather than held.
        Assert.NotSame(second, third);
        Assert.Empty(said);
    }

    [Fact]
    public void A_half_size_picture_is_kept_under_its_own_name_and_matches_halving_the_whole_one()
    {
        var key = ShowcaseArtKeys.Backdrop(2);
        var expected = HalfSize.Of(ArtBook.Get(key));
        ArtBook.KeepOnDisk(ArtDiskCache.Open(root, said.Add));

        var half = ArtBook.Take(key, halfSize: true);

        Assert.True(ArtBook.IsStored(ArtBook.HalfSizeName(key)));
        Assert.True(expected.Pixels.AsSpan().SequenceEqual(half.Pixels));
        Assert.True(expected.Pixels.AsSpan().SequenceEqual(ArtBook.GetHalfSize(key).Pixels));
    }

    [Fact]
    public void A_sound_made_once_is_read_back_from_disk_by_the_next_start_and_made_again_when_its_file_is_damaged()
    {
        // Make returns the same samples on each call, so only this counter tells a sound read from
        // disk from one computed again.
        var made = 0;
        PcmSound Make()
        {
            made++;
            return new PcmSound(22050, 1, [.. Enumerable.Range(0, 3000).Select(i => MathF.Sin(i * 0.01f))]);
        }

        ArtBook.KeepOnDisk(ArtDiskCache.Open(root, said.Add));
        var first = SoundBook.ReadOrMake("test/tone", Make);
        // The next start opens the same folder afresh.
        ArtBook.KeepOnDisk(ArtDiskCache.Open(root, said.Add));
        var second = SoundBook.ReadOrMake("test/tone", Make);

        Assert.Equal(1, made);
        Assert.Equal(first.Samples, second.Samples);
        Assert.Empty(said);

        // Both Single calls matter: two opens left one folder with one file in it, so the damage
        // below must hit the tone.
        var file = Assert.Single(Directory.GetFiles(Directory.GetDirectories(root).Single()));
        var bytes = File.ReadAllBytes(file);
        // Changes four bits of the tenth byte from the end and keeps the length, so the file's
        // size does not give the damage away.
        bytes[^10] ^= 0x5A;
        File.WriteAllBytes(file, bytes);
        var third = SoundBook.ReadOrMake("test/tone", Make);

        Assert.Equal(2, made);
        Assert.Equal(first.Samples, third.Samples);
        Assert.Contains(said, line => line.Contains("damaged", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Preparing_everything_draws_each_missing_picture_once_and_a_second_start_draws_nothing()
    {
        ArtBook.KeepOnDisk(ArtDiskCache.Open(root, said.Add));
        var drawn = await ArtBook.PrepareAll();

        Assert.InRange(drawn, 1, ArtBook.Keys.Count);
        Assert.All(ArtBook.Keys, key => Assert.True(ArtBook.IsStored(key), key));
        // Half sizes are made only for the keys passed in halfSizeToo, and none were passed above.
        Assert.False(ArtBook.IsStored(ArtBook.HalfSizeName(ShellArtKeys.HomeBackground)));

        // A window that shows backdrops at half size has them made too, and nothing else again.
        Assert.Equal(1, await ArtBook.PrepareAll(halfSizeToo: [ShellArtKeys.HomeBackground]));
        Assert.True(ArtBook.IsStored(ArtBook.HalfSizeName(ShellArtKeys.HomeBackground)));

        // The next start opens the same folder afresh.
        ArtBook.KeepOnDisk(ArtDiskCache.Open(root, said.Add));
        Assert.Equal(0, await ArtBook.PrepareAll());
        Assert.Empty(said);
    }
}
