using TamvexGames;
using Zelvira.Engine.Core;
using Zelvira.Engine.Platform;
using Zelvira.Game.State;

namespace Zelvira.Game.StageKit;

/// <summary>
/// The small services every scene with buttons shares: the one-tap button lock, the click
/// sound, the internet check, putting the held tool back and the developer's store page.
/// </summary>
internal sealed class CommonScript : Component
{
    public static CommonScript? Instance { get => Registered<CommonScript>.Instance; private set => Registered<CommonScript>.Instance = value; }

    /// <summary>
    /// The page a build without a phone store opens instead of the store's developer page (the
    /// studio's list of games), or null where the stores serve; the scene data gives it.
    /// </summary>
    public Func<string?>? StudioMoreGamesPage;

    protected override void Awake()
    {
        Instance = this;
        // A new scene always starts with the lock free.
        ResetButtonClickPress();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start() => Input.MultiTouchEnabled = Stage?.MultiTouch == true;

    /// <summary>The stage of the scene this lock serves; null on the home and selection screens.</summary>
    private StageDescriptor? Stage => StageTable.For(World).Find(World.ActiveSceneName);

    /// <summary>True while a tap is already being handled; the caller then ignores the new tap.</summary>
    public bool IsButtonClickEnable() => PlayerManagment.isOneTimeButtonPressed;

    public void SetButtonClickEnable() => PlayerManagment.isOneTimeButtonPressed = true;

    public void ResetButtonClickPress() => PlayerManagment.isOneTimeButtonPressed = false;

    public void ButtonClickSound()
    {
        if (SoundManager.Instance is { } sound) sound.PlaySound(sound.buttonSound, true, 1f);
    }

    /// <summary>
    /// True when the device reaches any network. Otherwise the internet warning is queued for the
    /// next prompt — except on the desktop, where developers work offline.
    /// </summary>
    public bool IsInternetConnected()
    {
        var app = World.Services.App;
        if (app.Reachability != NetworkReachability.NotReachable) return true;
        if (app.Platform != RuntimePlatform.Desktop) PlayerManagment.NativeType = NativePopType.Internet;
        return false;
    }

    /// <summary>Puts the held tool of the current painting stage back in its place.</summary>
    public void ToolResetPosition()
    {
        if (Stage?.PutsToolsBack != true) return;
        foreach (var holder in World.FindAll<IStageToolHolder>().OrderBy(h => h.PutBackOrder).ToArray())
            holder.PutToolBack();
    }

    /// <summary>Opens the developer's page in the store of the platform; in a build without a store, the studio's list of games.</summary>
    public void HomeScreenMoreGamesPopUpDone()
    {
        var app = World.Services.App;
        if (StudioMoreGamesPage?.Invoke() is { } studio)
        {
            app.OpenUrl(studio);
            return;
        }

        var page = app.Platform switch
        {
            RuntimePlatform.Android or RuntimePlatform.Desktop => PlayerManagment.PlayStoreHomepage,
            RuntimePlatform.IPhonePlayer => PlayerManagment.AppStoreHomepage,
            _ => null,
        };
        if (page != null) app.OpenUrl(page);
    }
}
