using Raylib_cs;
using Zelvira.Engine.Platform;

namespace Zelvira.Desktop.Backend;

/// <summary>Fullscreen, the opening place and size of the window, and the placement it leaves behind.</summary>
public sealed partial class RaylibWindow : IWindowModes
{
    // How often, in frames, the windowed placement is looked at: a move has no event of its own here.
    private const int PlacementLookInterval = 30;

    private WindowPlacementFile? placementFile;
    private WindowPlacement? remembered;
    private WindowPlacement? windowed;
    private bool sizeGiven;
    private int framesSincePlacementLook;

    /// <summary>True while the window covers its monitor without a border.</summary>
    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>True while the window is minimised: nothing it draws is seen.</summary>
    public bool IsMinimised => Raylib.IsWindowMinimized();

    /// <summary>True while the player is elsewhere: the window is out of focus or minimised.</summary>
    public bool IsAway => !Raylib.IsWindowFocused() || Raylib.IsWindowMinimized();

    /// <summary>
    /// Covers the monitor with a borderless window, or gives back the window as it was. A borderless
    /// window keeps the monitor's own video mode, so leaving it never flickers the screen; the game
    /// hears of the new size as of any resize.
    /// </summary>
    public void ToggleFullscreen()
    {
        LookAtPlacement();
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Takes in the window system's events without drawing: a minimised window still hears it is back.</summary>
    public void PollEvents() => Raylib.PollInputEvents();

    /// <summary>The monitors connected now, in the desktop's device pixels.</summary>
    private static List<DesktopRect> Monitors()
    {
        var monitors = new List<DesktopRect>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            var (w, h) = (Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
            if (w > 0 && h > 0) monitors.Add(new DesktopRect((int)at.X, (int)at.Y, w, h));
        }

        return monitors;
    }

    /// <summary>The size to open the window at: the remembered one unless the command line gave one.</summary>
    private static (int Width, int Height) OpeningSizeOf(int width, int height, bool fitToScreen, WindowPlacement? remembered) =>
        fitToScreen && remembered != null ? (remembered.Width, remembered.Height) : (width, height);

    /// <summary>
    /// Puts the hidden, just-opened window where the player left it, when that place is on a monitor
    /// connected now; else centres it on its monitor's work area, at the largest 3:4 size the area
    /// holds when no size is known. Then shows it, covering the monitor again if it was left so.
    /// </summary>
    private void PlaceAndShow(ILog log, bool fitToScreen)
    {
        var wanted = remembered?.OnMonitors(Monitors());
        if (wanted is { X: { } x, Y: { } y })
        {
            Raylib.SetWindowPosition(x, y);
            log.Info($"window opens where it was left: {Width}x{Height} at {x},{y}");
        }
        else
        {
            if (remembered is { HasPosition: true }) log.Info("the window's remembered place is on no monitor connected now: it opens centred");
            CentreOnMonitor(log, fit: remembered == null && fitToScreen);
        }

        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        LookAtPlacement();
        if (fitToScreen && remembered is { Fullscreen: true }) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Centres the window on its monitor's work area; with <paramref name="fit"/>, sized first to the largest 3:4 window the area holds.</summary>
    private static void CentreOnMonitor(ILog log, bool fit)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var scale = Raylib.GetWindowScaleDPI().Y;
        var monitorWidth = Raylib.GetMonitorWidth(monitor);
        var monitorHeight = Raylib.GetMonitorHeight(monitor);
        if (monitorWidth <= 0 || monitorHeight <= 0) return;
        var origin = Raylib.GetMonitorPosition(monitor);
        var work = WorkArea.Of(monitorWidth, monitorHeight, (int)origin.X, (int)origin.Y);
        var (w, h) = fit ? OpeningSize.Fit(work.Width, work.Height, scale) : (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (fit) Raylib.SetWindowSize(w, h);
        var px = work.X + ((work.Width - (int)(w * scale)) / 2);
        var py = work.Y + ((work.Height - (int)(h * scale)) / 2) + (int)(OpeningSize.TitleBar * scale / 2);
        Raylib.SetWindowPosition(Math.Max(work.X, px), Math.Max(work.Y, py));
        if (fit) log.Info($"window opens at {w}x{h} on a {monitorWidth}x{monitorHeight} monitor (work area {work.Width}x{work.Height}, scale {scale:0.##})");
    }

    /// <summary>Now and then, notes where the window is while it is an ordinary window: minimised or fullscreen, its own place is not readable.</summary>
    private void LookAtPlacementNowAndThen()
    {
        if (placementFile == null || ++framesSincePlacementLook < PlacementLookInterval) return;
        framesSincePlacementLook = 0;
        LookAtPlacement();
    }

    private void LookAtPlacement()
    {
        if (placementFile == null || IsFullscreen || Raylib.IsWindowMinimized()) return;
        var at = Raylib.GetWindowPosition();
        windowed = new WindowPlacement(Width, Height, (int)at.X, (int)at.Y, false);
    }

    /// <summary>Saves where the window was left, for the next run to open there.</summary>
    private void SavePlacement()
    {
        if (placementFile == null) return;
        LookAtPlacement();
        if (windowed == null) return;
        placementFile.Write(WindowPlacement.ToRemember(windowed with { Fullscreen = IsFullscreen }, remembered, sizeGiven));
    }
}
