/*
 * Checks the buttons of the stage menu and the walk between stages: next, previous, home, reset,
 * sound, music and screenshot. InStage opens a stage, Dirty fills the static fields of
 * PlayerManagment with values unlike the clean ones, and Flags copies six of them for comparison.
 * A test then taps and looks at the loaded scenes, those fields and the open alerts. The field
 * isOneTimeButtonPressed acts as a lock shared by the buttons, so several tests also check that it
 * is free again.
 */
using Zelvira.Game.Shell;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;

namespace Zelvira.Game.Tests.Shell;

public sealed class StageMenuTests
{
    private static GameRun InStage(string card)
    {
        var run = new GameRun();
        run.Tap("PlayButton");
        run.Tap(card);
        return run;
    }

    /// <summary>
    /// Must run after the stage is open, since entering a stage writes some of these fields itself.
    /// The indices are all above 0, so a later 0 or -1 can only come from the move under test.
    /// </summary>
    private static void Dirty()
    {
        PlayerManagment.IsSpaReset = true;
        PlayerManagment.IsMakeUpReset = true;
        PlayerManagment.IsDressUpReset = true;
        PlayerManagment.IsPrivousSceneLoad = false;
        PlayerManagment.LensIndex = 2;
        PlayerManagment.DressUpButtonSelectedIndex = 3;
        PlayerManagment.SpaSelectedIndex = 2;
        PlayerManagment.MakeUpSelectedIndex = 2;
        PlayerManagment.DressUpSelectedIndex = 2;
    }

    /// <summary>
    /// A tuple compares by value, so a copy taken earlier can be set against the fields as they are
    /// now.
    /// </summary>
    private static (bool Spa, bool MakeUp, bool DressUp, bool Previous, int Lens, int Category) Flags() =>
        (PlayerManagment.IsSpaReset, PlayerManagment.IsMakeUpReset, PlayerManagment.IsDressUpReset, PlayerManagment.IsPrivousSceneLoad,
            PlayerManagment.LensIndex, PlayerManagment.DressUpButtonSelectedIndex);

    [Theory]
    // The spa's painter takes up the raised spa flag while the spa is still open.
    [InlineData("SpaButton", "MakeUpScene", false, true, true, false, -1, 3)]
    [InlineData("MakeUpButton", "DressUpScene", true, false, true, false, 2, 0)]
    [InlineData("DressUpButton", "ReadyScene", true, false, true, false, 2, 3)]
    public void Next_walks_on_and_starts_the_next_stage_clean(string card, string next, bool spa, bool makeUp, bool dressUp, bool previous, int lens, int category)
    {
        var run = InStage(card);
        Dirty();

        run.Tap("NextButton");

        Assert.Equal(next, run.Scene);
        // What gets cleaned depends on the stage being entered: make-up turns the lens from 2 to
        // -1 and keeps category 3, the dressing room turns category 3 to 0 and keeps lens 2, and
        // the ready scene keeps both.
        Assert.Equal((spa, makeUp, dressUp, previous, lens, category), Flags());
    }

    [Theory]
    [InlineData("MakeUpButton", "SpaScene")]
    [InlineData("DressUpButton", "MakeUpScene")]
    [InlineData("ReadyButton", "DressUpScene")]
    public void Previous_walks_back_and_keeps_what_was_done(string card, string previous)
    {
        var run = InStage(card);
        Dirty();

        run.Tap("PreviousButton");

        Assert.Equal(previous, run.Scene);
        // Walking back lowers all three reset flags and raises the one for a previous scene, while
        // lens 2 and category 3 stay as Dirty set them.
        Assert.Equal((false, false, false, true, 2, 3), Flags());
        Assert.True(ScrollSnapRect.IsScroll);
    }

    [Theory]
    [InlineData("SpaButton", false, true)]
    [InlineData("ReadyButton", true, false)]
    public void The_chain_has_no_previous_before_the_spa_and_no_next_after_the_ready_scene(string card, bool hasPrevious, bool hasNext)
    {
        var run = InStage(card);
        Assert.Equal(hasPrevious, run.World.Find("PreviousButton") != null);
        Assert.Equal(hasNext, run.World.Find("NextButton") != null);
    }

    [Fact]
    public void Two_quick_taps_on_next_load_the_next_stage_once()
    {
        var run = InStage("SpaButton");
        // The point is taken in the spa and used again below in the make-up stage, where it must
        // hit that stage's own next button.
        var next = run.Host.ScreenCentreOf("NextButton")!.Value;
        run.LoadedScenes.Clear();
        var menu = UIMenuHandler.Instance!;

        // Two clicks in the frame before the load takes effect.
        menu.NextButtonClick("MakeUpScene");
        // Calling the handler directly keeps both clicks in one frame; the second must find the
        // lock taken and load nothing.
        menu.NextButtonClick("MakeUpScene");
        run.Host.Step();
        // This click shows that the lock is free in the new scene: it adds DressUpScene as the
        // second and last load.
        run.Host.Down(next);
        run.Host.Up();

        Assert.Equal(["MakeUpScene", "DressUpScene"], run.LoadedScenes);
    }

    [Theory]
    [InlineData("SpaButton", 1, "SpaScene")]
    [InlineData("SpaButton", 0, "SplashScene")]
    [InlineData("DressUpButton", 0, "SplashScene")]
    public void Home_asks_first_and_goes_only_on_the_first_button(string card, int answer, string scene)
    {
        var run = InStage(card);
        run.Tap("MenuButton");
        run.Tap("HomeButton");

        var alert = Assert.Single(run.Alerts.Open);
        Assert.Equal(("Go Home?", "Are you sure to go Home? All changes will be lost."), (alert.Title, alert.Message));
        Assert.Equal(["Yes,Proceed", "No"], alert.Buttons);
        // Index 0 is the agreeing button and leads to the home screen; index 1 leaves the player
        // in the stage.
        run.Tap($"AlertButton{answer}");

        Assert.Equal(scene, run.Scene);
        // Holds for both answers: the kind of prompt is forgotten and the lock is released even
        // when the player stays.
        Assert.Equal(NativePopType.None, PlayerManagment.NativeType);
        Assert.False(PlayerManagment.isOneTimeButtonPressed);
    }

    [Theory]
    [InlineData("SpaButton", "SpaScene")]
    [InlineData("MakeUpButton", "MakeUpScene")]
    [InlineData("DressUpButton", "DressUpScene")]
    [InlineData("ReadyButton", "ReadyScene")]
    public void A_confirmed_reset_clears_the_stage_and_reloads_it(string card, string scene)
    {
        var run = InStage(card);
        Dirty();
        // Dirty raised these flags, so they are lowered again; one that is up afterwards was
        // raised by the reset itself.
        PlayerManagment.IsSpaReset = false;
        PlayerManagment.IsMakeUpReset = false;
        PlayerManagment.IsDressUpReset = false;
        PlayerManagment.IsPrivousSceneLoad = true;
        var cleared = new List<string>();
        var spaResetWhenCleared = false;
        // The probes are added in the order 3, 1, 5, so the expected lens, blush, lipstick can
        // only come from sorting by ResetOrder.
        foreach (var (order, name) in new[] { (3, "blush"), (1, "lens"), (5, "lipstick") })
        {
            run.World.CreateObject(name).AddComponent(new ResetProbe(order, () =>
            {
                cleared.Add(name);
                // Read inside the callback because the spa flag is down again by the end of the
                // tap; this shows it was already raised when the layers were cleared.
                spaResetWhenCleared = PlayerManagment.IsSpaReset;
            }));
        }

        // Forgets the loads made on the way into the stage, so the list holds just the reload.
        run.LoadedScenes.Clear();

        run.Tap("MenuButton");
        run.Tap("ResetButton");
        Assert.Equal("Reset?", Assert.Single(run.Alerts.Open).Title);
        run.Tap("AlertButton0");

        Assert.Equal([scene], run.LoadedScenes);
        Assert.False(PlayerManagment.IsPrivousSceneLoad);
        Assert.False(ScrollSnapRect.IsScroll);
        Assert.Equal(scene == "SpaScene", spaResetWhenCleared);
        // The spa's painter takes the flag up once it has cleaned the face.
        Assert.False(PlayerManagment.IsSpaReset);
        Assert.Equal(scene == "MakeUpScene", PlayerManagment.IsMakeUpReset);
        Assert.Equal(scene == "DressUpScene", PlayerManagment.IsDressUpReset);
        // A reset touches the choices of its own stage alone: in the spa this index falls from 2
        // to 0, elsewhere it keeps 2. The checks below follow the same pattern, with -1 for no
        // lens.
        Assert.Equal(scene == "SpaScene" ? 0 : 2, PlayerManagment.SpaSelectedIndex);
        Assert.Equal(scene == "MakeUpScene" ? 0 : 2, PlayerManagment.MakeUpSelectedIndex);
        Assert.Equal(scene == "MakeUpScene" ? -1 : 2, PlayerManagment.LensIndex);
        Assert.Equal(scene == "DressUpScene" ? 0 : 2, PlayerManagment.DressUpSelectedIndex);
        Assert.Equal(scene == "DressUpScene" ? 0 : 3, PlayerManagment.DressUpButtonSelectedIndex);
        // The probes are called in the spa and make-up stages; the dressing room and the ready
        // scene reset without touching any layer.
        Assert.Equal(scene is "SpaScene" or "MakeUpScene" ? ["lens", "blush", "lipstick"] : [], cleared);
    }

    [Fact]
    public void Declining_the_reset_changes_nothing_and_frees_the_lock()
    {
        var run = InStage("MakeUpButton");
        Dirty();
        // Taken after Dirty, so a reset carried out by mistake would show up as a difference.
        var before = Flags();
        run.LoadedScenes.Clear();
        var spaResetAtLoad = false;
        run.World.SceneLoaded += _ => spaResetAtLoad = PlayerManagment.IsSpaReset;

        run.Tap("MenuButton");
        run.Tap("ResetButton");
        run.Tap("AlertButton1");

        Assert.Empty(run.LoadedScenes);
        Assert.Equal(before, Flags());
        Assert.False(PlayerManagment.isOneTimeButtonPressed);
    }

    [Fact]
    public void The_menu_toggles_show_and_store_the_sound_state_and_free_the_lock()
    {
        var run = InStage("SpaButton");
        run.Tap("MenuButton");

        run.Tap("SoundButton");
        run.Tap("MusicButton");

        // The two stored numbers run in opposite directions: 1 under MutePreference means the
        // sound is off, while 0 under MusicPreference means the music is off.
        Assert.Equal(1, run.Store.GetInt("MutePreference"));
        Assert.Equal(0, run.Store.GetInt("MusicPreference"));
        Assert.Equal("shell/button_sound_off", run.Find<Zelvira.Engine.Ui.Image>("SoundButton").Sprite!.Name);
        Assert.Equal("shell/button_music_off", run.Find<Zelvira.Engine.Ui.Image>("MusicButton").Sprite!.Name);
        Assert.False(PlayerManagment.isOneTimeButtonPressed);

        run.Tap("MenuCloseButton");
        Assert.Null(run.World.Find("MusicButton"));
    }

    [Fact]
    public void The_screenshot_button_takes_the_lock_and_gives_it_back()
    {
        var run = InStage("ReadyButton");
        run.Tap("MenuButton");
        // With the lock already held by something else, the tap must leave it held; the lock is
        // then lowered by hand for the real capture.
        PlayerManagment.isOneTimeButtonPressed = true;
        run.Tap("ScreenshotButton");
        Assert.True(PlayerManagment.isOneTimeButtonPressed);

        PlayerManagment.isOneTimeButtonPressed = false;
        run.Tap("ScreenshotButton");
        // The capture spreads over frames and frees the lock once the picture is in.
        Assert.True(PlayerManagment.isOneTimeButtonPressed);
        // Waits for the release with a limit of five frames, so a lock that is never given back
        // fails the test.
        Assert.True(run.Host.StepUntil(() => !PlayerManagment.isOneTimeButtonPressed, maxFrames: 5));
    }

    /// <summary>
    /// A reset target that can be put on an object in the world: it reports the given order and
    /// passes the reset call on to the test's callback.
    /// </summary>
    private sealed class ResetProbe(int order, Action onReset) : Zelvira.Engine.Core.Component, IStageResetTarget
    {
        public int ResetOrder => order;

        public void ResetImage() => onReset();
    }
}
