using Raylib_cs;
using Zelvira.Engine.Core;
using EngineTexture = Zelvira.Engine.Graphics.Texture2D;

namespace Zelvira.Desktop.Backend;

/// <summary>
/// The off-screen picture a frame is drawn into. Drawing off screen keeps the last frame
/// readable for screenshots whatever the window system does with its own buffers.
/// </summary>
internal sealed unsafe class FrameTarget : IDisposable
{
    private RenderTexture2D target;

    public int Width => target.Texture.Width;
    public int Height => target.Texture.Height;

    /// <summary>Makes sure the target has the given size, recreating it after a resize; true when it was (re)created and holds nothing.</summary>
    public bool EnsureSize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (target.Id != 0 && Width == width && Height == height) return false;
        ColourOnlyTarget.Unload(target);
        target = ColourOnlyTarget.Load(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
        return true;
    }

    public void Begin() => Raylib.BeginTextureMode(target);

    public static void End() => Raylib.EndTextureMode();

    /// <summary>
    /// Copies the target onto the whole window one pixel to one pixel, replacing what the window
    /// held: nothing to clear first, and nothing blended, so the window shows what a screenshot does.
    /// </summary>
    public void Present()
    {
        // The library switches blending off at once but draws later: what is queued goes first.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // The target's rows are stored bottom-up, so it is drawn with a negative source height.
        var source = new Rectangle(0, 0, Width, -Height);
        Raylib.DrawTextureRec(target.Texture, source, System.Numerics.Vector2.Zero, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>The last frame's pixels as RGBA bytes, top row first, as a picture file stores them.</summary>
    public byte[] ReadUpright()
    {
        if (target.Id == 0) throw new InvalidOperationException("nothing has been rendered yet");
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            // Read back, the rows come bottom-first.
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            return new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The last frame as an engine texture (row 0 at the bottom, as the GPU keeps it).</summary>
    public EngineTexture Capture(string name)
    {
        if (target.Id == 0) throw new InvalidOperationException("nothing has been rendered yet");
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var texture = new EngineTexture(image.Width, image.Height, name);
            var source = new ReadOnlySpan<Zelvira.Engine.Graphics.Color32>(image.Data, image.Width * image.Height);
            texture.SetPixels32(source);
            // The screen is opaque; blending can leave alpha a hair under one.
            var pixels = texture.Pixels;
            for (var i = 0; i < pixels.Length; i++) pixels[i] = pixels[i] with { A = 255 };
            texture.Apply();
            return texture;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        ColourOnlyTarget.Unload(target);
        target = default;
    }
}
