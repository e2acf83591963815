using TamvexGames;
using Zelvira.Art;
using Zelvira.Engine.Audio;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Platform;
using Zelvira.Game.Platform;
using Zelvira.Game.Scenes;

namespace Zelvira.Game.Tests.Platform;

/// <summary>Scenes built from pictures kept on disk by an earlier run.</summary>
[Collection(RunsAlone.Name)]
public sealed class KeptPicturesTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("zelvira-kept-pictures-").FullName;

    public KeptPicturesTests() => ArtBook.KeepOnDisk(ArtDiskCache.Open(root, message => throw new InvalidOperationException(message)));

    public void Dispose()
    {
        ArtBook.KeepOnDisk(null);
        Directory.Delete(root, recursive: true);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_later_run_reads_a_kept_picture_only_when_shown_and_gets_the_same_pixels_after_letting_go(bool halfSize)
    {
        var key = halfSize ? ShowcaseArtKeys.Backdrop(3) : DressUpArtKeys.Item(DressUpCategory.Necklace, 2);
        // A window small enough for full-window pictures at half size.
        var firstRun = new GameAssets(singleRun: true, screenWidth: 768, screenHeight: 1024);
        var drawn = Load(firstRun, key, halfSize).Texture;
        var expected = drawn.GetPixels32();
        Assert.True(drawn.HoldsPixels);

        var laterRun = new GameAssets(singleRun: true, screenWidth: 768, screenHeight: 1024);
        var kept = Load(laterRun, key, halfSize).Texture;

        Assert.False(kept.HoldsPixels);
        Assert.Equal((drawn.Width, drawn.Height), (kept.Width, kept.Height));
        Assert.True(kept.HasPendingUpload);
        Assert.Equal(expected, kept.GetPixels32());

        // Once sent, the pixels go, and come back the same when read again.
        _ = kept.TakePendingUpload();
        laterRun.LetGoOfPixels();
        Assert.False(kept.HoldsPixels);
        // Read a band at a time, as the window sends it: the same pixels, the right way up, and none held.
        var banded = new Color32[expected.Length];
        var bands = 0;
        Assert.True(kept.TryReadInBands((first, rows, pixels) =>
        {
            bands++;
            pixels.CopyTo(banded.AsSpan(first * kept.Width, rows * kept.Width));
        }));
        Assert.Equal(expected, banded);
        Assert.True(bands > 1);
        Assert.False(kept.HoldsPixels);
        Assert.Equal(expected, kept.GetPixels32());
    }

    [Fact]
    public void Layers_the_player_paints_are_never_let_go_of()
    {
        var assets = new GameAssets(singleRun: true);
        var blush = assets.Layer(PaintedLayers.Blush).Texture;
        _ = blush.TakePendingUpload();

        assets.LetGoOfPixels();

        Assert.False(blush.LetGoOfPixels());
        Assert.True(blush.HoldsPixels);
    }

    [Fact]
    public async Task The_home_screen_is_built_ahead_only_from_kept_pictures_and_leaves_nothing_running()
    {
        var log = new MemoryLog();
        var audio = new RecordingAudioDevice(() => 0);
        var services = IsolatedWorld.Services(log: log, audio: audio);
        var options = new GameHostOptions { SingleRun = true };
        int KeptFiles() => Directory.GetFiles(root, "*", SearchOption.AllDirectories).Length;

        // Nothing kept yet: nothing is built, so nothing is drawn or kept for it.
        Assert.False(ZelviraGame.RehearseHomeScreen(services, 768, 1024, options));
        Assert.Equal(0, KeptFiles());
        Assert.Empty(audio.Events);

        await ZelviraGame.PrepareHomeScreen().Task;
        // A window this small shows the home backdrop at half size: until that is kept, no rehearsal either.
        Assert.False(ZelviraGame.RehearseHomeScreen(services, 768, 1024, options));
        _ = ArtBook.GetHalfSize(ShellArtKeys.HomeBackground);
        Assert.True(ZelviraGame.RehearseHomeScreen(services, 768, 1024, options));

        // The home screen ran its first frame (its music started) and its run ended with it: none is left on this thread.
        Assert.Contains(audio.Events, e => e is { Kind: "play", Loop: true });
        Assert.False(GameRuntime.IsRunning);
        Assert.True(World.Current is null or { IsDisposed: true });
        Assert.DoesNotContain(log.Lines, line => line.StartsWith("error", StringComparison.Ordinal));
    }

    [Fact]
    public void With_no_sound_output_a_run_keeps_no_samples_and_with_one_the_device_gets_them()
    {
        var options = new GameHostOptions { SingleRun = true };
        try
        {
            ZelviraGame.Start(IsolatedWorld.Services(audio: new SilentAudioDevice()), 768, 1024, options: options);
            var music = SoundManager.Instance!.backgroundSound.clip!;
            Assert.False(music.HoldsSamples);
            // Asked for all the same (a device opened later, say), the samples are read back whole.
            Assert.Equal(SoundBook.Read(SoundKeys.Music).Samples, music.Samples);

            ZelviraGame.Start(IsolatedWorld.Services(audio: new RecordingAudioDevice(() => 0)), 768, 1024, options: options);
            Assert.True(SoundManager.Instance!.backgroundSound.clip!.HoldsSamples);
        }
        finally
        {
            ZelviraGame.End();
        }
    }

    private static Sprite Load(GameAssets assets, string key, bool halfSize) => halfSize ? assets.Backdrop(key) : assets.Sprite(key);
}
