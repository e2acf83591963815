using System.Runtime.CompilerServices;
using Zelvira.Engine.Core;

namespace Zelvira.Engine.Graphics;

/// <summary>
/// An editable picture: CPU-side RGBA8 pixels, row 0 at the bottom. Writes are collected into
/// a dirty rectangle; <see cref="Apply"/> hands that rectangle to the backend, which uploads
/// only what changed. A texture made from a <see cref="IPixelSource"/> that was never edited can
/// let go of its pixels once the backend holds a copy; they are read again when next needed.
/// </summary>
public sealed class Texture2D
{
    private readonly IPixelSource? source;
    private Color32[]? pixels;
    private bool edited;

    // Pixels read back from the source live in a pooled block, given back when let go of: a
    // texture that only passes through on its way to the GPU leaves no garbage behind.
    private bool pooled;
    private int dirtyX0 = int.MaxValue, dirtyY0 = int.MaxValue, dirtyX1 = -1, dirtyY1 = -1;
    private RectInt pendingUpload;

    // The same changes as rectangles apart: those marked since the last apply, and those applied
    // and waiting for the backend. Single pixels set are only in the bounds above.
    private ChangedParts marked;
    private ChangedParts pendingParts;
    private bool pixelsSet;

    public Texture2D(int width, int height, string name = "")
        : this(width, height, name, null)
    {
    }

    private Texture2D(int width, int height, string name, IPixelSource? source, bool readLater = false)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
        Width = width;
        Height = height;
        Name = name;
        this.source = source;
        if (!readLater) pixels = new Color32[width * height];
        pendingUpload = new RectInt(0, 0, width, height);
        pendingParts.Add(pendingUpload, 0);
    }

    /// <summary>The most rectangles <see cref="TakePendingUpload(Span{RectInt})"/> hands back.</summary>
    public const int MostUploadParts = ChangedParts.Most;

    /// <summary>
    /// A texture whose pixels are read from <paramref name="source"/> only when first needed
    /// (usually when the backend sends it to the GPU): a picture never shown is never read.
    /// </summary>
    public static Texture2D ReadWhenNeeded(int width, int height, IPixelSource source, string name = "")
    {
        var t = new Texture2D(width, height, name, source, readLater: true);
        t.Version++;
        return t;
    }

    public int Width { get; }
    public int Height { get; }
    public string Name { get; }

    /// <summary>
    /// Over how many texels a backend softens the picture's edges when it shows it (0: shown as
    /// it is). The pixels themselves stay exactly as written; a painted layer, whose strokes end on
    /// whole texels, is shown with edges that look brushed rather than cut.
    /// </summary>
    public int ShownSoftenedBy { get; init; }

    /// <summary>Counts applied changes, so a backend can tell a stale upload from a fresh one.</summary>
    public int Version { get; private set; }

    /// <summary>Counts writes (pixels set, regions marked), so a painter can tell whether what it last painted is still there.</summary>
    internal long Writes { get; private set; }

    /// <summary>Direct access to every pixel (row-major, row 0 at the bottom). Mark what you change.</summary>
    public Span<Color32> Pixels
    {
        get
        {
            edited = true;
            return Buffer.AsSpan(0, Width * Height);
        }
    }

    public ReadOnlySpan<Color32> ReadPixels => Buffer.AsSpan(0, Width * Height);

    /// <summary>
    /// Whether this is a picture nothing ever wrote to and its source can give again: a backend
    /// may hold it in whatever form suits how it is shown, since no painted change will follow.
    /// </summary>
    public bool IsUnchangedPicture => source is { CanReload: true } && !edited;

    /// <summary>Whether the pixels are held in memory now (false once let go of, until next read).</summary>
    public bool HoldsPixels => pixels != null;

    // The pixels, read back from the source if they were let go of.
    private Color32[] Buffer
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => pixels ?? Reload();
    }

    /// <summary>
    /// Drops the pixels from memory when they can be had again from the source, nothing ever
    /// wrote to them and every change has been uploaded: for a backend that holds its own copy.
    /// Returns whether they were let go of.
    /// </summary>
    public bool LetGoOfPixels()
    {
        if (pixels == null) return true;
        if (source is not { CanReload: true } || edited || HasPendingUpload || dirtyX1 >= dirtyX0) return false;
        if (pooled) PixelBlocks.Return(pixels);
        pixels = null;
        pooled = false;
        return true;
    }

    /// <summary>
    /// For a picture whose pixels are not held now: gives them a band of rows at a time straight
    /// from the source, without holding the whole picture (see <see cref="IPixelSource.TryReadInBands"/>).
    /// False when the pixels are held (read <see cref="ReadPixels"/> instead) or the source cannot.
    /// </summary>
    public bool TryReadInBands(PixelBand each) => pixels == null && IsUnchangedPicture && source!.TryReadInBands(each);

    private Color32[] Reload()
    {
        var block = PixelBlocks.Rent(Width * Height);
        source!.Reload(block.AsSpan(0, Width * Height));
        pooled = true;
        return pixels = block;
    }

    /// <summary>Reads a pixel; coordinates outside the texture are clamped to its edge.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Color32 GetPixel(int x, int y)
    {
        x = x < 0 ? 0 : x >= Width ? Width - 1 : x;
        y = y < 0 ? 0 : y >= Height ? Height - 1 : y;
        return Buffer[(y * Width) + x];
    }

    /// <summary>Writes a pixel; coordinates outside the texture are ignored.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void SetPixel(int x, int y, Color32 c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        Pixels[(y * Width) + x] = c;
        Writes++;
        pixelsSet = true;
        if (x < dirtyX0) dirtyX0 = x;
        if (x > dirtyX1) dirtyX1 = x;
        if (y < dirtyY0) dirtyY0 = y;
        if (y > dirtyY1) dirtyY1 = y;
    }

    /// <summary>A copy of the whole pixel block.</summary>
    public Color32[] GetPixels32() => ReadPixels.ToArray();

    /// <summary>Replaces the whole pixel block.</summary>
    public void SetPixels32(ReadOnlySpan<Color32> block)
    {
        if (block.Length != Width * Height)
            throw new ArgumentException($"expected {Width * Height} pixels, got {block.Length}", nameof(block));
        block.CopyTo(Pixels);
        MarkDirty(new RectInt(0, 0, Width, Height));
    }

    /// <summary>Fills every pixel with one colour.</summary>
    public void Fill(Color32 c)
    {
        Pixels.Fill(c);
        MarkDirty(new RectInt(0, 0, Width, Height));
    }

    /// <summary>Records that a region was written through <see cref="Pixels"/>.</summary>
    public void MarkDirty(RectInt region)
    {
        if (region.IsEmpty) return;
        edited = true;
        Writes++;
        var (x0, y0) = (Math.Max(0, region.X), Math.Max(0, region.Y));
        var (x1, y1) = (Math.Min(Width - 1, region.XMax - 1), Math.Min(Height - 1, region.YMax - 1));
        dirtyX0 = Math.Min(dirtyX0, x0);
        dirtyY0 = Math.Min(dirtyY0, y0);
        dirtyX1 = Math.Max(dirtyX1, x1);
        dirtyY1 = Math.Max(dirtyY1, y1);
        marked.Add(new RectInt(x0, y0, x1 - x0 + 1, y1 - y0 + 1), ShownSoftenedBy);
    }

    /// <summary>Publishes the changes since the last apply to the backend.</summary>
    public void Apply()
    {
        if (dirtyX1 < dirtyX0 || dirtyY1 < dirtyY0) return;
        var dirty = new RectInt(dirtyX0, dirtyY0, dirtyX1 - dirtyX0 + 1, dirtyY1 - dirtyY0 + 1);
        pendingUpload = pendingUpload.Union(dirty);
        // Pixels set one by one lie somewhere in the bounds: the bounds go up whole.
        if (pixelsSet) marked.Add(dirty, ShownSoftenedBy);
        for (var i = 0; i < marked.Count; i++) pendingParts.Add(marked[i], ShownSoftenedBy);
        marked.Clear();
        pixelsSet = false;
        dirtyX0 = dirtyY0 = int.MaxValue;
        dirtyX1 = dirtyY1 = -1;
        Version++;
    }

    /// <summary>The region applied since the backend last uploaded, then clears it.</summary>
    public RectInt TakePendingUpload()
    {
        var r = pendingUpload;
        pendingUpload = default;
        pendingParts.Clear();
        return r;
    }

    /// <summary>
    /// The same region as rectangles apart, at most <see cref="MostUploadParts"/> of them, into
    /// <paramref name="parts"/> (that long at least); then clears it. Returns how many: together
    /// they cover every applied change, and strokes far apart are not joined across the gap.
    /// </summary>
    public int TakePendingUpload(Span<RectInt> parts)
    {
        var n = pendingParts.Count;
        for (var i = 0; i < n; i++) parts[i] = pendingParts[i];
        _ = TakePendingUpload();
        return n;
    }

    /// <summary>True while pixels were changed but not yet applied: the backend would not hear of them.</summary>
    public bool HasUnappliedChanges => dirtyX1 >= dirtyX0 && dirtyY1 >= dirtyY0;

    /// <summary>The region applied and not yet taken by the backend (empty when nothing waits).</summary>
    public RectInt PendingUpload => pendingUpload;

    /// <summary>True while applied changes wait for the backend.</summary>
    public bool HasPendingUpload => !pendingUpload.IsEmpty;

    /// <summary>
    /// Builds a texture from RGBA8 bytes whose row 0 is the top (the usual image order). Given a
    /// source that can give the same picture again, the texture may let go of its pixels.
    /// </summary>
    public static Texture2D FromTopDownRgba(int width, int height, ReadOnlySpan<byte> rgba, string name = "", IPixelSource? source = null)
    {
        var t = new Texture2D(width, height, name, source);
        CopyTopDown(rgba, width, height, t.pixels);
        t.Version++;
        return t;
    }

    /// <summary>Copies RGBA8 bytes whose row 0 is the top into pixels whose row 0 is the bottom.</summary>
    public static void CopyTopDown(ReadOnlySpan<byte> rgba, int width, int height, Span<Color32> into)
    {
        var src = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, Color32>(rgba);
        if (src.Length != width * height || into.Length != src.Length)
            throw new ArgumentException($"expected {width * height} pixels", nameof(rgba));
        for (var row = 0; row < height; row++)
            src.Slice(row * width, width).CopyTo(into.Slice((height - 1 - row) * width, width));
    }
}
