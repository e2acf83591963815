using System.Numerics;
using Zelvira.Engine.Core;

namespace Zelvira.Engine.Ui;

/// <summary>
/// Lays its shown children out in a row from left to right: padding, spacing, alignment, sizes
/// from their <see cref="LayoutElement"/>s. It can also size its own rectangle to the row
/// (<see cref="FitWidthToContent"/>), so a scroll view's content follows its pages. Children are
/// anchored to the group's upper-left corner. Layout runs every frame after Update, and at once
/// through <see cref="SetLayout"/>.
/// </summary>
public sealed class HorizontalLayoutGroup : Component
{
    private List<float> widths = [];
    private List<float> heights = [];
    private List<RectTransform> laid = [];
    private List<LayoutElement?> elements = [];

    public LayoutPadding Padding { get; set; }
    public float Spacing { get; set; }
    public LayoutAlignment ChildAlignment { get; set; } = LayoutAlignment.UpperLeft;

    /// <summary>Sets each child's width from its layout sizes; otherwise children keep their own width.</summary>
    public bool ChildControlWidth { get; set; } = true;

    /// <summary>Sets each child's height from its layout sizes; otherwise children keep their own height.</summary>
    public bool ChildControlHeight { get; set; }

    /// <summary>Shares spare width among all children, not only the flexible ones.</summary>
    public bool ChildForceExpandWidth { get; set; }

    /// <summary>Stretches every child to the row's height.</summary>
    public bool ChildForceExpandHeight { get; set; }

    /// <summary>Sets the group's own width to padding, children and spacing.</summary>
    public bool FitWidthToContent { get; set; }

    /// <summary>Sets the group's own height to padding and the tallest child.</summary>
    public bool FitHeightToContent { get; set; }

    /// <summary>The width the row needs: padding, the children's preferred widths and the spacing between them.</summary>
    public float PreferredWidth
    {
        get
        {
            Measure();
            return RowWidth();
        }
    }

    /// <summary>Lays the row out now.</summary>
    public void SetLayout()
    {
        Measure();
        var own = Transform;
        if (FitWidthToContent) SetOwnSize(0, RowWidth());
        if (FitHeightToContent)
        {
            var tallest = 0f;
            for (var i = 0; i < heights.Count; i++) tallest = MathF.Max(tallest, heights[i]);
            SetOwnSize(1, tallest + Padding.Vertical);
        }

        var size = own.Size;
        var available = size.X - Padding.Horizontal - (Spacing * Math.Max(0, laid.Count - 1));
        var x = Padding.Left + (Distribute(available) * AlignX());
        var innerHeight = size.Y - Padding.Vertical;
        for (var i = 0; i < laid.Count; i++)
        {
            var child = laid[i];
            var w = widths[i];
            var h = heights[i];
            if (ChildControlHeight && (ChildForceExpandHeight || (elements[i]?.FlexibleHeight ?? 0f) > 0)) h = MathF.Max(h, innerHeight);
            var y = Padding.Top + ((innerHeight - h) * AlignY());

            child.AnchorMin = child.AnchorMax = new Vector2(0f, 1f);
            child.SizeDelta = new Vector2(w, h);
            child.AnchoredPosition = new Vector2(x + (child.Pivot.X * w), -(y + ((1f - child.Pivot.Y) * h)));
            x += w + Spacing;
        }
    }

    protected internal override void OnEnable()
    {
        World.System<LayoutSystem>().Add(this);
        SetLayout();
    }

    protected internal override void OnDisable() => World.System<LayoutSystem>().Remove(this);

    protected override void OnCloned()
    {
        widths = [];
        heights = [];
        laid = [];
        elements = [];
    }

    /// <summary>Collects the laid-out children with their layout elements (a switched-off one counts as none) and preferred sizes.</summary>
    private void Measure()
    {
        laid.Clear();
        elements.Clear();
        widths.Clear();
        heights.Clear();
        var children = GameObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.ActiveSelf || c.IsDestroyed) continue;
            var le = c.GetComponent<LayoutElement>() is { Enabled: true } found ? found : null;
            if (le is { IgnoreLayout: true }) continue;
            var current = c.Transform.Size;
            laid.Add(c.Transform);
            elements.Add(le);
            widths.Add(ChildControlWidth ? Preferred(le?.MinWidth, le?.PreferredWidth, current.X) : current.X);
            heights.Add(ChildControlHeight ? Preferred(le?.MinHeight, le?.PreferredHeight, current.Y) : current.Y);
        }
    }

    /// <summary>Grows or shrinks the widths to fill <paramref name="available"/>; returns the width left over.</summary>
    private float Distribute(float available)
    {
        var total = 0f;
        for (var i = 0; i < widths.Count; i++) total += widths[i];
        var spare = available - total;
        if (!ChildControlWidth || FitWidthToContent || widths.Count == 0) return MathF.Max(0, spare);

        if (spare > 0)
        {
            var flexTotal = 0f;
            for (var i = 0; i < laid.Count; i++) flexTotal += Flexible(elements[i]);
            if (flexTotal <= 0) return spare;
            for (var i = 0; i < laid.Count; i++) widths[i] += spare * Flexible(elements[i]) / flexTotal;
            return 0;
        }

        var shrinkable = 0f;
        for (var i = 0; i < laid.Count; i++) shrinkable += widths[i] - MinWidth(elements[i]);
        if (spare < 0 && shrinkable > 0)
        {
            var share = MathF.Min(1f, -spare / shrinkable);
            for (var i = 0; i < laid.Count; i++) widths[i] -= (widths[i] - MinWidth(elements[i])) * share;
        }

        return 0;
    }

    private float RowWidth()
    {
        var total = Padding.Horizontal + (Spacing * Math.Max(0, widths.Count - 1));
        for (var i = 0; i < widths.Count; i++) total += widths[i];
        return total;
    }

    private void SetOwnSize(int axis, float size)
    {
        var t = Transform;
        var parentSize = t.Parent?.Size ?? Vector2.Zero;
        var stretch = t.AnchorMax - t.AnchorMin;
        var delta = t.SizeDelta;
        if (axis == 0) delta.X = size - (parentSize.X * stretch.X);
        else delta.Y = size - (parentSize.Y * stretch.Y);
        t.SizeDelta = delta;
    }

    private float Flexible(LayoutElement? element)
    {
        var flex = element?.FlexibleWidth ?? 0f;
        return ChildForceExpandWidth ? MathF.Max(1f, flex) : MathF.Max(0f, flex);
    }

    private static float MinWidth(LayoutElement? element) => MathF.Max(0f, element?.MinWidth ?? 0f);

    private static float Preferred(float? min, float? preferred, float current)
    {
        var p = preferred is >= 0 ? preferred.Value : current;
        return min is >= 0 ? MathF.Max(min.Value, p) : p;
    }

    private float AlignX() => ChildAlignment switch
    {
        LayoutAlignment.UpperCenter or LayoutAlignment.MiddleCenter or LayoutAlignment.LowerCenter => 0.5f,
        LayoutAlignment.UpperRight or LayoutAlignment.MiddleRight or LayoutAlignment.LowerRight => 1f,
        _ => 0f,
    };

    private float AlignY() => ChildAlignment switch
    {
        LayoutAlignment.MiddleLeft or LayoutAlignment.MiddleCenter or LayoutAlignment.MiddleRight => 0.5f,
        LayoutAlignment.LowerLeft or LayoutAlignment.LowerCenter or LayoutAlignment.LowerRight => 1f,
        _ => 0f,
    };
}
