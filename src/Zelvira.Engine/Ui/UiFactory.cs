using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;

namespace Zelvira.Engine.Ui;

/// <summary>Short forms for laying out interface objects in code.</summary>
public static class UiFactory
{
    /// <summary>A root canvas whose layout is <paramref name="referenceWidth"/> units wide.</summary>
    public static Canvas CreateCanvas(this World world, string name, float referenceWidth, int sortingOrder = 0, CanvasMode mode = CanvasMode.Overlay)
    {
        var canvas = world.CreateObject(name).AddComponent<Canvas>();
        canvas.ReferenceWidth = referenceWidth;
        canvas.SortingOrder = sortingOrder;
        canvas.Mode = mode;
        canvas.Fit();
        return canvas;
    }

    /// <summary>A child anchored at one point of its parent (0..1 each way), placed and sized in layout units.</summary>
    public static GameObject Child(this GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var o = parent.CreateChild(name);
        var t = o.Transform;
        t.AnchorMin = t.AnchorMax = anchor;
        t.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        t.SizeDelta = size;
        t.AnchoredPosition = position;
        return o;
    }

    /// <summary>A child that fills its parent.</summary>
    public static GameObject FillChild(this GameObject parent, string name)
    {
        var o = parent.CreateChild(name);
        o.Transform.Stretch();
        return o;
    }

    public static Image AddImage(this GameObject o, Sprite? sprite, Color? color = null, bool raycastTarget = true)
    {
        var image = o.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        image.RaycastTarget = raycastTarget;
        return image;
    }

    public static Text AddText(this GameObject o, string value, float fontSize, Color color, TextAlignment alignment = TextAlignment.Center, bool bold = false)
    {
        var text = o.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.Bold = bold;
        return text;
    }

    /// <summary>Makes the object pressable; it needs an image to catch the pointer.</summary>
    public static Button AddButton(this GameObject o)
    {
        if (o.GetComponent<Image>() == null) o.AddImage(null, Color.Clear);
        return o.AddComponent<Button>();
    }
}
