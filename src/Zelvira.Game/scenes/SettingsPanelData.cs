using System.Numerics;
using Zelvira.Art;
using Zelvira.Art.Interface;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;
using Zelvira.Game.Engagement.Gate;
using Zelvira.Game.Language;
using Zelvira.Game.Shell;
using Zelvira.Game.StageKit;
using static Zelvira.Game.Scenes.SceneKit;

namespace Zelvira.Game.Scenes;

/// <summary>
/// The settings panel the menu's settings button opens, over the menu: a card with a row for each
/// setting, its name on the left and its controls on the right — the language, one-tap tools,
/// reduced motion, the grown-ups' gate, fullscreen and the two volumes — and a close button.
/// </summary>
internal static class SettingsPanelData
{
    private static readonly Vector2 CardSize = new(1440, 1800);
    private static readonly Vector2 PillSize = new(320, 130);

    /// <summary>Where the rows' names stand and how wide they are; the controls keep to the right of them.</summary>
    private const float NameX = -380;
    private const float NameWidth = 480;

    /// <summary>The middle of the controls' side of a row.</summary>
    private const float ControlsX = 290;

    private const float FirstRowY = 520;
    private const float RowStep = 200;

    /// <summary>How a setting the machine cannot change is shown: faded, and no stop for the ring.</summary>
    private const float Unavailable = 0.4f;

    public static SettingsPanel Build(GameObject canvas, GameAssets assets, CommonScript common, UIMenuHandler menu)
    {
        var settings = canvas.AddComponent<SettingsPanel>();
        var panel = canvas.FillChild("SettingsPanel");
        panel.AddImage(null, new Color(0.16f, 0.05f, 0.14f, 0.45f));
        var card = Picture(panel, "SettingsCard", assets.Sprite(ShellArtKeys.Panel), Centre, Vector2.Zero, CardSize, raycastTarget: true).GameObject;
        Label(card, "SettingsTitle", Texts.SettingsTitle, 96, Top, new Vector2(0, -150), new Vector2(640, 140));

        var y = Row(0);
        RowName(card, "LanguageName", Texts.MenuLanguage, y);
        foreach (var language in Enum.GetValues<GameLanguage>()) LanguagePill(card, assets, common, language, y);

        y = Row(1);
        RowName(card, "OneTapName", Texts.SettingsOneTap, y);
        Switch<OneTapSwitch>(card, assets, common, "OneTap", y);

        y = Row(2);
        RowName(card, "ReducedMotionName", Texts.SettingsLessMotion, y);
        Switch<ReducedMotionSwitch>(card, assets, common, "ReducedMotion", y);

        y = Row(3);
        RowName(card, "GateSwitchName", Texts.SettingsGate, y);
        GateSwitch(card, assets, common, y);

        y = Row(4);
        RowName(card, "FullscreenName", Texts.SettingsFullscreen, y);
        var fullscreen = Switch<FullscreenSwitch>(card, assets, common, "Fullscreen", y);
        // Without a window (a run with no screen of its own) there is nothing to switch.
        if (canvas.World.Services.Window == null) Fade(card, fullscreen, "FullscreenName");

        y = Row(5);
        RowName(card, "MusicVolumeName", Texts.SettingsMusicVolume, y);
        menu.MusicVolumeValue = VolumeStepper(card, "MusicVolume", y, assets, common, menu.MusicVolumeClick);

        y = Row(6);
        RowName(card, "EffectsVolumeName", Texts.SettingsSoundVolume, y);
        menu.EffectsVolumeValue = VolumeStepper(card, "EffectsVolume", y, assets, common, menu.EffectsVolumeClick);

        // Last, so the ring meets the settings before the way out.
        Button(card, "SettingsCloseButton", assets.Sprite(ShellArtKeys.CloseButton), TopRight, new Vector2(-125, -125), new Vector2(160, 160), common)
            .OnClick.AddListener(settings.Close);
        settings.Panel = panel;
        panel.SetActive(false);
        return settings;
    }

    /// <summary>The height of a row in the card, from the top: 0 the language, 1 the one-tap tools, then the rest.</summary>
    private static float Row(int index) => FirstRowY - (index * RowStep);

    private static Text RowName(GameObject card, string name, TextRow value, float y)
    {
        var text = Label(card, name, value, 52, Centre, new Vector2(NameX, y), new Vector2(NameWidth, 170));
        text.Alignment = TextAlignment.Left;
        return text;
    }

    /// <summary>A language's pill (LanguageEnglish, LanguageSpanish, LanguageGerman), its name written in itself.</summary>
    private static void LanguagePill(GameObject card, GameAssets assets, CommonScript common, GameLanguage language, float y)
    {
        var size = new Vector2(220, 130);
        var x = ControlsX - 40 + (((int)language - 1) * 235);
        var button = Button(card, $"Language{language}", assets.Sprite(InterfaceArtKeys.SettingPill), Centre, new Vector2(x, y), size, common);
        var choice = button.GameObject.AddComponent<LanguageChoice>();
        choice.Language = language;
        choice.Picture = button.GetComponent<Image>();
        choice.Chosen = assets.Sprite(InterfaceArtKeys.SettingPillChosen);
        choice.Other = assets.Sprite(InterfaceArtKeys.SettingPill);
        Label(button.GameObject, $"Language{language}Name", Languages.OwnName(language), 42, Centre, Vector2.Zero, size - new Vector2(20, 20), Cream).Outline = null;
        button.OnClick.AddListener(choice.Press);
    }

    /// <summary>An on/off pill named NAMEToggle with its state written on it (NAMEState).</summary>
    private static Button Switch<T>(GameObject card, GameAssets assets, CommonScript common, string name, float y)
        where T : SettingSwitch, new()
    {
        var button = Button(card, $"{name}Toggle", assets.Sprite(InterfaceArtKeys.SettingPill), Centre, new Vector2(ControlsX, y), PillSize, common);
        var setting = button.GameObject.AddComponent<T>();
        setting.Picture = button.GetComponent<Image>();
        setting.OnPill = assets.Sprite(InterfaceArtKeys.SettingPillChosen);
        setting.OffPill = assets.Sprite(InterfaceArtKeys.SettingPill);
        setting.State = Label(button.GameObject, $"{name}State", "", 50, Centre, Vector2.Zero, PillSize - new Vector2(30, 20), Cream);
        setting.State.Outline = null;
        button.OnClick.AddListener(setting.Press);
        return button;
    }

    /// <summary>The grown-ups' gate's switch, the padlock, with its state beside it; only the gate itself turns it off.</summary>
    private static void GateSwitch(GameObject card, GameAssets assets, CommonScript common, float y)
    {
        var button = Button(card, "GateSwitchButton", assets.Sprite(GateArtKeys.SwitchOn), Centre, new Vector2(ControlsX - 80, y), new Vector2(160, 160), common);
        var gateSwitch = button.GameObject.AddComponent<ParentalGateSwitch>();
        gateSwitch.Picture = button.GetComponent<Image>();
        gateSwitch.On = assets.Sprite(GateArtKeys.SwitchOn);
        gateSwitch.Off = assets.Sprite(GateArtKeys.SwitchOff);
        gateSwitch.State = Label(card, "GateSwitchState", "", 50, Centre, new Vector2(ControlsX + 110, y), new Vector2(180, 100));
        button.OnClick.AddListener(gateSwitch.Press);
    }

    /// <summary>A volume: minus, the value in percent, plus (named NAMEDown, NAMEValue, NAMEUp).</summary>
    private static Text VolumeStepper(GameObject card, string name, float y, GameAssets assets, CommonScript common, Action<int> step)
    {
        // A fingertip wide even where the whole layout is drawn at a third of its size (a small landscape window).
        var size = new Vector2(130, 130);
        var down = Button(card, $"{name}Down", assets.Sprite(ShellArtKeys.PageDotOn), Centre, new Vector2(ControlsX - 190, y), size, common);
        down.OnClick.Bind(step, -1);
        Label(down.GameObject, $"{name}DownSign", "\u2212", 84, Centre, Vector2.Zero, size, Cream).Outline = null;
        var up = Button(card, $"{name}Up", assets.Sprite(ShellArtKeys.PageDotOn), Centre, new Vector2(ControlsX + 190, y), size, common);
        up.OnClick.Bind(step, +1);
        Label(up.GameObject, $"{name}UpSign", "+", 84, Centre, Vector2.Zero, size, Cream).Outline = null;
        return Label(card, $"{name}Value", "100 %", 48, Centre, new Vector2(ControlsX, y), new Vector2(200, 90));
    }

    private static void Fade(GameObject card, Button control, string rowName)
    {
        control.Interactable = false;
        foreach (var o in control.GameObject.SelfAndDescendants().Append(card.Find(rowName)!))
            foreach (var graphic in o.Components.OfType<Graphic>())
                graphic.Color = graphic.Color with { A = graphic.Color.A * Unavailable };
    }
}
