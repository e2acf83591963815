using Raylib_cs;

namespace Zelvira.Desktop.Backend;

/// <summary>GPU textures of 8-bit RGBA pixels, made from a pointer to their rows (or empty, from null).</summary>
internal static unsafe class RgbaTexture
{
    public static Texture2D Load(void* pixels, int width, int height)
    {
        var id = Rlgl.LoadTexture(pixels, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        return new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }
}
