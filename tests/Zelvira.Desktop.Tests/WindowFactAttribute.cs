namespace Zelvira.Desktop.Tests;

/// <summary>A test that opens the game's window on a virtual display; skipped where no virtual X server is installed.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (VirtualDisplay.ServerPath == null) Skip = "no Xvfb on this machine, so no window can open (.ci/install-window-packages installs it)";
    }

    /// <summary>The test presses keys in the window with xdotool; skipped where it is not installed.</summary>
    public bool PressesKeys
    {
        get => false;
        init
        {
            if (value && Skip == null && VirtualDisplay.ProgramPath("xdotool") == null) Skip = "no xdotool on this machine to press keys in the window";
        }
    }

    /// <summary>The test minimises the window, which needs a window manager and xdotool; skipped where either is missing.</summary>
    public bool MinimisesWindow
    {
        get => false;
        init
        {
            if (value && Skip == null && (WindowManager.ProgramPath == null || VirtualDisplay.ProgramPath("xdotool") == null || VirtualDisplay.ProgramPath("import") == null))
                Skip = "no openbox, xdotool or ImageMagick on this machine to minimise the window and look at it (.ci/install-window-packages installs them)";
        }
    }
}
