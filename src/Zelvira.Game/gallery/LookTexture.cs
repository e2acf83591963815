using Zelvira.Engine.Graphics;

namespace Zelvira.Game.Gallery;

/// <summary>A look's picture made into something the window can show.</summary>
internal static class LookTexture
{
    public static Sprite Of(LookPicture picture, string name)
    {
        var texture = new Texture2D(picture.Width, picture.Height, name);
        texture.SetPixels32(picture.Pixels);
        texture.Apply();
        return Sprite.Whole(texture);
    }
}
