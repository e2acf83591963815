using Zelvira.Engine.Core;

namespace Zelvira.Engine.Graphics;

/// <summary>
/// An editable texture that a tool paints into in strokes: a stroke begins when the tool is
/// picked up and ends when it is put down, and remembers the region it touched, so undo can
/// keep just that part. Dabs copy a finished picture or erase; nothing is uploaded until
/// <see cref="Apply"/>, which the painter calls once a frame.
/// </summary>
/// <remarks>
/// A dab that follows the last one of its trail with the same picture and radius only looks at
/// what the last one did not cover. A stroke may lay two trails at once (a dab and its mirror
/// image): both copy the same picture, so one trail's dabs never undo what the other's hold.
/// Anything else that writes the layer marks what it changed (as its upload needs anyway), and
/// the next dab of every trail is then painted whole.
/// </remarks>
public sealed class PaintLayer(Texture2D target)
{
    /// <summary>How many trails a stroke can lay at once.</summary>
    public const int Trails = 2;

    private readonly LastDab?[] last = new LastDab?[Trails];
    private readonly SweepRows rows = new();

    // The layer's write count just after its own last dab: anything else writing since shows here.
    private long writesAfterOwnDab = -1;

    public Texture2D Target { get; } = target;

    public bool InStroke { get; private set; }

    /// <summary>Strokes finished since the layer was made.</summary>
    public int StrokeCount { get; private set; }

    /// <summary>The pixels changed by the stroke under way, or by the last one once it has ended.</summary>
    public RectInt StrokeBounds { get; private set; }

    public void BeginStroke()
    {
        if (InStroke) return;
        InStroke = true;
        StrokeBounds = default;
    }

    public void EndStroke()
    {
        if (!InStroke) return;
        InStroke = false;
        StrokeCount++;
    }

    /// <summary>Copies the disc around (cx, cy) from a finished picture of the layer's size; returns what changed.</summary>
    public RectInt Dab(Texture2D source, int cx, int cy, int r, int trail = 0) => Paint(source, cx, cy, r, trail);

    /// <summary>Clears the disc around (cx, cy) to transparent; returns what changed.</summary>
    public RectInt Erase(int cx, int cy, int r, int trail = 0) => Paint(null, cx, cy, r, trail);

    /// <summary>Clears the whole layer to transparent, without uploading it; a layer clear already is left as it is.</summary>
    public void Clear()
    {
        if (IsClear) return;
        Target.Pixels.Clear();
        Target.MarkDirty(new RectInt(0, 0, Target.Width, Target.Height));
    }

    /// <summary>Whether every pixel is transparent.</summary>
    public bool IsClear => System.Runtime.InteropServices.MemoryMarshal.Cast<Color32, uint>(Target.ReadPixels).IndexOfAnyExcept(0u) < 0;

    /// <summary>Hands what changed since the last apply to the backend; nothing when nothing changed.</summary>
    public void Apply() => Target.Apply();

    /// <summary>
    /// Paints the discs of radius r at the centres of a way, in one pass over their rows (copying
    /// <paramref name="source"/>, or erasing when it is null), and with <paramref name="mirrorColumns"/>
    /// ≥ 0 their mirror images too, as the second trail. Returns what changed.
    /// </summary>
    public RectInt Sweep(Texture2D? source, ReadOnlySpan<(int X, int Y)> centres, int r, int mirrorColumns = -1)
    {
        if (centres.IsEmpty) return default;
        if (centres.Length == 1 || r < 0)
        {
            var one = Paint(source, centres[0].X, centres[0].Y, r, 0);
            return mirrorColumns >= 0 ? one.Union(Paint(source, mirrorColumns - centres[0].X, centres[0].Y, r, 1)) : one;
        }

        var sourceWrites = Forget(source, r);
        DiscPainter.Join(rows, centres, r);
        var region = DiscPainter.Sweep(source, Target, rows, centres, r, Done(0));
        last[0] = new LastDab(source, centres[^1].X, centres[^1].Y, r, sourceWrites);
        if (mirrorColumns >= 0)
        {
            // The mirror trail's last dab is already at mirrored columns; the sweep mirrors it back with the rest.
            var done = Done(1) is { } m ? (mirrorColumns - m.X, m.Y) : ((int X, int Y)?)null;
            region = region.Union(DiscPainter.Sweep(source, Target, rows, centres, r, done, mirrorColumns));
            last[1] = new LastDab(source, mirrorColumns - centres[^1].X, centres[^1].Y, r, sourceWrites);
        }

        writesAfterOwnDab = Target.Writes;
        if (InStroke) StrokeBounds = StrokeBounds.Union(region);
        return region;
    }

    private (int X, int Y)? Done(int trail) => last[trail] is { } l ? (l.X, l.Y) : null;

    /// <summary>Drops the trails' last dabs that no longer hold what a dab of this picture and radius would; returns the picture's write count.</summary>
    private long Forget(Texture2D? source, int r)
    {
        var sourceWrites = source?.Writes ?? 0;
        var untouched = writesAfterOwnDab == Target.Writes;
        // The trails share one picture and radius; a dab of another one makes every trail start whole.
        for (var i = 0; i < Trails; i++)
            if (last[i] is { } other && (!untouched || other.Source != source || other.R != r || other.SourceWrites != sourceWrites)) last[i] = null;
        return sourceWrites;
    }

    private RectInt Paint(Texture2D? source, int cx, int cy, int r, int trail)
    {
        var sourceWrites = Forget(source, r);

        // The trail's dab before this one is still in the layer when nothing else has written the
        // layer or the picture since; a dab that follows it skips what the two share.
        var region = last[trail] is { } l
            ? DiscPainter.Continue(source, Target, cx, cy, r, (l.X, l.Y))
            : source == null ? DiscPainter.Erase(Target, cx, cy, r) : DiscPainter.Copy(source, Target, cx, cy, r);
        last[trail] = r < 0 ? null : new LastDab(source, cx, cy, r, sourceWrites);
        writesAfterOwnDab = Target.Writes;
        if (InStroke) StrokeBounds = StrokeBounds.Union(region);
        return region;
    }

    private readonly record struct LastDab(Texture2D? Source, int X, int Y, int R, long SourceWrites);
}
