using Zelvira.Engine.Platform;

namespace Zelvira.Engine.Platform;

/// <summary>A window that switches to fullscreen when asked, at the size of a pretend monitor, and back to the size it had.</summary>
public sealed class FakeWindow(int width, int height, int monitorWidth = 1280, int monitorHeight = 1100) : IWindowModes
{
    private readonly (int Width, int Height) windowed = (width, height);

    public bool IsFullscreen { get; private set; }

    public int Width => IsFullscreen ? monitorWidth : windowed.Width;

    public int Height => IsFullscreen ? monitorHeight : windowed.Height;

    public void ToggleFullscreen() => IsFullscreen = !IsFullscreen;
}
