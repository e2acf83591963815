using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;

namespace Zelvira.Desktop.Backend;

/// <summary>
/// Picks out, frame by frame, a small quad that moves every frame (a brush being dragged) and that
/// nothing drawn after it covers: it is drawn over the frame on its way to the window, not into the
/// frame, so its old and new places need no redrawing of what lies under them. Once it stops, or
/// something later in the list reaches it, it goes back into the frame like any other command.
/// </summary>
internal sealed class MovingTopQuad(IDrawExtents? textExtents = null)
{
    // Larger quads (a fading curtain, a dialog's shade) are left in the frame: drawing them over it
    // on every frame would cost more than redrawing under them now and then.
    private const float MostOfTheScreen = 1f / 16;

    private readonly List<DrawCommand> last = new(256);

    /// <summary>The quad drawn over the frame since the last <see cref="Choose"/>, if any.</summary>
    public DrawCommand? Over { get; private set; }

    /// <summary>
    /// Looks at the list against the last frame's and says which of its commands is drawn over the
    /// frame instead of into it (then <see cref="Over"/>), or -1 for none.
    /// </summary>
    public int Choose(IReadOnlyList<DrawCommand> list, int width, int height)
    {
        var chosen = -1;
        // Only between lists of one length is it clear which command moved: a frame where something
        // came or went draws everything into the frame.
        for (var i = list.Count - 1; i >= 0 && chosen < 0 && last.Count == list.Count; i--)
            if (Moved(last[i], list[i]) && IsSmall(list[i], width, height) && NothingLaterCovers(list, i)) chosen = i;

        Over = chosen < 0 ? null : list[chosen];
        last.Clear();
        for (var i = 0; i < list.Count; i++) last.Add(list[i]);
        return chosen;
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

    // Drawn last instead of in its place, it looks the same only where nothing after it draws.
    private bool NothingLaterCovers(IReadOnlyList<DrawCommand> list, int index)
    {
        var place = list[index].Bounds;
        for (var i = index + 1; i < list.Count; i++)
        {
            var cmd = list[i];
            var area = cmd.Kind == DrawKind.Text && textExtents != null ? textExtents.Extent(cmd) : cmd.Bounds;
            if (cmd.Clip is { } clip) area = area.Intersect(clip);
            if (area.Width > 0 && area.Height > 0 && area.Overlaps(place)) return false;
        }

        return true;
    }
}
