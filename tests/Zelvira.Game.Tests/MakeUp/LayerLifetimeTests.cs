/*
 * Checks how long painted make-up lasts as the player moves between stages. The four layers'
 * sprites are shared with SplashHandler, so paint outlives the make-up scene. PaintAll fills them,
 * and the tests then walk by button taps and count the painted pixels. Paint stays when going on
 * and back, and is cleared by Play, by a confirmed reset and by entering the stage with Next.
 */
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;
using Zelvira.Game.Shell;
using Zelvira.Game.State;

namespace Zelvira.Game.Tests.MakeUp;

public sealed class LayerLifetimeTests
{
    private static readonly string[] Layers = ["BlushLayer", "EyeShadowLayer", "EyeLinerLayer", "LipstickLayer"];

    private static Sprite[] PaintAll(MakeUpRun m)
    {
        var sprites = Layers.Select(l => m.Layer(l).Sprite!).ToArray();
        // Full alpha makes each texel count as painted, so an untouched layer counts exactly width
        // times height.
        foreach (var s in sprites) s.Texture.Fill(new Color32(180, 60, 120, 255));
        return sprites;
    }

    [Fact]
    public void The_painted_layers_are_the_home_screen_s_sprites_and_survive_walking_on_and_back()
    {
        var m = new MakeUpRun();
        var sprites = PaintAll(m);

        m.Run.Tap("NextButton");
        Assert.Equal("DressUpScene", m.Run.Scene);
        m.Run.Tap("PreviousButton");

        Assert.Equal(sprites, Layers.Select(l => m.Layer(l).Sprite!));
        Assert.All(sprites, s => Assert.Equal(s.Texture.Width * s.Texture.Height, MakeUpRun.PaintedPixels(s.Texture)));

        m.Run.GoHomeFromStage();
        var splash = SplashHandler.Instance!;
        Assert.Equal(sprites, [splash.ChicksSprite!, splash.EyeShadowSprite!, splash.EyeLinerSprite!, splash.LipstickSprite!]);
        m.Run.Tap("PlayButton");
        Assert.All(sprites, s => Assert.Equal(0, MakeUpRun.PaintedPixels(s.Texture)));
    }

    [Fact]
    public void A_confirmed_reset_clears_the_four_layers_and_the_lenses_and_starts_the_stage_again()
    {
        var m = new MakeUpRun();
        m.Run.Tap("LensPanelButton");
        m.Run.Tap("Lens2");
        var sprites = PaintAll(m);

        m.Run.Tap("MenuButton");
        m.Run.Tap("ResetButton");
        m.Run.Tap("AlertButton0");

        Assert.Equal("MakeUpScene", m.Run.Scene);
        Assert.All(sprites, s => Assert.Equal(0, MakeUpRun.PaintedPixels(s.Texture)));
        // The cleared pixels must also be marked for upload, or the screen could go on showing the
        // old paint.
        Assert.All(sprites, s => Assert.True(s.Texture.HasPendingUpload));
        Assert.Equal(-1, PlayerManagment.LensIndex);
        Assert.Null(m.World.Find("RLens"));
        // The introduction has to run again and settle before the page is read.
        m.WaitForTheIntroduction();
        Assert.Equal(0, m.Pages.GetNearestPage());
    }

    [Fact]
    public void Next_into_the_stage_starts_it_with_bare_layers()
    {
        var m = new MakeUpRun();
        var sprites = PaintAll(m);

        m.Run.Tap("PreviousButton");
        Assert.Equal("SpaScene", m.Run.Scene);
        // The paint is still there in the spa, so it is the Next step that clears it.
        Assert.All(sprites, s => Assert.NotEqual(0, MakeUpRun.PaintedPixels(s.Texture)));
        m.Run.Tap("NextButton");

        Assert.All(sprites, s => Assert.Equal(0, MakeUpRun.PaintedPixels(s.Texture)));
    }
}
