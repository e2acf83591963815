using Zelvira.Engine.Core;

namespace Zelvira.Engine.Graphics;

/// <summary>
/// One capture of the loaded scene: drawn once more, as it stands, into an off-screen picture of
/// the window's size, and read back later. The picture holds the scene's own canvases only,
/// without the objects left out; what outlives scenes (system dialogs, ad views over the game)
/// is not part of the scene. Whoever needs the picture of one moment twice reads this one
/// capture rather than drawing the scene again.
/// </summary>
public sealed class SceneCapture : IDisposable
{
    private readonly World world;
    private OffscreenTarget? target;

    private SceneCapture(World world, OffscreenTarget target)
    {
        this.world = world;
        this.target = target;
    }

    public int Width => Live.Width;
    public int Height => Live.Height;

    private OffscreenTarget Live => target ?? throw new ObjectDisposedException(nameof(SceneCapture));

    /// <summary>Draws the scene now.</summary>
    public static SceneCapture Begin(World world, IReadOnlyCollection<GameObject> leaveOut) => Begin(world, leaveOut, 1f);

    /// <summary>Draws the scene now at a share of the window's size: a small picture costs the graphics card and the read-back that much less.</summary>
    public static SceneCapture Begin(World world, IReadOnlyCollection<GameObject> leaveOut, float scale)
    {
        scale = float.IsFinite(scale) ? Math.Clamp(scale, 0.01f, 1f) : 1f;
        var commands = new List<DrawCommand>(256);
        SceneRenderer.CollectScene(world, commands, leaveOut);
        if (scale != 1f)
        {
            for (var i = 0; i < commands.Count; i++) commands[i] = Scaled(commands[i], scale);
        }

        var (width, height) = Size(world, scale);
        return new SceneCapture(world, world.Services.Offscreen.Render(commands, width, height));
    }

    /// <summary>Readies a capture at this share of the window's size ahead, so drawing it later costs less.</summary>
    public static void Prepare(World world, float scale)
    {
        var (width, height) = Size(world, scale);
        world.Services.Offscreen.Prepare(width, height);
    }

    /// <summary>Copies the picture into a texture of its size (row 0 at the bottom, opaque) and applies it.</summary>
    public void ReadInto(Texture2D into) => world.Services.Offscreen.Read(Live, into);

    /// <summary>Lets go of the picture.</summary>
    public void Dispose()
    {
        target?.Dispose();
        target = null;
    }

    private static (int Width, int Height) Size(World world, float scale)
    {
        scale = float.IsFinite(scale) ? Math.Clamp(scale, 0.01f, 1f) : 1f;
        return (Math.Max(1, (int)MathF.Round(world.Screen.Width * scale)), Math.Max(1, (int)MathF.Round(world.Screen.Height * scale)));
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
}
