namespace Zelvira.Desktop;

/// <summary>A rectangle of the desktop, in its device pixels: a monitor, say.</summary>
internal readonly record struct DesktopRect(int X, int Y, int Width, int Height);

/// <summary>
/// Where the player left the window: its size out of fullscreen (logical pixels), its place on
/// the desktop when known, and whether it covered its monitor.
/// </summary>
internal sealed record WindowPlacement(int Width, int Height, int? X, int? Y, bool Fullscreen)
{
    /// <summary>The window's smallest and largest sides, as a size asked for on the command line.</summary>
    public const int MinSide = 160;

    public const int MaxSide = 8192;

    /// <summary>How much of the window's top strip (its title bar) must lie on a monitor for the player to reach it.</summary>
    private const int ReachWidth = 64;

    private const int ReachHeight = 20;

    public bool HasPosition => X.HasValue && Y.HasValue;

    public static bool IsSide(int side) => side is >= MinSide and <= MaxSide;

    /// <summary>
    /// This placement with its position kept only when the window's top strip lies on one of the
    /// monitors connected now; a window left on a monitor since unplugged would open out of reach.
    /// </summary>
    public WindowPlacement OnMonitors(IReadOnlyList<DesktopRect> monitors)
    {
        if (X is not { } x || Y is not { } y) return this;
        foreach (var m in monitors)
        {
            var wide = Math.Min(x + Width, m.X + m.Width) - Math.Max(x, m.X);
            var top = y >= m.Y && y + ReachHeight <= m.Y + m.Height;
            if (top && wide >= Math.Min(ReachWidth, Width)) return this;
        }

        return this with { X = null, Y = null };
    }

    /// <summary>
    /// What a run leaves behind: where the window is now; a run whose size came from the command
    /// line keeps the size remembered before it, since that size was only for the one run.
    /// </summary>
    public static WindowPlacement ToRemember(WindowPlacement now, WindowPlacement? before, bool sizeGiven) =>
        sizeGiven && before != null ? now with { Width = before.Width, Height = before.Height } : now;
}
