using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Input;
using Zelvira.Engine.Ui;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;

namespace Zelvira.Game.Showcase;

/// <summary>
/// Zooms the finished look with two fingers (or the mouse wheel) between half and one and a half
/// times its fitted size, and drags it with one finger (or the mouse). Both act only while a
/// finger that went down on the zoom area is held, and rest while the screenshot panel is open.
/// The component's object is what the drag moves; it lives in a pixel space, so one unit is one
/// window pixel, and at least a quarter of the figure always stays inside the window.
/// </summary>
internal sealed class PinchZoomPan : Component
{
    /// <summary>The wheel notch counts as spreading the fingers this many pixels.</summary>
    public const float PixelsPerWheelNotch = 100f;

    public static PinchZoomPan? Instance { get => Registered<PinchZoomPan>.Instance; private set => Registered<PinchZoomPan>.Instance = value; }

    public bool IsMoveScal;
    public float minScal = 0.5f;
    public float maxScal = 1.5f;
    public float currentScal = 1f;
    public RectTransform? ZoomImage;

    /// <summary>
    /// The part of the look that is actually drawn (the figure, without the transparent margin of
    /// its picture frame); the quarter kept in the window is a quarter of this. Without one, the
    /// whole zoom image counts.
    /// </summary>
    public RectTransform? DrawnPart;
    public int panFingerId;
    public Touch touch;
    public Canvas? canvas;
    public float perspectiveZoomSpeed = 0.001f;

    private static float Scal => ResoluationWiseSet.Instance?.scal ?? 1f;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// The look starts at its fitted size, the layout scale: starting the zoom at a bare 1 would
    /// make the first pinch jump to the nearest bound on any window but the reference width.
    /// </summary>
    protected override void Start() => SetScale(currentScal * Scal);

    public void MouseDown()
    {
        if (PlayerManagment.isZoomEnable) IsMoveScal = true;
    }

    public void MouseUp()
    {
        if (PlayerManagment.isZoomEnable) IsMoveScal = false;
    }

    protected override void Update()
    {
        if (!IsMoveScal || !PlayerManagment.isZoomEnable) return;
        var count = Input.TouchCount;
        if (count == 2) PinchZoomInOut();
        else if (count == 1) PanCamera();
    }

    public void PinchZoomInOut()
    {
        var a = Input.GetTouch(0);
        var b = Input.GetTouch(1);
        var before = Vector2.Distance(a.Position - a.DeltaPosition, b.Position - b.DeltaPosition);
        var now = Vector2.Distance(a.Position, b.Position);
        SetScale(currentScal - ((before - now) * perspectiveZoomSpeed));
    }

    public void PanCamera()
    {
        touch = Input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began)
        {
            panFingerId = touch.FingerId;
        }
        else if (touch.FingerId == panFingerId && touch.Phase == TouchPhase.Moved)
        {
            var t = Transform;
            t.LocalPosition += new Vector3(touch.DeltaPosition, 0);
            KeepInWindow();
        }
    }

    /// <summary>The zoom as a share of the fitted size, 1 when fitted.</summary>
    public float FittedZoom => currentScal / Scal;

    /// <summary>How far the look is dragged from the middle, as a share of the window's size.</summary>
    public Vector2 DragShare
    {
        get
        {
            var p = Transform.LocalPosition;
            return new Vector2(p.X / Math.Max(1, World.Screen.Width), p.Y / Math.Max(1, World.Screen.Height));
        }
    }

    /// <summary>Starts the look at a kept zoom and drag (before its first frame); the bounds and the window still hold it.</summary>
    public void StartAt(float fittedZoom, Vector2 dragShare)
    {
        currentScal = fittedZoom;
        Transform.LocalPosition = new Vector3(dragShare.X * World.Screen.Width, dragShare.Y * World.Screen.Height, 0);
    }

    /// <summary>The wheel over the zoom area: each notch zooms as far as spreading the fingers 100 pixels.</summary>
    public void MouseWheel(float notches)
    {
        if (!PlayerManagment.isZoomEnable) return;
        SetScale(currentScal + (notches * PixelsPerWheelNotch * perspectiveZoomSpeed));
    }

    private void SetScale(float scale)
    {
        var s = Scal;
        currentScal = Math.Clamp(scale, minScal * s, maxScal * s);
        if (ZoomImage != null) ZoomImage.LocalScale = new Vector3(currentScal, currentScal, 1);
        KeepInWindow();
    }

    /// <summary>
    /// Moves the look back just far enough that the centre of its drawn part stays inside the
    /// window, wherever the drag or a zoom left it: half of its width and half of its height are
    /// then in view, so at least a quarter of the figure, even in a corner. The drag alone would
    /// let it go, and a pointer outside the window keeps dragging.
    /// </summary>
    private void KeepInWindow()
    {
        if ((DrawnPart ?? ZoomImage) is not { } drawn) return;
        Span<Vector2> corners = stackalloc Vector2[4];
        drawn.GetWorldCorners(corners);
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        var size = max - min;
        var shift = new Vector2(
            Shift(min.X, size.X, World.Screen.Width),
            Shift(min.Y, size.Y, World.Screen.Height));
        if (shift != Vector2.Zero) Transform.LocalPosition += new Vector3(shift, 0);
    }

    // How far a side starting at `start` and `length` long must move so that its middle lies within 0..`window`.
    private static float Shift(float start, float length, float window)
    {
        var lowest = -length / 2;
        var highest = window - (length / 2);
        return start < lowest ? lowest - start : start > highest ? highest - start : 0;
    }
}
