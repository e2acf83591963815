using System.Runtime.InteropServices;
using BenchmarkDotNet.Attributes;
using Zelvira.Engine.Editing;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Painting;

namespace Zelvira.Benchmarks;

/// <summary>
/// A fast stroke on a 1024 x 1024 layer, the finger moving 60 texels a frame: the frame as it is
/// painted now (dabs laid along the way from the last dab, at most a quarter radius apart, then
/// one upload), with and without the mirrored second trail, against the frame of one dab at the
/// finger (the way it was painted before, which leaves gaps at this speed) and against one dab
/// held still. The stroke runs back and forth across the layer and changes picture at every
/// turn, so every frame really changes pixels. Each upload is pointed at in place, as the window's
/// texture cache does. Also: taking back a stroke that covered the whole layer, and giving it again.
/// </summary>
[MemoryDiagnoser]
public class StrokeFrameBenchmarks
{
    private const int Size = 1024;
    private const int Speed = 60;

    private Texture2D[] pictures = null!;
    private Texture2D oneDabTexture = null!;
    private PaintLayer oneDabLayer = null!;
    private Texture2D strokeTexture = null!;
    private StrokePainter stroke = null!;
    private Texture2D mirroredTexture = null!;
    private StrokePainter mirrored = null!;
    private Texture2D undoTexture = null!;
    private StrokePainter keeper = null!;
    private UndoHistory history = null!;
    private int oneDabFrame;
    private int strokeFrame;
    private int mirroredFrame;

    [Params(100, 12)]
    public int Radius { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        pictures = [Picture(0), Picture(1)];
        oneDabTexture = new Texture2D(Size, Size, "one dab");
        oneDabLayer = new PaintLayer(oneDabTexture);
        strokeTexture = new Texture2D(Size, Size, "stroke");
        stroke = new StrokePainter(strokeTexture);
        stroke.BeginStroke();
        mirroredTexture = new Texture2D(Size, Size, "mirrored");
        mirrored = new StrokePainter(mirroredTexture) { Mirror = true, MirrorColumns = Size - 1 };
        mirrored.BeginStroke();
        // Round the path a few times first, so the measured frames paint over earlier passes.
        for (var i = 0; i < 4 * FramesPerPass; i++)
        {
            OneDabAt60();
            StrokeAt60();
            MirroredStrokeAt60();
        }

        history = WholeLayerStroke();
        keeper = new StrokePainter(undoTexture);
    }

    /// <summary>One dab at the finger, as a frame was painted before: the baseline.</summary>
    [Benchmark(Baseline = true)]
    public nint OneDabAt60()
    {
        var (x, y, picture) = Where(oneDabFrame++);
        oneDabLayer.Dab(picture, x, y, Radius);
        oneDabLayer.Apply();
        return PointForUpload(oneDabTexture);
    }

    /// <summary>The same dab held still: nothing changes, nothing is uploaded.</summary>
    [Benchmark]
    public nint OneDabHeldStill()
    {
        oneDabLayer.Dab(pictures[0], Size / 2, Size / 2, Radius);
        oneDabLayer.Apply();
        return PointForUpload(oneDabTexture);
    }

    /// <summary>The frame as the game paints it now: dabs all the way from the last one, then the upload.</summary>
    [Benchmark]
    public nint StrokeAt60()
    {
        var (x, y, picture) = Where(strokeFrame++);
        stroke.FrameAt(x, y, picture, Radius);
        return PointForUpload(strokeTexture);
    }

    /// <summary>The same with every dab mirrored across the layer's middle.</summary>
    [Benchmark]
    public nint MirroredStrokeAt60()
    {
        var (x, y, picture) = Where(mirroredFrame++);
        mirrored.FrameAt(x, y, picture, Radius);
        return PointForUpload(mirroredTexture);
    }

    /// <summary>Takes back a stroke that changed every texel of the layer, then gives it again: two steps.</summary>
    [Benchmark(OperationsPerInvoke = 2)]
    public int UndoThenRedoWholeLayer()
    {
        history.Undo();
        history.Redo();
        return undoTexture.TakePendingUpload().Height;
    }

    /// <summary>
    /// What putting a tool down and picking it up costs on top of painting: the layer copied when
    /// the stroke begins and compared when it ends (here it changed nothing, so nothing is kept).
    /// </summary>
    [Benchmark]
    public int StrokeBeginAndEndWholeLayer()
    {
        keeper.BeginStroke();
        return keeper.EndStroke()?.Rects.Count ?? 0;
    }

    private int FramesPerPass => (Size - (2 * Radius) - 2) / Speed;

    /// <summary>
    /// Where the stroke is at a frame: back and forth across the middle, 60 texels a frame, taking
    /// the other picture at every turn (another tool: the way is not joined across the turn).
    /// </summary>
    private (int X, int Y, Texture2D Picture) Where(int n)
    {
        var pass = n / FramesPerPass;
        var step = n % FramesPerPass;
        var x = Radius + 1 + ((pass % 2 == 0 ? step : FramesPerPass - 1 - step) * Speed);
        return (x, Size / 2, pictures[pass % 2]);
    }

    /// <summary>A stroke that covered the whole layer, as one step of a history.</summary>
    private UndoHistory WholeLayerStroke()
    {
        var histories = new UndoHistories();
        undoTexture = new Texture2D(Size, Size, "undo");
        var painter = new StrokePainter(undoTexture);
        painter.BeginStroke();
        for (var y = 0; y < Size; y += 100)
            for (var x = 0; x < Size; x += 100) painter.FrameAt(x, y, pictures[(x + y) / 100 % 2 == 0 ? 1 : 0], 100);
        var step = painter.EndStroke()!;
        var h = histories.Of("bench");
        h.Record(new PixelStep(step, histories));
        Console.WriteLine($"// whole-layer stroke keeps {step.Bytes} bytes in {step.Rects.Count} rectangles");
        return h;
    }

    private static unsafe nint PointForUpload(Texture2D texture)
    {
        var region = texture.TakePendingUpload();
        if (region.IsEmpty) return 0;
        fixed (Color32* p = texture.ReadPixels)
            return (nint)(p + (region.Y * texture.Width) + region.X);
    }

    private static Texture2D Picture(int variant)
    {
        var t = new Texture2D(Size, Size, $"picture {variant}");
        var pixels = MemoryMarshal.Cast<Color32, uint>(t.Pixels);
        for (var i = 0; i < pixels.Length; i++) pixels[i] = ((uint)i * (variant == 0 ? 2654435761u : 40503u)) | 0x01000000u;
        return t;
    }
}
