/*
 * Sets up the shared brush painter for eye liner, with a tilt and an offset rest place of its own.
 * LinerChange loads a colour and starts the glide, which runs from the pointer to the rest place
 * unless ActiveLinerBrush sets the active flag first. DeActiveLinerBrush puts the pen back at that
 * same place and closes the stroke.
 */
using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Scheduling;
using Zelvira.Engine.Ui;

namespace Zelvira.Game.MakeUp;

/// <summary>
/// The eye-liner layer along both upper lids. The liner pen comes out lying on its side and turns
/// upright as it glides; it rests a little below and to the left of its marker.
/// </summary>
internal sealed class EyeLinerDraw : MakeUpBrushPainter
{
    public enum EyeLinerType
    {
        None,
        BorderBrush,
        Eraser,
    }

    public static EyeLinerDraw? Instance { get => Registered<EyeLinerDraw>.Instance; private set => Registered<EyeLinerDraw>.Instance = value; }

    private EyeLinerType ELT;
    public bool IsActiveLinerBrush;
    public Image? EyeLinerImage;
    public GameObject? BorderBrush;
    public Sprite[] OriginalLiner = [];
    public Sprite[] EyeBrush = [];
    public GameObject[] OriginalLinerBrush = [];
    private RectTransform? LinerBrushPos;
    public int LinerIndex = -1;
    private RectTransform? EyeLinerEmptyPos;
    public RectTransform? EyeLinerEndAnimPos;
    private Vector3 EyeLinerStartPoint;

    public override int PutBackOrder => 1;

    public override int ReachOrder => 2;

    private protected override BrushTool Tool
    {
        get => (BrushTool)ELT;
        set => ELT = (EyeLinerType)value;
    }

    /// <summary>
    /// Returned by ref, so the base writes the public field itself; a running glide tests it each
    /// frame and stops once the pen is picked up.
    /// </summary>
    private protected override ref bool Active => ref IsActiveLinerBrush;

    private protected override ref int ColourIndex => ref LinerIndex;

    private protected override ref Vector3 GlideStart => ref EyeLinerStartPoint;

    private protected override Image? LayerImage => EyeLinerImage;

    private protected override GameObject? BrushObject => BorderBrush;

    private protected override Sprite[] FinishedPictures => OriginalLiner;

    private protected override Sprite[] BrushPictures => EyeBrush;

    private protected override GameObject[] PaletteImages => OriginalLinerBrush;

    private protected override RectTransform? BrushRect => LinerBrushPos;

    private protected override RectTransform? GlideRect => EyeLinerEmptyPos;

    private protected override RectTransform? RestMarker => EyeLinerEndAnimPos;

    /// <summary>
    /// The word PickUp accepts for the pen is the member's name, so renaming BorderBrush in the
    /// enum changes what the scene must pass.
    /// </summary>
    private protected override string BrushItem => nameof(EyeLinerType.BorderBrush);

    private protected override float GlideStartAngle => 90f;

    /// <summary>
    /// Eases the z angle towards 0 by DeltaTime × 7, at most the whole way: at 0.02 s a step takes
    /// 14 %, so 90 becomes 77.4. Under reduced motion it makes 0 the angle shown at rest.
    /// </summary>
    private protected override bool TurnsWhileGliding => true;

    protected override void Awake()
    {
        Instance = this;
        base.Awake();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void LinerChange(int lIndex) => ChangeColour(lIndex);

    public void LongPress(int Index) => HoldColour(Index);

    public void ActiveLinerBrush(string item) => PickUp(item);

    public void DeActiveLinerBrush() => PutDown();

    public IEnumerator<Wait> EyeLinerStartAnim() => Glide();

    /// <summary>
    /// Scales with the layout: at scale 0.5 a marker at (300, 50) gives a rest place of (200, 0).
    /// </summary>
    private protected override Vector3 RestOffset(float scale) => new(-200f * scale, -100f * scale, 0);

    private protected override void CaptureBrushRects() => LinerBrushPos = EyeLinerEmptyPos = BorderBrush?.Transform;
}
