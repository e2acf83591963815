namespace Zelvira.Game.MakeUp;

/// <summary>What a make-up painter has in hand; each layer's own tool enumeration has these values in this order.</summary>
internal enum BrushTool
{
    None = 0,
    Brush = 1,
    Eraser = 2,
}
