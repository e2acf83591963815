using System.Numerics;
using Zelvira.Engine.Core;

namespace Zelvira.Engine.Graphics;

/// <summary>A region of a texture shown by images.</summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, RectF? rect = null, Vector2? pivot = null, string? name = null)
    {
        Texture = texture;
        Rect = rect ?? new RectF(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Name = name ?? texture.Name;
    }

    public Texture2D Texture { get; }

    /// <summary>The region in texels, y up.</summary>
    public RectF Rect { get; }

    public Vector2 Pivot { get; }
    public string Name { get; }

    public static Sprite Whole(Texture2D texture) => new(texture);
}
