namespace Zelvira.Art;

/// <summary>
/// A rectangle of whole pixels in a picture's own frame: origin at the top-left corner, y growing downwards
/// (row 0 of an <see cref="RgbaImage"/> is its top row).
/// </summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    /// <summary>
    /// The same rectangle in a frame whose origin is the lower-left corner and whose y grows upwards, as the
    /// engine measures: X stays, Y becomes the distance from the frame's bottom edge to the rectangle's bottom edge.
    /// </summary>
    public PixelRect ToBottomUp(int frameHeight) => new(X, frameHeight - Bottom, Width, Height);

    /// <summary>Whether the pixel (x, y), in the same top-down frame, lies inside.</summary>
    public bool Contains(int x, int y) => x >= X && x < Right && y >= Y && y < Bottom;
}
