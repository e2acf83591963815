/*
 * Opens the settings panel through the stage menu and checks its controls, its focus ring, its
 * stored choices and its texts. PanelOpen brings a run to the open panel; Shown and Ringed then
 * read a label and the name of the ringed button. The Controls table pairs a control with a
 * reading and its expected text before and after a press, and ControlsAndHands crosses that table
 * with four ways of pressing. SoundManager is reached through a static instance, so its volumes
 * are those of the run built last.
 */
using TamvexGames;
using Zelvira.Engine.Input;
using Zelvira.Engine.Platform;
using Zelvira.Engine.Ui;
using Zelvira.Game.Language;
using Zelvira.Game.StageKit;
using Zelvira.Game.Testing;

namespace Zelvira.Game.Tests.Shell;

/// <summary>The settings panel over the stage menu: every control by mouse, keyboard and pad, the ring's walk, and what is kept.</summary>
public sealed class SettingsPanelTests
{
    /// <summary>
    /// Returns with the panel open over the spa's menu. The steps after entering the stage and
    /// after opening the panel give the new objects a frame before they are used.
    /// </summary>
    private static GameRun PanelOpen(HeadlessGameOptions? options = null)
    {
        var run = new GameRun(options ?? new HeadlessGameOptions());
        run.Tap("PlayButton");
        run.Tap("SpaButton");
        run.Host.Step();
        run.Tap("MenuButton");
        run.Tap("SettingsButton");
        run.Host.Step();
        return run;
    }

    private static string Shown(GameRun run, string label) => run.Find<Text>(label).Value;

    /// <summary>
    /// Null when the ring is on no button, which lets the loops below start from an unfocused
    /// screen.
    /// </summary>
    private static string? Ringed(GameRun run) => run.World.System<KeyboardFocus>().Focused?.GameObject.Name;

    /// <summary>What each control changes, read the same way before and after it is pressed.</summary>
    private static readonly Dictionary<string, (Func<GameRun, string> Read, string Before, string After)> Controls = new()
    {
        ["LanguageSpanish"] = (r => $"{Languages.For(r.World).Current} {Shown(r, "SettingsTitle")}", "English Settings", "Spanish Ajustes"),
        ["LanguageGerman"] = (r => $"{Languages.For(r.World).Current} {Shown(r, "MusicVolumeName")}", "English Music volume", "German Lautstärke Musik"),
        ["OneTapToggle"] = (r => $"{OneTapTools.For(r.World).IsOn} {Shown(r, "OneTapState")}", "False Off", "True On"),
        ["ReducedMotionToggle"] = (r => $"{ReducedMotion.For(r.World).IsOn} {Shown(r, "ReducedMotionState")}", "False Off", "True On"),
        ["FullscreenToggle"] = (r => $"{r.Window.IsFullscreen} {Shown(r, "FullscreenState")}", "False Off", "True On"),
        ["GateSwitchButton"] = (r => $"gate open: {r.Gate.IsOpen}", "gate open: False", "gate open: True"),
        ["MusicVolumeDown"] = (r => $"{SoundManager.Instance!.MusicVolume} {Shown(r, "MusicVolumeValue")}", "100 100 %", "90 90 %"),
        ["EffectsVolumeDown"] = (r => $"{SoundManager.Instance!.EffectsVolume} {Shown(r, "EffectsVolumeValue")}", "100 100 %", "90 90 %"),
        ["EffectsVolumeUp"] = (r => $"{SoundManager.Instance!.EffectsVolume} {r.Store.GetInt(SoundManager.EFFECTS_VOLUME_KEY, -1)}", "100 -1", "100 100"),
        ["SettingsCloseButton"] = (r => $"panel shown: {r.World.Find("SettingsPanel") != null}, menu shown: {r.World.Find("MenuPanel") != null}",
            "panel shown: True, menu shown: True", "panel shown: False, menu shown: True"),
    };

    public static TheoryData<string, string> ControlsAndHands()
    {
        // Ten controls by four hands give 40 cases. Just the two names travel as test data; the
        // reading functions are looked up again by control name inside the test.
        var data = new TheoryData<string, string>();
        foreach (var control in Controls.Keys)
            foreach (var hand in new[] { "mouse", "Tab and Enter", "arrows and Space", "pad" })
                data.Add(control, hand);
        return data;
    }

    [Theory]
    [MemberData(nameof(ControlsAndHands))]
    public void Every_control_works_by_mouse_keyboard_and_pad(string control, string hand)
    {
        var run = PanelOpen();
        var (read, before, after) = Controls[control];
        // Checking the state before the press proves that the press made the change. For
        // EffectsVolumeUp the volume is already 100, so what changes is the store: -1, the
        // fallback for a missing key, becomes 100.
        Assert.Equal(before, read(run));

        Press(run, control, hand);

        Assert.Equal(after, read(run));
    }

    /// <summary>Presses the control as that hand does: a click, the ring walked onto it and a key, or the pad's D-pad and A.</summary>
    private static void Press(GameRun run, string control, string hand)
    {
        if (hand == "mouse")
        {
            run.Tap(control);
            return;
        }

        // The pad has to be connected before the first D-pad press below.
        if (hand == "pad") run.Host.ConnectPad();
        // The panel has twelve stops, so 20 moves are more than a full round; the limit turns an
        // unreachable control into a failed check instead of an endless loop.
        for (var i = 0; i < 20 && Ringed(run) != control; i++)
        {
            switch (hand)
            {
                case "Tab and Enter": run.Host.Key(Key.Tab); break;
                // Down and Right take turns, so both arrows must move the ring forward for the
                // walk to succeed.
                case "arrows and Space": run.Host.Key(i % 2 == 0 ? Key.Down : Key.Right); break;
                default: run.Host.PadPress(PadButtons.DpadDown); break;
            }
        }

        // Confirms why the loop ended: the ring is on the control, not out of moves.
        Assert.Equal(control, Ringed(run));
        switch (hand)
        {
            case "Tab and Enter": run.Host.Key(Key.Enter); break;
            case "arrows and Space": run.Host.Key(Key.Space); break;
            default: run.Host.PadPress(PadButtons.A); break;
        }

        run.Host.Step();
    }

    [Fact]
    public void Opened_from_the_keyboard_the_ring_walks_the_panel_in_reading_order_and_escape_closes_the_panel_before_the_menu()
    {
        var run = new GameRun();
        run.Tap("PlayButton");
        run.Tap("SpaButton");
        run.Host.Step();
        run.Tap("MenuButton");
        while (Ringed(run) != "SettingsButton") run.Host.Key(Key.Tab);
        run.Host.Key(Key.Enter);
        run.Host.Step();

        string[] order =
        [
            "LanguageEnglish", "LanguageSpanish", "LanguageGerman", "OneTapToggle", "ReducedMotionToggle", "GateSwitchButton", "FullscreenToggle",
            "MusicVolumeDown", "MusicVolumeUp", "EffectsVolumeDown", "EffectsVolumeUp", "SettingsCloseButton",
        ];
        // The list starts with the stop ringed on opening; twelve moves make it thirteen entries,
        // the last being the first stop again.
        var walked = new List<string?> { Ringed(run) };
        for (var i = 0; i < order.Length; i++)
        {
            run.Host.Key(i % 2 == 0 ? Key.Down : Key.Right);
            walked.Add(Ringed(run));
        }

        // Round to the first, and back again with Up, Left and Shift+Tab.
        Assert.Equal([.. order, order[0]], walked);
        // From LanguageEnglish, Up wraps round to SettingsCloseButton, Left goes to
        // EffectsVolumeUp and Shift+Tab to EffectsVolumeDown.
        run.Host.Key(Key.Up);
        run.Host.Key(Key.Left);
        run.Host.Key(Key.Tab, KeyModifiers.Shift);
        Assert.Equal("EffectsVolumeDown", Ringed(run));

        // Escape closes one layer at a time: the first press takes away the panel and gives the
        // ring back to the button that opened it, the second closes the menu, and the stage stays
        // loaded.
        run.Host.Key(Key.Escape);
        Assert.Null(run.World.Find("SettingsPanel"));
        Assert.NotNull(run.World.Find("MenuPanel"));
        Assert.Equal("SettingsButton", Ringed(run));
        run.Host.Key(Key.Escape);
        Assert.Null(run.World.Find("MenuPanel"));
        Assert.Equal("SpaScene", run.Scene);
    }

    [Fact]
    public void Without_a_window_the_fullscreen_row_is_faded_and_no_stop_for_the_ring()
    {
        var run = PanelOpen(new HeadlessGameOptions { Windowless = true });
        var reachable = run.World.System<KeyboardFocus>().Reachable(run.World).Select(b => b.GameObject.Name).ToList();

        Assert.DoesNotContain("FullscreenToggle", reachable);
        // A neighbouring toggle is still reachable, so the missing stop is particular to the
        // fullscreen row and not an empty list.
        Assert.Contains("ReducedMotionToggle", reachable);
        Assert.True(run.Find<Image>("FullscreenToggle").Color.A < 0.5f);
        Assert.True(run.Find<Text>("FullscreenName").Color.A < 0.5f);
        // A tap on the faded toggle must be without effect, so the state text still reads Off.
        run.Tap("FullscreenToggle");
        Assert.Equal("Off", Shown(run, "FullscreenState"));
    }

    [Fact]
    public void Every_choice_is_kept_for_the_next_run_and_shown_there()
    {
        // Both runs get this one store, which is how the second can find the choices of the first.
        var store = new MemoryKeyValueStore();
        var first = PanelOpen(new HeadlessGameOptions { Store = store });
        first.Tap("LanguageGerman");
        first.Tap("OneTapToggle");
        first.Tap("ReducedMotionToggle");
        first.Tap("MusicVolumeDown");
        first.Tap("EffectsVolumeDown");
        // A press takes off 10, so two presses bring the effects from 100 to 80 while the music
        // stops at 90.
        first.Tap("EffectsVolumeDown");
        // Switching the gate off first opens the gate itself; the choice is made once it has been
        // passed.
        first.Tap("GateSwitchButton");
        first.PassParentalGate();

        var next = PanelOpen(new HeadlessGameOptions { Store = store });

        // Both the state and the drawn text are checked, since a stored value could be loaded
        // without the panel showing it.
        Assert.Equal(GameLanguage.German, Languages.For(next.World).Current);
        Assert.True(OneTapTools.For(next.World).IsOn);
        Assert.True(ReducedMotion.For(next.World).IsOn);
        Assert.False(next.Gate.IsOn);
        Assert.Equal((90, 80), (SoundManager.Instance!.MusicVolume, SoundManager.Instance.EffectsVolume));
        string[] labels = ["SettingsTitle", "OneTapState", "ReducedMotionState", "GateSwitchState", "MusicVolumeValue", "EffectsVolumeValue", "MenuTitle"];
        Assert.Equal(["Einstellungen", "An", "An", "Aus", "90 %", "80 %", "Menü"], labels.Select(l => Shown(next, l)));
        Assert.Equal("shell/pill_setting_chosen", next.Find<Image>("LanguageGerman").Sprite!.Texture.Name);
        Assert.Equal("shell/pill_setting", next.Find<Image>("LanguageEnglish").Sprite!.Texture.Name);
    }

    [Fact]
    public void A_new_language_rewrites_the_open_panel_at_once()
    {
        var run = PanelOpen();

        run.Tap("LanguageSpanish");
        run.Host.Step();

        // The labels include MenuTitle, which belongs to the menu behind the panel, so the whole
        // open screen has to follow the language. Sí and No come from a new run, where the gate is
        // on and fullscreen is off.
        string[] labels = ["SettingsTitle", "LanguageName", "OneTapName", "GateSwitchName", "GateSwitchState", "FullscreenState", "MenuTitle"];
        Assert.Equal(["Ajustes", "Idioma", "Herramientas con un toque", "Control parental", "Sí", "No", "Menú"], labels.Select(l => Shown(run, l)));
        // Each language keeps its own name whatever the game is shown in.
        Assert.Equal(["English", "Español", "Deutsch"], new[] { "English", "Spanish", "German" }.Select(l => Shown(run, $"Language{l}Name")));
        Assert.Equal("shell/pill_setting_chosen", run.Find<Image>("LanguageSpanish").Sprite!.Texture.Name);
    }
}
