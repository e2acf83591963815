using System.Runtime.InteropServices;
using Raylib_cs;
using Zelvira.Art;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Color32 = Zelvira.Engine.Graphics.Color32;
using EngineTexture = Zelvira.Engine.Graphics.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;

namespace Zelvira.Desktop.Backend;

/// <summary>
/// Keeps one GPU texture per engine texture. A texture is created with all its pixels the first
/// time it is drawn; after that only the rectangle the game applied since the last frame is sent.
/// Pixel rows go up in memory order, so GPU row 0 is the picture's bottom row and texture
/// coordinates equal the engine's y-up texel coordinates divided by the size: no flip anywhere.
/// A rectangle narrower than the texture is read in place, rows a texture width apart, where the
/// graphics library lets the row length be set; elsewhere its rows are packed into a copy first.
/// </summary>
internal sealed unsafe class GpuTextureCache(bool inPlaceUploads = true) : IGpuTextures, ITextureChanges, IDisposable
{
    // A texture not drawn for this many frames is freed; drawn again later, it is simply re-created.
    private const int FramesBeforeEviction = 600;
    private const int EvictionSweepInterval = 120;

    // A scene change frees, this many frames after it, every texture the new scene has not drawn.
    private const int FramesToSettleAfterSceneChange = 30;

    // The shares a side of a copy can keep, smallest first: the first a side fits is the one it gets.
    private static readonly (ScaledDown.Share Share, float Kept)[] Shares = [(ScaledDown.Share.Eighth, 0.125f), (ScaledDown.Share.Quarter, 0.25f), (ScaledDown.Share.Half, 0.5f), (ScaledDown.Share.FiveEighths, 0.625f), (ScaledDown.Share.ThreeQuarters, 0.75f)];

    private readonly Dictionary<EngineTexture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineTexture> evicted = [];
    private readonly HashSet<EngineTexture> listed = new(ReferenceEqualityComparer.Instance);
    private readonly List<Entry> sentSinceDrawn = [];
    private bool freeWhatNextListLeavesOut;
    private readonly UnpackRowLength? rowLength = inPlaceUploads ? UnpackRowLength.Find() : null;
    private Color32Buffer staging;
    private Color32[] reducedBand = [];
    private long frame;
    private long sceneChangedFrame = -1;

    /// <summary>Texels sent to the GPU since the cache was made (for measurements).</summary>
    public long TexelsUploaded { get; private set; }

    /// <summary>Whether narrow rectangles go up straight from the texture's pixels rather than through a packed copy.</summary>
    public bool UploadsInPlace => rowLength != null;

    /// <summary>How big the textures of the list about to be drawn are shown; note each list before preparing its textures.</summary>
    public DrawnScales Scales { get; } = new();

    /// <summary>
    /// Makes sure the texture is on the GPU and current. Call for every texture before the frame
    /// draws anything. The GPU copy may keep an eighth up to three quarters of either side (see <see cref="Scales"/>).
    /// </summary>
    public GpuTexture Prepare(EngineTexture texture)
    {
        if (!entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry { Gpu = Create(texture) };
            entries.Add(texture, entry);
            Sent(entry, new RectInt(0, 0, texture.Width, texture.Height));
        }
        else if (IsReduced(entry.Gpu, texture) && (texture.HasPendingUpload || IsTooSmall(entry.Gpu, texture)))
        {
            // Shown bigger now (zoomed in), or changed after all: made again at the size it now needs.
            Raylib.UnloadTexture(entry.Gpu);
            entry.Gpu = Create(texture);
            Sent(entry, new RectInt(0, 0, texture.Width, texture.Height));
        }
        else if (texture.HasPendingUpload)
        {
            // Strokes far apart (a dab and its mirror image) go up, and are softened, each on its own.
            Span<RectInt> parts = stackalloc RectInt[EngineTexture.MostUploadParts];
            var n = texture.TakePendingUpload(parts);
            for (var i = 0; i < n; i++) Sent(entry, Upload(entry.Gpu, texture, parts[i]));
        }

        entry.LastUsedFrame = frame;
        return entry.Gpu;
    }

    public bool TryChanged(EngineTexture texture, out RectInt texels)
    {
        texels = default;
        if (!entries.TryGetValue(texture, out var entry) || IsReduced(entry.Gpu, texture)) return false;
        texels = entry.SentSinceDrawn.Union(Reached(texture, texture.PendingUpload));
        return true;
    }

    /// <summary>The frame has been drawn with every texture as it is now: what was sent before no longer counts as a change.</summary>
    public void FrameDrawn()
    {
        foreach (var entry in sentSinceDrawn) entry.SentSinceDrawn = default;
        sentSinceDrawn.Clear();
    }

    private void Sent(Entry entry, RectInt texels)
    {
        if (texels.IsEmpty) return;
        if (entry.SentSinceDrawn.IsEmpty) sentSinceDrawn.Add(entry);
        entry.SentSinceDrawn = entry.SentSinceDrawn.Union(texels);
    }

    /// <summary>
    /// Whether the texture is on the GPU with every change sent, at a size the last noted list
    /// does not show bigger: a copy held smaller than a new scene shows it is made again, and
    /// that waits its turn among the new scene's pictures.
    /// </summary>
    public bool IsCurrent(EngineTexture texture) => !texture.HasPendingUpload && entries.TryGetValue(texture, out var entry) && !IsTooSmall(entry.Gpu, texture);

    // Held reduced, and shown bigger than that somewhere in the last noted list.
    private bool IsTooSmall(GpuTexture gpu, EngineTexture texture) =>
        IsReduced(gpu, texture) && Scales.Above(texture, (float)gpu.Width / texture.Width, (float)gpu.Height / texture.Height);

    public bool IsOnGpu(EngineTexture texture) => entries.ContainsKey(texture);

    void IGpuTextures.Send(EngineTexture texture) => Prepare(texture);

    /// <summary>
    /// Notes that a new scene replaced the last one: what only the old scene drew is freed soon
    /// after, rather than when it has gone undrawn for the usual time.
    /// </summary>
    public void SceneChanged()
    {
        sceneChangedFrame = frame;
        freeWhatNextListLeavesOut = true;
    }

    /// <summary>
    /// After a scene change, frees before anything new goes up every texture the new scene's
    /// first list does not draw, and every one it shows smaller than the copy held (it goes up
    /// again at the smaller size): the last frame stays on screen as a picture of its own, so the
    /// old scene's textures are not needed for it, and the new scene's pictures can reuse their
    /// memory. Note the list's <see cref="Scales"/> first.
    /// </summary>
    public void FreeWhatTheNewSceneLeavesOut(IReadOnlyList<DrawCommand> list)
    {
        if (!freeWhatNextListLeavesOut) return;
        freeWhatNextListLeavesOut = false;
        listed.Clear();
        for (var i = 0; i < list.Count; i++)
            if (list[i].Texture is { } t) listed.Add(t);
        foreach (var (texture, entry) in entries)
            if (!listed.Contains(texture) || IsBiggerThan(entry.Gpu, CopyShapeFor(texture))) evicted.Add(texture);
        listed.Clear();
        FreeEvicted();
    }

    /// <summary>Advances the frame counter and now and then frees textures that stopped being drawn.</summary>
    public void EndFrame()
    {
        frame++;
        if (sceneChangedFrame >= 0 && frame == sceneChangedFrame + FramesToSettleAfterSceneChange)
        {
            foreach (var (texture, entry) in entries)
                if (entry.LastUsedFrame < sceneChangedFrame) evicted.Add(texture);
            sceneChangedFrame = -1;
        }
        else if (frame % EvictionSweepInterval == 0)
        {
            foreach (var (texture, entry) in entries)
                if (frame - entry.LastUsedFrame > FramesBeforeEviction) evicted.Add(texture);
        }

        FreeEvicted();
    }

    private void FreeEvicted()
    {
        foreach (var texture in evicted)
        {
            Raylib.UnloadTexture(entries[texture].Gpu);
            entries.Remove(texture);
        }

        evicted.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) Raylib.UnloadTexture(entry.Gpu);
        entries.Clear();
    }

    private GpuTexture Create(EngineTexture texture)
    {
        var shape = CopyShapeFor(texture);
        var gpu = TryCreateInBands(texture, shape) ?? CreateWhole(texture, shape);
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        TexelsUploaded += (long)gpu.Width * gpu.Height;
        // The creation sent every pixel, so whatever was pending is already on the GPU; and with
        // nothing pending, a texture nothing edits lets go of its pixels and reads them back if
        // they are ever needed again.
        _ = texture.TakePendingUpload();
        texture.LetGoOfPixels();
        return gpu;
    }

    private static bool IsReduced(GpuTexture gpu, EngineTexture texture) => gpu.Width != texture.Width || gpu.Height != texture.Height;

    private static bool IsBiggerThan(GpuTexture gpu, CopyShape shape) => gpu.Width > shape.Size.Width || gpu.Height > shape.Size.Height;

    // A picture nothing paints is held at half, five eighths or three quarters of its width, its
    // height or both where it is shown no bigger: less memory for the same look. A side squeezed
    // to half or less of the other's scale (a tray drawn from a tall panel) may keep a quarter or
    // an eighth; a picture shown small both ways is mostly on its way to a bigger size (an item
    // flying to the doll) and keeps at least half, so it is not made again at every step of the
    // way. A side that does not divide exactly keeps its length, so a texel of the copy always
    // covers the same share of the picture's.
    private CopyShape CopyShapeFor(EngineTexture texture)
    {
        if (!texture.IsUnchangedPicture || !Scales.TryGetLargest(texture, out var across, out var up))
            return new(texture, ScaledDown.Share.Whole, ScaledDown.Share.Whole);
        return new(texture, ShareFor(texture.Width, across, squeezed: across * 2 <= up), ShareFor(texture.Height, up, squeezed: up * 2 <= across));
    }

    private static ScaledDown.Share ShareFor(int length, float scale, bool squeezed)
    {
        foreach (var (share, kept) in Shares)
            if ((squeezed || kept >= 0.5f) && length % ScaledDown.SourceRun(share) == 0 && DrawnScales.Fits(scale, kept)) return share;
        return ScaledDown.Share.Whole;
    }

    private static GpuTexture CreateWhole(EngineTexture texture, CopyShape shape)
    {
        var (width, height) = shape.Size;
        var softened = texture.ShownSoftenedBy > 0;
        var reduced = shape.IsWhole && !softened ? null : PixelBlocks.Rent(width * height);
        var pixels = texture.ReadPixels;
        if (softened)
        {
            // Painted layers are never held reduced: they change, so their copy keeps every texel.
            SoftEdges.Into(pixels, width, height, new RectInt(0, 0, width, height), texture.ShownSoftenedBy, reduced);
            pixels = reduced;
        }
        else if (reduced != null)
        {
            ScaledDown.Into(MemoryMarshal.Cast<Color32, uint>(pixels), texture.Width, texture.Height, shape.Across, shape.Up, MemoryMarshal.Cast<Color32, uint>(reduced.AsSpan()));
            pixels = reduced;
        }

        GpuTexture gpu;
        fixed (Color32* p = pixels)
            gpu = RgbaTexture.Load(p, width, height);
        if (reduced != null) PixelBlocks.Return(reduced);
        return gpu;
    }

    // A picture whose pixels are not in memory goes up a band of rows at a time as it is read, so
    // the whole picture is never held on the CPU on its way to the GPU. Null when it cannot be read
    // that way, or its bands do not split evenly into the copy's rows; a read that fails part-way
    // leaves nothing behind, and the picture goes up whole.
    private GpuTexture? TryCreateInBands(EngineTexture texture, CopyShape shape)
    {
        if (texture.HoldsPixels || !texture.IsUnchangedPicture) return null;
        var (width, height) = shape.Size;
        var gpu = RgbaTexture.Load(null, width, height);
        var (run, made) = (ScaledDown.SourceRun(shape.Up), ScaledDown.ReducedRun(shape.Up));
        var even = true;
        var sent = texture.TryReadInBands((first, rows, pixels) =>
        {
            if (first % run != 0 || rows % run != 0)
            {
                even = false;
                return;
            }

            if (!shape.IsWhole)
            {
                var reduced = ReducedBand(width * (rows / run * made));
                ScaledDown.Into(MemoryMarshal.Cast<Color32, uint>(pixels), texture.Width, rows, shape.Across, shape.Up, MemoryMarshal.Cast<Color32, uint>(reduced));
                pixels = reduced;
                first = first / run * made;
                rows = rows / run * made;
            }

            fixed (Color32* p = pixels)
                Raylib.UpdateTextureRec(gpu, new Rectangle(0, first, width, rows), p);
        });
        if (sent && even) return gpu;
        Rlgl.UnloadTexture(gpu.Id);
        return null;
    }

    private Span<Color32> ReducedBand(int length)
    {
        if (reducedBand.Length < length) reducedBand = new Color32[length];
        return reducedBand.AsSpan(0, length);
    }

    // The shape of a texture's GPU copy: how much of each side it keeps.
    private readonly record struct CopyShape(EngineTexture Texture, ScaledDown.Share Across, ScaledDown.Share Up)
    {
        public bool IsWhole => Across == ScaledDown.Share.Whole && Up == ScaledDown.Share.Whole;

        public (int Width, int Height) Size => (ScaledDown.Reduced(Texture.Width, Across), ScaledDown.Reduced(Texture.Height, Up));
    }

    // A softened texel depends on its neighbours: a changed rectangle reaches that far further.
    private static RectInt Reached(EngineTexture texture, RectInt region)
    {
        if (region.IsEmpty) return default;
        var reach = texture.ShownSoftenedBy;
        var x0 = Math.Clamp(region.X - reach, 0, texture.Width);
        var y0 = Math.Clamp(region.Y - reach, 0, texture.Height);
        var w = Math.Clamp(region.XMax + reach, 0, texture.Width) - x0;
        var h = Math.Clamp(region.YMax + reach, 0, texture.Height) - y0;
        return w <= 0 || h <= 0 ? default : new RectInt(x0, y0, w, h);
    }

    // Sends the rectangle's texels; returns those it sent.
    private RectInt Upload(GpuTexture gpu, EngineTexture texture, RectInt region)
    {
        var sent = Reached(texture, region);
        if (sent.IsEmpty) return default;
        var (x0, y0, w, h) = (sent.X, sent.Y, sent.Width, sent.Height);
        var reach = texture.ShownSoftenedBy;

        if (reach > 0)
        {
            var softened = staging.Get(w * h);
            SoftEdges.Into(texture.ReadPixels, texture.Width, texture.Height, new RectInt(x0, y0, w, h), reach, softened);
            fixed (Color32* p = softened)
                Raylib.UpdateTextureRec(gpu, new Rectangle(x0, y0, w, h), p);
            TexelsUploaded += (long)w * h;
            return sent;
        }

        var pixels = texture.ReadPixels;
        var rect = new Rectangle(x0, y0, w, h);
        if (w == texture.Width)
        {
            // Whole rows are already contiguous.
            fixed (Color32* p = pixels)
                Raylib.UpdateTextureRec(gpu, rect, p + (y0 * texture.Width));
        }
        else if (rowLength != null)
        {
            // The row length is shared state of the context: back to packed at once, so every
            // other upload (fonts, new textures) reads its pixels as it always did.
            fixed (Color32* p = pixels)
            {
                rowLength.Set(texture.Width);
                Raylib.UpdateTextureRec(gpu, rect, p + (y0 * texture.Width) + x0);
                rowLength.Set(0);
            }
        }
        else
        {
            var span = staging.Get(w * h);
            for (var row = 0; row < h; row++)
                pixels.Slice(((y0 + row) * texture.Width) + x0, w).CopyTo(span.Slice(row * w, w));
            fixed (Color32* p = span)
                Raylib.UpdateTextureRec(gpu, rect, p);
        }

        TexelsUploaded += (long)w * h;
        return sent;
    }

    private sealed class Entry
    {
        public GpuTexture Gpu;
        public long LastUsedFrame;
        public RectInt SentSinceDrawn;
    }

    /// <summary>A reusable staging array that only grows, so partial uploads allocate nothing in steady state.</summary>
    private struct Color32Buffer
    {
        private Color32[]? array;

        public Span<Color32> Get(int length)
        {
            if (array == null || array.Length < length) array = new Color32[Math.Max(length, 1024)];
            return array;
        }
    }
}
