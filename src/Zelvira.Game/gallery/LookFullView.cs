using System.Globalization;
using Zelvira.Engine.Core;
using Zelvira.Engine.Editing;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Scheduling;
using Zelvira.Engine.Ui;
using Zelvira.Game.Language;
using Zelvira.Game.Platform;
using Zelvira.Game.State;

namespace Zelvira.Game.Gallery;

/// <summary>
/// One kept look full size in front of its backdrop, with what can be done with it: shown in the
/// ready scene, taken up again (its make-up and items become the run's and the stage selection
/// opens), exported as a PNG to the pictures folder, or deleted after a question. A look from
/// elsewhere (a friend's file) cannot be deleted but can be kept: written into the gallery as a
/// new look, after which it is shown as one of the player's own. A file that
/// cannot be read is named in one log line and a short line on screen; one of the gallery's own
/// is moved aside, a later format's is left as it is.
/// </summary>
internal sealed class LookFullView : Component, IBackClosable
{
    public GameObject? Panel;
    public LookOnScreen Doll = new();
    public Button? DeleteButton;
    public Button? KeepButton;
    public LookNotice? Notice;

    /// <summary>The run's four make-up layers, which a shown or continued look is copied into.</summary>
    public IReadOnlyList<Sprite> RunLayers = [];

    /// <summary>Told when a look left the folder or came back, so the grid can lay itself out again.</summary>
    public Action? LooksChanged;

    private Texture2D? capture;
    private bool exporting;
    private bool keeping;

    public Look? Shown { get; private set; }

    public string? ShownPath { get; private set; }

    public bool IsOpen => Panel is { ActiveSelf: true };

    public void OpenLayers(List<BackLayer> into)
    {
        if (IsOpen) into.Add(new BackLayer(Panel!, Close));
    }

    /// <summary>Reads a look file and shows it; false, with its line in the log and on screen, when it cannot be shown.</summary>
    public bool Open(string path)
    {
        var gallery = LookGallery.For(World);
        var reading = LookFiles.Read(path);
        switch (reading)
        {
            case LookReading.Read read:
                Shown = read.Look;
                ShownPath = path;
                Doll.Show(read.Look, ArrayManager.Instance);
                ShowAsOwn(gallery.Folder is { } own ? own.Holds(path) : null);
                Panel?.SetActive(true);
                return true;
            case LookReading.Newer newer:
                World.Services.Log.Warning($"look not opened, it was made in the later format {newer.Format} and is kept as it is: {path}");
                break;
            case LookReading.Refused refused when gallery.Folder is { } folder && folder.Holds(path):
                var aside = folder.MoveAside(path);
                World.Services.Log.Warning($"look unreadable ({refused.Reason}): {path}{(aside != null ? $", moved to {aside}" : ", and it could not be moved aside")}");
                LooksChanged?.Invoke();
                break;
            case LookReading.Refused refused:
                World.Services.Log.Warning($"look refused ({refused.Reason}): {path}");
                break;
        }

        Notice?.Show(Texts.LookCannotOpen, Languages.For(World).Own(LookReading.ShortReason(reading)));
        return false;
    }

    public void Close()
    {
        Panel?.SetActive(false);
        Shown = null;
        ShownPath = null;
    }

    /// <summary>The look in the ready scene, at its zoom, drag and backdrop.</summary>
    public void ShowLook()
    {
        if (Shown is not { } look) return;
        MakeRunsLook(look);
        ContinuedWork.For(World).Keeps = false;
        LookGallery.For(World).ReadyView = look.Choices;
        World.LoadScene(nameof(SceneNames.ReadyScene));
    }

    /// <summary>The look becomes the run's work and the stage selection opens, so the player can go on painting.</summary>
    public void ContinueLook()
    {
        if (Shown is not { } look) return;
        MakeRunsLook(look);
        ContinuedWork.For(World).Keeps = true;
        World.LoadScene(nameof(SceneNames.SceneSelection));
    }

    public void ExportLook()
    {
        if (Shown == null || exporting) return;
        if (GameRuntime.Options.PicturesDirectory is not { } pictures)
        {
            Notice?.Show(Texts.NoPicturesFolder);
            return;
        }

        exporting = true;
        StartCoroutine(Export(pictures));
    }

    public void DeleteLook()
    {
        if (ShownPath is not { } path) return;
        var alert = World.Services.Dialogs?.ShowAlert(Said(Texts.DeleteLookTitle), Said(Texts.DeleteLookMessage), [Said(Texts.Delete), Said(Texts.Cancel)]);
        alert?.OnComplete(answer =>
        {
            if (answer != 0 || IsDestroyed || ShownPath != path) return;
            try
            {
                var bytes = File.ReadAllBytes(path);
                File.Delete(path);
                LookGallery.For(World).Deleted.Add(new DeletedLook(path, bytes));
                World.Services.Log.Info($"look deleted: {path}");
                Close();
                LooksChanged?.Invoke();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                World.Services.Log.Warning($"look not deleted: {path}: {e.Message}");
                Notice?.Show(Texts.LookNotDeleted, Languages.For(World).Own(SaveFailure.Describe(e)));
            }
        });
    }

    /// <summary>Writes the look shown, a friend's, into the gallery as a new look; a full gallery asks first.</summary>
    public void KeepLook()
    {
        if (Shown is not { } look || ShownPath is not { } from || keeping) return;
        if (LookGallery.For(World).Folder is not { } folder || folder.Holds(from)) return;
        keeping = true;
        LookRoom.Find(World, folder.List(), replacing =>
        {
            if (IsDestroyed) return;
            LookGallery.For(World).Save(() => look, replacing, result => Kept(from, result));
        }, () => keeping = false);
    }

    private void Kept(string from, SavedLook result)
    {
        keeping = false;
        if (result.Path is { } path)
        {
            World.Services.Log.Info($"look kept: {path} (from {from})");
            if (IsDestroyed) return;
            // Still on screen: from now on it is the gallery's own copy that is shown.
            if (ShownPath == from)
            {
                ShownPath = path;
                ShowAsOwn(true);
            }

            Notice?.Show(Texts.LookKept);
            LooksChanged?.Invoke();
            return;
        }

        World.Services.Log.Warning($"look not kept: {result.Failure}");
        if (!IsDestroyed) Notice?.Show(Texts.LookNotKept, Languages.For(World).Own(result.Failure ?? ""));
    }

    // Delete for the gallery's own looks, Keep for a look from elsewhere; neither without a data folder.
    private void ShowAsOwn(bool? own)
    {
        DeleteButton?.GameObject.SetActive(own == true);
        KeepButton?.GameObject.SetActive(own == false);
    }

    private void MakeRunsLook(Look look)
    {
        // The look's layers replace the run's: no earlier stroke can be taken back into them.
        UndoHistories.For(World).ClearAll();
        for (var i = 0; i < RunLayers.Count && i < look.Layers.Count; i++) look.Layers[i].CopyInto(RunLayers[i].Texture);
        RunItems.Wear(look.Choices, ArrayManager.Instance);
    }

    private IEnumerator<Wait> Export(string pictures)
    {
        yield return Wait.EndOfFrame;
        var leaveOut = World.FindAll<Button>().Select(b => b.GameObject).Append(Notice?.Line?.GameObject).OfType<GameObject>().ToArray();
        var shot = SceneCapture.Begin(World, leaveOut);
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        if (capture == null || capture.Width != shot.Width || capture.Height != shot.Height) capture = new Texture2D(shot.Width, shot.Height, "look export");
        shot.ReadInto(capture);
        shot.Dispose();
        var pixels = capture.GetPixels32();
        var (width, height) = (capture.Width, capture.Height);
        var stamp = World.Services.Clock.Now.ToString(LookFolder.NameFormat, CultureInfo.InvariantCulture);
        var post = World.Post;
        _ = Task.Run(() =>
        {
            var result = LookExport.Write(pictures, stamp, () => LookPng.Encode(pixels, width, height));
            post(() => Exported(result));
        });
    }

    private void Exported(SavedLook result)
    {
        exporting = false;
        if (result.Path is { } path)
        {
            World.Services.Log.Info($"look exported: {path}");
            if (!IsDestroyed) Notice?.Show(Texts.SavedTo, path);
            return;
        }

        World.Services.Log.Warning($"look not exported: {result.Failure}");
        if (!IsDestroyed) Notice?.Show(Texts.PictureNotSavedBecause, Languages.For(World).Own(result.Failure ?? ""));
    }

    private string Said(TextRow row) => Languages.For(World).Text(row);
}
