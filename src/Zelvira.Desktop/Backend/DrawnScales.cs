using System.Numerics;
using Zelvira.Engine.Graphics;
using EngineTexture = Zelvira.Engine.Graphics.Texture2D;

namespace Zelvira.Desktop.Backend;

/// <summary>
/// How big each texture of a draw list is shown: screen pixels per texel across and up, the
/// largest over every quad that draws it. A picture shown at half or three quarters of its width
/// or height or less can be held on the GPU at that width or height and look the same.
/// </summary>
internal sealed class DrawnScales
{
    // Shown at exactly the size of a reduced copy, one texel maps to one pixel; a rounding error
    // of the layout must not send it back to full size.
    private const float Slack = 1f / 512;

    private readonly Dictionary<EngineTexture, (float Across, float Up)> largest = new(ReferenceEqualityComparer.Instance);

    /// <summary>Forgets the last list and measures this one.</summary>
    public void Note(IReadOnlyList<DrawCommand> list)
    {
        largest.Clear();
        for (var i = 0; i < list.Count; i++)
        {
            var cmd = list[i];
            if (cmd.Kind != DrawKind.Quad || cmd.Texture is not { } texture || cmd.Source.Width <= 0 || cmd.Source.Height <= 0) continue;
            // The first edge runs along the texture's rows and the second along its columns, however the quad is turned.
            var across = Vector2.Distance(cmd.C0, cmd.C1) / cmd.Source.Width;
            var up = Vector2.Distance(cmd.C0, cmd.C3) / cmd.Source.Height;
            largest[texture] = largest.TryGetValue(texture, out var known) ? (MathF.Max(known.Across, across), MathF.Max(known.Up, up)) : (across, up);
        }
    }

    /// <summary>The largest scale across and up at which the last list shows the texture; false when it does not show it.</summary>
    public bool TryGetLargest(EngineTexture texture, out float across, out float up)
    {
        var found = largest.TryGetValue(texture, out var s);
        (across, up) = s;
        return found;
    }

    /// <summary>Whether a texture shown at this scale along a side looks the same from a copy that keeps that share of the side.</summary>
    public static bool Fits(float scale, float share) => scale <= share + Slack;

    /// <summary>Whether the last list shows the texture wider or taller than those shares of its size somewhere.</summary>
    public bool Above(EngineTexture texture, float across, float up) =>
        TryGetLargest(texture, out var a, out var u) && (!Fits(a, across) || !Fits(u, up));
}
