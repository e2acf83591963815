namespace Zelvira.Art;

/// <summary>The four painted make-up layers.</summary>
public enum MakeUpLayer
{
    Blush,
    EyeShadow,
    EyeLiner,
    Lipstick,
}

/// <summary>Names of the make-up pictures; colours and lenses are indexed from 0.</summary>
public static class MakeUpArtKeys
{
    public const int ColoursPerLayer = 8;
    public const int LensCount = 8;

    /// <summary>The finished layer in one colour; the size of the layer's rectangle (<see cref="CharacterLayout.MakeUpLayer"/>).</summary>
    public static string Layer(MakeUpLayer layer, int colour) => $"makeup/{Name(layer)}_layer_{Check(colour)}";

    /// <summary>The brush loaded with the colour (140 x 440, tip at <see cref="MakeUpToolTips.BrushTip"/>).</summary>
    public static string Brush(MakeUpLayer layer, int colour) => $"makeup/{Name(layer)}_brush_{Check(colour)}";

    /// <summary>The palette button of the colour (140 x 140).</summary>
    public static string PaletteButton(MakeUpLayer layer, int colour) => $"makeup/{Name(layer)}_button_{Check(colour)}";

    /// <summary>The eraser of a layer (180 x 180, works at its centre).</summary>
    public static string Eraser(MakeUpLayer layer) => $"makeup/{Name(layer)}_eraser";

    public static string BlushLayer(int colour) => Layer(MakeUpLayer.Blush, colour);

    public static string EyeShadowLayer(int colour) => Layer(MakeUpLayer.EyeShadow, colour);

    public static string EyeLinerLayer(int colour) => Layer(MakeUpLayer.EyeLiner, colour);

    public static string LipstickLayer(int colour) => Layer(MakeUpLayer.Lipstick, colour);

    /// <summary>A coloured lens over one eye; the size of <see cref="CharacterLayout.Lens"/>.</summary>
    public static string Lens(bool left, int colour) => $"makeup/lens_{(left ? "left" : "right")}_{CheckLens(colour)}";

    /// <summary>The lens's button in the lens panel (140 x 140).</summary>
    public static string LensButton(int colour) => $"makeup/lens_button_{CheckLens(colour)}";

    private static string Name(MakeUpLayer layer) => layer.ToString().ToLowerInvariant();

    private static int Check(int colour)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(colour);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(colour, ColoursPerLayer);
        return colour;
    }

    private static int CheckLens(int colour)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(colour);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(colour, LensCount);
        return colour;
    }
}

/// <summary>Working points of the make-up tools, in the tool picture's frame (origin top-left, y down).</summary>
public static class MakeUpToolTips
{
    public const int BrushWidth = 140;
    public const int BrushHeight = 440;
    public const int EraserSize = 180;

    /// <summary>The tip of every make-up brush picture.</summary>
    public static (int X, int Y) BrushTip => (70, 28);
}
