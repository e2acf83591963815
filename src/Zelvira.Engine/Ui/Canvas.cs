using System.Numerics;
using Zelvira.Engine.Core;

namespace Zelvira.Engine.Ui;

public enum CanvasMode
{
    /// <summary>Drawn over everything in screen pixels.</summary>
    Overlay,

    /// <summary>Placed in front of the main camera, filling its view; points convert through the camera.</summary>
    Camera,
}

/// <summary>
/// The root of a drawn user interface. Its rectangle covers the screen; with a reference size
/// its units follow <see cref="LayoutScale"/>, so the whole layout fits the window and the
/// pointer converts back through the same rule.
/// </summary>
public sealed class Canvas : Component
{
    public CanvasMode Mode { get; set; } = CanvasMode.Overlay;
    public int SortingOrder { get; set; }

    /// <summary>Layout width in canvas units; 0 keeps one unit per screen pixel.</summary>
    public float ReferenceWidth { get; set; }

    /// <summary>
    /// Layout height in canvas units; with a reference width as well, the layout is scaled to fit
    /// both ways, so a window of another shape shows all of it.
    /// </summary>
    public float ReferenceHeight { get; set; }

    /// <summary>The rule between this canvas's units and window pixels, for the window as it is now.</summary>
    public LayoutScale Layout => LayoutScale.Fit(World.Screen, ReferenceWidth, ReferenceHeight);

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor => Layout.PixelsPerUnit;

    protected internal override void Awake() => Fit();

    protected internal override void LateUpdate() => Fit();

    /// <summary>Places the canvas over the screen (or the camera's view).</summary>
    public void Fit()
    {
        var t = Transform;
        var layout = Layout;
        var s = layout.PixelsPerUnit;
        var size = layout.ToLayout(new Vector2(World.Screen.Width, World.Screen.Height));
        t.AnchorMin = t.AnchorMax = t.Pivot = new Vector2(0.5f, 0.5f);
        t.SizeDelta = size;
        t.LocalRotation = Quaternion.Identity;
        if (Mode == CanvasMode.Overlay)
        {
            t.LocalScale = new Vector3(s, s, 1);
            t.LocalPosition = new Vector3(layout.ScreenCentre, 0);
        }
        else
        {
            var cam = World.MainCamera;
            var unitsPerPixel = 2f * cam.OrthographicSize / Math.Max(1, World.Screen.Height);
            var cs = s * unitsPerPixel;
            t.LocalScale = new Vector3(cs, cs, 1);
            t.LocalPosition = new Vector3(cam.Position, 0);
        }
    }

    /// <summary>World point to screen point for what this canvas draws.</summary>
    public Vector2 WorldToScreen(Vector2 world) => Mode == CanvasMode.Overlay ? world : World.MainCamera.WorldToScreenPoint(world);

    /// <summary>The screen rectangle that holds a rectangle this canvas draws, turned or not.</summary>
    public RectF ScreenBounds(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var c in corners)
        {
            var p = WorldToScreen(c);
            minX = MathF.Min(minX, p.X);
            maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxY = MathF.Max(maxY, p.Y);
        }

        return new RectF(minX, minY, maxX - minX, maxY - minY);
    }

    public Vector2 ScreenToWorld(Vector2 screen) => Mode == CanvasMode.Overlay ? screen : World.MainCamera.ScreenToWorldPoint(screen);
}
