namespace Zelvira.Desktop.Tests;

/// <summary>A table of tests that open the game's window on a virtual display; skipped where no virtual X server is installed.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (VirtualDisplay.ServerPath == null) Skip = "no Xvfb on this machine, so no window can open (.ci/install-window-packages installs it)";
    }
}
