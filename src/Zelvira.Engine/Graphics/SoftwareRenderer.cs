using System.Numerics;
using Zelvira.Engine.Core;

namespace Zelvira.Engine.Graphics;

/// <summary>
/// Draws quads on the CPU, for hosts without a graphics card (the headless host, tests). Each
/// quad is mapped back to its texture pixel by pixel with nearest sampling and blended with
/// straight alpha, as the window draws them. Text has no glyphs here and is left out.
/// </summary>
public sealed class SoftwareRenderer : IOffscreenRenderer
{
    public OffscreenTarget Render(IReadOnlyList<DrawCommand> commands, int width, int height)
    {
        var picture = new Picture(width, height);
        var pixels = picture.Pixels;
        pixels.AsSpan().Fill(new Color32(0, 0, 0, 255));
        for (var i = 0; i < commands.Count; i++)
            if (commands[i].Kind == DrawKind.Quad) DrawQuad(commands[i], pixels, width, height);
        return picture;
    }

    public void Read(OffscreenTarget target, Texture2D into)
    {
        if (target is not Picture picture || picture.IsDisposed) throw new ArgumentException("not a live picture of this renderer", nameof(target));
        if (into.Width != picture.Width || into.Height != picture.Height)
            throw new ArgumentException($"the texture is {into.Width}x{into.Height}, the picture {picture.Width}x{picture.Height}", nameof(into));
        into.SetPixels32(picture.Pixels);
        into.Apply();
    }

    private static void DrawQuad(in DrawCommand cmd, Color32[] pixels, int width, int height)
    {
        var e1 = cmd.C1 - cmd.C0;
        var e2 = cmd.C3 - cmd.C0;
        var det = (e1.X * e2.Y) - (e1.Y * e2.X);
        if (MathF.Abs(det) < 1e-6f || cmd.Tint.A <= 0) return;

        var bounds = cmd.Bounds;
        if (cmd.Clip is { } clip) bounds = bounds.Intersect(clip);
        var x0 = Math.Max(0, (int)MathF.Floor(bounds.X));
        var x1 = Math.Min(width, (int)MathF.Ceiling(bounds.XMax));
        var y0 = Math.Max(0, (int)MathF.Floor(bounds.Y));
        var y1 = Math.Min(height, (int)MathF.Ceiling(bounds.YMax));
        if (x0 >= x1 || y0 >= y1) return;

        // (u, v) of a pixel centre: where it falls along the quad's bottom and left edges, 0..1.
        var duDx = e2.Y / det;
        var dvDx = -e1.Y / det;
        var texture = cmd.Texture;
        var source = cmd.Source;
        var tint = cmd.Tint;
        for (var y = y0; y < y1; y++)
        {
            var d = new Vector2(x0 + 0.5f, y + 0.5f) - cmd.C0;
            var u = ((d.X * e2.Y) - (d.Y * e2.X)) / det;
            var v = ((e1.X * d.Y) - (e1.Y * d.X)) / det;
            var row = y * width;
            for (var x = x0; x < x1; x++, u += duDx, v += dvDx)
            {
                if (u < 0 || u >= 1 || v < 0 || v >= 1) continue;
                var colour = texture == null ? tint : Sample(texture, source, u, v) * tint;
                Blend(ref pixels[row + x], colour);
            }
        }
    }

    private static Color Sample(Texture2D texture, RectF source, float u, float v)
    {
        var tx = (int)MathF.Floor(source.X + (u * source.Width));
        var ty = (int)MathF.Floor(source.Y + (v * source.Height));
        var p = texture.GetPixel(tx, ty);
        return new Color(p.R / 255f, p.G / 255f, p.B / 255f, p.A / 255f);
    }

    /// <summary>Straight-alpha colour; coverage adds to the target's alpha, as in the window.</summary>
    private static void Blend(ref Color32 target, Color src)
    {
        var a = src.A;
        if (a <= 0) return;
        var keep = 1f - a;
        target = new Color32(
            ToByte((src.R * a) + (target.R / 255f * keep)),
            ToByte((src.G * a) + (target.G / 255f * keep)),
            ToByte((src.B * a) + (target.B / 255f * keep)),
            ToByte(a + (target.A / 255f * keep)));
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);

    private sealed class Picture(int width, int height) : OffscreenTarget(width, height)
    {
        public Color32[] Pixels { get; } = new Color32[width * height];

        protected override void Free() { }
    }
}
