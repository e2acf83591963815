using System.Numerics;
using Raylib_cs;
using Zelvira.Engine.Core;
using EngineColor = Zelvira.Engine.Graphics.Color;
using GpuTexture = Raylib_cs.Texture2D;

namespace Zelvira.Desktop.Backend;

/// <summary>
/// Draws one see-through quad of every kind the game's frames use, once. A software GL builds
/// the code of a kind of draw the first time it meets it — a texture with sides that are powers
/// of two or not, a plain quad, a clear inside a scissor — at about 50 ms each when its own cache
/// misses. Met in the middle of a scene change, that is a dropped frame; met here, right after the
/// first frame, nobody sees it. They are drawn into a small target of their own, in the frame's
/// pixel format and blending, so the frame itself is untouched. The target is read back once too:
/// the first read of a process costs about 2 ms, which would otherwise fall on the first capture.
/// </summary>
internal static unsafe class DrawStateWarmUp
{
    // A side of 1 is a power of two, a side of 3 is not.
    private static readonly (int Width, int Height)[] Sizes = [(1, 1), (3, 1), (1, 3), (3, 3)];

    private const int TargetSize = 4;

    /// <summary>Draws the quads, whole and inside a one-pixel scissor, with the blending the caller has begun.</summary>
    public static void Run(Action<RectF?, int> setScissor, FramebufferPixels? reader)
    {
        var target = ColourOnlyTarget.Load(TargetSize, TargetSize);
        Raylib.BeginTextureMode(target);
        var textures = new GpuTexture[Sizes.Length];
        var white = stackalloc uint[9];
        new Span<uint>(white, 9).Fill(uint.MaxValue);
        for (var i = 0; i < Sizes.Length; i++)
        {
            var (w, h) = Sizes[i];
            textures[i] = RgbaTexture.Load(white, w, h);
            // The same sampling as every picture the game draws.
            Raylib.SetTextureFilter(textures[i], TextureFilter.Bilinear);
            Raylib.SetTextureWrap(textures[i], TextureWrap.Clamp);
        }

        var halfSeen = new EngineColor(1, 1, 1, 0.5f);
        Vector2 c0 = new(0, 0), c1 = new(1, 0), c2 = new(1, 1), c3 = new(0, 1);
        foreach (var scissor in new RectF?[] { null, new RectF(0, 0, 1, 1) })
        {
            setScissor(scissor, TargetSize);
            if (scissor != null) Raylib.ClearBackground(Color.Black);
            foreach (var texture in textures)
            {
                QuadDrawer.Textured(texture, new RectF(0, 0, texture.Width, texture.Height), c0, c1, c2, c3, halfSeen, TargetSize);
                // A draw of its own for each kind, so the code of each is built.
                Rlgl.DrawRenderBatchActive();
            }

            QuadDrawer.Plain(c0, c1, c2, c3, halfSeen, TargetSize);
            Rlgl.DrawRenderBatchActive();
        }

        setScissor(null, TargetSize);
        Rlgl.DrawRenderBatchActive();
        if (reader != null)
        {
            Span<Zelvira.Engine.Graphics.Color32> pixels = stackalloc Zelvira.Engine.Graphics.Color32[TargetSize * TargetSize];
            reader.Read(TargetSize, TargetSize, pixels);
        }
        else
        {
            Raylib.MemFree(Rlgl.ReadScreenPixels(TargetSize, TargetSize));
        }

        Raylib.EndTextureMode();
        ColourOnlyTarget.Unload(target);
        foreach (var texture in textures) Raylib.UnloadTexture(texture);
    }
}
