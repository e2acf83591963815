using System.Numerics;
using Zelvira.Engine.Core;

namespace Zelvira.Engine.Ui;

/// <summary>
/// A child of a canvas whose local units are window pixels, measured from the canvas's centre.
/// Things that follow the pointer live here: a pointer position in pixels can be given to them
/// as it is, while their own scale (the layout scale) keeps their size in step with the layout.
/// </summary>
public sealed class PixelSpace : Component
{
    protected internal override void Awake() => Fit();

    protected internal override void LateUpdate() => Fit();

    /// <summary>Undoes the canvas's scale, so one local unit is one window pixel.</summary>
    public void Fit()
    {
        var canvas = FindCanvas();
        var s = canvas?.ScaleFactor ?? 1f;
        var t = Transform;
        t.AnchorMin = t.AnchorMax = t.Pivot = new Vector2(0.5f, 0.5f);
        t.AnchoredPosition = Vector2.Zero;
        t.SizeDelta = new Vector2(World.Screen.Width, World.Screen.Height);
        t.LocalScale = new Vector3(1f / s, 1f / s, 1f);
    }

    private Canvas? FindCanvas()
    {
        for (var o = GameObject.Parent; o != null; o = o.Parent)
            if (o.GetComponent<Canvas>() is { } c) return c;
        return null;
    }
}
