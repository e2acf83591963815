using Zelvira.Engine.Core;

namespace Zelvira.Engine.Graphics;

/// <summary>
/// An editable texture that a tool paints into in strokes: a stroke begins when the tool is
/// picked up and ends when it is put down, and remembers the region it touched, so undo or a
/// mirrored stroke can build on it. Dabs copy a finished picture or erase; nothing is uploaded
/// until <see cref="Apply"/>, which the painter calls once a frame. A dab that follows the last
/// one with the same picture and radius only looks at what the last one did not cover; anything
/// else that writes the layer marks what it changed (as its upload needs anyway), and the next
/// dab is then painted whole.
/// </summary>
public sealed class PaintLayer(Texture2D target)
{
    private LastDab? last;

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

    /// <summary>Copies the disc around (cx, cy) from a finished picture of the layer's size.</summary>
    public void Dab(Texture2D source, int cx, int cy, int r) => Paint(source, cx, cy, r);

    /// <summary>Clears the disc around (cx, cy) to transparent.</summary>
    public void Erase(int cx, int cy, int r) => Paint(null, cx, cy, r);

    /// <summary>Clears the whole layer to transparent, without uploading it.</summary>
    public void Clear()
    {
        Target.Pixels.Clear();
        Target.MarkDirty(new RectInt(0, 0, Target.Width, Target.Height));
    }

    /// <summary>Hands what changed since the last apply to the backend; nothing when nothing changed.</summary>
    public void Apply() => Target.Apply();

    private void Paint(Texture2D? source, int cx, int cy, int r)
    {
        // The dab before this one is still in the layer when nothing has written the layer or the
        // picture since; a dab that follows it with the same picture and radius skips what they share.
        var follows = last is { } l && l.Source == source && l.R == r && l.TargetWrites == Target.Writes && l.SourceWrites == (source?.Writes ?? 0);
        var region = follows
            ? DiscPainter.Continue(source, Target, cx, cy, r, (last!.Value.X, last.Value.Y))
            : source == null ? DiscPainter.Erase(Target, cx, cy, r) : DiscPainter.Copy(source, Target, cx, cy, r);
        last = r < 0 ? null : new LastDab(source, cx, cy, r, Target.Writes, source?.Writes ?? 0);
        if (InStroke) StrokeBounds = StrokeBounds.Union(region);
    }

    private readonly record struct LastDab(Texture2D? Source, int X, int Y, int R, long TargetWrites, long SourceWrites);
}
