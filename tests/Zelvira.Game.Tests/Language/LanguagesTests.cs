/*
 * Starts headless runs from different mixes of a stored preference, a desktop locale and a
 * language meant for one run only, then checks which language Languages reports for the run's
 * world. The test keeps hold of the MemoryKeyValueStore, so it can seed it before the run, read it
 * afterwards or hand it to a second run. Seeding has to come before the GameRun is built, because
 * the starting language is settled from it. The label tests step the host after a choice, as a
 * label shows its new text on a following frame.
 */
using Zelvira.Engine.Platform;
using Zelvira.Game.Language;
using Zelvira.Game.Scenes;

namespace Zelvira.Game.Tests.Language;

/// <summary>Which language a run starts in, how the player's choice is kept, and labels following a change.</summary>
public sealed class LanguagesTests
{
    /// <summary>
    /// The columns are locale, kept choice, language for the run and result. The row "es_ES", "de",
    /// English sets all three sources against each other and the run's language wins; "fr_FR.UTF-8"
    /// and "C" name no language the game has, so English is used.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, GameLanguage.English)]
    [InlineData("de_AT.UTF-8", null, null, GameLanguage.German)]
    [InlineData("es-MX", null, null, GameLanguage.Spanish)]
    [InlineData("fr_FR.UTF-8", null, null, GameLanguage.English)]
    [InlineData("C", null, null, GameLanguage.English)]
    [InlineData("de_DE.UTF-8", "es", null, GameLanguage.Spanish)]
    [InlineData("es_ES", "en", null, GameLanguage.English)]
    [InlineData("es_ES", "de", GameLanguage.English, GameLanguage.English)]
    [InlineData(null, null, GameLanguage.German, GameLanguage.German)]
    public void A_run_starts_in_the_run_language_else_the_kept_choice_else_the_desktop_language(string? locale, string? kept, GameLanguage? forRun, GameLanguage expected)
    {
        var store = new MemoryKeyValueStore();
        if (kept != null) store.SetString(Languages.PreferenceKey, kept);

        var run = new GameRun(new HeadlessGameOptions { Store = store, DesktopLocale = locale, LanguageForRun = forRun });

        Assert.Equal(expected, Languages.For(run.World).Current);
        // Starting a run must not write its language back: with de_DE and a kept "es", the store
        // still holds "es".
        Assert.Equal(kept ?? "", store.GetString(Languages.PreferenceKey));
    }

    /// <summary>
    /// "fr" is a proper tag but not one of the game's languages, and "EN" shows that tags are
    /// matched with their case.
    /// </summary>
    [Theory]
    [InlineData("fr")]
    [InlineData("EN")]
    [InlineData("")]
    public void A_kept_value_it_cannot_read_is_logged_once_and_the_desktop_language_used(string kept)
    {
        var store = new MemoryKeyValueStore();
        store.SetString(Languages.PreferenceKey, kept);

        // A German locale tells the desktop fallback apart from the plain English default.
        var run = new GameRun(new HeadlessGameOptions { Store = store, DesktopLocale = "de_CH.UTF-8" });

        Assert.Equal(GameLanguage.German, Languages.For(run.World).Current);
        // Assert.Single with a condition demands exactly one matching line, so a warning repeated
        // on each lookup would fail.
        Assert.Single(run.Log.Lines, l => l.Contains($"language preference \"{kept}\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_choice_is_kept_for_the_next_run_and_wins_over_the_desktop()
    {
        var store = new MemoryKeyValueStore();
        var first = new GameRun(new HeadlessGameOptions { Store = store, DesktopLocale = "en_GB.UTF-8" });
        Languages.For(first.World).Choose(GameLanguage.German);
        Assert.Equal("de", store.GetString(Languages.PreferenceKey));

        // The store is all the two runs share, and the desktop now says Spanish, so German can
        // only come from the kept choice.
        var next = new GameRun(new HeadlessGameOptions { Store = store, DesktopLocale = "es_ES.UTF-8" });
        Assert.Equal(GameLanguage.German, Languages.For(next.World).Current);
    }

    [Fact]
    public void A_language_for_the_run_keeps_nothing_until_the_player_chooses()
    {
        var store = new MemoryKeyValueStore();
        var run = new GameRun(new HeadlessGameOptions { Store = store, LanguageForRun = GameLanguage.Spanish });
        // The key must be absent altogether; otherwise a language given for one run would pass for
        // the player's choice in the next.
        Assert.False(store.HasKey(Languages.PreferenceKey));

        Languages.For(run.World).Choose(GameLanguage.English);
        Assert.Equal("en", store.GetString(Languages.PreferenceKey));
    }

    [Fact]
    public void A_label_built_with_a_row_shows_the_new_language_the_frame_after_a_choice_even_while_hidden()
    {
        var run = new GameRun();
        var canvas = run.World.Canvases.First().GameObject;
        var shown = SceneKit.Label(canvas, "ShownLabel", Texts.SettingsTitle, 40, SceneKit.Centre, default, new(400, 60));
        var hidden = SceneKit.Label(canvas, "HiddenLabel", Texts.MenuLanguage, 40, SceneKit.Centre, default, new(400, 60));
        // Hidden before the first step, so this label is inactive both when it would first be
        // drawn and when the language changes.
        hidden.GameObject.SetActive(false);
        run.Host.Step();
        Assert.Equal("Settings", shown.Value);

        Languages.For(run.World).Choose(GameLanguage.German);
        run.Host.Step();
        Assert.Equal("Einstellungen", shown.Value);

        hidden.GameObject.SetActive(true);
        // The choice was made while the label was inactive, so it has to catch up within one frame
        // of being shown.
        run.Host.Step();
        Assert.Equal("Sprache", hidden.Value);
    }

    [Fact]
    public void A_label_of_a_scene_left_no_longer_follows_the_language()
    {
        var run = new GameRun();
        var label = SceneKit.Label(run.World.Canvases.First().GameObject, "Label", Texts.SettingsTitle, 40, SceneKit.Centre, default, new(400, 60));
        run.Host.Step();
        run.Tap("PlayButton");
        // Gives the scene change time to finish; the test still holds the old label and can read
        // it afterwards.
        run.Host.StepSeconds(1);

        Languages.For(run.World).Choose(GameLanguage.Spanish);

        Assert.Equal("Settings", label.Value);
    }

    [Theory]
    [InlineData(GameLanguage.English, "English", "en")]
    [InlineData(GameLanguage.Spanish, "Español", "es")]
    [InlineData(GameLanguage.German, "Deutsch", "de")]
    public void Each_language_has_its_own_name_and_tag(GameLanguage language, string name, string tag)
    {
        Assert.Equal(name, Languages.OwnName(language));
        Assert.Equal(tag, Languages.Tag(language));
        // The tag must lead back to the same language, since the kept preference is stored as a
        // tag and read through it.
        Assert.Equal(language, Languages.FromTag(tag));
    }
}
