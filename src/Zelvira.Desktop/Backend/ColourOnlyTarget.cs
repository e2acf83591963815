using Raylib_cs;

namespace Zelvira.Desktop.Backend;

/// <summary>
/// A render texture with a colour picture and nothing else. The library's own kind also carries a
/// depth buffer the size of the picture, which flat quads drawn in order never read; a software GL
/// keeps it in memory all the same.
/// </summary>
internal static unsafe class ColourOnlyTarget
{
    /// <summary>A target of the given size; the library's own kind where the GL refuses the colour-only one, so drawing still works.</summary>
    public static RenderTexture2D Load(int width, int height)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        var picture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        if (framebuffer != 0 && picture != 0)
        {
            Rlgl.FramebufferAttach(framebuffer, picture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            if (Rlgl.FramebufferComplete(framebuffer))
            {
                var texture = new Texture2D { Id = picture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                return new RenderTexture2D { Id = framebuffer, Texture = texture };
            }
        }

        if (picture != 0) Rlgl.UnloadTexture(picture);
        if (framebuffer != 0) Rlgl.UnloadFramebuffer(framebuffer);
        return Raylib.LoadRenderTexture(width, height);
    }

    /// <summary>Frees a target from <see cref="Load"/>, of either kind: the framebuffer takes a depth buffer it holds with it.</summary>
    public static void Unload(RenderTexture2D target)
    {
        if (target.Id == 0) return;
        if (target.Texture.Id != 0) Rlgl.UnloadTexture(target.Texture.Id);
        Rlgl.UnloadFramebuffer(target.Id);
    }
}
