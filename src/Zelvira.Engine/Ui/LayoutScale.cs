using System.Numerics;
using Zelvira.Engine.Core;

namespace Zelvira.Engine.Ui;

/// <summary>
/// How a layout made for a reference size meets the window: it is scaled evenly, the same both
/// ways, until the whole of it fits. Canvases draw through it and pointer positions come back
/// through it, so what is drawn and what is touched can never disagree. A reference height of 0
/// fits the width alone; a reference width of 0 keeps one unit per pixel.
/// </summary>
public readonly record struct LayoutScale
{
    private LayoutScale(float pixelsPerUnit, Vector2 screenCentre)
    {
        PixelsPerUnit = pixelsPerUnit;
        ScreenCentre = screenCentre;
    }

    /// <summary>Window pixels per layout unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The window's centre in screen pixels (origin lower-left), where the layout's centre sits.</summary>
    public Vector2 ScreenCentre { get; }

    public static LayoutScale Fit(ScreenInfo screen, float referenceWidth, float referenceHeight) =>
        Fit(screen.Width, screen.Height, referenceWidth, referenceHeight);

    public static LayoutScale Fit(int screenWidth, int screenHeight, float referenceWidth, float referenceHeight)
    {
        var centre = new Vector2(screenWidth / 2f, screenHeight / 2f);
        if (referenceWidth <= 0) return new LayoutScale(1f, centre);
        var scale = screenWidth / referenceWidth;
        if (referenceHeight > 0) scale = MathF.Min(scale, screenHeight / referenceHeight);
        // A window shrunk to nothing still gives a usable, invertible scale.
        return new LayoutScale(scale > 0 ? scale : 1e-6f, centre);
    }

    /// <summary>A length or offset in layout units, in window pixels.</summary>
    public float ToPixels(float units) => units * PixelsPerUnit;

    public Vector2 ToPixels(Vector2 units) => units * PixelsPerUnit;

    /// <summary>A length or offset in window pixels (a pointer's movement), in layout units.</summary>
    public float ToLayout(float pixels) => pixels / PixelsPerUnit;

    public Vector2 ToLayout(Vector2 pixels) => pixels / PixelsPerUnit;

    /// <summary>A point of the layout, measured from its centre, as a screen point.</summary>
    public Vector2 LayoutToScreen(Vector2 layoutPoint) => ScreenCentre + ToPixels(layoutPoint);

    /// <summary>A screen point (the pointer), as a point of the layout measured from its centre.</summary>
    public Vector2 ScreenToLayout(Vector2 screenPoint) => ToLayout(screenPoint - ScreenCentre);
}
