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
/// took the picture cannot close it at once. The capture is the scene's one picture of that
/// moment: the share handler sends the very same one.
/// </summary>
public sealed class ScreenShotAndShare : Component
{
    public const float CloseDelaySeconds = 1.5f;

    private static readonly Color Invisible = new(1, 1, 1, 0);

    private readonly SceneShot shot = new();
    private readonly List<Action<Texture2D>> readers = [];
    private Coroutine? capturing;
    private Coroutine? closeDelay;

    public static ScreenShotAndShare? Instance { get => Registered<ScreenShotAndShare>.Instance; private set => Registered<ScreenShotAndShare>.Instance = value; }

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

    // A capture stopped with its object has no picture to hand out; the next one starts afresh.
    protected override void OnDisable()
    {
        capturing = null;
        readers.Clear();
    }

    public void Screenshot()
    {
        SetTapToClose(false);
        // A close delay left from an earlier picture must not open this one's tap area early.
        StopCoroutine(closeDelay);
        Capture(ShowPicture);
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

    /// <summary>
    /// Captures the scene without <see cref="LeaveOut"/>, or joins the capture under way, and hands
    /// the picture to <paramref name="reader"/> once it is read back.
    /// </summary>
    internal void Capture(Action<Texture2D> reader)
    {
        readers.Add(reader);
        capturing ??= StartCoroutine(TakePicture());
    }

    private IEnumerator<Wait> TakePicture()
    {
        var steps = shot.Take(World, LeaveOut);
        while (steps.MoveNext()) yield return steps.Current;
        capturing = null;
        var waiting = readers.ToArray();
        readers.Clear();
        foreach (var reader in waiting) reader(shot.Picture!);
    }

    private void ShowPicture(Texture2D picture)
    {
        CapturedScreenshot = picture;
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
