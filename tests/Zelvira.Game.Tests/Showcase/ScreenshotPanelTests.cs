/*
 * Takes screenshots through the menu and checks the picture, the panel around it and the state
 * left behind. ReadyRun.TakeScreenshot steps frames until the panel is open, and from then on the
 * panel refuses to close for a fixed delay, so tests that go on afterwards wait 1.6 seconds before
 * tapping it away. The picture is compared with captures made directly from the scene by
 * CaptureNow. The last test starts from the other stages, whose menus lead to the same panel.
 */
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;
using Zelvira.Game.State;

namespace Zelvira.Game.Tests.Showcase;

/// <summary>The menu's screenshot: what the picture shows, and the panel that shows it.</summary>
public sealed class ScreenshotPanelTests
{
    /// <summary>
    /// The buttons of the ready scene that turn see-through for the capture and white again after
    /// it.
    /// </summary>
    private static readonly string[] OnScreenButtons = ["PreviousButton", "MenuButton", "BackdropButton", "SaveLookButton"];

    /// <summary>
    /// Captures the scene as it stands, buttons included if they are active. The texture takes its
    /// size from the capture, and it outlives the capture, which is disposed on return.
    /// </summary>
    private static Texture2D CaptureNow(ReadyRun ready)
    {
        using var capture = SceneCapture.Begin(ready.Run.World, []);
        var picture = new Texture2D(capture.Width, capture.Height);
        capture.ReadInto(picture);
        return picture;
    }

    [Fact]
    public void A_tap_outside_the_picture_closes_the_panel_only_once_one_and_a_half_seconds_have_passed()
    {
        var ready = ReadyRun.Enter();
        ready.TakeScreenshot();
        var opened = ready.Run.World.Time.Time;

        ready.Run.Host.StepSeconds(1.3f);
        ready.Run.Tap("TapClosePanel");
        Assert.True(ready.Panel.ActiveSelf);
        // Proves that the refused tap fell inside the delay, counting any frames the tap itself
        // took.
        Assert.True(ready.Run.World.Time.Time - opened < ScreenShotAndShareDelay);

        ready.Run.Host.StepSeconds(0.2f);
        ready.Run.Tap("TapClosePanel");
        Assert.False(ready.Panel.ActiveSelf);
        // Zooming is locked while the panel is open, so closing it has to give it back.
        Assert.True(PlayerManagment.isZoomEnable);
    }

    [Fact]
    public void The_picture_is_the_scene_without_its_buttons_and_the_open_menu_and_the_buttons_come_back_after()
    {
        var ready = ReadyRun.Enter();
        var world = ready.Run.World;
        // Lets the opening blink pass, so that this picture and the later captures show the same
        // open eyes.
        ready.Run.Host.StepSeconds(0.7f);
        ready.Run.Tap("MenuButton");
        ready.Run.Tap("ScreenshotButton");

        // Between the tap and the picture: the buttons are see-through and the panel's labels hidden.
        Assert.All(OnScreenButtons, n => Assert.Equal(0, ready.Run.Find<Image>(n).Color.A));
        Assert.False(ready.Screenshot.SkipText!.ActiveSelf);
        Assert.False(ready.Screenshot.BackText!.ActiveSelf);
        // The object is inactive, so the search has to include hidden ones to find it.
        Assert.False(world.Find("EyesClosed", includeHidden: true)!.ActiveSelf);
        Assert.True(ready.Run.Host.StepUntil(() => ready.Panel.ActiveSelf, maxFrames: 5));
        Assert.All(OnScreenButtons, n => Assert.Equal(Color.White, ready.Run.Find<Image>(n).Color));
        Assert.True(ready.Screenshot.SkipText!.ActiveSelf && ready.Screenshot.BackText!.ActiveSelf);
        var picture = ready.Screenshot.CapturedScreenshot!;

        ready.Run.Host.StepSeconds(1.6f);
        ready.Run.Tap("TapClosePanel");
        var withButtons = CaptureNow(ready);
        var backdropButton = ready.Run.Host.ScreenCentreOf("BackdropButton")!.Value;
        // Builds the expected picture by hand: the same scene with the buttons and the menu
        // switched off.
        foreach (var hidden in (string[])[.. OnScreenButtons, "MenuPanel"]) world.Find(hidden)!.SetActive(false);
        var without = CaptureNow(ready);

        Assert.Equal((768, 1024), (picture.Width, picture.Height));
        Assert.Equal(without.GetPixels32(), picture.GetPixels32());
        // Guards the comparison above: the button does paint this pixel when shown, so its absence
        // from the picture means something.
        Assert.NotEqual(withButtons.GetPixel((int)backdropButton.X, (int)backdropButton.Y), picture.GetPixel((int)backdropButton.X, (int)backdropButton.Y));
    }

    [Fact]
    public void The_panel_shows_the_picture_and_a_capture_after_a_resize_is_of_the_new_size()
    {
        var ready = ReadyRun.Enter();
        ready.TakeScreenshot();
        var first = ready.Screenshot.CapturedScreenshot!;
        // The panel shows the captured texture itself, not a copy.
        Assert.Same(first, ready.Run.Find<Image>("ScreenShotImage").Sprite!.Texture);

        ready.Run.Host.StepSeconds(1.6f);
        ready.Run.Tap("TapClosePanel");
        // The resize comes after the first picture, so a texture kept at the old size would show
        // up as 768 by 1024 below.
        ready.Run.World.Resize(600, 800);
        ready.Run.Host.Step();
        ready.TakeScreenshot();

        var second = ready.Screenshot.CapturedScreenshot!;
        Assert.Equal((600, 800), (second.Width, second.Height));
        Assert.Same(second, ready.Run.Find<Image>("ScreenShotImage").Sprite!.Texture);
    }

    [Theory]
    [InlineData(768, 1024)]
    [InlineData(600, 900)]
    [InlineData(1024, 1024)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_card_takes_the_pictures_shape_and_shows_it_large(int width, int height)
    {
        var ready = ReadyRun.Enter(new Game.Testing.HeadlessGameOptions { Width = width, Height = height });
        ready.TakeScreenshot();

        var canvas = ready.Run.Find<Engine.Ui.Canvas>("ScreenshotCanvas");
        var picture = canvas.ScreenBounds(ready.Run.Find<Image>("ScreenShotImage").Transform);
        var card = canvas.ScreenBounds(ready.Run.Find<Image>("ScreenshotCard").Transform);
        // The picture on screen keeps the proportions of the window: 600 by 900 must give 0.667,
        // within 0.01.
        Assert.Equal(width / (float)height, picture.Width / picture.Height, 0.01f);
        // At least 55 percent of the window's height, which is 594 pixels in a window 1080 high.
        Assert.True(picture.Height >= height * 0.55f, $"the picture is {picture.Width:0}x{picture.Height:0} in a {width}x{height} window");
        Assert.True(card.X >= 0 && card.Y >= 0 && card.XMax <= width && card.YMax <= height, $"the card {card} leaves the window");
    }

    [Theory]
    [InlineData("SpaButton")]
    [InlineData("MakeUpButton")]
    [InlineData("DressUpButton")]
    public void Every_stage_menu_takes_the_picture_and_frees_the_lock(string stage)
    {
        var run = new GameRun();
        run.Tap("PlayButton");
        run.Tap(stage);

        run.Tap("MenuButton");
        run.Tap("ScreenshotButton");

        Assert.True(run.Host.StepUntil(() => run.World.Find("ScreenshotPanel") != null, maxFrames: 5));
        // The press lock is static, so if it stayed set after the capture it would outlast this
        // menu.
        Assert.False(PlayerManagment.isOneTimeButtonPressed);
        Assert.NotNull(run.Find<Image>("ScreenShotImage").Sprite);
    }

    /// <summary>
    /// Taken from the game's own constant. The waits of 1.3, 0.2 and 1.6 seconds above are plain
    /// numbers and have to be changed along with it.
    /// </summary>
    private const float ScreenShotAndShareDelay = Game.Showcase.ScreenShotAndShare.CloseDelaySeconds;
}
