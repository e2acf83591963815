using System.Runtime.InteropServices;
using BenchmarkDotNet.Attributes;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;

namespace Zelvira.Benchmarks;

/// <summary>
/// One painting frame on a 1024 x 1024 layer while the finger moves: a dab copied from the
/// finished picture, the apply, and the copy of the changed rectangle's rows into an upload
/// buffer, as the window's texture cache does before it sends them where it cannot set the
/// upload's row length; where it can, it only points the upload at the rectangle's first pixel
/// in the layer, which the in-place case measures. The stroke runs across the
/// layer eight pixels a frame and switches between two pictures at every pass, so each frame
/// really changes pixels. Against it: the same frame done literally (a single-pixel read and
/// write for every point of the disc, then the whole texture copied for upload), a brush held
/// still (nothing changes, nothing is uploaded), and a plain span copy of as many bytes as the
/// painting frame moves.
/// </summary>
[MemoryDiagnoser]
public class PaintFrameBenchmarks
{
    private const int Size = 1024;
    private const int Step = 8;

    private readonly Color32[] uploadBuffer = new Color32[Size * Size];
    private Texture2D[] pictures = null!;
    private Texture2D layerTexture = null!;
    private PaintLayer layer = null!;
    private Texture2D literalLayer = null!;
    private byte[] copyFrom = null!;
    private byte[] copyTo = null!;
    private int frame;
    private int literalFrame;

    [Params(100, 12)]
    public int Radius { get; set; }

    /// <summary>Bytes one moving painting frame writes: the pixels it changes in the layer and the changed rectangle into the upload buffer.</summary>
    public int BytesPerFrame { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        pictures = [Picture(0), Picture(1)];
        layerTexture = new Texture2D(Size, Size, "layer");
        layer = new PaintLayer(layerTexture);
        layer.BeginStroke();
        literalLayer = new Texture2D(Size, Size, "literal layer");
        _ = layerTexture.TakePendingUpload();
        _ = literalLayer.TakePendingUpload();

        // Round the whole path twice and one frame on, so the frame measured for the byte count
        // paints over an earlier pass, as the measured frames do.
        var framesPerPass = (Size - (2 * Radius) - 2) / Step;
        for (var i = 0; i < (2 * framesPerPass) + 1; i++) MovingDab();
        var before = layerTexture.GetPixels32();
        var uploaded = MovingDab();
        BytesPerFrame = (ChangedPixels(before, layerTexture.ReadPixels) + uploaded) * 4;
        Console.WriteLine($"// {nameof(BytesPerFrame)} at r = {Radius}: {BytesPerFrame}");
        copyFrom = new byte[BytesPerFrame];
        copyTo = new byte[BytesPerFrame];
    }

    /// <summary>The painting frame as the game does it, with the brush moving.</summary>
    [Benchmark(Baseline = true)]
    public int MovingDab()
    {
        var (cx, cy, picture) = Where(frame++);
        layer.Dab(picture, cx, cy, Radius);
        layer.Apply();
        return CopyForUpload(layerTexture);
    }

    /// <summary>The moving frame as the texture cache sends it in place: no copy, only the pointer to the rectangle's first pixel.</summary>
    [Benchmark]
    public nint MovingDabInPlace()
    {
        var (cx, cy, picture) = Where(frame++);
        layer.Dab(picture, cx, cy, Radius);
        layer.Apply();
        return PointForUpload(layerTexture);
    }

    /// <summary>The moving frame without the upload copy: what the painter itself costs.</summary>
    [Benchmark]
    public int MovingDabPaintOnly()
    {
        var (cx, cy, picture) = Where(frame++);
        layer.Dab(picture, cx, cy, Radius);
        layer.Apply();
        return layerTexture.TakePendingUpload().Width;
    }

    /// <summary>The brush held still: the disc already holds the picture, so nothing is uploaded.</summary>
    [Benchmark]
    public int HeldStillDab()
    {
        layer.Dab(pictures[0], Size / 2, Size / 2, Radius);
        layer.Apply();
        return CopyForUpload(layerTexture);
    }

    /// <summary>The same frame done literally: a read and a write per point of the disc, then the whole texture copied.</summary>
    [Benchmark]
    public int LiteralPixelByPixel()
    {
        var (cx, cy, picture) = Where(literalFrame++);
        for (var x = 0; x <= Radius; x++)
        {
            var d = (int)MathF.Ceiling(MathF.Sqrt((Radius * Radius) - (x * x)));
            for (var y = 0; y <= d; y++)
            {
                int px = cx + x, nx = cx - x, py = cy + y, ny = cy - y;
                literalLayer.SetPixel(px, py, picture.GetPixel(px, py));
                literalLayer.SetPixel(nx, py, picture.GetPixel(nx, py));
                literalLayer.SetPixel(px, ny, picture.GetPixel(px, ny));
                literalLayer.SetPixel(nx, ny, picture.GetPixel(nx, ny));
            }
        }

        literalLayer.ReadPixels.CopyTo(uploadBuffer);
        return uploadBuffer[(cy * Size) + cx].A;
    }

    /// <summary>A plain span copy of as many bytes as the moving frame copies, for its bytes per second.</summary>
    [Benchmark]
    public int SpanCopyOfTheSameBytes()
    {
        copyFrom.AsSpan().CopyTo(copyTo);
        return copyTo[^1];
    }

    /// <summary>
    /// Where the stroke is at a frame: left to right across the middle, eight pixels a frame,
    /// with the other picture on every pass so the pixels under the disc always change.
    /// </summary>
    private (int X, int Y, Texture2D Picture) Where(int n)
    {
        var framesPerPass = (Size - (2 * Radius) - 2) / Step;
        var pass = n / framesPerPass;
        var x = Radius + 1 + ((n % framesPerPass) * Step);
        return (x, Size / 2, pictures[pass % 2]);
    }

    /// <summary>Takes the applied rectangle and copies its rows into the upload buffer, as the texture cache does; returns the pixels copied.</summary>
    private int CopyForUpload(Texture2D texture)
    {
        var region = texture.TakePendingUpload();
        if (region.IsEmpty) return 0;
        var w = region.Width;
        // Whole rows are contiguous already and go up without a copy.
        if (w == texture.Width) return 0;
        var pixels = texture.ReadPixels;
        var upload = uploadBuffer.AsSpan(0, w * region.Height);
        for (var row = 0; row < region.Height; row++)
            pixels.Slice(((region.Y + row) * texture.Width) + region.X, w).CopyTo(upload.Slice(row * w, w));
        return w * region.Height;
    }

    /// <summary>Takes the applied rectangle and finds its first pixel in the layer, as the texture cache does before an in-place upload.</summary>
    private static unsafe nint PointForUpload(Texture2D texture)
    {
        var region = texture.TakePendingUpload();
        if (region.IsEmpty) return 0;
        fixed (Color32* p = texture.ReadPixels)
            return (nint)(p + (region.Y * texture.Width) + region.X);
    }

    private static int ChangedPixels(ReadOnlySpan<Color32> before, ReadOnlySpan<Color32> after)
    {
        var n = 0;
        for (var i = 0; i < before.Length; i++)
            if (before[i] != after[i]) n++;
        return n;
    }

    private static Texture2D Picture(int variant)
    {
        var t = new Texture2D(Size, Size, $"picture {variant}");
        var pixels = MemoryMarshal.Cast<Color32, uint>(t.Pixels);
        for (var i = 0; i < pixels.Length; i++) pixels[i] = ((uint)i * (variant == 0 ? 2654435761u : 40503u)) | 0x01000000u;
        return t;
    }
}
