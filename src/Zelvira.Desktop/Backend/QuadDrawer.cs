using System.Numerics;
using Raylib_cs;
using Zelvira.Engine.Core;
using EngineColor = Zelvira.Engine.Graphics.Color;
using GpuTexture = Raylib_cs.Texture2D;

namespace Zelvira.Desktop.Backend;

/// <summary>
/// Draws one quad through its four screen corners. Corners arrive y-up; the library draws y-down,
/// so each y becomes <c>height - y</c>. Rotation, scale and pivot are already in the corners.
/// </summary>
internal static class QuadDrawer
{
    /// <summary>Draws a textured quad; <paramref name="source"/> is in texels with y up.</summary>
    public static void Textured(GpuTexture texture, RectF source, Vector2 c0, Vector2 c1, Vector2 c2, Vector2 c3, EngineColor tint, float height)
    {
        var u0 = source.X / texture.Width;
        var u1 = source.XMax / texture.Width;
        var v0 = source.Y / texture.Height;
        var v1 = source.YMax / texture.Height;
        Emit(texture.Id, c0, c1, c2, c3, u0, v0, u1, v1, tint, height);
    }

    /// <summary>Draws a whole texture whose first row in memory is its top row (pictures drawn top-down, such as labels).</summary>
    public static void TopDown(GpuTexture texture, Vector2 c0, Vector2 c1, Vector2 c2, Vector2 c3, EngineColor tint, float height) =>
        Emit(texture.Id, c0, c1, c2, c3, 0, 1, 1, 0, tint, height);

    /// <summary>Draws a plain colour quad (the library's 1x1 white texture, tinted).</summary>
    public static void Plain(Vector2 c0, Vector2 c1, Vector2 c2, Vector2 c3, EngineColor tint, float height) =>
        Emit(Rlgl.GetTextureIdDefault(), c0, c1, c2, c3, 0, 0, 1, 1, tint, height);

    /// <summary>Converts an engine colour (0..1 floats) to the library's bytes.</summary>
    public static Color ToBytes(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static void Emit(uint textureId, Vector2 c0, Vector2 c1, Vector2 c2, Vector2 c3, float u0, float v0, float u1, float v1, EngineColor tint, float height)
    {
        var color = ToBytes(tint);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0, 0, 1);
        // Counter-clockwise on screen once y is flipped: upper-left, lower-left, lower-right, upper-right.
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(c3.X, height - c3.Y);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(c0.X, height - c0.Y);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(c1.X, height - c1.Y);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(c2.X, height - c2.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
