using TamvexGames;
using Zelvira.Engine.Core;
using Zelvira.Engine.Editing;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;
using Zelvira.Game.Ads;
using Zelvira.Game.Engagement;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;

namespace Zelvira.Game.Shell;

/// <summary>
/// The home screen and the stage selection: music and sound toggles, rating and more games,
/// Play (which clears the last makeover's make-up) and the stage buttons.
/// </summary>
internal sealed class SplashHandler : Component
{
    public static SplashHandler? Instance { get => Registered<SplashHandler>.Instance; private set => Registered<SplashHandler>.Instance = value; }

    public Image? MusicBtnToggle;
    public Image? SoundBtnToggle;
    public Sprite? BT_Music_Off;
    public Sprite? BT_Music_On;
    public Sprite? BT_Sound_Off;
    public Sprite? BT_Sound_On;
    public Sprite? ChicksSprite;
    public Sprite? EyeShadowSprite;
    public Sprite? EyeLinerSprite;
    public Sprite? LipstickSprite;

    /// <summary>Every painting layer of the run's stages, the make-up's four first; Play clears them all.</summary>
    public Sprite[] PaintedLayers = [];

    protected override void Awake()
    {
        Instance = this;
        StageEntryFlags.Home(StageTable.For(World));
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        UpdateMusicButtons(true);
        UpdateMuteButtons(true);
        CommonScript.Instance?.ResetButtonClickPress();
    }

    public void PlayButton()
    {
        PlayerManagment.IsPrivousSceneLoad = false;
        ContinuedWork.For(World).Keeps = false;
        ResetMasterReset();
    }

    /// <summary>Shows the music button for the stored state; a tap (IsStart false) toggles the music first.</summary>
    public void UpdateMusicButtons(bool IsStart)
    {
        var sound = SoundManager.Instance;
        if (sound == null) return;
        if (!IsStart) sound.ToggleMusic();
        if (MusicBtnToggle != null) MusicBtnToggle.Sprite = sound.IsMusicOff() ? BT_Music_Off : BT_Music_On;
    }

    public void UpdateMuteButtons(bool IsStart)
    {
        var sound = SoundManager.Instance;
        if (sound == null) return;
        if (!IsStart) sound.ToggleMute();
        if (SoundBtnToggle != null) SoundBtnToggle.Sprite = sound.IsMuted() ? BT_Sound_Off : BT_Sound_On;
    }

    public void RateUsButton() => TamvexNativeSystem.Instance?.RateUsButton();

    public void MoreGameButton() => TamvexNativeSystem.Instance?.MoreGamesButton();

    public void SceneSelectionButton(string nextScene)
    {
        // The ad pacing counts every tap, the locked ones too.
        AdRequests.InterstitialForNormalUser();
        var common = CommonScript.Instance;
        if (common == null || common.IsButtonClickEnable()) return;
        common.SetButtonClickEnable();
        StageEntryFlags.Forward(StageTable.For(World), nextScene, StageEntry.FromSelection);
        World.LoadScene(nextScene);
    }

    public void GoHomeButton() => World.LoadScene(nameof(SceneNames.SplashScene));

    /// <summary>Clears the lenses and every painting layer for a new makeover, then opens the selection.</summary>
    public void ResetMasterReset()
    {
        // A new makeover: nothing of the last one can be taken back into it.
        UndoHistories.For(World).ClearAll();
        PlayerManagment.LensIndex = -1;
        foreach (var layer in PaintedLayers) LayerClearing.Clear(layer);

        World.LoadScene(nameof(SceneNames.SceneSelection));
        AdRequests.ShowBanner();
    }
}
