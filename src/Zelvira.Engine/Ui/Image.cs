using Zelvira.Engine.Graphics;

namespace Zelvira.Engine.Ui;

/// <summary>Shows a sprite stretched over its rectangle, tinted by its colour; with no sprite, a plain fill.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>
    /// Fills the whole rectangle without stretching the sprite, cutting off what overhangs at the
    /// edges (a backdrop on a window of another shape).
    /// </summary>
    public bool CropToFill { get; set; }

    /// <summary>Sets the rectangle's size to the sprite's size in texels.</summary>
    public void SetNativeSize()
    {
        if (Sprite is { } s) Transform.SizeDelta = s.Rect.Size;
    }
}
