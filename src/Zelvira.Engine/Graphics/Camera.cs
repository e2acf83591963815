using System.Numerics;
using Zelvira.Engine.Core;

namespace Zelvira.Engine.Graphics;

/// <summary>
/// The main camera: an orthographic view of the world. By default it looks at the screen's
/// centre with one world unit per pixel, so world and screen coordinates coincide.
/// </summary>
public sealed class Camera
{
    private readonly ScreenInfo screen;
    private Vector2? position;
    private float? orthographicSize;

    internal Camera(ScreenInfo screen) => this.screen = screen;

    /// <summary>The world point at the centre of the view.</summary>
    public Vector2 Position
    {
        get => position ?? new Vector2(screen.Width / 2f, screen.Height / 2f);
        set => position = value;
    }

    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize
    {
        get => orthographicSize ?? screen.Height / 2f;
        set => orthographicSize = value;
    }

    /// <summary>Back to the default view.</summary>
    public void Reset()
    {
        position = null;
        orthographicSize = null;
    }

    private float PixelsPerUnit => screen.Height / (2f * OrthographicSize);

    public Vector2 WorldToScreenPoint(Vector2 world) =>
        ((world - Position) * PixelsPerUnit) + new Vector2(screen.Width / 2f, screen.Height / 2f);

    public Vector2 ScreenToWorldPoint(Vector2 screenPoint) =>
        ((screenPoint - new Vector2(screen.Width / 2f, screen.Height / 2f)) / PixelsPerUnit) + Position;

    /// <summary>
    /// Converts a screen point into the local space of a rectangle seen through this camera.
    /// False when the rectangle's placement cannot be inverted.
    /// </summary>
    public bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 local) =>
        rect.WorldToLocal(ScreenToWorldPoint(screenPoint), out local);
}
