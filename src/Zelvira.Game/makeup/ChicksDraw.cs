/*
 * Gives the shared brush painter the blush layer's picture, brush, palette and rest marker, and
 * forwards the scene's calls to it. A tap on a colour goes through ChicksChange and sends the
 * brush gliding to its rest place; a hold goes through LongPress and puts it in hand at once,
 * after which the base Update paints while it is held. The Update here also ends such a hold, even
 * when the brush belongs to another layer.
 */
using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Scheduling;
using Zelvira.Engine.Ui;
using Zelvira.Game.State;

namespace Zelvira.Game.MakeUp;

/// <summary>
/// The blush layer. It also lets go of every make-up tool when the finger that picked a brush up
/// by holding a colour lifts.
/// </summary>
internal sealed class ChicksDraw : MakeUpBrushPainter
{
    /// <summary>
    /// Tool casts these to and from BrushTool by number, so the three must stay 0, 1 and 2 in this
    /// order.
    /// </summary>
    public enum ChicksBrushType
    {
        None,
        ChicksBrush,
        Eraser,
    }

    public static ChicksDraw? Instance { get => Registered<ChicksDraw>.Instance; private set => Registered<ChicksDraw>.Instance = value; }

    private ChicksBrushType cbt;
    public bool IsActiveChicksBrush;
    public Image? ChicksImage;
    public GameObject? ChicksBrush;
    public Sprite[] OriginalChicks = [];
    public Sprite[] Brush = [];
    public GameObject[] OriginalChicksBrush = [];
    private RectTransform? ChicksBrushPos;
    private RectTransform? ChickEmptyPos;
    public RectTransform? ChickEndAnimPos;
    private Vector3 ChickStartPoint;
    /// <summary>
    /// −1 means no colour: cast to uint it exceeds any array length, so the base's range test fails
    /// and the brush paints nothing.
    /// </summary>
    public int CIndex = -1;

    public override int PutBackOrder => 3;

    public override int ReachOrder => 1;

    private protected override BrushTool Tool
    {
        get => (BrushTool)cbt;
        set => cbt = (ChicksBrushType)value;
    }

    private protected override ref bool Active => ref IsActiveChicksBrush;

    private protected override ref int ColourIndex => ref CIndex;

    private protected override ref Vector3 GlideStart => ref ChickStartPoint;

    private protected override Image? LayerImage => ChicksImage;

    private protected override GameObject? BrushObject => ChicksBrush;

    private protected override Sprite[] FinishedPictures => OriginalChicks;

    private protected override Sprite[] BrushPictures => Brush;

    private protected override GameObject[] PaletteImages => OriginalChicksBrush;

    private protected override RectTransform? BrushRect => ChicksBrushPos;

    private protected override RectTransform? GlideRect => ChickEmptyPos;

    private protected override RectTransform? RestMarker => ChickEndAnimPos;

    private protected override string BrushItem => nameof(ChicksBrushType.ChicksBrush);

    protected override void Awake()
    {
        Instance = this;
        base.Awake();
    }

    protected override void OnDestroy()
    {
        // A newer painter may have registered itself before this one goes; its entry must stay.
        if (Instance == this) Instance = null;
    }

    public void ChicksChange(int Index) => ChangeColour(Index);

    public void LongPress(int Index) => HoldColour(Index);

    public void ActiveChicksBrush(string item) => PickUp(item);

    public void DeActiveChicksBrush() => PutDown();

    public IEnumerator<Wait> ChickStartStartAnim() => Glide();

    protected override void Update()
    {
        // The finger that picked a brush up by holding a colour has lifted: every layer lets go.
        if (Input.PointerReleasedThisFrame && PlayerManagment.isLongPress)
        {
            Instance?.DeActiveChicksBrush();
            EyeShadowDraw.Instance?.DeActiveShadowBrush();
            EyeLinerDraw.Instance?.DeActiveLinerBrush();
            LipsTickDraw.Instance?.DeActiveShadowBrush();
            // Cleared so that a later lift, after an ordinary pick-up, leaves the tool in hand.
            PlayerManagment.isLongPress = false;
        }

        // Comes after the release check: PutDown has cleared the active flag by then, so blush
        // adds no disc in the frame the finger lifts.
        base.Update();
    }

    private protected override void CaptureBrushRects() => ChicksBrushPos = ChickEmptyPos = ChicksBrush?.Transform;
}
