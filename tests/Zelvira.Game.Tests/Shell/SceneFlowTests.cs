/*
 * Plays a headless game run through the home screen, the scene selection and the stages, and
 * checks what each move leaves behind. A test builds a GameRun, taps buttons by their object name
 * and then reads the current scene and the static fields of PlayerManagment. Because those fields
 * are static, a test that needs a special starting value writes it after the run exists and before
 * the tap under test. Other tests follow the make-up textures, the exit prompt and the multi-touch
 * setting across scene changes.
 */
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Input;
using Zelvira.Game.Shell;
using Zelvira.Game.State;

namespace Zelvira.Game.Tests.Shell;

public sealed class SceneFlowTests
{
    [Fact]
    public void The_run_starts_on_the_home_screen_with_the_start_flags()
    {
        var run = new GameRun();

        Assert.Equal("SplashScene", run.Scene);
        Assert.True(PlayerManagment.IsSpaReset);
        Assert.False(PlayerManagment.IsMakeUpReset);
        Assert.False(PlayerManagment.IsDressUpReset);
        Assert.False(PlayerManagment.isOneTimeButtonPressed);
        Assert.Equal(NativePopType.None, PlayerManagment.NativeType);
    }

    [Fact]
    public void Play_clears_every_make_up_layer_and_the_lens_then_opens_the_selection()
    {
        var run = new GameRun();
        // The sprites are collected while the home screen is open, so the same texture objects can
        // still be read once the tap has moved on to the selection.
        var splash = SplashHandler.Instance!;
        var layers = new[] { splash.ChicksSprite!, splash.EyeShadowSprite!, splash.EyeLinerSprite!, splash.LipstickSprite! };
        // An opaque pixel goes into all four layers first; without it the transparency check below
        // would also pass on layers that were never painted.
        foreach (var layer in layers) layer.Texture.SetPixel(40, 30, new Color32(220, 80, 120, 255));
        PlayerManagment.LensIndex = 3;
        PlayerManagment.IsPrivousSceneLoad = true;

        run.Tap("PlayButton");

        Assert.Equal("SceneSelection", run.Scene);
        Assert.Equal(-1, PlayerManagment.LensIndex);
        Assert.False(PlayerManagment.IsPrivousSceneLoad);
        foreach (var layer in layers)
        {
            Assert.Equal(Color32.Transparent, layer.Texture.GetPixel(40, 30));
            // A clear in memory is not enough: the texture must also be marked for upload, or the
            // old make-up could stay on screen.
            Assert.True(layer.Texture.HasPendingUpload);
        }
    }

    [Theory]
    [InlineData("SpaButton", "SpaScene", true, false, false)]
    [InlineData("MakeUpButton", "MakeUpScene", true, true, false)]
    [InlineData("DressUpButton", "DressUpScene", true, false, true)]
    [InlineData("ReadyButton", "ReadyScene", true, false, false)]
    public void A_stage_card_opens_its_stage_with_the_start_clean_flags(string card, string scene, bool spaReset, bool makeUpReset, bool dressUpReset)
    {
        var run = new GameRun();
        run.Tap("PlayButton");
        // Neither 4 nor true is a clean value, so the checks can tell a reset from a field left
        // alone: the dressing room brings the index to 0, the other cards keep 4.
        PlayerManagment.DressUpButtonSelectedIndex = 4;
        PlayerManagment.IsPrivousSceneLoad = true;
        var spaResetAtLoad = false;
        // The spa flag is sampled at the moment of loading, because in the spa it is already down
        // again when the tap returns.
        run.World.SceneLoaded += _ => spaResetAtLoad = PlayerManagment.IsSpaReset;

        run.Tap(card);

        Assert.Equal(scene, run.Scene);
        Assert.Equal(spaReset, spaResetAtLoad);
        // The spa's painter takes the flag up once it has cleaned the face.
        Assert.Equal(spaReset && scene != "SpaScene", PlayerManagment.IsSpaReset);
        Assert.Equal(makeUpReset, PlayerManagment.IsMakeUpReset);
        Assert.Equal(dressUpReset, PlayerManagment.IsDressUpReset);
        Assert.Equal(dressUpReset ? 0 : 4, PlayerManagment.DressUpButtonSelectedIndex);
        Assert.False(PlayerManagment.IsPrivousSceneLoad);
        Assert.False(PlayerManagment.isOneTimeButtonPressed);
    }

    [Fact]
    public void Two_quick_taps_on_a_stage_load_it_once_and_the_new_scene_takes_the_next_tap()
    {
        var run = new GameRun();
        run.Tap("PlayButton");
        run.LoadedScenes.Clear();
        // The centre is kept as a plain point, so the presses below hit the same place whatever
        // the lock says.
        var card = run.Host.ScreenCentreOf("MakeUpButton")!.Value;

        // Both taps land before the load takes effect at the end of the second frame.
        run.Host.Down(card);
        // The lock is taken between press and release, so this first tap must load nothing; it is
        // lowered by hand before the real double tap.
        PlayerManagment.isOneTimeButtonPressed = true;
        run.Host.Up();
        run.Host.Step(2);

        Assert.Empty(run.LoadedScenes);
        PlayerManagment.isOneTimeButtonPressed = false;
        run.Host.Down(card);
        run.Host.Up();
        run.Host.Down(card);
        run.Host.Up();
        run.Host.Step(2);

        Assert.Equal(["MakeUpScene"], run.LoadedScenes);
        // Leaving the stage shows that the double tap did not leave the lock held in the new
        // scene.
        run.GoHomeFromStage();
        Assert.Equal("SplashScene", run.Scene);
    }

    [Fact]
    public void Going_home_from_the_selection_changes_no_flag()
    {
        var run = new GameRun();
        run.Tap("PlayButton");
        // The tuple copies the values, so later writes to the static fields cannot change what is
        // compared.
        var before = (PlayerManagment.IsSpaReset, PlayerManagment.IsMakeUpReset, PlayerManagment.IsDressUpReset, PlayerManagment.IsPrivousSceneLoad, PlayerManagment.LensIndex);

        run.Tap("HomeButton");

        Assert.Equal("SplashScene", run.Scene);
        Assert.Equal(before, (PlayerManagment.IsSpaReset, PlayerManagment.IsMakeUpReset, PlayerManagment.IsDressUpReset, PlayerManagment.IsPrivousSceneLoad, PlayerManagment.LensIndex));
    }

    [Fact]
    public void The_make_up_layers_are_the_same_textures_in_every_scene_of_a_run()
    {
        var run = new GameRun();
        var first = SplashHandler.Instance!.ChicksSprite!.Texture;
        run.Tap("PlayButton");

        Assert.Same(first, SplashHandler.Instance!.ChicksSprite!.Texture);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void The_back_key_asks_before_quitting_and_only_the_first_button_quits(int answer, bool quits)
    {
        var run = new GameRun();

        run.Host.Key(Key.Escape);

        var alert = Assert.Single(run.Alerts.Open);
        Assert.Equal("Exit Game", alert.Title);
        Assert.Equal("Are you sure you want to exit?", alert.Message);
        Assert.Equal(["Yes", "No"], alert.Buttons);
        // The button's object name carries its index in the alert: AlertButton0 is Yes and
        // AlertButton1 is No.
        run.Tap($"AlertButton{answer}");
        Assert.Equal(quits, run.App.QuitRequested);
        Assert.Empty(run.Alerts.Open);
        Assert.Null(run.World.Find("SystemAlert"));
    }

    [Fact]
    public void The_exit_prompt_survives_a_scene_load()
    {
        var run = new GameRun();
        run.Host.Key(Key.Escape);
        Assert.Single(run.Alerts.Open);

        run.World.LoadScene("SceneSelection");
        // The requested load takes effect during this step, so the checks must come after it.
        run.Host.Step();

        Assert.NotNull(run.World.Find("AlertButton0"));
        // Passes whether the home screen's button is gone or merely inactive.
        Assert.False(run.World.Find("PlayButton")?.ActiveInHierarchy ?? false);
    }

    [Fact]
    public void Multi_touch_is_on_only_in_the_ready_scene()
    {
        var run = new GameRun();
        Assert.False(run.World.Input.MultiTouchEnabled);
        run.Tap("PlayButton");
        run.Tap("ReadyButton");
        Assert.True(run.World.Input.MultiTouchEnabled);
        run.GoHomeFromStage();
        Assert.False(run.World.Input.MultiTouchEnabled);
    }

    [Fact]
    public void The_layer_textures_match_their_place_on_the_face()
    {
        // The run itself is not needed, but building it opens the home screen that sets
        // SplashHandler.Instance.
        _ = new GameRun();
        var lipstick = SplashHandler.Instance!.LipstickSprite!.Texture;
        Assert.Equal(Art.CharacterLayout.LipstickLayer.Width, lipstick.Width);
        Assert.Equal(Art.CharacterLayout.LipstickLayer.Height, lipstick.Height);
    }
}
