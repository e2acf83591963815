namespace Zelvira.Engine.Graphics;

/// <summary>
/// A picture drawn off screen by an <see cref="IOffscreenRenderer"/>, kept until it is read back.
/// Disposing it frees it; a target is temporary and should not outlive the sequence that made it.
/// </summary>
public abstract class OffscreenTarget : IDisposable
{
    protected OffscreenTarget(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    public bool IsDisposed { get; private set; }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        Free();
        GC.SuppressFinalize(this);
    }

    /// <summary>Frees what the renderer holds for the picture.</summary>
    protected abstract void Free();
}
