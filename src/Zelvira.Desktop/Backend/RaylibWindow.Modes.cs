using Raylib_cs;
using Zelvira.Engine.Platform;

namespace Zelvira.Desktop.Backend;

/// <summary>Fullscreen and the opening size of the window.</summary>
public sealed partial class RaylibWindow : IWindowModes
{
    /// <summary>True while the window covers its monitor without a border.</summary>
    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>
    /// Covers the monitor with a borderless window, or gives back the window as it was. A borderless
    /// window keeps the monitor's own video mode, so leaving it never flickers the screen; the game
    /// hears of the new size as of any resize.
    /// </summary>
    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    /// <summary>Sizes the hidden, just-opened window to fit its monitor's work area, centres it there and shows it.</summary>
    private static void FitToMonitor(ILog log)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var scale = Raylib.GetWindowScaleDPI().Y;
        var monitorWidth = Raylib.GetMonitorWidth(monitor);
        var monitorHeight = Raylib.GetMonitorHeight(monitor);
        if (monitorWidth > 0 && monitorHeight > 0)
        {
            var origin = Raylib.GetMonitorPosition(monitor);
            var work = WorkArea.Of(monitorWidth, monitorHeight, (int)origin.X, (int)origin.Y);
            var (w, h) = OpeningSize.Fit(work.Width, work.Height, scale);
            Raylib.SetWindowSize(w, h);
            var px = work.X + ((work.Width - (int)(w * scale)) / 2);
            var py = work.Y + ((work.Height - (int)(h * scale)) / 2) + (int)(OpeningSize.TitleBar * scale / 2);
            Raylib.SetWindowPosition(Math.Max(work.X, px), Math.Max(work.Y, py));
            log.Info($"window opens at {w}x{h} on a {monitorWidth}x{monitorHeight} monitor (work area {work.Width}x{work.Height}, scale {scale:0.##})");
        }

        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }
}
