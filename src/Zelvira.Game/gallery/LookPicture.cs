using Zelvira.Engine.Graphics;

namespace Zelvira.Game.Gallery;

/// <summary>A picture kept in a look: its texels row by row as a texture holds them, row 0 at the bottom.</summary>
public sealed record LookPicture(int Width, int Height, Color32[] Pixels)
{
    public static LookPicture Of(Texture2D texture) => new(texture.Width, texture.Height, texture.GetPixels32());

    public static LookPicture Transparent(int width, int height) => new(width, height, new Color32[width * height]);

    /// <summary>Writes the texels into a texture of the same size and uploads them; false when the sizes differ.</summary>
    public bool CopyInto(Texture2D texture)
    {
        if (texture.Width != Width || texture.Height != Height) return false;
        texture.SetPixels32(Pixels);
        texture.Apply();
        return true;
    }
}
