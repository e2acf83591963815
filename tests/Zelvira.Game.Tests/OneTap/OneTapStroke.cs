using System.Numerics;
using Zelvira.Engine.Hosting;

namespace Zelvira.Game.Tests.OneTap;

/// <summary>One way through a list of window points, with the button held all the way or tapped at both ends.</summary>
internal static class OneTapStroke
{
    /// <summary>Pressed at the first point, moved through the rest a frame each, released at the last.</summary>
    public static void PressDragRelease(HeadlessHost host, IReadOnlyList<Vector2> path)
    {
        host.Down(path[0]);
        foreach (var p in path.Skip(1)) host.Move(p);
        host.Up();
    }

    /// <summary>Tapped at the first point, moved through the rest a frame each with no button down, tapped at the last.</summary>
    public static void TapMoveTap(HeadlessHost host, IReadOnlyList<Vector2> path)
    {
        host.Down(path[0]);
        host.Up();
        foreach (var p in path.Skip(1)) host.Move(p);
        host.Down(path[^1]);
        host.Up();
    }

    /// <summary>From a point to another in even steps, the first point included.</summary>
    public static Vector2[] Line(Vector2 from, Vector2 to, int steps) =>
        [.. Enumerable.Range(0, steps + 1).Select(i => Vector2.Lerp(from, to, i / (float)steps))];
}
