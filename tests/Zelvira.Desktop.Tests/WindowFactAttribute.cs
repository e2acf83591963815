namespace Zelvira.Desktop.Tests;

/// <summary>A test that opens the game's window on a virtual display; skipped where no virtual X server is installed.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (VirtualDisplay.ServerPath == null) Skip = "no Xvfb on this machine, so no window can open (.ci/install-window-packages installs it)";
    }
}
