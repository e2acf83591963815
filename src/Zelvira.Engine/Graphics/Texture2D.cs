using System.Runtime.CompilerServices;
using Zelvira.Engine.Core;

namespace Zelvira.Engine.Graphics;

/// <summary>
/// An editable picture: CPU-side RGBA8 pixels, row 0 at the bottom. Writes are collected into
/// a dirty rectangle; <see cref="Apply"/> hands that rectangle to the backend, which uploads
/// only what changed.
/// </summary>
public sealed class Texture2D
{
    private readonly Color32[] pixels;
    private int dirtyX0 = int.MaxValue, dirtyY0 = int.MaxValue, dirtyX1 = -1, dirtyY1 = -1;
    private RectInt pendingUpload;

    public Texture2D(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
        Width = width;
        Height = height;
        Name = name;
        pixels = new Color32[width * height];
        pendingUpload = new RectInt(0, 0, width, height);
    }

    public int Width { get; }
    public int Height { get; }
    public string Name { get; }

    /// <summary>Counts applied changes, so a backend can tell a stale upload from a fresh one.</summary>
    public int Version { get; private set; }

    /// <summary>Counts writes (pixels set, regions marked), so a painter can tell whether what it last painted is still there.</summary>
    internal long Writes { get; private set; }

    /// <summary>Direct access to every pixel (row-major, row 0 at the bottom). Mark what you change.</summary>
    public Span<Color32> Pixels => pixels;

    public ReadOnlySpan<Color32> ReadPixels => pixels;

    /// <summary>Reads a pixel; coordinates outside the texture are clamped to its edge.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Color32 GetPixel(int x, int y)
    {
        x = x < 0 ? 0 : x >= Width ? Width - 1 : x;
        y = y < 0 ? 0 : y >= Height ? Height - 1 : y;
        return pixels[(y * Width) + x];
    }

    /// <summary>Writes a pixel; coordinates outside the texture are ignored.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void SetPixel(int x, int y, Color32 c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        pixels[(y * Width) + x] = c;
        Writes++;
        if (x < dirtyX0) dirtyX0 = x;
        if (x > dirtyX1) dirtyX1 = x;
        if (y < dirtyY0) dirtyY0 = y;
        if (y > dirtyY1) dirtyY1 = y;
    }

    /// <summary>A copy of the whole pixel block.</summary>
    public Color32[] GetPixels32() => (Color32[])pixels.Clone();

    /// <summary>Replaces the whole pixel block.</summary>
    public void SetPixels32(ReadOnlySpan<Color32> block)
    {
        if (block.Length != pixels.Length)
            throw new ArgumentException($"expected {pixels.Length} pixels, got {block.Length}", nameof(block));
        block.CopyTo(pixels);
        MarkDirty(new RectInt(0, 0, Width, Height));
    }

    /// <summary>Fills every pixel with one colour.</summary>
    public void Fill(Color32 c)
    {
        Array.Fill(pixels, c);
        MarkDirty(new RectInt(0, 0, Width, Height));
    }

    /// <summary>Records that a region was written through <see cref="Pixels"/>.</summary>
    public void MarkDirty(RectInt region)
    {
        if (region.IsEmpty) return;
        Writes++;
        dirtyX0 = Math.Min(dirtyX0, Math.Max(0, region.X));
        dirtyY0 = Math.Min(dirtyY0, Math.Max(0, region.Y));
        dirtyX1 = Math.Max(dirtyX1, Math.Min(Width - 1, region.XMax - 1));
        dirtyY1 = Math.Max(dirtyY1, Math.Min(Height - 1, region.YMax - 1));
    }

    /// <summary>Publishes the changes since the last apply to the backend.</summary>
    public void Apply()
    {
        if (dirtyX1 < dirtyX0 || dirtyY1 < dirtyY0) return;
        pendingUpload = pendingUpload.Union(new RectInt(dirtyX0, dirtyY0, dirtyX1 - dirtyX0 + 1, dirtyY1 - dirtyY0 + 1));
        dirtyX0 = dirtyY0 = int.MaxValue;
        dirtyX1 = dirtyY1 = -1;
        Version++;
    }

    /// <summary>The region applied since the backend last uploaded, then clears it.</summary>
    public RectInt TakePendingUpload()
    {
        var r = pendingUpload;
        pendingUpload = default;
        return r;
    }

    /// <summary>True while applied changes wait for the backend.</summary>
    public bool HasPendingUpload => !pendingUpload.IsEmpty;

    /// <summary>Builds a texture from RGBA8 bytes whose row 0 is the top (the usual image order).</summary>
    public static Texture2D FromTopDownRgba(int width, int height, ReadOnlySpan<byte> rgba, string name = "")
    {
        var t = new Texture2D(width, height, name);
        var src = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, Color32>(rgba);
        for (var row = 0; row < height; row++)
            src.Slice(row * width, width).CopyTo(t.pixels.AsSpan((height - 1 - row) * width, width));
        t.MarkDirty(new RectInt(0, 0, width, height));
        t.Apply();
        return t;
    }
}
