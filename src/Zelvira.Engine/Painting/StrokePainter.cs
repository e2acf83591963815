using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;

namespace Zelvira.Engine.Painting;

/// <summary>
/// The one way a tool paints a picture: every painting frame it finds the texel under the tool's
/// working point, rounds the radius, lays dabs along the way from the last dab to this one so a
/// fast stroke stays unbroken, optionally mirrors each dab across a vertical line, and queues what
/// changed for upload, once. It also keeps the earlier pixels of what a stroke touched, so the
/// stroke can be taken back as one step.
/// </summary>
public sealed class StrokePainter
{
    /// <summary>The eraser's disc, whatever the brush's size.</summary>
    public const float EraserRadius = 100f;

    // How many dabs of a way are painted together; a longer way goes down in pieces.
    private const int WayPiece = 64;

    private readonly Image? picture;
    private readonly StrokeRecorder recorder;
    private bool hasLast;
    private int lastX, lastY;
    private Texture2D? lastSource;
    private bool lastErased;

    /// <summary>
    /// Paints into <paramref name="texture"/>, shown by <paramref name="picture"/>, whose local
    /// coordinates are its texel coordinates (without a picture, working points are texels).
    /// </summary>
    public StrokePainter(Texture2D texture, Image? picture = null)
    {
        this.picture = picture;
        Layer = new PaintLayer(texture);
        recorder = new StrokeRecorder(texture);
    }

    public PaintLayer Layer { get; }

    public Texture2D Texture => Layer.Target;

    /// <summary>The radius of the last painting frame, in texels.</summary>
    public int Radius { get; private set; } = 50;

    /// <summary>The extent of the last disc painted: its outermost columns and rows.</summary>
    public RectInt LastDisc { get; private set; }

    /// <summary>Whether each dab is also painted mirrored across <see cref="MirrorColumns"/>.</summary>
    public bool Mirror { get; set; }

    /// <summary>
    /// The column sum of the mirror line: a dab at column x is mirrored to column MirrorColumns − x,
    /// so texel x and texel MirrorColumns − x lie either side of the line at the same distance.
    /// </summary>
    public int MirrorColumns { get; set; } = -1;

    /// <summary>
    /// Places the mirror line on a world point, the centre of what is painted on (a face); it lies
    /// on a texel edge or a texel's middle, so both halves are exact mirror images.
    /// </summary>
    public void MirrorThrough(Vector2 world, Canvas? from = null)
    {
        if (TexelPoint(world, from, out var local)) MirrorColumns = (int)MathF.Round((2 * local.X) - 1, MidpointRounding.ToEven);
    }

    /// <summary>The tool went down: what follows is one stroke.</summary>
    public void BeginStroke()
    {
        if (Layer.InStroke) return;
        Layer.BeginStroke();
        recorder.Begin();
        hasLast = false;
    }

    /// <summary>The tool came up: the earlier pixels of what the stroke changed, or null when it changed nothing.</summary>
    public PixelPatch? EndStroke()
    {
        if (!Layer.InStroke) return null;
        Layer.EndStroke();
        hasLast = false;
        return recorder.End();
    }

    /// <summary>
    /// Makes a change to the picture outside a stroke (a clear, say) and hands back the earlier
    /// pixels of what it changed; inside a stroke the change is simply part of the stroke, and
    /// null comes back.
    /// </summary>
    public PixelPatch? Record(Action change)
    {
        if (Layer.InStroke)
        {
            change();
            return null;
        }

        recorder.Begin();
        change();
        hasLast = false;
        return recorder.End();
    }

    /// <summary>Stops a stroke without keeping anything of it (the layer is being cleared for good).</summary>
    public void AbandonStroke()
    {
        if (!Layer.InStroke) return;
        Layer.EndStroke();
        hasLast = false;
        recorder.Abandon();
    }

    /// <summary>The rounded radius a tool's size paints with: halves go to the even neighbour.</summary>
    public static int RadiusFor(float size) => (int)MathF.Round(size, MidpointRounding.ToEven);

    /// <summary>
    /// One painting frame of a copying tool: the disc under the working point takes the picture's
    /// texels, from the last dab on. The working point is a world point of <paramref name="from"/>'s canvas.
    /// </summary>
    public void Copy(Vector2 workingPoint, Canvas? from, Texture2D source, float radius) => Frame(workingPoint, from, source, RadiusFor(radius), erase: false);

    /// <summary>One painting frame of the eraser: the disc under the working point turns transparent.</summary>
    public void Erase(Vector2 workingPoint, Canvas? from) => Frame(workingPoint, from, null, RadiusFor(EraserRadius), erase: true);

    /// <summary>The frame at a texel already found: dabs from the last one to (cx, cy), then the upload.</summary>
    public void FrameAt(int cx, int cy, Texture2D? source, int r)
    {
        PaintTo(cx, cy, source, r);
        Layer.Apply();
    }

    /// <summary>The texel under a world point of a canvas; (0, 0) when the placement cannot be inverted.</summary>
    public (int X, int Y) TexelUnder(Vector2 world, Canvas? from)
    {
        TexelPoint(world, from, out var local);
        return ((int)MathF.Round(local.X, MidpointRounding.ToEven), (int)MathF.Round(local.Y, MidpointRounding.ToEven));
    }

    private void Frame(Vector2 workingPoint, Canvas? from, Texture2D? source, int r, bool erase)
    {
        var (cx, cy) = TexelUnder(workingPoint, from);
        FrameAt(cx, cy, erase ? null : source, r);
    }

    private bool TexelPoint(Vector2 world, Canvas? from, out Vector2 local)
    {
        // Through the screen, so a tool on another canvas than the picture paints where it is seen.
        if (picture == null)
        {
            local = world;
            return true;
        }

        var own = picture.Canvas;
        if (from != null && own != null && from != own) world = own.ScreenToWorld(from.WorldToScreen(world));
        if (picture.Transform.WorldToLocal(world, out local)) return true;
        local = Vector2.Zero;
        return false;
    }

    private void PaintTo(int cx, int cy, Texture2D? source, int r)
    {
        Radius = r;
        if (r < 0) return;
        var erase = source == null;
        var mirror = Mirror && MirrorColumns >= 0 ? MirrorColumns : -1;
        // A dab of another tool starts afresh: the way from the last one is not this tool's.
        var joins = hasLast && lastSource == source && lastErased == erase && (lastX != cx || lastY != cy);
        Span<(int X, int Y)> way = stackalloc (int X, int Y)[WayPiece];
        var n = 0;
        if (joins)
        {
            // Dabs at most a quarter of the radius apart (at least one texel) cover the whole way;
            // they go down a piece at a time, each piece's rows painted once.
            var spacing = Math.Max(1f, r / 4f);
            var dx = (float)(cx - lastX);
            var dy = (float)(cy - lastY);
            var steps = (int)MathF.Ceiling(MathF.Sqrt((dx * dx) + (dy * dy)) / spacing);
            int px = lastX, py = lastY;
            for (var i = 1; i < steps; i++)
            {
                var t = i / (float)steps;
                var x = lastX + (int)MathF.Round(dx * t, MidpointRounding.ToEven);
                var y = lastY + (int)MathF.Round(dy * t, MidpointRounding.ToEven);
                if (x == px && y == py) continue;
                (px, py) = (x, y);
                way[n++] = (x, y);
                if (n < WayPiece) continue;
                Layer.Sweep(source, way, r, mirror);
                n = 0;
            }
        }

        way[n++] = (cx, cy);
        Layer.Sweep(source, way[..n], r, mirror);
        var d = DiscShape.ColumnHeight(r, 0);
        LastDisc = new RectInt(cx - r, cy - d, (2 * r) + 1, (2 * d) + 1);
        (hasLast, lastX, lastY, lastSource, lastErased) = (true, cx, cy, source, erase);
    }
}
