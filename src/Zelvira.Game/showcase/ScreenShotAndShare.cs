using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Platform;
using Zelvira.Engine.Scheduling;
using Zelvira.Engine.Ui;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;

namespace Zelvira.Game.Showcase;

/// <summary>
/// The menu's screenshot: the on-screen buttons turn invisible for the picture, the scene is
/// captured off screen and shown on a panel, zoom and pan rest while the panel is open, and the
/// panel can be closed by a tap outside only after <see cref="CloseDelaySeconds"/>, so the tap that
/// took the picture cannot close it at once.
/// </summary>
public sealed class ScreenShotAndShare : Component
{
    public const float CloseDelaySeconds = 1.5f;

    private static readonly Color Invisible = new(1, 1, 1, 0);

    private readonly SceneShot shot = new();
    private Coroutine? closeDelay;

    public static ScreenShotAndShare? Instance { get; private set; }

    public Image? ScreenShotImage;
    public GameObject? ScreenShotPanel;
    public GameObject[] CloseOtherBtn = [];
    public GameObject? SkipText;
    public GameObject? BackText;
    public GameObject? TapClosePanel;
    public Texture2D? CapturedScreenshot;

    /// <summary>Lays the card out for a picture of the given width-to-height shape, before it shows.</summary>
    public Action<float>? ShapeCard;

    /// <summary>
    /// Objects left out of the picture altogether, children included: the open stage menu, so a
    /// picture taken from it shows the scene rather than the menu.
    /// </summary>
    public GameObject[] LeaveOut = [];

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        shot.Dispose();
        if (Instance == this) Instance = null;
    }

    public void Screenshot()
    {
        SetTapToClose(false);
        // A close delay left from an earlier picture must not open this one's tap area early.
        StopCoroutine(closeDelay);
        StartCoroutine(Capture());
        SetButtonsColour(Invisible);
        SkipText?.SetActive(false);
        BackText?.SetActive(false);
    }

    public void CloseSSPanel()
    {
        ScreenShotPanel?.SetActive(false);
        PlayerManagment.isZoomEnable = true;
    }

    /// <summary>Shares the picture, except in the desktop development environment.</summary>
    public void ShareButton()
    {
        if (World.Services.App.Platform == RuntimePlatform.Desktop) return;
        NativeSharehandler.Instance?.Share();
    }

    public void TaptoShare() => ShareButton();

    private IEnumerator<Wait> Capture()
    {
        var steps = shot.Take(World, LeaveOut);
        while (steps.MoveNext()) yield return steps.Current;
        CapturedScreenshot = shot.Picture!;
        if (ScreenShotImage != null) ScreenShotImage.Sprite = new Sprite(CapturedScreenshot, pivot: new System.Numerics.Vector2(0.5f, 0.5f));
        ShapeCard?.Invoke(CapturedScreenshot.Width / (float)Math.Max(1, CapturedScreenshot.Height));
        ScreenShotPanel?.SetActive(true);
        PlayerManagment.isZoomEnable = false;
        CommonScript.Instance?.ResetButtonClickPress();
        if (PinchZoomPan.Instance is { canvas: { } canvas }) canvas.Mode = CanvasMode.Camera;
        SetButtonsColour(Color.White);
        SkipText?.SetActive(true);
        BackText?.SetActive(true);
        closeDelay = StartCoroutine(OpenTapToCloseLater());
    }

    private IEnumerator<Wait> OpenTapToCloseLater()
    {
        yield return Wait.Seconds(CloseDelaySeconds);
        SetTapToClose(true);
    }

    private void SetTapToClose(bool on)
    {
        if (TapClosePanel?.GetComponent<Button>() is { } button) button.Enabled = on;
    }

    private void SetButtonsColour(Color colour)
    {
        foreach (var o in CloseOtherBtn)
            if (o.GetComponent<Image>() is { } image) image.Color = colour;
    }
}
