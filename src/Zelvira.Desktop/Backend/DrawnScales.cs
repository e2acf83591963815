using System.Numerics;
using Zelvira.Engine.Graphics;
using EngineTexture = Zelvira.Engine.Graphics.Texture2D;

namespace Zelvira.Desktop.Backend;

/// <summary>
/// How big each texture of a draw list is shown: screen pixels per texel, the largest over every
/// quad that draws it and both directions. A picture shown at half or three quarters of its size
/// or less can be held on the GPU at that size and look the same.
/// </summary>
internal sealed class DrawnScales
{
    // Shown at exactly the size of a reduced copy, one texel maps to one pixel; a rounding error
    // of the layout must not send it back to full size.
    private const float Slack = 1f / 512;

    private readonly Dictionary<EngineTexture, float> largest = new(ReferenceEqualityComparer.Instance);

    /// <summary>Forgets the last list and measures this one.</summary>
    public void Note(IReadOnlyList<DrawCommand> list)
    {
        largest.Clear();
        for (var i = 0; i < list.Count; i++)
        {
            var cmd = list[i];
            if (cmd.Kind != DrawKind.Quad || cmd.Texture is not { } texture || cmd.Source.Width <= 0 || cmd.Source.Height <= 0) continue;
            var across = Vector2.Distance(cmd.C0, cmd.C1) / cmd.Source.Width;
            var up = Vector2.Distance(cmd.C0, cmd.C3) / cmd.Source.Height;
            var scale = MathF.Max(across, up);
            if (!largest.TryGetValue(texture, out var known) || scale > known) largest[texture] = scale;
        }
    }

    /// <summary>Whether the last list shows the texture, and nowhere bigger than that share of its size.</summary>
    public bool AtMost(EngineTexture texture, float share) => largest.TryGetValue(texture, out var scale) && scale <= share + Slack;

    /// <summary>Whether the last list shows the texture bigger than that share of its size somewhere.</summary>
    public bool Above(EngineTexture texture, float share) => largest.TryGetValue(texture, out var scale) && scale > share + Slack;
}
