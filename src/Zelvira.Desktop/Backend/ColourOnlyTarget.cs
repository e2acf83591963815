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
        var picture = RgbaTexture.Load(null, width, height);
        if (framebuffer != 0 && picture.Id != 0)
        {
            Rlgl.FramebufferAttach(framebuffer, picture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            if (Rlgl.FramebufferComplete(framebuffer)) return new RenderTexture2D { Id = framebuffer, Texture = picture };
        }

        if (picture.Id != 0) Rlgl.UnloadTexture(picture.Id);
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
