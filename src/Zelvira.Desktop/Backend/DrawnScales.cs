using System.Numerics;
using Zelvira.Engine.Graphics;
using EngineTexture = Zelvira.Engine.Graphics.Texture2D;

namespace Zelvira.Desktop.Backend;

/// <summary>
/// How big each texture of a draw list is shown: screen pixels per texel, the largest over every
/// quad that draws it and both directions. A picture shown at half its size or less can be held
/// on the GPU at half size and look the same.
/// </summary>
internal sealed class DrawnScales
{
    // Shown at exactly half size, a half-size copy maps one texel to one pixel; a rounding error
    // of the layout must not send it back to full size.
    private const float HalfWithSlack = 0.5f + (1f / 512);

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

    /// <summary>Whether the last list shows the texture, and nowhere bigger than half its size.</summary>
    public bool AtMostHalf(EngineTexture texture) => largest.TryGetValue(texture, out var scale) && scale <= HalfWithSlack;

    /// <summary>Whether the last list shows the texture bigger than half its size somewhere.</summary>
    public bool AboveHalf(EngineTexture texture) => largest.TryGetValue(texture, out var scale) && scale > HalfWithSlack;
}
