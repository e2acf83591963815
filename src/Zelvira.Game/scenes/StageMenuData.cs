using System.Numerics;
using Zelvira.Art;
using Zelvira.Art.Interface;
using Zelvira.Engine.Core;
using Zelvira.Engine.Ui;
using Zelvira.Game.Engagement.Gate;
using Zelvira.Game.Shell;
using Zelvira.Game.StageKit;
using static Zelvira.Game.Scenes.SceneKit;

namespace Zelvira.Game.Scenes;

/// <summary>
/// The menu every stage carries: previous and next on screen, and a panel with home, reset,
/// more games, rate, music, sound and screenshot.
/// </summary>
internal static class StageMenuData
{
    private static readonly Vector2 Round = new(200, 200);
    private static readonly Vector2 CardSize = new(1000, 1400);

    /// <summary>How far each column of the card's buttons sits from its middle.</summary>
    private const float Column = 235;

    /// <param name="moreButtonsToHide">Buttons of the stage's own that the screenshot leaves out, beside the menu's.</param>
    public static UIMenuHandler Build(GameObject canvas, GameAssets assets, string stage, CommonScript common, IEnumerable<GameObject>? moreButtonsToHide = null)
    {
        var menu = canvas.AddComponent<UIMenuHandler>();
        var keys = canvas.AddComponent<StageKeys>();
        keys.Menu = menu;
        var stages = StageTable.For(canvas.World);
        if (stages.Previous(stage) is { } previous)
        {
            keys.PreviousStage = Button(canvas, "PreviousButton", assets.Sprite(ShellArtKeys.PreviousButton), new Vector2(0, 0), new Vector2(160, 200), Round, common);
            keys.PreviousStage.OnClick.Bind(menu.PrivousButtonClick, previous.Scene);
        }

        if (stages.Next(stage) is { } next)
        {
            keys.NextStage = Button(canvas, "NextButton", assets.Sprite(ShellArtKeys.NextButton), new Vector2(1, 0), new Vector2(-160, 200), Round, common);
            keys.NextStage.OnClick.Bind(menu.NextButtonClick, next.Scene);
        }

        // The stage's run-long layers, which its reset clears.
        menu.Layers = [.. (stages.Find(stage)?.Layers ?? []).Select(assets.Layer)];

        keys.MenuButton = Button(canvas, "MenuButton", assets.Sprite(ShellArtKeys.MenuOpenButton), TopRight, new Vector2(-160, -200), Round, common);
        keys.MenuButton.OnClick.AddListener(menu.OpenMenuPanel);

        var panel = canvas.FillChild("MenuPanel");
        panel.AddImage(null, new Engine.Graphics.Color(0.16f, 0.05f, 0.14f, 0.45f));
        var card = Picture(panel, "MenuCard", assets.Sprite(ShellArtKeys.Panel), Centre, Vector2.Zero, CardSize, raycastTarget: true).GameObject;
        // The title keeps to the middle so the close button in the corner stays clear of it.
        Label(card, "MenuTitle", "Menu", 96, Top, new Vector2(0, -150), new Vector2(480, 140));
        Button(card, "MenuCloseButton", assets.Sprite(ShellArtKeys.MenuCloseButton), TopRight, new Vector2(-115, -115), new Vector2(160, 160), common)
            .OnClick.AddListener(menu.CloseMenuPanel);

        // Two columns of round buttons; under the toggles their volumes, then the screenshot alone in the middle.
        Vector2 Cell(int i) => i == 6 ? new Vector2(0, -570) : new Vector2(i % 2 == 0 ? -Column : Column, 360 - (i / 2 * 280));
        Button(card, "HomeButton", assets.Sprite(ShellArtKeys.HomeButton), Centre, Cell(0), Round, common).OnClick.AddListener(menu.HomeButtonClick);
        Button(card, "ResetButton", assets.Sprite(ShellArtKeys.ResetButton), Centre, Cell(1), Round, common)
            .OnClick.Bind(menu.ResetButtonClick, stage);
        Button(card, "MoreGamesButton", assets.Sprite(ShellArtKeys.MoreGamesButton), Centre, Cell(2), Round, common).OnClick.AddListener(menu.MoreGamesButtonClick);
        Button(card, "RateButton", assets.Sprite(ShellArtKeys.RateButton), Centre, Cell(3), Round, common).OnClick.AddListener(menu.RateUsButtonClick);
        var music = Button(card, "MusicButton", assets.Sprite(ShellArtKeys.MusicOn), Centre, Cell(4), Round, common);
        music.OnClick.Bind(menu.MusicButtonClick, false);
        var sound = Button(card, "SoundButton", assets.Sprite(ShellArtKeys.SoundOn), Centre, Cell(5), Round, common);
        sound.OnClick.Bind(menu.SoundButtonClick, false);
        keys.ScreenshotButton = Button(card, "ScreenshotButton", assets.Sprite(ShellArtKeys.ScreenshotButton), Centre, Cell(6), Round, common);
        keys.ScreenshotButton.OnClick.AddListener(menu.ScreenShotButtonClick);
        GateSwitch(card, assets, common, new Vector2(-Column, Cell(6).Y));
        MotionSwitch(card, assets, common, new Vector2(MotionSwitchX, Cell(6).Y));

        menu.MusicVolumeValue = VolumeStepper(card, "MusicVolume", Cell(4).X, assets, common, menu.MusicVolumeClick);
        menu.EffectsVolumeValue = VolumeStepper(card, "EffectsVolume", Cell(5).X, assets, common, menu.EffectsVolumeClick);

        menu.MenuPanel = panel;
        menu.Musictoggle = music.GetComponent<Image>();
        menu.Soundtoggle = sound.GetComponent<Image>();
        menu.BT_Music_On = assets.Sprite(ShellArtKeys.MusicOn);
        menu.BT_Music_Off = assets.Sprite(ShellArtKeys.MusicOff);
        menu.BT_Sound_On = assets.Sprite(ShellArtKeys.SoundOn);
        menu.BT_Sound_Off = assets.Sprite(ShellArtKeys.SoundOff);
        panel.SetActive(false);
        string[] onScreen = ["PreviousButton", "NextButton", "MenuButton"];
        var hidden = onScreen.Select(n => canvas.Find(n)).OfType<GameObject>().Concat(moreButtonsToHide ?? []).ToArray();
        ScreenshotPanelData.Build(canvas.World, assets, common, hidden, [panel]);
        return menu;
    }

    /// <summary>Where the reduced-motion switch sits: right of the screenshot, clear of it and of the card's edge.</summary>
    private const float MotionSwitchX = 280;

    /// <summary>The reduced-motion switch, a small pill with the setting's name over its state.</summary>
    private static void MotionSwitch(GameObject card, GameAssets assets, CommonScript common, Vector2 at)
    {
        var size = new Vector2(320, 130);
        var button = Button(card, "ReducedMotionToggle", assets.Sprite(InterfaceArtKeys.SettingPill), Centre, at, size, common);
        var motion = button.GameObject.AddComponent<ReducedMotionSwitch>();
        Label(button.GameObject, "ReducedMotionName", "Less motion", 34, Centre, new Vector2(0, 24), new Vector2(290, 44)).Outline = null;
        motion.State = Label(button.GameObject, "ReducedMotionState", ReducedMotionSwitch.OffText, 34, Centre, new Vector2(0, -24), new Vector2(290, 44));
        motion.State.Outline = null;
        button.OnClick.AddListener(motion.Press);
    }

    /// <summary>The grown-ups' gate's switch, a padlock beside the screenshot; only the gate itself turns it off.</summary>
    private static void GateSwitch(GameObject card, GameAssets assets, CommonScript common, Vector2 at)
    {
        var button = Button(card, "GateSwitchButton", assets.Sprite(GateArtKeys.SwitchOn), Centre, at, new Vector2(160, 160), common);
        var gateSwitch = button.GameObject.AddComponent<ParentalGateSwitch>();
        gateSwitch.Picture = button.GetComponent<Image>();
        gateSwitch.On = assets.Sprite(GateArtKeys.SwitchOn);
        gateSwitch.Off = assets.Sprite(GateArtKeys.SwitchOff);
        button.OnClick.AddListener(gateSwitch.Press);
    }

    /// <summary>A volume under its toggle: minus, the value in percent, plus (named NAMEDown, NAMEValue, NAMEUp).</summary>
    private static Text VolumeStepper(GameObject card, string name, float x, GameAssets assets, CommonScript common, Action<int> step)
    {
        const float y = -375;
        // A fingertip wide even where the whole layout is drawn at a third of its size (a small landscape window).
        var size = new Vector2(130, 130);
        var down = Button(card, $"{name}Down", assets.Sprite(ShellArtKeys.PageDotOn), Centre, new Vector2(x - 140, y), size, common);
        down.OnClick.Bind(step, -1);
        Label(down.GameObject, $"{name}DownSign", "\u2212", 84, Centre, Vector2.Zero, size, Cream).Outline = null;
        var up = Button(card, $"{name}Up", assets.Sprite(ShellArtKeys.PageDotOn), Centre, new Vector2(x + 140, y), size, common);
        up.OnClick.Bind(step, +1);
        Label(up.GameObject, $"{name}UpSign", "+", 84, Centre, Vector2.Zero, size, Cream).Outline = null;
        return Label(card, $"{name}Value", "100 %", 42, Centre, new Vector2(x, y), new Vector2(140, 84));
    }
}
