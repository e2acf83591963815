using System.Numerics;
using Zelvira.Engine.Core;

namespace Zelvira.Engine.Ui;

/// <summary>
/// A child of a canvas whose local units are window pixels, measured from the window's centre
/// point (width div 2, height div 2), the point a centred pointer position is measured from.
/// Things that follow the pointer live here: a pointer position in pixels can be given to them
/// as it is, while their own scale (the layout scale) keeps their size in step with the layout.
/// Put it directly under the canvas, or under objects that neither move nor scale it.
/// </summary>
public sealed class PixelSpace : Component
{
    protected internal override void Awake() => Fit();

    protected internal override void LateUpdate() => Fit();

    /// <summary>Undoes the canvas's scale, so one local unit is one window pixel.</summary>
    public void Fit()
    {
        var layout = FindCanvas()?.Layout ?? LayoutScale.Fit(World.Screen, 0, 0);
        var t = Transform;
        t.AnchorMin = t.AnchorMax = t.Pivot = new Vector2(0.5f, 0.5f);
        // On a window of odd size the canvas centre falls between pixels; the origin moves to the
        // whole pixel the pointer is measured from, so a tool placed from the pointer lands exactly.
        var origin = new Vector2(World.Screen.Width / 2, World.Screen.Height / 2) - layout.ScreenCentre;
        t.AnchoredPosition = layout.ToLayout(origin);
        t.SizeDelta = new Vector2(World.Screen.Width, World.Screen.Height);
        var unit = layout.ToLayout(1f);
        t.LocalScale = new Vector3(unit, unit, 1f);
    }

    private Canvas? FindCanvas()
    {
        for (var o = GameObject.Parent; o != null; o = o.Parent)
            if (o.GetComponent<Canvas>() is { } c) return c;
        return null;
    }
}
