namespace Zelvira.Desktop;

/// <summary>
/// The size the window opens at when none is asked for: the largest portrait 3:4 window that fits
/// the part of the monitor left to windows, the title bar included.
/// </summary>
internal static class OpeningSize
{
    /// <summary>Room the window system takes over the window for its title bar, in logical pixels.</summary>
    public const int TitleBar = 40;

    /// <summary>Share of the monitor's height kept for a taskbar when the work area is not known.</summary>
    public const float TaskbarShare = 0.06f;

    /// <summary>
    /// The window's size in logical pixels for a work area given in device pixels, at the monitor's
    /// scale (2 on a doubled screen); never below the window's minimum of 160 pixels.
    /// </summary>
    public static (int Width, int Height) Fit(int workWidth, int workHeight, float scale)
    {
        if (!(scale > 0) || !float.IsFinite(scale)) scale = 1;
        var width = workWidth / scale;
        var height = (workHeight / scale) - TitleBar;
        if (width * 4 > height * 3) width = height * 3 / 4;
        else height = width * 4 / 3;
        var w = Math.Max(160, (int)MathF.Floor(width));
        return (w, Math.Max(160, w * 4 / 3));
    }

    /// <summary>The work area from a monitor's size when the window system does not say: a taskbar's share taken off its height.</summary>
    public static (int Width, int Height) GuessWorkArea(int monitorWidth, int monitorHeight) =>
        (monitorWidth, (int)(monitorHeight * (1 - TaskbarShare)));
}
