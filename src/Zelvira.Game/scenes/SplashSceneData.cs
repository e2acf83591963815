/*
 * Lays out the home screen on one canvas and connects its buttons to the SplashHandler placed
 * there. Build gets the shared services first, because the common object they return goes into the
 * buttons and the popup. It then adds the pictures and buttons, and ends by giving the handler its
 * toggle images, sprites and painting layers. WireToggleSprites and WireLayers only fill fields on
 * the handler they receive, so they do not depend on the layout.
 */
using System.Numerics;
using Zelvira.Art;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;
using Zelvira.Game.Engagement;
using Zelvira.Game.Language;
using Zelvira.Game.Shell;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;
using static Zelvira.Game.Scenes.SceneKit;

namespace Zelvira.Game.Scenes;

/// <summary>The home screen: title, Play, and the music, sound, rate and more-games buttons.</summary>
internal static class SplashSceneData
{
    private static readonly Color PlayOutline = Color.FromRgb(0xB81F66);

    public static void Build(World world, GameAssets assets)
    {
        var common = Services(world, assets, nameof(SceneNames.SplashScene));

        var canvas = Canvas(world, "HomeCanvas");
        var splash = canvas.AddComponent<SplashHandler>();
        Backdrop(canvas, assets.Backdrop(ShellArtKeys.HomeBackground));
        Picture(canvas, "Title", assets.Sprite(ShellArtKeys.Title), Top, new Vector2(0, -440), new Vector2(1200, 520));

        var play = Button(canvas, "PlayButton", assets.Sprite(ShellArtKeys.PlayButton), Centre, new Vector2(0, -180), new Vector2(560, 240), common);
        play.OnClick.AddListener(splash.PlayButton);
        // The word fills the pill right of its play symbol.
        Label(play.GameObject, "PlayWord", Texts.PlayWord, 72, Centre, new Vector2(75, 6), new Vector2(340, 130), Color.White).Outline = PlayOutline;

        Button(canvas, "GalleryButton", assets.Sprite(Art.Interface.GalleryArtKeys.GalleryButton), Centre, new Vector2(0, -470), new Vector2(200, 200), common)
            .OnClick.AddListener(() => world.LoadScene(nameof(SceneNames.GalleryScene)));

        // Shared anchor offset of the bottom row. The four centres at x -480, -160, 160 and 480
        // are 320 apart, so buttons 200 wide leave gaps of 120.
        var row = new Vector2(0, 300);
        var music = Button(canvas, "MusicButton", assets.Sprite(ShellArtKeys.MusicOn), Bottom, row + new Vector2(-480, 0), new Vector2(200, 200), common);
        music.OnClick.Bind(splash.UpdateMusicButtons, false);
        var sound = Button(canvas, "SoundButton", assets.Sprite(ShellArtKeys.SoundOn), Bottom, row + new Vector2(-160, 0), new Vector2(200, 200), common);
        sound.OnClick.Bind(splash.UpdateMuteButtons, false);
        Button(canvas, "RateButton", assets.Sprite(ShellArtKeys.RateButton), Bottom, row + new Vector2(160, 0), new Vector2(200, 200), common)
            .OnClick.AddListener(splash.RateUsButton);
        Button(canvas, "MoreGamesButton", assets.Sprite(ShellArtKeys.MoreGamesButton), Bottom, row + new Vector2(480, 0), new Vector2(200, 200), common)
            .OnClick.AddListener(splash.MoreGameButton);

        // The search runs once, after Services, so a FacebookLike added to the world later gets no
        // button here.
        if (world.FindFirst<FacebookLike>() is { } like)
        {
            var likeButton = canvas.Child("LikeButton", TopRight, new Vector2(-160, -200), new Vector2(200, 200));
            likeButton.AddImage(assets.Sprite(ShellArtKeys.LikeButton));
            var click = likeButton.AddButton().OnClick;
            // This button is made without the Button helper and its common argument, so its click
            // sound is added by hand, ahead of the like action.
            click.AddListener(like.ButtonClickSound);
            click.AddListener(like.FaceookButton);
            // The component sits on the canvas rather than on the button it controls, so
            // deactivating the button does not deactivate it too.
            var visibility = canvas.AddComponent<ShownWithLink>();
            visibility.Button = likeButton;
            // Passed as a delegate, so ButtonShown is read at each call instead of being fixed
            // while the scene is built.
            visibility.HasLink = () => FacebookLike.ButtonShown;
        }

        // These are the buttons' own Image components, so a sprite set through the handler changes
        // the button itself.
        splash.MusicBtnToggle = music.GetComponent<Engine.Ui.Image>();
        splash.SoundBtnToggle = sound.GetComponent<Engine.Ui.Image>();
        WireToggleSprites(splash, assets);
        WireLayers(world, splash, assets);
        PopupData.Build(world, common);
    }

    public static void WireToggleSprites(SplashHandler splash, GameAssets assets)
    {
        splash.BT_Music_On = assets.Sprite(ShellArtKeys.MusicOn);
        splash.BT_Music_Off = assets.Sprite(ShellArtKeys.MusicOff);
        splash.BT_Sound_On = assets.Sprite(ShellArtKeys.SoundOn);
        splash.BT_Sound_Off = assets.Sprite(ShellArtKeys.SoundOff);
    }

    /// <summary>The run's painting layers, which Play clears; the make-up's four also by their own names.</summary>
    public static void WireLayers(World world, SplashHandler splash, GameAssets assets)
    {
        splash.ChicksSprite = assets.Layer(PaintedLayers.Blush);
        splash.EyeShadowSprite = assets.Layer(PaintedLayers.EyeShadow);
        splash.EyeLinerSprite = assets.Layer(PaintedLayers.EyeLiner);
        splash.LipstickSprite = assets.Layer(PaintedLayers.Lipstick);
        // Built from the stage table, in its order, so a layer added to a stage there reaches the
        // handler without a change here.
        splash.PaintedLayers = [.. StageTable.For(world).Layers.Select(assets.Layer)];
    }
}
