using System.Numerics;
using TamvexGames;
using Zelvira.Engine.Animation;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Painting;
using Zelvira.Engine.Physics;
using Zelvira.Engine.Scheduling;
using Zelvira.Engine.Ui;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;

namespace Zelvira.Game.Spa;

/// <summary>
/// The heart of the spa: knows which tool the player holds, makes it follow the finger, paints
/// foam or cream into the face mask under the soap's or brush's tip, and switches on and off
/// what belongs to a tool as it is picked up and put down — its resting icon, its in-use effect,
/// the colliders of the face features it works on, its looping sound and the closed eyes. While
/// no tool is held the character blinks every five seconds.
/// </summary>
public sealed partial class SpaMaskScript : Component, IStageToolHolder, IStageResetTarget
{
    public const float BlinkInterval = 5f;

    public enum BrushType
    {
        None = 0,
        Soap = 1,
        Shower = 2,
        Brush = 3,
        Steam = 4,
        PimpleRemover = 5,
        EyeBrowRemover = 6,
        Cotton = 7,
    }

    public static SpaMaskScript? Instance { get => Registered<SpaMaskScript>.Instance; private set => Registered<SpaMaskScript>.Instance = value; }

    private BrushType tp;
    private bool IsActiveBrush;
    public Image? mask;
    public Sprite? OriginalMask;
    public Sprite? OriginalCreamMask;
    public GameObject? Soap;
    public GameObject? OriginalSoap;
    public GameObject? Shower;
    public GameObject? OriginalShower;
    public GameObject? OriginalCreamShower;
    public GameObject? Brush;
    public GameObject? OriginalBrush;
    public GameObject? Steam;
    public GameObject? OriginalSteam;
    public GameObject? PimpleRemover;
    public GameObject? OriginalPimpleRemover;
    public GameObject? EyeBrowRemover;
    public GameObject? OriginalEyeBrowRemover;
    public GameObject? Cotton;
    public GameObject? OriginalCotton;
    public GameObject? Eye;
    public Sprite? Pimple_2;
    public float soapRadius;
    public float maskRadius;
    private int x, y, px, nx, py, ny, d;
    private RectTransform? SoapPos, ShowerPos, BrushPos, SteamPos, PimplePos, EyeBrowPos, CottonPos;
    private int Rds = 50;
    public bool IsEyeBlink = true;

    private StrokePainter? painter;

    /// <summary>The tool in hand; <see cref="BrushType.None"/> while nothing is held.</summary>
    public BrushType Held => tp;

    /// <summary>The mask's strokes: one begins when the soap or the brush is picked up and ends when it is put down.</summary>
    public PaintLayer? MaskLayer => painter?.Layer;

    /// <summary>What paints the mask: null when the scene gave no mask picture.</summary>
    public StrokePainter? MaskPainter => painter;

    /// <summary>The radius of the last painting step, in texels.</summary>
    public int LastRadius => Rds;

    int IStageToolHolder.PutBackOrder => 0;

    bool IStageToolHolder.HoldsTool => IsActiveBrush;

    int IStageResetTarget.ResetOrder => 0;

    protected override void Awake()
    {
        Instance = this;
        if (mask is { Sprite.Texture: { } texture }) painter = new StrokePainter(texture, mask);
        NoteEntry();
    }

    protected override void Start()
    {
        SoapPos = Soap?.Transform;
        ShowerPos = Shower?.Transform;
        BrushPos = Brush?.Transform;
        SteamPos = Steam?.Transform;
        PimplePos = PimpleRemover?.Transform;
        EyeBrowPos = EyeBrowRemover?.Transform;
        CottonPos = Cotton?.Transform;
        FindRestingIcons();
        CommonScript.Instance?.ResetButtonClickPress();
        PlayerManagment.IsSpaReset = false;
        // Back from another stage the face is as the player left it; otherwise it starts clean.
        if (!RestoreVisit()) painter?.Layer.Clear();
        ApplyMask();
        EyeBlink();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Update()
    {
        if (PlayerManagment.IsSpaReset)
        {
            painter?.Layer.Clear();
            PlayerManagment.IsSpaReset = false;
        }

        if (!IsActiveBrush) return;
        // The resting icon that was pressed is hidden by now, so the release may reach no control:
        // a lifted finger always puts the tool down.
        if (!Input.PointerHeld)
        {
            DeActiveBrush();
            return;
        }

        var screen = World.Screen;
        var pointer = Input.PointerPosition;
        var p = new Vector3(pointer.X - (screen.Width / 2), pointer.Y - (screen.Height / 2), 0);
        switch (tp)
        {
            case BrushType.Soap:
                FollowWithTip(SoapPos, p);
                PaintUnderTip(SoapPos, OriginalMask, soapRadius);
                break;
            case BrushType.Brush:
                FollowWithTip(BrushPos, p);
                PaintUnderTip(BrushPos, OriginalCreamMask, maskRadius);
                break;
            default:
                if (ToolPos(tp) is { } pos) pos.LocalPosition = p;
                break;
        }
    }

    /// <summary>Picks up the named tool ("Soap", "Shower", "Brush", "Steam", "PimpleRemover", "EyeBrowRemover", "Cotton"); any other name changes nothing.</summary>
    public void ActiveBrush(string Nm)
    {
        var picked = Nm switch
        {
            "Soap" => BrushType.Soap,
            "Shower" => BrushType.Shower,
            "Brush" => BrushType.Brush,
            "Steam" => BrushType.Steam,
            "PimpleRemover" => BrushType.PimpleRemover,
            "EyeBrowRemover" => BrushType.EyeBrowRemover,
            "Cotton" => BrushType.Cotton,
            _ => BrushType.None,
        };
        if (picked == BrushType.None) return;
        // A tool still in hand goes back first, so it can never stay stuck with its effects on.
        if (IsActiveBrush) DeActiveBrush();

        // Tool up to tool down is one step of the spa's history.
        BeginToolUse();
        tp = picked;
        IsActiveBrush = true;
        IsEyeBlink = false;
        Hide(RestingIcon(picked));
        var covers = EyeCoverScript.Instance;
        switch (picked)
        {
            case BrushType.Soap:
                painter?.BeginStroke();
                PrepareMask();
                Show(Eye);
                break;
            case BrushType.Shower:
                SetCollider(mask?.GameObject, true);
                PlayToolLoop(SoundManager.Instance?.WaterShowerSound);
                Hide(OriginalCreamShower);
                ShowEffect(Shower, true);
                if (covers != null && (IsShown(covers.EyeLeft) || IsShown(covers.EyeRight)))
                {
                    Hide(covers.EyeLeft);
                    Hide(covers.EyeRight);
                    Show(covers.CoverLeft);
                    Show(covers.CoverRight);
                }

                Show(Eye);
                CharacterReactions.Of(World)?.React(CharacterReaction.SurprisedBlink);
                break;
            case BrushType.Brush:
                painter?.BeginStroke();
                PrepareMask();
                if (!EyeCovered()) Show(Eye);
                break;
            case BrushType.Steam:
                SetPimpleColliders(true);
                PlayToolLoop(SoundManager.Instance?.SteamWaterSound);
                Show(Eye);
                ShowEffect(Steam, true);
                break;
            case BrushType.PimpleRemover:
                SetPimpleColliders(true);
                Show(Eye);
                break;
            case BrushType.EyeBrowRemover:
                SetPimpleColliders(false);
                foreach (var piece in EyeBrowRemoverTool.EyeBrowImage) SetCollider(piece, true);
                Show(Eye);
                break;
            case BrushType.Cotton:
                SetCollider(PowderTool.Instance?.body, true);
                Show(Eye);
                ShowEffect(Cotton, true);
                break;
        }
    }

    /// <summary>Puts the tool in hand back in its place; nothing when no tool is held.</summary>
    public void DeActiveBrush()
    {
        if (tp == BrushType.None) return;
        var put = tp;
        ToolObject(put)?.GetComponent<InventoryTool>()?.PutBack();
        Hide(Eye);
        Show(RestingIcon(put));
        IsActiveBrush = false;
        tp = BrushType.None;
        var blink = true;
        switch (put)
        {
            case BrushType.Shower:
                SetCollider(mask?.GameObject, false);
                if (mask?.GetComponent<Animator>() is { } washOff) washOff.Enabled = false;
                SoundManager.Instance?.StopClockSound();
                Show(OriginalCreamShower);
                ShowEffect(Shower, false);
                break;
            case BrushType.Brush:
                // Blinking stays off while an eye is covered.
                blink = !EyeCovered();
                break;
            case BrushType.Steam:
                SetPimpleColliders(false);
                SoundManager.Instance?.StopClockSound();
                ShowEffect(Steam, false);
                break;
            case BrushType.PimpleRemover:
                SetPimpleColliders(false);
                break;
            case BrushType.EyeBrowRemover:
                SetPimpleColliders(false);
                foreach (var piece in EyeBrowRemoverTool.EyeBrowImage) SetCollider(piece, false);
                break;
            case BrushType.Cotton:
                SetCollider(PowderTool.Instance?.body, false);
                ShowEffect(Cotton, false);
                break;
        }

        if (blink) IsEyeBlink = true;
        EndToolUse(painter?.EndStroke());
    }

    /// <summary>
    /// Clears the mask to transparent, without uploading it. Outside a tool's use (arriving on a
    /// page that starts from a clean face) the clearing is a step the player can take back.
    /// </summary>
    public void ResetImage()
    {
        if (painter == null) return;
        var layer = painter.Layer;
        StageHistory.RecordStroke(World, Stage, painter.Record(layer.Clear));
    }

    void IStageToolHolder.PutToolBack() => DeActiveBrush();

    /// <summary>Uploads what changed in the mask since the last upload.</summary>
    public void ApplyMask() => painter?.Layer.Apply();

    /// <summary>One tick of the blink timer: blinks if blinking is allowed, and comes round again in five seconds.</summary>
    public void EyeBlink()
    {
        if (IsEyeBlink) StartCoroutine(EyeBlinking());
        Invoke(EyeBlink, BlinkInterval);
    }

    /// <summary>A double blink.</summary>
    public IEnumerator<Wait> EyeBlinking()
    {
        yield return Wait.Seconds(0.1f);
        Show(Eye);
        yield return Wait.Seconds(0.15f);
        Hide(Eye);
        yield return Wait.Seconds(0.1f);
        Show(Eye);
        yield return Wait.Seconds(0.15f);
        Hide(Eye);
    }

    /// <summary>Copies one disc of the held tool's picture into the mask; the caller uploads.</summary>
    private void Circle(int cx, int cy, int r)
    {
        var source = tp switch
        {
            BrushType.Brush => OriginalCreamMask?.Texture,
            BrushType.Soap => OriginalMask?.Texture,
            _ => null,
        };
        if (r < 0 || source == null || painter == null) return;
        x = r;
        d = DiscShape.ColumnHeight(r, 0);
        y = d;
        px = cx + x;
        nx = cx - x;
        py = cy + y;
        ny = cy - y;
        painter.Layer.Dab(source, cx, cy, r);
    }

    private void FollowWithTip(RectTransform? tool, Vector3 p)
    {
        if (tool == null || tool.GameObject.ChildCount == 0) return;
        var tip = tool.GameObject.GetChild(0).Transform.AnchoredPosition;
        var scal = ResoluationWiseSet.Instance?.scal ?? 1f;
        tool.LocalPosition = p - new Vector3(tip * scal, 0);
    }

    /// <summary>Paints where the tip really is on screen, from the last frame's dab to this one's, and uploads.</summary>
    private void PaintUnderTip(RectTransform? tool, Sprite? picture, float radius)
    {
        Rds = StrokePainter.RadiusFor(radius);
        if (tool == null || painter == null || picture == null || tool.GameObject.ChildCount == 0) return;
        var tip = tool.GameObject.GetChild(0).Transform.Position;
        painter.Copy(new Vector2(tip.X, tip.Y), tool.GameObject.GetComponentInParent<Canvas>(), picture.Texture, radius);
        var disc = painter.LastDisc;
        (x, y, d) = (painter.Radius, (disc.Height - 1) / 2, (disc.Height - 1) / 2);
        (nx, ny, px, py) = (disc.X, disc.Y, disc.XMax - 1, disc.YMax - 1);
    }

    /// <summary>Starts a painting tool on a clear, opaque mask once the wash-off has faded the last one.</summary>
    private void PrepareMask()
    {
        if (mask == null) return;
        if (mask.Color.A < 1f)
        {
            ResetImage();
            ApplyMask();
        }

        mask.Color = Color.White;
        mask.GameObject.SetActive(false);
        mask.GameObject.SetActive(true);
        // Switching the object off and on sends the wash-off back to its start for the next shower.
        if (mask.GetComponent<Animator>() is { Controller.DefaultState: { } start } washOff) washOff.Play(start);
    }

    /// <summary>Finds the resting icons the tool panel made, by their names, for any the scene did not set.</summary>
    private void FindRestingIcons()
    {
        var panel = SpaInventoryTool.Instance?.SpaInventoryToolScrollPanel;
        if (panel == null) return;
        OriginalSoap ??= panel.Find(nameof(OriginalSoap));
        OriginalShower ??= panel.Find(nameof(OriginalShower));
        OriginalCreamShower ??= panel.Find(nameof(OriginalCreamShower));
        OriginalBrush ??= panel.Find(nameof(OriginalBrush));
        OriginalSteam ??= panel.Find(nameof(OriginalSteam));
        OriginalPimpleRemover ??= panel.Find(nameof(OriginalPimpleRemover));
        OriginalEyeBrowRemover ??= panel.Find(nameof(OriginalEyeBrowRemover));
        OriginalCotton ??= panel.Find(nameof(OriginalCotton));
    }

    private GameObject? ToolObject(BrushType tool) => tool switch
    {
        BrushType.Soap => Soap,
        BrushType.Shower => Shower,
        BrushType.Brush => Brush,
        BrushType.Steam => Steam,
        BrushType.PimpleRemover => PimpleRemover,
        BrushType.EyeBrowRemover => EyeBrowRemover,
        BrushType.Cotton => Cotton,
        _ => null,
    };

    private RectTransform? ToolPos(BrushType tool) => tool switch
    {
        BrushType.Soap => SoapPos,
        BrushType.Shower => ShowerPos,
        BrushType.Brush => BrushPos,
        BrushType.Steam => SteamPos,
        BrushType.PimpleRemover => PimplePos,
        BrushType.EyeBrowRemover => EyeBrowPos,
        BrushType.Cotton => CottonPos,
        _ => null,
    };

    private GameObject? RestingIcon(BrushType tool) => tool switch
    {
        BrushType.Soap => OriginalSoap,
        BrushType.Shower => OriginalShower,
        BrushType.Brush => OriginalBrush,
        BrushType.Steam => OriginalSteam,
        BrushType.PimpleRemover => OriginalPimpleRemover,
        BrushType.EyeBrowRemover => OriginalEyeBrowRemover,
        BrushType.Cotton => OriginalCotton,
        _ => null,
    };

    private bool EyeCovered() => EyeCoverScript.Instance is { } covers && (IsShown(covers.EyeLeft) || IsShown(covers.EyeRight));

    /// <summary>Switches the colliders of the pimples; only those still on the face take part, so a removed pimple never comes back.</summary>
    private static void SetPimpleColliders(bool on)
    {
        foreach (var pimple in PimpleRemoverTool.pimpleImg)
        {
            var gone = pimple.GetComponent<Image>() is { } picture && picture.Color.A < 0.01f;
            SetCollider(pimple, on && !gone);
        }
    }

    private static void PlayToolLoop(SoundManager.Sound? sound)
    {
        if (SoundManager.Instance is not { } player || sound == null) return;
        player.StopClockSound();
        player.PlayClockSound(sound);
    }

    private static void ShowEffect(GameObject? tool, bool shown)
    {
        if (tool != null && tool.ChildCount > 0) tool.GetChild(0).SetActive(shown);
    }

    private static void SetCollider(GameObject? o, bool on)
    {
        if (o?.GetComponent<BoxCollider2D>() is { } collider) collider.Enabled = on;
    }

    private static bool IsShown(GameObject? o) => o is { ActiveSelf: true };

    private static void Show(GameObject? o) => o?.SetActive(true);

    private static void Hide(GameObject? o) => o?.SetActive(false);
}
