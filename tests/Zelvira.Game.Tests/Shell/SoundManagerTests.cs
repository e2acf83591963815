/*
 * Drives the sound manager through whole headless game runs and checks it from three sides: its
 * own fields, the button sprites on screen and the log of audio events. A GameRun has to be built
 * before SoundManager.Instance is read, because a new run brings a new static instance. Tests that
 * look at the log clear it just before the action, so start-up sounds don't count. Preferences
 * outlive a run through the key-value store: handing the same store to a second GameRun acts as a
 * restart.
 */
using TamvexGames;
using Zelvira.Engine.Platform;
using Zelvira.Engine.Ui;
using Zelvira.Game.State;

namespace Zelvira.Game.Tests.Shell;

public sealed class SoundManagerTests
{
    /// <summary>
    /// Source names as the audio log records them: the music track's events carry #0, the one-shot
    /// effects #1.
    /// </summary>
    private const string Music = "SoundManager#0";
    private const string Effects = "SoundManager#1";

    [Fact]
    public void A_fresh_install_plays_the_music_with_effects_on_and_both_buttons_on()
    {
        var run = new GameRun();
        var sound = SoundManager.Instance!;

        Assert.Equal(SoundManager.PlayingState.Playing, sound.musicState);
        Assert.True(sound._audioSource!.IsPlaying);
        Assert.False(sound._audioSource.Mute);
        Assert.True(sound._audioSource.Loop);
        Assert.False(sound.IsMuted());
        Assert.Equal("shell/button_music_on", run.Find<Image>("MusicButton").Sprite!.Name);
        Assert.Equal("shell/button_sound_on", run.Find<Image>("SoundButton").Sprite!.Name);
    }

    [Fact]
    public void Stored_preferences_show_at_once_and_music_off_runs_muted_until_switched_on()
    {
        // The store is filled before the run is built because the manager takes its state from it
        // at start. Here 0 means music off, while 1 means effects muted.
        var store = new MemoryKeyValueStore();
        store.SetInt("MusicPreference", 0);
        store.SetInt("MutePreference", 1);
        var run = new GameRun(store);
        var music = SoundManager.Instance!._audioSource!;

        Assert.Equal("shell/button_music_off", run.Find<Image>("MusicButton").Sprite!.Name);
        Assert.Equal("shell/button_sound_off", run.Find<Image>("SoundButton").Sprite!.Name);
        // Music that is off at start still runs, only muted, so playing and muted are checked
        // separately.
        Assert.True(music.IsPlaying);
        Assert.True(music.Mute);

        // Two seconds move the track well past 0.2 s, so the position check below can tell a
        // restart from a mere unmuting.
        run.Host.StepSeconds(2);
        // Cleared after the wait, so the last play event found below must come from the tap and
        // not from start-up.
        run.Audio.Clear();
        run.Tap("MusicButton");

        Assert.False(music.Mute);
        Assert.Equal(1, store.GetInt("MusicPreference"));
        Assert.Equal("shell/button_music_on", run.Find<Image>("MusicButton").Sprite!.Name);
        // Switching on restarts the track from its beginning.
        Assert.Equal("play", run.Audio.Events.Last(e => e.Source == Music).Kind);
        Assert.True(music.Position < 0.2f);
    }

    [Fact]
    public void Switching_the_music_off_pauses_and_mutes_it_and_the_choice_survives_a_restart()
    {
        var store = new MemoryKeyValueStore();
        var run = new GameRun(store);

        run.Tap("MusicButton");
        var sound = SoundManager.Instance!;
        Assert.Equal(SoundManager.PlayingState.Paused, sound.musicState);
        Assert.True(sound._audioSource!.Mute);

        var again = new GameRun(store);
        Assert.Equal("shell/button_music_off", again.Find<Image>("MusicButton").Sprite!.Name);
        // A different instance shows that the button's state came from the store and not from a
        // surviving manager.
        Assert.NotSame(sound, SoundManager.Instance);
    }

    [Fact]
    public void A_toggle_reaches_the_preference_file_within_a_second_and_quick_toggles_go_out_together()
    {
        var dir = Directory.CreateTempSubdirectory("zelvira-sound-").FullName;
        try
        {
            var path = Path.Combine(dir, "preferences.json");
            var store = new FileKeyValueStore(path, new MemoryLog());
            var run = new GameRun(store);
            // Start-up saves get a second to go out and are flushed, so the write count taken next
            // is a settled baseline.
            run.Host.StepSeconds(1);
            store.Flush();
            var writes = store.Writes;
            // Reads through a new store on the same path, so it sees what is on the disk and not
            // the tested store's memory. With unset at -1, a missing key can't be mistaken for a
            // stored 0 or 1.
            int Saved(string key, int unset) => new FileKeyValueStore(path, new MemoryLog()).GetInt(key, unset);

            run.Tap("MusicButton");
            // At 0.3 s the change is still held back, so even a flush writes nothing. The next 0.6
            // s bring the total to 0.9 s, inside the promised second.
            run.Host.StepSeconds(0.3f);
            store.Flush();
            Assert.Equal(writes, store.Writes);
            Assert.Equal(-1, Saved("MusicPreference", -1));

            run.Host.StepSeconds(0.6f);
            store.Flush();
            Assert.Equal(writes + 1, store.Writes);
            Assert.Equal(SoundManager.MUSIC_OFF, Saved("MusicPreference", -1));

            // Three taps in quick succession are one change on the disk.
            run.Tap("SoundButton");
            // An odd number of taps matters: unmuted goes to muted, unmuted, muted, so the final
            // value differs from the starting one. An even number would end where it began.
            run.Tap("SoundButton");
            run.Tap("SoundButton");
            run.Host.StepSeconds(1);
            store.Flush();
            Assert.Equal(writes + 2, store.Writes);
            Assert.Equal(SoundManager.MUTED, Saved("MutePreference", -1));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Eight_rapid_effects_play_seven_copies_ever_quieter_and_drop_the_eighth()
    {
        var run = new GameRun();
        var sound = SoundManager.Instance!;
        run.Audio.Clear();

        // No frame is stepped between the calls, so none of the running copies is released before
        // the eighth arrives.
        for (var i = 0; i < 8; i++) sound.PlaySound(sound.buttonSound, true, 1f);
        run.Host.Step();

        var volumes = run.Audio.OneShots.Select(e => e.Volume).ToArray();
        // The nth copy plays at 1/n: 1, 0.5, 0.333 and so on down to 0.143 for the seventh.
        // Comparing whole sequences also proves that there is no eighth entry.
        Assert.Equal(Enumerable.Range(1, 7).Select(n => 1f / n), volumes, new ToleranceComparer());
        Assert.All(run.Audio.OneShots, e => Assert.Equal(Effects, e.Source));

        // Once 70 % of the clip has gone by, the counts are free again.
        run.Host.StepSeconds((0.7f * sound.buttonSound.clip!.Length) + 0.05f);
        // The wait above is 70 % of the clip plus 0.05 s of margin; a clip of 1 s would give 0.75
        // s.
        Assert.Equal(0, sound.buttonSound.simultaneousPlayCount);
    }

    [Fact]
    public void Muting_stops_new_effects_but_leaves_a_running_tool_loop_until_stopped()
    {
        _ = new GameRun();
        var sound = SoundManager.Instance!;
        sound.PlayClockSound(sound.WaterShowerSound);
        var effects = sound.ClockAudioSource!;
        Assert.True(effects.IsPlaying);

        sound.ToggleMute();
        // Refused because effects are muted by now. Had it been accepted, the channel's clip would
        // no longer be the shower sound checked below.
        sound.PlayClockSound(sound.SteamWaterSound);

        Assert.True(effects.IsPlaying);
        Assert.Same(sound.WaterShowerSound.clip, effects.Clip);
        sound.StopClockSound();
        Assert.False(effects.IsPlaying);
    }

    [Fact]
    public void The_toggles_raise_their_events_with_the_new_state()
    {
        _ = new GameRun();
        var sound = SoundManager.Instance!;
        var seen = new List<string>();
        // Subscribed after the run is built, so the list holds just what the three toggles raise.
        // The two flags point opposite ways: True means silent for effects but playing for music.
        SoundManager.MuteStatusChanged += m => seen.Add($"muted {m}");
        SoundManager.MusicStatusChanged += on => seen.Add($"music {on}");

        sound.ToggleMute();
        sound.ToggleMusic();
        sound.ToggleMute();

        Assert.Equal(["muted True", "music False", "muted False"], seen);
    }

    [Fact]
    public void Coming_back_to_the_home_screen_neither_restarts_the_music_nor_adds_a_channel()
    {
        var run = new GameRun();
        var first = SoundManager.Instance!;
        run.Tap("PlayButton");
        // The log is emptied once the home screen has been left, so a play event found later could
        // only come from the return to it.
        run.Audio.Clear();

        run.Tap("HomeButton");

        Assert.Same(first, SoundManager.Instance);
        Assert.True(PlayerManagment.IsOneTimeSound);
        Assert.DoesNotContain(run.Audio.Events, e => e.Kind == "play");
        Assert.True(first._audioSource!.IsPlaying);
        // Counts playing sources in the whole world, which would catch a second manager's track
        // even if Instance still pointed at the first.
        Assert.Single(run.World.FindAll<Zelvira.Engine.Audio.AudioSource>(), s => s.IsPlaying);
    }

    [Fact]
    public void The_button_click_sounds_on_every_tap_unless_muted()
    {
        var run = new GameRun();
        run.Audio.Clear();
        run.Tap("RateButton");
        Assert.Single(run.Audio.OneShots);

        SoundManager.Instance!.ToggleMute();
        // Drops the first tap's click, so an empty list afterwards speaks for the muted tap alone.
        run.Audio.Clear();
        run.Host.StepSeconds(1);
        run.Tap("RateButton");
        Assert.Empty(run.Audio.OneShots);
    }

    /// <summary>
    /// Lets the 1/n volumes match despite float rounding, within 0.00001.
    /// </summary>
    private sealed class ToleranceComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-5f;
        /// <summary>
        /// Values that Equals accepts must share a hash code, and a tolerance allows no finer hash
        /// than a constant.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
