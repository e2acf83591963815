using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Painting;
using Zelvira.Engine.Scheduling;
using Zelvira.Engine.Ui;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;

namespace Zelvira.Game.MakeUp;

/// <summary>
/// One make-up layer painted with a finger: a palette of colours loads the brush, the brush
/// glides out to its rest place beside the face, and while a tool is held every frame copies a
/// disc of the finished picture of the loaded colour into the layer under the brush tip, or
/// clears a disc under the eraser, through the stroke painter every painted picture shares
/// (which also joins a fast stroke's discs up and uploads what changed). The layer texture is the run's own: it keeps its paint across
/// scenes until a clean start or a reset clears it. Each layer names its members its own way;
/// this is what they share.
/// </summary>
internal abstract class MakeUpBrushPainter : Component, IStageToolHolder, IPageTool
{
    private const string EraserItem = "Eraser";

    public GameObject? Eraser;
    public float BrushRadius = 12f;
    private RectTransform? EraserPos;
    private int Radius = 50;
    private int x, y, px, nx, py, ny, d;
    private StrokePainter? painter;

    /// <summary>The layers painted at least once this run: the first stroke of each delights her.</summary>
    private static readonly WorldLocal<HashSet<string>> Delighted = new(() => []);

    /// <summary>Where the layer's own members are, under their own names.</summary>
    private protected abstract BrushTool Tool { get; set; }

    private protected abstract ref bool Active { get; }

    private protected abstract ref int ColourIndex { get; }

    private protected abstract ref Vector3 GlideStart { get; }

    private protected abstract Image? LayerImage { get; }

    private protected abstract GameObject? BrushObject { get; }

    private protected abstract Sprite[] FinishedPictures { get; }

    private protected abstract Sprite[] BrushPictures { get; }

    private protected abstract GameObject[] PaletteImages { get; }

    private protected abstract RectTransform? BrushRect { get; }

    private protected abstract RectTransform? GlideRect { get; }

    private protected abstract RectTransform? RestMarker { get; }

    /// <summary>The word the scene passes to pick the brush up.</summary>
    private protected abstract string BrushItem { get; }

    /// <summary>The z angle the brush takes when it starts gliding out.</summary>
    private protected virtual float GlideStartAngle => 1f;

    /// <summary>Whether the brush turns upright while it glides.</summary>
    private protected virtual bool TurnsWhileGliding => false;

    /// <summary>Whether loading a colour shows the brush object first.</summary>
    private protected virtual bool ShowsBrushWhenLoaded => false;

    public abstract int PutBackOrder { get; }

    public abstract int ReachOrder { get; }

    /// <summary>The texture strokes go into; null when the scene gave no layer picture.</summary>
    public PaintLayer? Layer => painter?.Layer;

    /// <summary>What paints the layer: null when the scene gave no layer picture.</summary>
    public StrokePainter? Painter => painter;

    internal bool HasToolInHand => Tool != BrushTool.None;

    bool IStageToolHolder.HoldsTool => HasToolInHand;

    /// <summary>The extent of the last disc painted: its outermost columns and rows.</summary>
    internal RectInt LastDisc => new(nx, ny, px - nx + 1, py - ny + 1);

    protected override void Awake()
    {
        if (LayerImage is { Sprite.Texture: { } texture } image) painter = new StrokePainter(texture, image);
        if (!PlayerManagment.IsMakeUpReset) return;
        // A clean start has no earlier steps to take back.
        History.Clear();
        if (painter == null) return;
        ResetImage();
        painter.Layer.Apply();
    }

    protected override void Start()
    {
        CaptureBrushRects();
        EraserPos = Eraser?.Transform;
    }

    /// <summary>Takes the brush's own rectangle as the brush rectangle and the glide rectangle.</summary>
    private protected abstract void CaptureBrushRects();

    /// <summary>Every pixel of the layer transparent; the caller uploads.</summary>
    public void ResetImage() => painter?.Layer.Clear();

    void IStageToolHolder.PutToolBack() => PutDown();

    /// <summary>Loads a colour and lets the brush glide out from the tapped point.</summary>
    private protected void ChangeColour(int index)
    {
        if (ShowsBrushWhenLoaded) BrushObject?.SetActive(true);
        if (index == ColourIndex || !LoadColour(index)) return;
        // A glide still running from an earlier colour heads for the same place and ends by the same test.
        StartCoroutine(Glide());
    }

    /// <summary>Loads a colour and picks the brush up at once, so the held finger paints.</summary>
    private protected void HoldColour(int index)
    {
        if (ShowsBrushWhenLoaded) BrushObject?.SetActive(true);
        if (index == ColourIndex || !LoadColour(index)) return;
        PlayerManagment.isLongPress = true;
        PickUp(BrushItem);
    }

    private bool LoadColour(int index)
    {
        // A colour the layer has no finished picture for would paint from nowhere.
        if ((uint)index >= (uint)FinishedPictures.Length) return false;
        ColourIndex = index;
        if (index < BrushPictures.Length && BrushObject?.GetComponent<Image>() is { } brush) brush.Sprite = BrushPictures[index];
        foreach (var p in PaletteImages) p?.SetActive(true);
        if (index < PaletteImages.Length) PaletteImages[index]?.SetActive(false);
        return true;
    }

    private protected IEnumerator<Wait> Glide()
    {
        yield return Wait.Seconds(0.01f);
        if (GlideRect is not { } rect) yield break;
        GlideStart = CentredPointer();
        var a = rect.LocalEulerAngles;
        var glide = new BrushGlide(rect, ReducedMotion.For(World).IsOn, RestPlace(), TurnsWhileGliding ? 0 : GlideStartAngle);
        glide.Set(GlideStart, new Vector3(a.X, a.Y, GlideStartAngle), ref glideAt);
        while (true)
        {
            var rest = RestPlace();
            var (p, e) = glide.Get(ref glideAt);
            if (MathF.Round(p.X) == MathF.Round(rest.X) || MathF.Round(p.Y) == MathF.Round(rest.Y) || Active)
            {
                // Arrived, the brush lies where its glide has taken it; picked up, it is the finger's.
                if (!Active) glide.Land(ref glideAt);
                yield break;
            }

            // One long frame must not fling the brush past its place: a step covers at most the whole way.
            var dt = Time.DeltaTime;
            p += (rest - p) * MathF.Min(dt * 5f, 1f);
            if (TurnsWhileGliding) e += (new Vector3(e.X, e.Y, 0) - e) * MathF.Min(dt * 7f, 1f);
            glide.Set(p, e, ref glideAt);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Where the brush's glides have it: the brush itself, or under reduced motion the course it runs while the brush rests in its place.</summary>
    private (Vector3 Position, Vector3 Angles, Vector3 Shown) glideAt;

    private protected void PickUp(string item)
    {
        if (item == BrushItem)
        {
            Active = true;
            Tool = BrushTool.Brush;
        }
        else if (item == EraserItem)
        {
            Active = true;
            Tool = BrushTool.Eraser;
        }

        if (Tool != BrushTool.None) painter?.BeginStroke();
        // A stroke must not swipe the tool page.
        ScrollSnapRect.Instance?.SetSwiping(false);
    }

    private protected void PutDown()
    {
        var wasBrush = Tool == BrushTool.Brush;
        if (Tool == BrushTool.Eraser)
        {
            Eraser?.GetComponent<InventoryTool>()?.PutBack();
            Active = false;
            Tool = BrushTool.None;
        }
        else if (Tool == BrushTool.Brush)
        {
            if (BrushRect != null) BrushRect.LocalPosition = RestPlace();
            Active = false;
            Tool = BrushTool.None;
        }

        // Tool down to tool up is one step of the stage's history.
        var stroke = painter?.EndStroke();
        StageHistory.RecordStroke(World, Stage, stroke);
        if (wasBrush && stroke != null && Delighted.Value.Add(GetType().Name)) CharacterReactions.Of(World)?.React(CharacterReaction.DelightedLook);
        ScrollSnapRect.Instance?.SetSwiping(true);
    }

    /// <summary>The tool follows the pointer and paints under its working point, every frame it is held.</summary>
    protected override void Update()
    {
        if (!Active) return;
        RectTransform point;
        if (Tool == BrushTool.Eraser && EraserPos != null)
        {
            EraserPos.LocalPosition = CentredPointer();
            point = EraserPos;
        }
        else if (Tool == BrushTool.Brush && BrushRect != null)
        {
            var tip = BrushRect.GameObject.ChildCount > 0 ? BrushRect.GameObject.GetChild(0).Transform : null;
            var t = tip?.AnchoredPosition ?? Vector2.Zero;
            BrushRect.LocalPosition = CentredPointer() - (new Vector3(t, 0) * LayoutScale);
            point = tip ?? BrushRect;
        }
        else
        {
            return;
        }

        // Paint lands exactly under the working point as it is drawn, at any window size.
        if (painter == null) return;
        var at = point.Position;
        var canvas = point.GameObject.GetComponentInParent<Canvas>();
        if (Tool == BrushTool.Eraser)
        {
            painter.Erase(new Vector2(at.X, at.Y), canvas);
        }
        else if ((uint)ColourIndex < (uint)FinishedPictures.Length && FinishedPictures[ColourIndex] is { } picture)
        {
            painter.Copy(new Vector2(at.X, at.Y), canvas, picture.Texture, BrushRadius);
        }
        else
        {
            // No colour on the brush: it follows the finger and paints nothing.
            Radius = StrokePainter.RadiusFor(BrushRadius);
            return;
        }

        Radius = painter.Radius;
        NoteDisc(painter.LastDisc);
    }

    /// <summary>Paints one disc with the tool in hand: the loaded colour's finished picture, or transparency. The caller uploads.</summary>
    public void Circle(int cx, int cy, int r)
    {
        if (painter == null || r < 0) return;
        if (Tool == BrushTool.Eraser)
        {
            painter.Layer.Erase(cx, cy, r);
        }
        else if (Tool == BrushTool.Brush && (uint)ColourIndex < (uint)FinishedPictures.Length && FinishedPictures[ColourIndex] is { } picture)
        {
            painter.Layer.Dab(picture.Texture, cx, cy, r);
        }
        else
        {
            return;
        }

        d = DiscShape.ColumnHeight(r, 0);
        NoteDisc(new RectInt(cx - r, cy - d, (2 * r) + 1, (2 * d) + 1));
    }

    /// <summary>Keeps the disc loop's last values: its outermost column and row each way.</summary>
    private void NoteDisc(RectInt disc)
    {
        (x, y) = ((disc.Width - 1) / 2, (disc.Height - 1) / 2);
        d = y;
        (nx, ny) = (disc.X, disc.Y);
        (px, py) = (disc.XMax - 1, disc.YMax - 1);
    }

    /// <summary>Back to the start of a page: no colour, the brush where the scene began it.</summary>
    public void UnloadBrush()
    {
        ColourIndex = -1;
        if (BrushObject?.GetComponent<InventoryTool>() is { } start)
            BrushObject.Transform.AnchoredPosition = new Vector2(start.OrignalPos.X, start.OrignalPos.Y);
    }

    public void ShowWholePalette()
    {
        foreach (var p in PaletteImages) p?.SetActive(true);
    }

    public void SetActiveFlag(bool active) => Active = active;

    private protected Vector3 RestPlace() => (RestMarker?.LocalPosition ?? Vector3.Zero) + RestOffset(LayoutScale);

    /// <summary>How far the rest place lies from its marker.</summary>
    private protected virtual Vector3 RestOffset(float scale) => Vector3.Zero;

    /// <summary>The stage whose history the strokes go into.</summary>
    private static string Stage => nameof(SceneNames.MakeUpScene);

    private Engine.Editing.UndoHistory History => StageHistory.Of(World, Stage);

    private static float LayoutScale => ResoluationWiseSet.Instance?.scal ?? 1f;

    /// <summary>The pointer measured in pixels from the screen's centre, where the tools' space has its origin.</summary>
    private Vector3 CentredPointer()
    {
        var p = Input.PointerPosition;
        return new Vector3(p.X - (World.Screen.Width / 2), p.Y - (World.Screen.Height / 2), 0);
    }
}
