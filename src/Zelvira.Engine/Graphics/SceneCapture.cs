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
    public static SceneCapture Begin(World world, IReadOnlyCollection<GameObject> leaveOut)
    {
        var commands = new List<DrawCommand>(256);
        SceneRenderer.CollectScene(world, commands, leaveOut);
        return new SceneCapture(world, world.Services.Offscreen.Render(commands, Math.Max(1, world.Screen.Width), Math.Max(1, world.Screen.Height)));
    }

    /// <summary>Copies the picture into a texture of its size (row 0 at the bottom, opaque) and applies it.</summary>
    public void ReadInto(Texture2D into) => world.Services.Offscreen.Read(Live, into);

    /// <summary>Lets go of the picture.</summary>
    public void Dispose()
    {
        target?.Dispose();
        target = null;
    }
}
