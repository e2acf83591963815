using System.Runtime.InteropServices;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;

namespace Zelvira.Desktop.Backend;

/// <summary>
/// Compares each frame's draw list with the one before, command by command, and says which parts
/// of the screen can look different: the old and the new place of every command that changed,
/// every command that came or went, and where every command whose texture has new pixels shows
/// them (all of it where the texture cannot tell which texels changed). Changes far
/// apart stay apart, as a few rectangles (a line at the top and a sparkle at the bottom redraw
/// the two of them, not all that lies between). The first frame, and any frame after
/// <see cref="DamageEverything"/> or a change of size, changes the whole screen.
/// </summary>
internal sealed class FrameDamage(IDrawExtents? textExtents = null, ITextureChanges? textureChanges = null)
{
    /// <summary>Pixels added around the damage, so bilinear edges and anti-aliased text are never left half redrawn.</summary>
    public const int Padding = 2;

    /// <summary>Past this many separate rectangles, the two that waste least when joined are joined.</summary>
    public const int MostRectangles = 4;

    // Damage over this share of the screen is drawn whole: the saving would not pay for the scissor.
    private const float MostOfTheScreen = 0.6f;

    // How far ahead a command that came or went is looked for, so the lists meet again after it.
    private const int LookAhead = 64;

    private List<DrawCommand> previous = new(256);
    private List<DrawCommand> current = new(256);
    private List<RectF> previousAreas = new(256);
    private List<RectF> currentAreas = new(256);
    private List<int> previousVersions = new(256);
    private List<int> currentVersions = new(256);
    private readonly List<RectF> pieces = new(MostRectangles + 1);
    private readonly List<RectInt> rectangles = new(MostRectangles);
    private bool everything = true;
    private int lastWidth;
    private int lastHeight;

    /// <summary>
    /// Where each command of the last compared list can leave pixels, in screen pixels with y up,
    /// its clip applied (empty when nothing of it shows).
    /// </summary>
    public ReadOnlySpan<RectF> Areas => CollectionsMarshal.AsSpan(previousAreas);

    /// <summary>The last compared list, as it was then (the caller's list may have changed since).</summary>
    public IReadOnlyList<DrawCommand> Last => previous;

    /// <summary>A rectangle in whole screen pixels, padded as damage is, that holds every pixel the area can touch.</summary>
    public static RectInt Around(RectF area, int width, int height) => ToPixels(area, width, height);

    /// <summary>The rectangles to redraw after the last comparison, apart from one another (none when nothing changed).</summary>
    public ReadOnlySpan<RectInt> Rectangles => CollectionsMarshal.AsSpan(rectangles);

    /// <summary>Makes the next comparison change the whole screen (the picture it was drawn into is new).</summary>
    public void DamageEverything() => everything = true;

    /// <summary>
    /// Compares the list with the last one and remembers it for the next frame. Call before the
    /// textures are uploaded: a pending upload is a change. Returns the rectangle around all that
    /// is to be redrawn (<see cref="Rectangles"/>) in whole screen pixels (y up): empty when nothing
    /// changed, the whole screen when most of it did.
    /// </summary>
    public RectInt Compare(IReadOnlyList<DrawCommand> list, int width, int height)
    {
        current.Clear();
        currentAreas.Clear();
        currentVersions.Clear();
        for (var i = 0; i < list.Count; i++)
        {
            var cmd = list[i];
            current.Add(cmd);
            currentAreas.Add(AreaOf(cmd));
            currentVersions.Add(cmd.Texture?.Version ?? 0);
        }

        var whole = new RectInt(0, 0, width, height);
        pieces.Clear();
        rectangles.Clear();
        var all = everything || width != lastWidth || height != lastHeight;
        if (!all) Difference();
        everything = false;
        lastWidth = width;
        lastHeight = height;
        (previous, current) = (current, previous);
        (previousAreas, currentAreas) = (currentAreas, previousAreas);
        (previousVersions, currentVersions) = (currentVersions, previousVersions);

        var around = default(RectInt);
        long covered = 0;
        foreach (var piece in pieces)
        {
            var r = ToPixels(piece, width, height);
            if (r.IsEmpty) continue;
            rectangles.Add(r);
            around = around.Union(r);
            covered += (long)r.Width * r.Height;
        }

        if (all || covered > MostOfTheScreen * width * height)
        {
            rectangles.Clear();
            rectangles.Add(whole);
            return whole;
        }

        return around;
    }

    // The lists walked side by side: equal commands are passed over (unless their texture has
    // new pixels); where they differ, a command that came or went is looked for a little further
    // on, so the rest of the lists meet again instead of all that follows counting as changed.
    private void Difference()
    {
        int i = 0, j = 0;
        while (i < previous.Count && j < current.Count)
        {
            if (previous[i].Equals(current[j]))
            {
                if (current[j].Texture is { } t && (t.HasPendingUpload || t.Version != previousVersions[i])) Add(ChangedPart(current[j], t, currentAreas[j]));
                i++;
                j++;
            }
            else if (IndexAhead(current, j, previous[i]) is var came and >= 0)
            {
                for (; j < came; j++) Add(currentAreas[j]);
            }
            else if (IndexAhead(previous, i, current[j]) is var went and >= 0)
            {
                for (; i < went; i++) Add(previousAreas[i]);
            }
            else
            {
                Add(previousAreas[i++]);
                Add(currentAreas[j++]);
            }
        }

        for (; i < previous.Count; i++) Add(previousAreas[i]);
        for (; j < current.Count; j++) Add(currentAreas[j]);
    }

    private static int IndexAhead(List<DrawCommand> list, int from, in DrawCommand wanted)
    {
        var end = Math.Min(list.Count, from + 1 + LookAhead);
        for (var k = from + 1; k < end; k++)
            if (list[k].Equals(wanted)) return k;
        return -1;
    }

    // Joins the area to every piece it touches (so pieces never overlap once padded), then keeps
    // the pieces few by joining the pair whose union adds least that did not change.
    private void Add(RectF area)
    {
        if (!(area.Width > 0 && area.Height > 0)) return;
        Insert(area);
        while (pieces.Count > MostRectangles)
        {
            var (a, b, best) = (0, 1, float.PositiveInfinity);
            for (var x = 0; x < pieces.Count; x++)
            {
                for (var y = x + 1; y < pieces.Count; y++)
                {
                    var waste = Size(Union(pieces[x], pieces[y])) - Size(pieces[x]) - Size(pieces[y]);
                    if (waste < best) (a, b, best) = (x, y, waste);
                }
            }

            var joined = Union(pieces[a], pieces[b]);
            pieces.RemoveAt(b);
            pieces.RemoveAt(a);
            Insert(joined);
        }
    }

    private void Insert(RectF area)
    {
        for (var k = 0; k < pieces.Count;)
        {
            if (Touch(pieces[k], area))
            {
                area = Union(pieces[k], area);
                pieces.RemoveAt(k);
                k = 0;
            }
            else
            {
                k++;
            }
        }

        pieces.Add(area);
    }

    // Within two paddings of each other, the padded rectangles would overlap.
    private static bool Touch(RectF a, RectF b) =>
        a.X <= b.XMax + (2 * Padding) && b.X <= a.XMax + (2 * Padding) && a.Y <= b.YMax + (2 * Padding) && b.Y <= a.YMax + (2 * Padding);

    private static RectF Union(RectF a, RectF b)
    {
        var x0 = MathF.Min(a.X, b.X);
        var y0 = MathF.Min(a.Y, b.Y);
        return new RectF(x0, y0, MathF.Max(a.XMax, b.XMax) - x0, MathF.Max(a.YMax, b.YMax) - y0);
    }

    private static float Size(RectF r) => r.Width * r.Height;

    /// <summary>Rounded outwards, padded and kept on the screen.</summary>
    private static RectInt ToPixels(RectF r, int width, int height)
    {
        var left = (int)Math.Clamp(MathF.Floor(r.X) - Padding, 0, width);
        var bottom = (int)Math.Clamp(MathF.Floor(r.Y) - Padding, 0, height);
        var right = (int)Math.Clamp(MathF.Ceiling(r.XMax) + Padding, 0, width);
        var top = (int)Math.Clamp(MathF.Ceiling(r.YMax) + Padding, 0, height);
        return right > left && top > bottom ? new RectInt(left, bottom, right - left, top - bottom) : default;
    }

    /// <summary>
    /// Where a quad shows its texture's changed texels: a stroke on a large layer redraws the
    /// stroke's part of the screen, not the whole layer. The texels are grown by one, as bilinear
    /// filtering reads each pixel's neighbours.
    /// </summary>
    private RectF ChangedPart(in DrawCommand cmd, Texture2D texture, RectF area)
    {
        if (textureChanges == null || !textureChanges.TryChanged(texture, out var texels) || texels.IsEmpty) return area;
        var source = cmd.Source;
        // Only a parallelogram maps texels to the screen in a straight line; anything else counts whole.
        var skew = cmd.C0 + cmd.C2 - cmd.C1 - cmd.C3;
        if (!(source.Width > 0 && source.Height > 0) || MathF.Abs(skew.X) > 0.01f || MathF.Abs(skew.Y) > 0.01f) return area;
        var s0 = (texels.X - 1 - source.X) / source.Width;
        var s1 = (texels.XMax + 1 - source.X) / source.Width;
        var t0 = (texels.Y - 1 - source.Y) / source.Height;
        var t1 = (texels.YMax + 1 - source.Y) / source.Height;
        // Texels beyond the part of the texture the quad shows change nothing of it.
        (s0, s1, t0, t1) = (MathF.Max(s0, 0), MathF.Min(s1, 1), MathF.Max(t0, 0), MathF.Min(t1, 1));
        if (!(s1 > s0 && t1 > t0)) return default;
        var across = cmd.C1 - cmd.C0;
        var up = cmd.C3 - cmd.C0;
        var a = cmd.C0 + (across * s0) + (up * t0);
        var b = cmd.C0 + (across * s1) + (up * t0);
        var c = cmd.C0 + (across * s1) + (up * t1);
        var d = cmd.C0 + (across * s0) + (up * t1);
        var x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new RectF(x0, y0, x1 - x0, y1 - y0).Intersect(area);
    }

    private RectF AreaOf(in DrawCommand cmd)
    {
        var area = cmd.Kind == DrawKind.Text && textExtents != null ? textExtents.Extent(cmd) : cmd.Bounds;
        return cmd.Clip is { } clip ? area.Intersect(clip) : area;
    }
}
