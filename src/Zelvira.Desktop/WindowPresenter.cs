using Zelvira.Desktop.Backend;
using Zelvira.Engine.Core;
using Zelvira.Engine.Hosting;
using Zelvira.Engine.Platform;

namespace Zelvira.Desktop;

/// <summary>Draws each frame into the window (none while it is minimised), and takes the screenshot a replayed script asked for of the frame just drawn.</summary>
internal sealed class WindowPresenter(RaylibWindow window, InputScriptPlayer? script, ILog log) : IFramePresenter
{
    private readonly MinimisedLog minimised = new(log);
    private bool drawnOnce;

    public void Present(World world)
    {
        // Nobody sees a minimised window: its events are taken in, so it hears when it is back,
        // and nothing is drawn, unless a replayed script asks for a picture of this frame.
        var hidden = window.IsMinimised && script?.ScreenshotRequest == null;
        minimised.Frame(window.IsMinimised, window.FramesShown);
        if (hidden)
        {
            window.PollEvents();
            return;
        }

        // A frame a script takes a picture of shows the world as it is, however much is still to send.
        // A frame that kept the last picture while pictures went up showed nothing of the world yet.
        if (window.Render(world, showNow: script?.ScreenshotRequest != null) && !drawnOnce)
        {
            drawnOnce = true;
            log.Info(ShownSinceLaunch.Line("first frame drawn"));
        }

        if (script?.ScreenshotRequest is { } shot)
        {
            script.ScreenshotRequest = null;
            try
            {
                window.SaveScreenshot(shot);
                Console.WriteLine($"screenshot saved: {LogText.Escape(shot)}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                // A screenshot the script asked for and that cannot be written makes it a bad script.
                script.Fail($"line {script.ScreenshotLine}: cannot write the screenshot '{shot}': {e.Message}");
            }
        }
    }
}
