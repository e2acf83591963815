using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Platform;
using Zelvira.Engine.Scheduling;
using Zelvira.Engine.Ui;
using Zelvira.Game.Language;
using Zelvira.Game.Platform;
using Zelvira.Game.State;

namespace Zelvira.Game.Showcase;

/// <summary>
/// Keeps the picture that is shared and hands it to the device's share sheet with the share
/// message of the remote settings. The picture is the screenshot panel's own capture. Where the
/// device has no share sheet, the panel says where the file went and offers to copy it into the
/// player's pictures folder.
/// </summary>
public sealed class NativeSharehandler : Component
{
    public static NativeSharehandler? Instance { get => Registered<NativeSharehandler>.Instance; private set => Registered<NativeSharehandler>.Instance = value; }

    public string ScreenshotName = "screenshot";
    public Texture2D? CapturedScreenshot;

    /// <summary>Says where the shared file was written.</summary>
    public Text? WrittenText;

    /// <summary>Copies the written file into the pictures folder; shown once there is one to copy.</summary>
    public GameObject? SaveToPicturesButton;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// Takes the picture of this moment as the one <see cref="Share"/> sends: the capture the
    /// screenshot panel makes (or is making), so the scene is drawn once for both.
    /// </summary>
    public void CaptureScreenShot()
    {
        ShowWritten(null);
        ScreenShotAndShare.Instance?.Capture(picture => CapturedScreenshot = picture);
    }

    public void Share()
    {
        if (CapturedScreenshot == null) return;
        var message = World.Services.App.Platform == RuntimePlatform.Android ? PlayerManagment.shareMsgAndroid : PlayerManagment.shareMsgiOS;
        StartCoroutine(ShowWhenDone(GameRuntime.Share.Share(CapturedScreenshot, ScreenshotName, message, ""), Texts.SavedTo));
    }

    public void SaveToPictures()
    {
        if (GameRuntime.Share.CanSaveToPictures) StartCoroutine(ShowWhenDone(GameRuntime.Share.SaveToPictures(), Texts.CopiedTo));
    }

    private IEnumerator<Wait> ShowWhenDone(Task<ShareResult> job, TextRow done)
    {
        yield return Wait.Until(() => job.IsCompleted);
        ShowWritten(job.Result);
        if (job.Result is { Succeeded: true, Path: { } path } && WrittenText != null) WrittenText.Value = Languages.For(World).Format(done, path);
    }

    private void ShowWritten(ShareResult? result)
    {
        if (WrittenText != null) WrittenText.Value = result is { Succeeded: false } ? Languages.For(World).Text(Texts.PictureNotSaved) : "";
        SaveToPicturesButton?.SetActive(result is { Succeeded: true } && GameRuntime.Share.CanSaveToPictures);
    }
}
