namespace Zelvira.Engine.Graphics;

/// <summary>
/// Draws lists of draw commands into pictures that never reach the screen, and reads them back.
/// The host supplies it: the window draws with the graphics card, the headless host on the CPU.
/// Both calls are made on the main thread.
/// </summary>
public interface IOffscreenRenderer
{
    /// <summary>Draws the commands, in order, over an opaque black picture of the given size.</summary>
    OffscreenTarget Render(IReadOnlyList<DrawCommand> commands, int width, int height);

    /// <summary>
    /// Copies the whole picture into a texture of the same size, row 0 at the bottom like every
    /// texture, opaque, and applies it.
    /// </summary>
    void Read(OffscreenTarget target, Texture2D into);

    /// <summary>Readies what a capture of this size needs (its target), so the capture itself costs less; a hint that may do nothing.</summary>
    void Prepare(int width, int height)
    {
    }
}
