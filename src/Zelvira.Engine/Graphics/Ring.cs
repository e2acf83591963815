using System.Numerics;
using Zelvira.Engine.Core;

namespace Zelvira.Engine.Graphics;

/// <summary>A flat ring drawn as quads, for the marks the engine lays over the game (the pad's pointer, a held press).</summary>
internal static class Ring
{
    private const int Segments = 20;

    public static void Add(List<DrawCommand> into, Vector2 centre, float inner, float outer, Color colour, GameObject owner)
    {
        for (var i = 0; i < Segments; i++)
        {
            var a0 = i * MathF.Tau / Segments;
            var a1 = (i + 1) * MathF.Tau / Segments;
            var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            into.Add(new DrawCommand(DrawKind.Quad, null, default, centre + (d0 * inner), centre + (d0 * outer), centre + (d1 * outer), centre + (d1 * inner), colour, null, owner));
        }
    }
}
