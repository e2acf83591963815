using TamvexGames;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;
using Zelvira.Game.Ads;
using Zelvira.Game.Engagement;
using Zelvira.Game.Showcase;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;

namespace Zelvira.Game.Shell;

/// <summary>
/// A stage's menu: previous and next stage with the flags that tell the next stage whether to
/// start clean, home and reset after a confirmation, more games, rating, music, sound and the
/// screenshot.
/// </summary>
internal sealed class UIMenuHandler : Component, IBackClosable
{
    public static UIMenuHandler? Instance { get => Registered<UIMenuHandler>.Instance; private set => Registered<UIMenuHandler>.Instance = value; }

    public GameObject? MenuPanel;
    public Image? Musictoggle;
    public Image? Soundtoggle;
    public Sprite? BT_Music_Off;
    public Sprite? BT_Music_On;
    public Sprite? BT_Sound_Off;
    public Sprite? BT_Sound_On;
    public Text? MusicVolumeValue;
    public Text? EffectsVolumeValue;

    /// <summary>The settings panel the menu opens over itself; it closes with the menu.</summary>
    public SettingsPanel? Settings;
    public string _resetScene = "";

    /// <summary>The stage's run-long painting layers; its reset clears them after the scene's own reset targets.</summary>
    public Sprite[] Layers = [];

    /// <summary>How far one press of a volume's minus or plus moves it, in percent.</summary>
    public const int VolumeStep = 10;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        Common?.ResetButtonClickPress();
        ShowMusicState();
        ShowSoundState();
        ShowVolumes();
    }

    private static CommonScript? Common => CommonScript.Instance;

    public void OpenMenuPanel()
    {
        // A tool held by one-tap tools goes down under the menu, as a finger lifts to use it.
        World.TapHold.LetGo();
        MenuPanel?.SetActive(true);
    }

    /// <summary>The back key closes the screenshot panel and the menu, whichever is on top.</summary>
    public void OpenLayers(List<BackLayer> into)
    {
        if (MenuPanel != null) into.Add(new BackLayer(MenuPanel, CloseMenuPanel));
        if (ScreenShotAndShare.Instance is { ScreenShotPanel: { } panel } screenshot) into.Add(new BackLayer(panel, screenshot.CloseSSPanel));
    }

    public void CloseMenuPanel()
    {
        Settings?.Close();
        MenuPanel?.SetActive(false);
    }

    public void PrivousButtonClick(string privousScene)
    {
        if (Common == null || Common.IsButtonClickEnable()) return;
        ScrollSnapRect.IsScroll = true;
        Common.SetButtonClickEnable();
        // The earlier stage shows what the player did there.
        StageEntryFlags.Back(StageTable.For(World));
        World.LoadScene(privousScene);
    }

    public void NextButtonClick(string nextScene)
    {
        if (Common == null || Common.IsButtonClickEnable()) return;
        Common.SetButtonClickEnable();
        StageEntryFlags.Forward(StageTable.For(World), nextScene, StageEntry.Next);
        World.LoadScene(nextScene);
    }

    public void HomeButtonClick()
    {
        MobileNativeRequest.NativeRequest(NativePopType.GoHome);
    }

    /// <summary>Going home is confirmed: the next makeover starts without make-up.</summary>
    public void HomeButtonDone()
    {
        PlayerManagment.IsMakeUpReset = true;
        AdRequests.RemoveBanner();
        World.LoadScene(nameof(SceneNames.SplashScene));
    }

    public void ResetButtonClick(string resetScene)
    {
        _resetScene = resetScene;
        MobileNativeRequest.NativeRequest(NativePopType.ResetPage);
    }

    /// <summary>The reset is confirmed: clears the current stage in place, then loads it afresh.</summary>
    public void ResetButtonDone()
    {
        ScrollSnapRect.IsScroll = false;
        // A scene that is no stage only loads again.
        if (StageTable.For(World).Find(World.ActiveSceneName) is { } stage)
        {
            StageEntryFlags.Reset(stage);
            if (stage.ResetClearsScene) ResetStageTargets();
            // The reset can be taken back once: it becomes the stage's only step.
            foreach (var layer in Layers) StageHistory.ClearOnReset(World, stage.Scene, layer);
        }

        PlayerManagment.IsPrivousSceneLoad = false;
        if (_resetScene.Length > 0) World.LoadScene(_resetScene);
    }

    public void MoreGamesButtonClick()
    {
        MobileNativeRequest.NativeRequest(NativePopType.MoreGamesShow);
    }

    public void RateUsButtonClick()
    {
        if (Common?.IsInternetConnected() != true)
        {
            OfflineNotice.Show();
            return;
        }

        MobileNativeRequest.NativeRequest(NativePopType.RatingButton);
    }

    public void MusicButtonClick(bool IsStart)
    {
        if (Common == null || Common.IsButtonClickEnable()) return;
        Common.SetButtonClickEnable();
        if (!IsStart) SoundManager.Instance?.ToggleMusic();
        ShowMusicState();
        Common.ResetButtonClickPress();
    }

    public void SoundButtonClick(bool IsStart)
    {
        if (Common == null || Common.IsButtonClickEnable()) return;
        Common.SetButtonClickEnable();
        if (!IsStart) SoundManager.Instance?.ToggleMute();
        ShowSoundState();
        Common.ResetButtonClickPress();
    }

    /// <summary>Turns the music up or down by steps of <see cref="VolumeStep"/> percent; the music hears it at once.</summary>
    public void MusicVolumeClick(int steps)
    {
        if (SoundManager.Instance is not { } sound) return;
        sound.SetMusicVolume(sound.MusicVolume + (steps * VolumeStep));
        ShowVolumes();
    }

    /// <summary>Turns the effects up or down by steps of <see cref="VolumeStep"/> percent.</summary>
    public void EffectsVolumeClick(int steps)
    {
        if (SoundManager.Instance is not { } sound) return;
        sound.SetEffectsVolume(sound.EffectsVolume + (steps * VolumeStep));
        ShowVolumes();
    }

    public void ScreenShotButtonClick()
    {
        // The ad pacing counts every tap, the locked ones too.
        AdRequests.InterstitialForNormalUser();
        World.TapHold.LetGo();
        if (Common == null || Common.IsButtonClickEnable()) return;
        Common.SetButtonClickEnable();
        // A list open over the stage is no part of the look the player wants to keep.
        foreach (var part in World.FindAll<IBeforeScreenshot>().ToArray()) part.BeforeScreenshot();
        StageScreenshot.Take(World);
    }

    private void ResetStageTargets()
    {
        foreach (var target in World.FindAll<IStageResetTarget>(includeHidden: true).OrderBy(t => t.ResetOrder).ToArray())
            target.ResetImage();
    }

    private void ShowMusicState()
    {
        if (SoundManager.Instance is { } sound && Musictoggle != null) Musictoggle.Sprite = sound.IsMusicOff() ? BT_Music_Off : BT_Music_On;
    }

    private void ShowVolumes()
    {
        if (SoundManager.Instance is not { } sound) return;
        if (MusicVolumeValue != null) MusicVolumeValue.Value = $"{sound.MusicVolume} %";
        if (EffectsVolumeValue != null) EffectsVolumeValue.Value = $"{sound.EffectsVolume} %";
    }

    private void ShowSoundState()
    {
        if (SoundManager.Instance is { } sound && Soundtoggle != null) Soundtoggle.Sprite = sound.IsMuted() ? BT_Sound_Off : BT_Sound_On;
    }
}
