using System.Diagnostics;
using Raylib_cs;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Platform;
using EngineTexture = Zelvira.Engine.Graphics.Texture2D;

namespace Zelvira.Desktop.Backend;

/// <summary>
/// Draws a capture into a temporary render texture the way the window draws its frames, and
/// reads it back later, when the graphics card has long finished with it, straight into the
/// texture it goes to. A small target let go of is kept for the next capture of its size (a
/// look's thumbnail, taken again and again), so no capture after the first makes one. Each
/// step's cost is logged, so the price of a capture can be read off a run.
/// </summary>
public sealed unsafe class RaylibOffscreenRenderer(RaylibWindow window, ILog log) : IOffscreenRenderer, IDisposable
{
    // Targets up to this many pixels are kept for the next capture; a window-sized one is not worth its memory.
    private const int MostKeptPixels = 512 * 512;

    private readonly FramebufferPixels? reader = FramebufferPixels.Find();
    private RenderTexture2D kept;

    /// <summary>Reads framebuffers straight into textures; null where the system's OpenGL library does not offer it.</summary>
    internal FramebufferPixels? Reader => reader;

    /// <summary>Counts renders and reads, so the window loop can tell which frames did capture work.</summary>
    public int Activity { get; private set; }

    /// <summary>Makes the target of the next capture of this size now, so that capture does not.</summary>
    public void Prepare(int width, int height)
    {
        if ((long)width * height > MostKeptPixels || (kept.Id != 0 && kept.Texture.Width == width && kept.Texture.Height == height)) return;
        Keep(ColourOnlyTarget.Load(width, height));
    }

    public void Dispose() => Keep(default);

    public OffscreenTarget Render(IReadOnlyList<DrawCommand> commands, int width, int height)
    {
        var started = Stopwatch.GetTimestamp();
        var target = TakeKept(width, height) ?? ColourOnlyTarget.Load(width, height);
        Raylib.BeginTextureMode(target);
        window.DrawInTarget(commands, height);
        Raylib.EndTextureMode();
        Activity++;
        log.Info($"capture drawn off screen: {width}x{height}, {commands.Count} draws, {Stopwatch.GetElapsedTime(started).TotalMilliseconds:0.0} ms");
        return new GpuTarget(target, this);
    }

    public void Read(OffscreenTarget target, EngineTexture into)
    {
        if (target is not GpuTarget gpu || gpu.IsDisposed) throw new ArgumentException("not a live target of this renderer", nameof(target));
        if (into.Width != gpu.Width || into.Height != gpu.Height)
            throw new ArgumentException($"the texture is {into.Width}x{into.Height}, the target {gpu.Width}x{gpu.Height}", nameof(into));
        var started = Stopwatch.GetTimestamp();
        // Read from the target's framebuffer: much quicker than fetching its texture.
        if (reader != null)
        {
            Raylib.BeginTextureMode(gpu.Target);
            reader.Read(gpu.Width, gpu.Height, into.Pixels);
            Raylib.EndTextureMode();
            into.MarkDirty(new Zelvira.Engine.Core.RectInt(0, 0, into.Width, into.Height));
            into.Apply();
            Activity++;
            log.Info($"capture read back: {Stopwatch.GetElapsedTime(started).TotalMilliseconds:0.0} ms");
            return;
        }

        // The binding hands the rows top-first and opaque; textures keep row 0 at the bottom.
        Raylib.BeginTextureMode(gpu.Target);
        var topDown = Rlgl.ReadScreenPixels(gpu.Width, gpu.Height);
        Raylib.EndTextureMode();
        try
        {
            var source = new ReadOnlySpan<Color32>(topDown, gpu.Width * gpu.Height);
            var pixels = into.Pixels;
            for (var row = 0; row < gpu.Height; row++)
                source.Slice(row * gpu.Width, gpu.Width).CopyTo(pixels.Slice((gpu.Height - 1 - row) * gpu.Width, gpu.Width));
            into.MarkDirty(new Zelvira.Engine.Core.RectInt(0, 0, into.Width, into.Height));
            into.Apply();
        }
        finally
        {
            Raylib.MemFree(topDown);
        }

        Activity++;
        log.Info($"capture read back: {Stopwatch.GetElapsedTime(started).TotalMilliseconds:0.0} ms");
    }

    private RenderTexture2D? TakeKept(int width, int height)
    {
        if (kept.Id == 0 || kept.Texture.Width != width || kept.Texture.Height != height) return null;
        var target = kept;
        kept = default;
        return target;
    }

    // Keeps a small target for the next capture (one at a time), frees any other.
    private void Keep(RenderTexture2D target)
    {
        if (kept.Id != 0) ColourOnlyTarget.Unload(kept);
        kept = default;
        if (target.Id == 0) return;
        if ((long)target.Texture.Width * target.Texture.Height <= MostKeptPixels) kept = target;
        else ColourOnlyTarget.Unload(target);
    }

    private sealed class GpuTarget(RenderTexture2D target, RaylibOffscreenRenderer owner) : OffscreenTarget(target.Texture.Width, target.Texture.Height)
    {
        public RenderTexture2D Target { get; } = target;

        protected override void Free() => owner.Keep(Target);
    }
}
