using Zelvira.Engine.Core;

namespace Zelvira.Engine.Hosting;

/// <summary>Shows a frame once its updates are done: a window draws it, a test host shows nothing.</summary>
public interface IFramePresenter
{
    /// <summary>Draws the world as it stands; it only reads, it never changes what it draws.</summary>
    void Present(World world);
}
