using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;

namespace Zelvira.Desktop.Backend;

/// <summary>
/// Picks out, frame by frame, a small quad on top of everything that moves every frame (a brush
/// being dragged): it is drawn over the frame on its way to the window, not into the frame, so its
/// old and new places need no redrawing of what lies under them. Once it stops, or it is no longer
/// on top, it goes back into the frame like any other command.
/// </summary>
internal sealed class MovingTopQuad
{
    // Larger quads on top (a fading curtain, a dialog's shade) are left in the frame: drawing them
    // over it on every frame would cost more than redrawing under them now and then.
    private const float MostOfTheScreen = 1f / 16;

    private DrawCommand? lastTop;

    /// <summary>The quad drawn over the frame since the last <see cref="Choose"/>, if any.</summary>
    public DrawCommand? Over { get; private set; }

    /// <summary>
    /// Looks at the list's last command against the last frame's and says how many of the list's
    /// commands go into the frame: all of them, or all but the last, which is then <see cref="Over"/>.
    /// </summary>
    public int Choose(IReadOnlyList<DrawCommand> list, int width, int height)
    {
        DrawCommand? top = list.Count > 0 ? list[^1] : null;
        Over = top is { } now && lastTop is { } before && Moved(before, now) && IsSmall(now, width, height) ? now : null;
        lastTop = top;
        return Over == null ? list.Count : list.Count - 1;
    }

    // The same object's picture somewhere else or tinted otherwise; a clip would need its own scissor on the window.
    private static bool Moved(in DrawCommand before, in DrawCommand now) =>
        now.Kind == DrawKind.Quad && before.Kind == DrawKind.Quad && now.Texture is { } t && t == before.Texture
        && now.Owner == before.Owner && now.Clip == null && !now.Equals(before);

    private static bool IsSmall(in DrawCommand cmd, int width, int height)
    {
        var b = cmd.Bounds;
        return b.Width * b.Height <= MostOfTheScreen * width * height;
    }
}
