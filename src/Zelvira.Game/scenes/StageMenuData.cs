using System.Numerics;
using Zelvira.Art;
using Zelvira.Art.Interface;
using Zelvira.Engine.Core;
using Zelvira.Engine.Ui;
using Zelvira.Game.Language;
using Zelvira.Game.Shell;
using Zelvira.Game.StageKit;
using static Zelvira.Game.Scenes.SceneKit;

namespace Zelvira.Game.Scenes;

/// <summary>
/// The menu every stage carries: previous and next on screen, and a panel with home, reset,
/// more games, rate, music, sound, screenshot and the settings.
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
        Label(card, "MenuTitle", Texts.MenuTitle, 96, Top, new Vector2(0, -150), new Vector2(480, 140));
        Button(card, "MenuCloseButton", assets.Sprite(ShellArtKeys.MenuCloseButton), TopRight, new Vector2(-115, -115), new Vector2(160, 160), common)
            .OnClick.AddListener(menu.CloseMenuPanel);

        // Two columns of round buttons; the screenshot and the settings close the card.
        Vector2 Cell(int i) => new(i % 2 == 0 ? -Column : Column, 330 - (i / 2 * 280));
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
        var settingsButton = Button(card, "SettingsButton", assets.Sprite(InterfaceArtKeys.SettingsButton), Centre, Cell(7), Round, common);

        // Over the menu, which stays open under it.
        var settings = SettingsPanelData.Build(canvas, assets, common, menu);
        settings.Opener = settingsButton;
        settingsButton.OnClick.AddListener(settings.Open);
        menu.Settings = settings;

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
        ScreenshotPanelData.Build(canvas.World, assets, common, hidden, [panel, settings.Panel!]);
        return menu;
    }
}
