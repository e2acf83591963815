/*
 * Lets the shared brush painter colour the lips, with a lipstick object as the brush. A colour tap
 * swaps its sprite and glides it to the marker; a hold puts it under the finger instead. While
 * held it copies the loaded finished picture into the layer, and putting it down returns it to the
 * marker.
 */
using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Scheduling;
using Zelvira.Engine.Ui;

namespace Zelvira.Game.MakeUp;

/// <summary>
/// The lipstick layer. The lipstick comes out lying on its side and turns upright as it glides;
/// loading a colour shows the lipstick first.
/// </summary>
internal sealed class LipsTickDraw : MakeUpBrushPainter
{
    public enum LipsTickType
    {
        None,
        LipStick,
        Eraser,
    }

    public static LipsTickDraw? Instance { get => Registered<LipsTickDraw>.Instance; private set => Registered<LipsTickDraw>.Instance = value; }

    private LipsTickType LST;
    public bool IsActiveLipsTick;
    public Image? LipsTickImage;
    public GameObject? LipStick;
    public Sprite[] OriginalLip = [];
    public Sprite[] Lipstick = [];
    public GameObject[] OriginalLipstick = [];
    private RectTransform? LipStickPos;
    private RectTransform? LipStickEmptyPos;
    public int LipstickIndex = -1;
    private Vector3 LipstickStartPoint;
    public RectTransform? LipstickEndAnimPos;

    public override int PutBackOrder => 4;

    public override int ReachOrder => 4;

    private protected override BrushTool Tool
    {
        get => (BrushTool)LST;
        set => LST = (LipsTickType)value;
    }

    private protected override ref bool Active => ref IsActiveLipsTick;

    private protected override ref int ColourIndex => ref LipstickIndex;

    private protected override ref Vector3 GlideStart => ref LipstickStartPoint;

    private protected override Image? LayerImage => LipsTickImage;

    private protected override GameObject? BrushObject => LipStick;

    private protected override Sprite[] FinishedPictures => OriginalLip;

    private protected override Sprite[] BrushPictures => Lipstick;

    /// <summary>
    /// The loaded colour's entry is hidden and the others are shown: with index 2, the third is
    /// missing from the palette.
    /// </summary>
    private protected override GameObject[] PaletteImages => OriginalLipstick;

    private protected override RectTransform? BrushRect => LipStickPos;

    private protected override RectTransform? GlideRect => LipStickEmptyPos;

    private protected override RectTransform? RestMarker => LipstickEndAnimPos;

    private protected override string BrushItem => nameof(LipsTickType.LipStick);

    private protected override float GlideStartAngle => 90f;

    private protected override bool TurnsWhileGliding => true;

    /// <summary>
    /// The base shows the object before it compares the index, so tapping the colour already loaded
    /// still brings the lipstick into view, without a new glide.
    /// </summary>
    private protected override bool ShowsBrushWhenLoaded => true;

    protected override void Awake()
    {
        Instance = this;
        base.Awake();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void LipsTickChange(int lipIndex) => ChangeColour(lipIndex);

    public void LongPress(int Index) => HoldColour(Index);

    /// <summary>
    /// Picks up the lipstick for "LipStick" and the eraser for "Eraser"; another word leaves the
    /// tool unchanged.
    /// </summary>
    public void ActiveShadowBrush(string item) => PickUp(item);

    /// <summary>
    /// Puts down this layer's lipstick or eraser, not the eye shadow's; ChicksDraw.Update calls it
    /// too when a held finger lifts.
    /// </summary>
    public void DeActiveShadowBrush() => PutDown();

    public IEnumerator<Wait> LipstickStartAnim() => Glide();

    /// <summary>
    /// Both fields get one transform, so the glide moves the same rectangle the finger drags and
    /// PutDown resets.
    /// </summary>
    private protected override void CaptureBrushRects() => LipStickPos = LipStickEmptyPos = LipStick?.Transform;
}
