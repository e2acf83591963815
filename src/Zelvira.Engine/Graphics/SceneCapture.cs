using System.Runtime.CompilerServices;
using Zelvira.Engine.Core;

namespace Zelvira.Engine.Graphics;

/// <summary>
/// One capture of the loaded scene: drawn once more, as it stands, into an off-screen picture of
/// the window's size, and read back later. The picture holds the scene's own canvases only,
/// without the objects left out; what outlives scenes (system dialogs, ad views over the game)
/// is not part of the scene. Captures asked for in the same frame with the same objects left out
/// share one drawing and one read-back, so two parts of the game capturing the same moment cost
/// the graphics card once.
/// </summary>
public sealed class SceneCapture : IDisposable
{
    private static readonly ConditionalWeakTable<World, Drawing> Latest = [];

    private readonly World world;
    private Drawing? drawing;

    private SceneCapture(World world, Drawing drawing)
    {
        this.world = world;
        this.drawing = drawing;
        drawing.Users++;
    }

    public int Width => Live.Target.Width;
    public int Height => Live.Target.Height;

    private Drawing Live => drawing ?? throw new ObjectDisposedException(nameof(SceneCapture));

    /// <summary>Draws the scene now (or joins a drawing of it made earlier in this frame).</summary>
    public static SceneCapture Begin(World world, IReadOnlyCollection<GameObject> leaveOut) => Begin(world, leaveOut, 1f);

    /// <summary>
    /// Draws the scene now at a share of the window's size (a small picture costs the graphics
    /// card and the read-back that much less), or joins a drawing of it made earlier in this frame.
    /// </summary>
    public static SceneCapture Begin(World world, IReadOnlyCollection<GameObject> leaveOut, float scale)
    {
        scale = float.IsFinite(scale) ? Math.Clamp(scale, 0.01f, 1f) : 1f;
        if (Latest.TryGetValue(world, out var d) && d.Users > 0 && d.Frame == world.Time.FrameCount && d.Scale == scale && d.LeaveOut.SequenceEqual(leaveOut))
            return new SceneCapture(world, d);

        var commands = new List<DrawCommand>(256);
        SceneRenderer.CollectScene(world, commands, leaveOut);
        if (scale != 1f)
        {
            for (var i = 0; i < commands.Count; i++) commands[i] = Scaled(commands[i], scale);
        }

        var width = Math.Max(1, (int)MathF.Round(world.Screen.Width * scale));
        var height = Math.Max(1, (int)MathF.Round(world.Screen.Height * scale));
        var target = world.Services.Offscreen.Render(commands, width, height);
        var made = new Drawing(target, world.Time.FrameCount, [.. leaveOut]) { Scale = scale };
        Latest.AddOrUpdate(world, made);
        return new SceneCapture(world, made);
    }

    /// <summary>Copies the picture into a texture of its size (row 0 at the bottom, opaque) and applies it.</summary>
    public void ReadInto(Texture2D into)
    {
        var d = Live;
        if (d.FirstRead is { } earlier && earlier.Width == into.Width && earlier.Height == into.Height)
        {
            into.SetPixels32(earlier.ReadPixels);
            into.Apply();
            return;
        }

        world.Services.Offscreen.Read(d.Target, into);
        d.FirstRead = into;
    }

    /// <summary>Lets go of the picture; the last capture sharing it frees it.</summary>
    public void Dispose()
    {
        if (drawing is not { } d) return;
        drawing = null;
        if (--d.Users > 0) return;
        d.Target.Dispose();
        d.FirstRead = null;
    }

    private static DrawCommand Scaled(DrawCommand c, float s) => c with
    {
        C0 = c.C0 * s,
        C1 = c.C1 * s,
        C2 = c.C2 * s,
        C3 = c.C3 * s,
        Clip = c.Clip is { } clip ? new RectF(clip.X * s, clip.Y * s, clip.Width * s, clip.Height * s) : null,
        FontSize = c.FontSize * s,
    };

    private sealed class Drawing(OffscreenTarget target, long frame, GameObject[] leaveOut)
    {
        public float Scale { get; init; } = 1f;
        public OffscreenTarget Target { get; } = target;
        public long Frame { get; } = frame;
        public GameObject[] LeaveOut { get; } = leaveOut;
        public int Users { get; set; }
        public Texture2D? FirstRead { get; set; }
    }
}
