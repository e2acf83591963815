using System.Runtime.InteropServices;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;

namespace Zelvira.Desktop.Backend;

/// <summary>
/// Compares each frame's draw list with the one before, command by command, and says which part
/// of the screen can look different: the old and the new place of every command that changed,
/// every command that came or went, and where every command whose texture has new pixels shows
/// them (all of it where the texture cannot tell which texels changed).
/// The first frame, and any frame after <see cref="DamageEverything"/> or a change of size,
/// changes the whole screen.
/// </summary>
internal sealed class FrameDamage(IDrawExtents? textExtents = null, ITextureChanges? textureChanges = null)
{
    /// <summary>Pixels added around the damage, so bilinear edges and anti-aliased text are never left half redrawn.</summary>
    public const int Padding = 2;

    // Damage over this share of the screen is drawn whole: the saving would not pay for the scissor.
    private const float MostOfTheScreen = 0.6f;

    private List<DrawCommand> previous = new(256);
    private List<DrawCommand> current = new(256);
    private List<RectF> previousAreas = new(256);
    private List<RectF> currentAreas = new(256);
    private List<int> previousVersions = new(256);
    private List<int> currentVersions = new(256);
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
    public static RectInt Around(RectF area, int width, int height)
    {
        var bounds = new Accumulator();
        bounds.Add(area);
        return bounds.ToPixels(width, height);
    }

    /// <summary>Makes the next comparison change the whole screen (the picture it was drawn into is new).</summary>
    public void DamageEverything() => everything = true;

    /// <summary>
    /// Compares the list with the last one and remembers it for the next frame. Call before the
    /// textures are uploaded: a pending upload is a change. Returns the rectangle to redraw in
    /// whole screen pixels (y up): empty when nothing changed, the whole screen when most of it did.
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
        var damage = everything || width != lastWidth || height != lastHeight ? whole : Difference(width, height);
        everything = false;
        lastWidth = width;
        lastHeight = height;
        (previous, current) = (current, previous);
        (previousAreas, currentAreas) = (currentAreas, previousAreas);
        (previousVersions, currentVersions) = (currentVersions, previousVersions);
        return (long)damage.Width * damage.Height > MostOfTheScreen * width * height ? whole : damage;
    }

    private RectInt Difference(int width, int height)
    {
        var bounds = new Accumulator();
        if (previous.Count == current.Count)
        {
            for (var i = 0; i < current.Count; i++) CompareAt(i, i, ref bounds);
            return bounds.ToPixels(width, height);
        }

        // A command came or went (an eye blinking shut, a dialog opening): the lists are matched
        // from both ends, so only what lies between the unchanged start and end is drawn again,
        // not everything that moved along in the list.
        var shorter = Math.Min(previous.Count, current.Count);
        var start = 0;
        while (start < shorter && previous[start].Equals(current[start])) start++;
        var end = 0;
        while (end < shorter - start && previous[^(end + 1)].Equals(current[^(end + 1)])) end++;

        for (var i = 0; i < start; i++) CompareAt(i, i, ref bounds);
        for (var i = start; i < previous.Count - end; i++) bounds.Add(previousAreas[i]);
        for (var i = start; i < current.Count - end; i++) bounds.Add(currentAreas[i]);
        for (var k = 1; k <= end; k++) CompareAt(previous.Count - k, current.Count - k, ref bounds);
        return bounds.ToPixels(width, height);
    }

    /// <summary>Adds the old and new place of a command that changed, or the place of one whose texture has new pixels.</summary>
    private void CompareAt(int before, int now, ref Accumulator bounds)
    {
        if (!previous[before].Equals(current[now]))
        {
            bounds.Add(previousAreas[before]);
            bounds.Add(currentAreas[now]);
        }
        else if (current[now].Texture is { } t && (t.HasPendingUpload || t.Version != previousVersions[before]))
        {
            bounds.Add(ChangedPart(current[now], t, currentAreas[now]));
        }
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

    /// <summary>The union of rectangles, those with nothing inside (or not numbers) left out.</summary>
    private struct Accumulator()
    {
        private float x0 = float.PositiveInfinity, y0 = float.PositiveInfinity, x1 = float.NegativeInfinity, y1 = float.NegativeInfinity;

        public void Add(RectF r)
        {
            if (!(r.Width > 0 && r.Height > 0)) return;
            x0 = MathF.Min(x0, r.X);
            y0 = MathF.Min(y0, r.Y);
            x1 = MathF.Max(x1, r.XMax);
            y1 = MathF.Max(y1, r.YMax);
        }

        /// <summary>Rounded outwards, padded and kept on the screen.</summary>
        public readonly RectInt ToPixels(int width, int height)
        {
            if (!(x1 > x0 && y1 > y0)) return default;
            var left = (int)Math.Clamp(MathF.Floor(x0) - Padding, 0, width);
            var bottom = (int)Math.Clamp(MathF.Floor(y0) - Padding, 0, height);
            var right = (int)Math.Clamp(MathF.Ceiling(x1) + Padding, 0, width);
            var top = (int)Math.Clamp(MathF.Ceiling(y1) + Padding, 0, height);
            return right > left && top > bottom ? new RectInt(left, bottom, right - left, top - bottom) : default;
        }
    }
}
