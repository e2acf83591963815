namespace Zelvira.Desktop.Backend;

/// <summary>The part of a monitor left to windows, in device pixels of the desktop.</summary>
internal readonly record struct WorkArea(int X, int Y, int Width, int Height)
{
    /// <summary>
    /// The work area of the monitor at this place: what the window system says (the X desktop's
    /// _NET_WORKAREA, clipped to the monitor), else the monitor with a taskbar's share taken off.
    /// </summary>
    public static WorkArea Of(int monitorWidth, int monitorHeight, int monitorX, int monitorY)
    {
        var monitor = new WorkArea(monitorX, monitorY, monitorWidth, monitorHeight);
        if (X11WorkArea.Read() is { } desktop && Intersect(monitor, desktop) is { Width: >= 160, Height: >= 160 } both) return both;
        var (w, h) = OpeningSize.GuessWorkArea(monitorWidth, monitorHeight);
        return new WorkArea(monitorX, monitorY, w, h);
    }

    private static WorkArea? Intersect(WorkArea a, WorkArea b)
    {
        var x0 = Math.Max(a.X, b.X);
        var y0 = Math.Max(a.Y, b.Y);
        var x1 = Math.Min(a.X + a.Width, b.X + b.Width);
        var y1 = Math.Min(a.Y + a.Height, b.Y + b.Height);
        return x1 > x0 && y1 > y0 ? new WorkArea(x0, y0, x1 - x0, y1 - y0) : null;
    }
}
