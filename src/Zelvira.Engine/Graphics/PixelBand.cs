namespace Zelvira.Engine.Graphics;

/// <summary>
/// One band of a texture's rows: its first row (row 0 at the bottom), its row count, and its
/// pixels, bottom row first; they are gone once the receiver returns.
/// </summary>
public delegate void PixelBand(int firstRow, int rows, ReadOnlySpan<Color32> pixels);
