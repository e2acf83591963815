using BenchmarkDotNet.Attributes;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;

namespace Zelvira.Benchmarks;

/// <summary>
/// What showing a painted layer with softened edges adds to a painting frame: the rectangle an
/// eraser dab (r = 100) changes on the blush layer (456 x 124), grown by the softening and made
/// ready for upload, against the plain copy of the same rectangle into the upload buffer that an
/// unsoftened layer needs where the row length cannot be set.
/// </summary>
[MemoryDiagnoser]
public class SoftEdgesBenchmarks
{
    private const int Width = 456;
    private const int Height = 124;
    private readonly Color32[] layer = new Color32[Width * Height];
    private readonly Color32[] upload = new Color32[Width * Height];
    private RectInt region;

    [Params(2, 5)]
    public int Radius { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // Half the layer painted in round strokes, so edges and even parts are both in the rectangle.
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                if (((x / 40) + (y / 30)) % 2 == 0) layer[(y * Width) + x] = new Color32(230, 120, 130, 160);
        var dab = new RectInt(150 - 100 - Radius, 0, 201 + (2 * Radius), Height);
        region = new RectInt(Math.Max(0, dab.X), 0, Math.Min(Width, dab.XMax) - Math.Max(0, dab.X), Height);
    }

    [Benchmark(Baseline = true)]
    public void PlainCopy() => SoftEdges.Into(layer, Width, Height, region, 0, upload);

    [Benchmark]
    public void Softened() => SoftEdges.Into(layer, Width, Height, region, Radius, upload);
}
