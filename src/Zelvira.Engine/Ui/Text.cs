using Zelvira.Engine.Graphics;

namespace Zelvira.Engine.Ui;

public enum TextAlignment
{
    Center,
    Left,
    Right,
    Top,
    Bottom,
}

/// <summary>A text label drawn inside its rectangle, wrapped to its width.</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Value { get; set; } = "";

    /// <summary>Height of a line in canvas units.</summary>
    public float FontSize { get; set; } = 48;

    public bool Bold { get; set; }

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Outline colour drawn around the glyphs, if any.</summary>
    public Color? Outline { get; set; }
}
