/*
 * Drives the settings panel of the menu through a headless run and checks a volume in three
 * places: the SoundManager value, the volume of the audio source, and the text on the panel.
 * MenuOpen taps its way to that panel and Shown reads a label from it. Two of the tests hand a
 * key-value store to the run, so that values written beforehand, or by an earlier run, are read at
 * the next start.
 */
using TamvexGames;
using Zelvira.Engine.Platform;
using Zelvira.Engine.Ui;

namespace Zelvira.Game.Tests.Shell;

/// <summary>The menu's music and effects volumes: steps of ten percent between 0 and 100, kept, and heard at once.</summary>
public sealed class VolumeTests
{
    /// <summary>
    /// Leaves the run with the settings panel open, which the volume buttons need before they can
    /// be tapped.
    /// </summary>
    private static GameRun MenuOpen(IKeyValueStore? store = null)
    {
        var run = new GameRun(store);
        run.Tap("PlayButton");
        run.Tap("SpaButton");
        run.Tap("MenuButton");
        run.Tap("SettingsButton");
        return run;
    }

    private static string Shown(GameRun run, string name) => run.World.Find(name)!.GetComponent<Text>()!.Value;

    [Fact]
    public void Each_press_moves_its_volume_a_step_within_0_and_100_and_the_channel_hears_it_at_once()
    {
        var run = MenuOpen();
        var sound = SoundManager.Instance!;
        Assert.Equal("100 %", Shown(run, "MusicVolumeValue"));

        run.Tap("MusicVolumeDown");
        run.Tap("MusicVolumeDown");
        // Effects already stand at 100, so this press must change nothing: the pair below is 80
        // and 100, not 80 and 110.
        run.Tap("EffectsVolumeUp");

        Assert.Equal((80, 100), (sound.MusicVolume, sound.EffectsVolume));
        Assert.Equal(0.8f, sound._audioSource!.Volume, 3);
        Assert.Equal(1f, sound.ClockAudioSource!.Volume, 3);
        Assert.Equal(("80 %", "100 %"), (Shown(run, "MusicVolumeValue"), Shown(run, "EffectsVolumeValue")));
        Assert.Equal(0.8f, run.Audio.Events.Last(e => e.Kind == "refresh" && e.Source == "SoundManager#0").Volume, 3);

        // Ten presses go from 100 to 0, and the last two must be held there.
        for (var i = 0; i < 12; i++) run.Tap("EffectsVolumeDown");
        Assert.Equal(0, sound.EffectsVolume);
        Assert.Equal("0 %", Shown(run, "EffectsVolumeValue"));

        // An effect plays at the effects channel's volume: silent at 0.
        run.Audio.Clear();
        run.Tap("SettingsCloseButton");
        // Assert.All passes on an empty list, so this line makes sure an effect was played at all.
        Assert.NotEmpty(run.Audio.OneShots);
        Assert.All(run.Audio.OneShots, e => Assert.Equal(0f, e.Volume));
    }

    /// <summary>
    /// A kept value outside the range is pulled to its nearer end when read: 250 becomes 100 and -5
    /// becomes 0.
    /// </summary>
    [Theory]
    [InlineData(30, 30)]
    [InlineData(250, 100)]
    [InlineData(-5, 0)]
    public void The_next_run_starts_at_the_volumes_kept_in_the_preferences(int stored, int read)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(SoundManager.MUSIC_VOLUME_KEY, stored);
        store.SetInt(SoundManager.EFFECTS_VOLUME_KEY, stored);

        var run = MenuOpen(store);

        var sound = SoundManager.Instance!;
        Assert.Equal((read, read), (sound.MusicVolume, sound.EffectsVolume));
        Assert.Equal(read / 100f, sound._audioSource!.Volume, 3);
        Assert.Equal(read / 100f, sound.ClockAudioSource!.Volume, 3);
        Assert.Equal($"{read} %", Shown(run, "MusicVolumeValue"));
    }

    [Fact]
    public void A_volume_set_in_one_run_is_kept_for_the_next()
    {
        var store = new MemoryKeyValueStore();
        MenuOpen(store).Tap("MusicVolumeDown");

        MenuOpen(store);

        // Instance is read after the second run is built, so the 90 has come through the shared
        // store.
        Assert.Equal(90, SoundManager.Instance!.MusicVolume);
        Assert.Equal(0.9f, SoundManager.Instance._audioSource!.Volume, 3);
    }
}
