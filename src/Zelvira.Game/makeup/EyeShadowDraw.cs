/*
 * Binds the shared brush painter to the eye-shadow layer and keeps the base's defaults for tilt
 * and rest offset. The scene's handlers pass on to ChangeColour, HoldColour, PickUp and PutDown,
 * which reach this object's fields through the overrides. Awake registers the instance and lets
 * the base build the stroke painter; the brush rectangles follow at Start, and a glide that finds
 * none ends without moving anything.
 */
using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Scheduling;
using Zelvira.Engine.Ui;

namespace Zelvira.Game.MakeUp;

/// <summary>The eye-shadow layer over both lids.</summary>
internal sealed class EyeShadowDraw : MakeUpBrushPainter
{
    public enum EyeShadBrushType
    {
        None,
        BackBrush,
        Eraser,
    }

    public static EyeShadowDraw? Instance { get => Registered<EyeShadowDraw>.Instance; private set => Registered<EyeShadowDraw>.Instance = value; }

    private EyeShadBrushType EST;
    public bool IsActiveShadowBrush;
    public Image? EyeShadowImage;
    public GameObject? BackBrush;
    public Sprite[] OriginalShadow = [];
    public Sprite[] EyeBrush = [];
    public GameObject[] OriginalShadBrush = [];
    private RectTransform? ShadBrushPos;
    public int EyeIndex = -1;
    private RectTransform? EyeShadowEmptyPos;
    public RectTransform? EyeShadowEndAnimPos;
    private Vector3 EyeShadowStartPoint;

    public override int PutBackOrder => 2;

    public override int ReachOrder => 3;

    private protected override BrushTool Tool
    {
        get => (BrushTool)EST;
        set => EST = (EyeShadBrushType)value;
    }

    private protected override ref bool Active => ref IsActiveShadowBrush;

    private protected override ref int ColourIndex => ref EyeIndex;

    private protected override ref Vector3 GlideStart => ref EyeShadowStartPoint;

    private protected override Image? LayerImage => EyeShadowImage;

    private protected override GameObject? BrushObject => BackBrush;

    /// <summary>
    /// Its length decides which colours exist: LoadColour refuses an index outside it and keeps the
    /// colour already loaded.
    /// </summary>
    private protected override Sprite[] FinishedPictures => OriginalShadow;

    /// <summary>
    /// May be shorter than the finished pictures; a colour past its end still loads but leaves the
    /// brush's sprite as it was.
    /// </summary>
    private protected override Sprite[] BrushPictures => EyeBrush;

    private protected override GameObject[] PaletteImages => OriginalShadBrush;

    private protected override RectTransform? BrushRect => ShadBrushPos;

    private protected override RectTransform? GlideRect => EyeShadowEmptyPos;

    private protected override RectTransform? RestMarker => EyeShadowEndAnimPos;

    private protected override string BrushItem => nameof(EyeShadBrushType.BackBrush);

    protected override void Awake()
    {
        Instance = this;
        base.Awake();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void ShadowChange(int sIndex) => ChangeColour(sIndex);

    public void LongPress(int Index) => HoldColour(Index);

    public void ActiveShadowBrush(string item) => PickUp(item);

    public void DeActiveShadowBrush() => PutDown();

    /// <summary>
    /// Covers DeltaTime × 5 of the remaining way a frame: at 0.02 s, from (0, 0) towards (200,
    /// 100), the brush reaches (20, 10), then (38, 19). It stops once either rounded coordinate
    /// matches the rest place.
    /// </summary>
    public IEnumerator<Wait> EyeShadowStartAnim() => Glide();

    private protected override void CaptureBrushRects() => ShadBrushPos = EyeShadowEmptyPos = BackBrush?.Transform;
}
