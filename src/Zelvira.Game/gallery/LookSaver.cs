using TamvexGames;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Hosting;
using Zelvira.Engine.Input;
using Zelvira.Engine.Particles;
using Zelvira.Engine.Scheduling;
using Zelvira.Engine.Ui;
using Zelvira.Game.Language;

namespace Zelvira.Game.Gallery;

/// <summary>
/// Keeps the look on screen in the gallery (its button, or Ctrl+Shift+S while a finger could press
/// it): the scene is captured small, without its buttons, for the thumbnail, the layers and choices are
/// copied, and packing and writing go to the gallery's worker. A kept look sparkles and chimes; one
/// that could not be written says why and stays on screen as it was. A full gallery asks first
/// whether the oldest look may make way.
/// </summary>
internal sealed class LookSaver : Component
{
    public static readonly KeyChord Chord = new(Key.S, KeyModifiers.Control | KeyModifiers.Shift);

    public IReadOnlyList<Sprite> Layers = [];

    /// <summary>Reads the lens, the items, the backdrop and the view as the scene shows them now.</summary>
    public Func<LookChoices>? ReadChoices;
    public Button? SaveButton;
    public ParticleEffect? Sparkle;
    public LookNotice? Notice;

    private Texture2D? picture;
    private SceneCapture? capture;

    /// <summary>A save is being captured or written; another press waits for it.</summary>
    public bool IsSaving { get; private set; }

    protected override void OnDestroy()
    {
        capture?.Dispose();
        capture = null;
    }

    protected override void Update()
    {
        if (!Input.GetChordDown(Chord)) return;
        if (SaveButton is { IsActiveAndEnabled: true, Interactable: true } button && ScreenLocator.CanPress(World, button.GameObject)) SaveLook();
    }

    public void SaveLook()
    {
        if (IsSaving) return;
        var gallery = LookGallery.For(World);
        if (gallery.Folder is not { } folder)
        {
            Notice?.Show(Texts.LooksCannotBeKept);
            return;
        }

        var looks = folder.List();
        if (looks.Count < LookGallery.MostLooks)
        {
            Begin(null);
            return;
        }

        IsSaving = true;
        var alert = World.Services.Dialogs?.ShowAlert(Said(Texts.GalleryFullTitle), Languages.For(World).Format(Texts.GalleryFullMessage, LookGallery.MostLooks), [Said(Texts.Replace), Said(Texts.Cancel)]);
        if (alert == null)
        {
            IsSaving = false;
            return;
        }

        alert.OnComplete(answer =>
        {
            IsSaving = false;
            if (answer == 0 && !IsDestroyed) Begin(looks[^1]);
        });
    }

    private void Begin(string? replacing)
    {
        IsSaving = true;
        StartCoroutine(Capture(replacing));
    }

    private IEnumerator<Wait> Capture(string? replacing)
    {
        yield return Wait.EndOfFrame;
        var leaveOut = World.FindAll<Button>().Select(b => b.GameObject).Append(Notice?.Line?.GameObject).OfType<GameObject>().ToArray();
        // Drawn at about twice the thumbnail's size: enough to average down from, and a fraction of
        // the window's read-back.
        var screen = World.Screen;
        var cropHeight = Math.Min(screen.Height, screen.Width * 4f / 3f);
        capture = SceneCapture.Begin(World, leaveOut, Math.Min(1f, 2f * LookThumbnail.Height / Math.Max(1f, cropHeight)));
        // The graphics card has drawn the capture by the time it is read back.
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        if (picture == null || picture.Width != capture.Width || picture.Height != capture.Height)
            picture = new Texture2D(capture.Width, capture.Height, "look capture");
        capture.ReadInto(picture);
        capture.Dispose();
        capture = null;

        var window = picture.GetPixels32();
        var (width, height) = (picture.Width, picture.Height);
        var layers = Layers.Select(s => LookPicture.Of(s.Texture)).ToArray();
        var choices = ReadChoices?.Invoke() ?? default;
        var created = World.Services.Clock.Now.ToUniversalTime();
        LookGallery.For(World).Save(
            () => new Look { CreatedUtc = created, Layers = layers, Choices = choices, Thumbnail = LookThumbnail.From(window, width, height) },
            replacing,
            Saved);
    }

    private void Saved(SavedLook result)
    {
        IsSaving = false;
        if (result.Path is { } path)
        {
            World.Services.Log.Info($"look kept: {path}");
            if (IsDestroyed) return;
            Sparkle?.GameObject.SetActive(true);
            Sparkle?.Play();
            if (SoundManager.Instance is { } sound) sound.PlaySound(sound.ParticleSound, true, 1f);
            Notice?.Show(Texts.LookKept);
            return;
        }

        World.Services.Log.Warning($"look not kept: {result.Failure}");
        if (!IsDestroyed) Notice?.Show(Texts.LookNotKept, Languages.For(World).Own(result.Failure ?? ""));
    }

    private string Said(TextRow row) => Languages.For(World).Text(row);
}
