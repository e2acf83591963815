using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Ui;

namespace Zelvira.Engine.Graphics;

public enum DrawKind
{
    /// <summary>A textured (or plain, with no texture) quad.</summary>
    Quad,

    /// <summary>A text label inside the quad's bounds.</summary>
    Text,
}

/// <summary>
/// One thing to draw, in screen pixels with the origin at the lower-left corner. Corners go
/// lower-left, lower-right, upper-right, upper-left.
/// </summary>
public readonly record struct DrawCommand(
    DrawKind Kind,
    Texture2D? Texture,
    RectF Source,
    Vector2 C0,
    Vector2 C1,
    Vector2 C2,
    Vector2 C3,
    Color Tint,
    RectF? Clip,
    GameObject Owner,
    string? Text = null,
    float FontSize = 0,
    TextAlignment Alignment = TextAlignment.Center,
    bool Bold = false,
    Color? Outline = null)
{
    /// <summary>The axis-aligned bounds of the corners.</summary>
    public RectF Bounds
    {
        get
        {
            var minX = MathF.Min(MathF.Min(C0.X, C1.X), MathF.Min(C2.X, C3.X));
            var maxX = MathF.Max(MathF.Max(C0.X, C1.X), MathF.Max(C2.X, C3.X));
            var minY = MathF.Min(MathF.Min(C0.Y, C1.Y), MathF.Min(C2.Y, C3.Y));
            var maxY = MathF.Max(MathF.Max(C0.Y, C1.Y), MathF.Max(C2.Y, C3.Y));
            return new RectF(minX, minY, maxX - minX, maxY - minY);
        }
    }
}
