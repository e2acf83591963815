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

    // The layers' copies, made again at each save into the same arrays: the worker is done with
    // them before the next save begins, and the garbage collector is not woken by 650 KB a save.
    private LookPicture[] layerCopies = [];

    /// <summary>A save is being captured or written; another press waits for it.</summary>
    public bool IsSaving { get; private set; }

    // What the first save would otherwise do in the middle of the player's tap: list the looks,
    // make the capture's target, the texture it is read into and the layers' copies, and load the chime.
    protected override void Start()
    {
        LookGallery.For(World).ListAhead();
        if (SoundManager.Instance?.ParticleSound.clip is { } chime) World.Services.Audio.Prepare(chime);
        var scale = CaptureScale();
        SceneCapture.Prepare(World, scale);
        var (width, height) = (Math.Max(1, (int)MathF.Round(World.Screen.Width * scale)), Math.Max(1, (int)MathF.Round(World.Screen.Height * scale)));
        picture = new Texture2D(width, height, "look capture");
        _ = CopyLayers();
    }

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
        if (gallery.Folder == null)
        {
            Notice?.Show(Texts.LooksCannotBeKept);
            return;
        }

        IsSaving = true;
        LookRoom.Find(World, gallery.KnownLooks(), replacing =>
        {
            if (IsDestroyed) IsSaving = false;
            else Begin(replacing);
        }, () => IsSaving = false);
    }

    private void Begin(string? replacing)
    {
        StartCoroutine(Capture(replacing));
    }

    private IEnumerator<Wait> Capture(string? replacing)
    {
        yield return Wait.EndOfFrame;
        var leaveOut = World.FindAll<Button>().Select(b => b.GameObject).Append(Notice?.Line?.GameObject).OfType<GameObject>().ToArray();
        capture = SceneCapture.Begin(World, leaveOut, CaptureScale());
        // The graphics card has drawn the capture by the time it is read back.
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        if (picture == null || picture.Width != capture.Width || picture.Height != capture.Height)
            picture = new Texture2D(capture.Width, capture.Height, "look capture");
        capture.ReadInto(picture);
        capture.Dispose();
        capture = null;

        // The worker averages the thumbnail straight out of the capture's texture: nothing writes
        // it again until this save has finished.
        var shot = picture;
        var layers = CopyLayers();
        var choices = ReadChoices?.Invoke() ?? default;
        var created = World.Services.Clock.Now.ToUniversalTime();
        LookGallery.For(World).Save(
            () => new Look { CreatedUtc = created, Layers = layers, Choices = choices, Thumbnail = LookThumbnail.From(shot.ReadPixels, shot.Width, shot.Height) },
            replacing,
            Saved);
    }

    private LookPicture[] CopyLayers()
    {
        if (layerCopies.Length != Layers.Count) layerCopies = new LookPicture[Layers.Count];
        for (var i = 0; i < Layers.Count; i++)
        {
            var texture = Layers[i].Texture;
            if (layerCopies[i] is not { } copy || copy.Width != texture.Width || copy.Height != texture.Height)
                layerCopies[i] = copy = LookPicture.Transparent(texture.Width, texture.Height);
            texture.ReadPixels.CopyTo(copy.Pixels);
        }

        return layerCopies;
    }

    // Drawn at about twice the thumbnail's size: enough to average down from, and a fraction of
    // the window's read-back.
    private float CaptureScale()
    {
        var screen = World.Screen;
        var cropHeight = Math.Min(screen.Height, screen.Width * 4f / 3f);
        return Math.Min(1f, 2f * LookThumbnail.Height / Math.Max(1f, cropHeight));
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
