using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Input;
using Zelvira.Engine.Ui;
using Zelvira.Game.Shell;
using Zelvira.Game.State;

namespace Zelvira.Game.Showcase;

/// <summary>
/// Zooms the finished look with two fingers (or the mouse wheel) between half and one and a half
/// times its fitted size, and drags it with one finger (or the mouse). Both act only while a
/// finger that went down on the zoom area is held, and rest while the screenshot panel is open.
/// The component's object is what the drag moves; it lives in a pixel space, so one unit is one
/// window pixel, and at least a quarter of the look always stays inside the window.
/// </summary>
public sealed class PinchZoomPan : Component
{
    /// <summary>The wheel notch counts as spreading the fingers this many pixels.</summary>
    public const float PixelsPerWheelNotch = 100f;

    public static PinchZoomPan? Instance { get; private set; }

    public bool IsMoveScal;
    public float minScal = 0.5f;
    public float maxScal = 1.5f;
    public float currentScal = 1f;
    public RectTransform? ZoomImage;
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
    /// The look's centre stays within the window grown by a quarter of the look's size on each
    /// side, so at least a quarter of it is always in view; the drag alone would let it go.
    /// </summary>
    private void KeepInWindow()
    {
        if (ZoomImage == null) return;
        var size = ZoomImage.Rect.Size * currentScal;
        var reach = (new Vector2(World.Screen.Width, World.Screen.Height) / 2) + (size / 4);
        var t = Transform;
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(Math.Clamp(p.X, -reach.X, reach.X), Math.Clamp(p.Y, -reach.Y, reach.Y), p.Z);
    }
}
