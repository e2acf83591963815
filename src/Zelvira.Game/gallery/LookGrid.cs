using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Hosting;
using Zelvira.Engine.Input;
using Zelvira.Engine.Ui;
using Zelvira.Game.Language;

namespace Zelvira.Game.Gallery;

/// <summary>
/// The gallery's grid: a tile for each kept look, newest first, three to a row, scrolled with a
/// drag, the wheel or the keys (up and down a row, page up and down a view). Thumbnails are read
/// lazily, the rows in view and one either side, a band at a time on a worker, so a gallery of
/// 200 looks opens as fast as an empty one. A tile opens its look in the full view.
/// </summary>
internal sealed class LookGrid : Component
{
    public const int Columns = 3;
    public static readonly Vector2 TileSize = new(420, 546);
    public static readonly Vector2 PictureSize = new(372, 496);
    public const float ColumnStep = 460f;
    public const float RowStep = 590f;

    public ScrollRect? List;
    public RectTransform? Content;
    public RectTransform? Viewport;
    public Sprite? TileSprite;
    public LookFullView? FullView;
    public GameObject? EmptyNote;
    public Button? UndoButton;
    public Button? HomeButton;

    private readonly List<Tile> tiles = [];
    private IReadOnlyList<string> looks = [];
    private int generation;

    /// <summary>The looks shown, newest first.</summary>
    public IReadOnlyList<string> Looks => looks;

    /// <summary>Thumbnails asked of the worker so far (tests and benchmarks read how lazily they come).</summary>
    public int ThumbnailsAsked { get; private set; }

    public int ThumbnailsShown => tiles.Count(t => t.Picture?.Sprite != null);

    protected override void Start()
    {
        if (FullView != null) FullView.LooksChanged = Refresh;
        Refresh();
    }

    protected override void OnDestroy()
    {
        // Undo lasts for the visit: what was deleted stays deleted once the player leaves.
        LookGallery.For(World).Deleted.Clear();
        generation++;
    }

    /// <summary>Reads the folder again and lays the tiles out anew (after a delete, an undo, or a look moved aside).</summary>
    public void Refresh()
    {
        generation++;
        foreach (var tile in tiles) tile.Root.Destroy();
        tiles.Clear();
        looks = LookGallery.For(World).Folder?.List() ?? [];
        for (var i = 0; i < looks.Count; i++) tiles.Add(MakeTile(i, looks[i]));
        var rows = (looks.Count + Columns - 1) / Columns;
        if (Content != null) Content.SizeDelta = new Vector2(Content.SizeDelta.X, Math.Max(rows * RowStep, 1));
        EmptyNote?.SetActive(looks.Count == 0);
        UndoButton?.GameObject.SetActive(LookGallery.For(World).Deleted.Count > 0);
    }

    public void OpenTile(int index)
    {
        if ((uint)index < (uint)looks.Count) FullView?.Open(looks[index]);
    }

    public void GoHome() => World.LoadScene(nameof(State.SceneNames.SplashScene));

    public void UndoDelete()
    {
        var deleted = LookGallery.For(World).Deleted;
        if (deleted.Count == 0) return;
        var last = deleted[^1];
        deleted.RemoveAt(deleted.Count - 1);
        if (LookGallery.For(World).Folder?.Restore(last.Path, last.Bytes) == true) World.Services.Log.Info($"look put back: {last.Path}");
        else World.Services.Log.Warning($"look not put back: {last.Path}");
        Refresh();
    }

    protected override void Update()
    {
        var gallery = LookGallery.For(World);
        if (gallery.ToOpen is { } path)
        {
            gallery.ToOpen = null;
            FullView?.Open(path);
        }

        if (FullView?.IsOpen != true) Keys();
        AskForBand();
    }

    private void Keys()
    {
        if (HomeButton == null || !ScreenLocator.CanPress(World, HomeButton.GameObject)) return;
        var view = Viewport?.Size.Y ?? RowStep;
        if (Input.GetChordDown(new KeyChord(Key.Down))) ScrollBy(RowStep);
        else if (Input.GetChordDown(new KeyChord(Key.Up))) ScrollBy(-RowStep);
        else if (Input.GetChordDown(new KeyChord(Key.PageDown))) ScrollBy(view);
        else if (Input.GetChordDown(new KeyChord(Key.PageUp))) ScrollBy(-view);
    }

    private void ScrollBy(float by)
    {
        if (Content == null || Viewport == null) return;
        List?.StopMovement();
        var most = Math.Max(0, Content.SizeDelta.Y - Viewport.Size.Y);
        Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, Math.Clamp(Content.AnchoredPosition.Y + by, 0, most));
    }

    /// <summary>Asks the worker for the thumbnails of the rows in view and one row either side that it has not been asked for.</summary>
    private void AskForBand()
    {
        if (tiles.Count == 0 || Content == null) return;
        var offset = Math.Max(0, Content.AnchoredPosition.Y);
        var height = Viewport?.Size.Y ?? RowStep;
        var first = Math.Max(0, (int)(offset / RowStep) - 1);
        var last = (int)((offset + height) / RowStep) + 1;
        var band = new List<Tile>();
        for (var i = first * Columns; i < Math.Min(tiles.Count, (last + 1) * Columns); i++)
        {
            if (tiles[i].Asked) continue;
            tiles[i].Asked = true;
            band.Add(tiles[i]);
        }

        if (band.Count == 0) return;
        ThumbnailsAsked += band.Count;
        var post = World.Post;
        var asked = generation;
        var paths = band.Select(t => t.Path).ToArray();
        _ = Task.Run(() =>
        {
            var read = paths.Select(LookFiles.ReadThumbnail).ToArray();
            post(() => Arrived(asked, band, read));
        });
    }

    private void Arrived(int asked, List<Tile> band, (LookReading? Refusal, LookPicture? Thumbnail, DateTime CreatedUtc)[] read)
    {
        if (IsDestroyed || asked != generation) return;
        var changed = false;
        for (var i = 0; i < band.Count; i++)
        {
            var (refusal, thumbnail, _) = read[i];
            var tile = band[i];
            if (thumbnail != null && tile.Picture != null)
            {
                tile.Picture.Sprite = LookTexture.Of(thumbnail, "gallery/thumbnail");
                tile.Picture.Color = Color.White;
            }
            else if (refusal is LookReading.Newer)
            {
                tile.Note?.GameObject.SetActive(true);
            }
            else if (refusal is LookReading.Refused refused && LookGallery.For(World).Folder is { } folder)
            {
                var aside = folder.MoveAside(tile.Path);
                World.Services.Log.Warning($"look unreadable ({refused.Reason}): {tile.Path}{(aside != null ? $", moved to {aside}" : ", and it could not be moved aside")}");
                changed = true;
            }
        }

        if (changed) Refresh();
    }

    private Tile MakeTile(int index, string path)
    {
        var (row, column) = (index / Columns, index % Columns);
        var o = Content!.GameObject.Child($"LookThumb{index}", new Vector2(0.5f, 1f), new Vector2((column - 1) * ColumnStep, -((row * RowStep) + (RowStep / 2))), TileSize);
        o.AddImage(TileSprite);
        var button = o.AddButton();
        var at = index;
        button.OnClick.AddListener(() => OpenTile(at));
        // Until its thumbnail comes, a soft blush fills the frame.
        var picture = o.Child("Picture", new Vector2(0.5f, 0.5f), new Vector2(0, 4), PictureSize).AddImage(null, new Color(0.98f, 0.86f, 0.91f, 1f), raycastTarget: false);
        var note = o.Child("NewerNote", new Vector2(0.5f, 0.5f), Vector2.Zero, PictureSize).AddText(Languages.For(World).Text(Texts.MadeByNewerVersion), 40, Color.FromRgb(0x5A2A4F), TextAlignment.Center, bold: true);
        note.GameObject.SetActive(false);
        return new Tile(o, path, picture, note);
    }

    private sealed class Tile(GameObject root, string path, Image picture, Text note)
    {
        public GameObject Root { get; } = root;
        public string Path { get; } = path;
        public Image? Picture { get; } = picture;
        public Text? Note { get; } = note;
        public bool Asked { get; set; }
    }
}
