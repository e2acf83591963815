namespace Zelvira.Engine.Core;

/// <summary>The size of the drawing surface in pixels.</summary>
public sealed class ScreenInfo
{
    public int Width { get; internal set; }
    public int Height { get; internal set; }
}
