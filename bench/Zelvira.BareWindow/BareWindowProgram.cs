/*
 * Opens a raylib window, draws a sliding rectangle for a set number of frames and records how long
 * each one took. Run reads the options first, then opens the window, loops over the frames and
 * closes it before saving the figures. It returns 0 when done, 1 when no window opens and 2 after
 * printing the usage.
 */
using System.Globalization;
using Raylib_cs;
using Zelvira.Desktop;

namespace Zelvira.BareWindow;

/// <summary>
/// The least a window of the graphics library costs: it opens, clears and draws one rectangle a
/// frame at 60 frames a second, and ends after a number of frames. The game's figures are
/// compared with this program's, measured in the same run.
/// </summary>
internal static class BareWindowProgram
{
    private const string Usage = "usage: Zelvira.BareWindow [--size WxH] [--frames N] [--frame-stats PATH]";

    public static int Run(string[] args)
    {
        var (width, height, frames, statsPath) = (768, 1024, 120, (string?)null);
        try
        {
            for (var i = 0; i < args.Length; i++)
            {
                // Moves i onto the value, so the loop's own i++ then passes it: with --frames 300
                // at i = 0, this returns args[1] and the loop goes on at 2.
                string Value() => i + 1 < args.Length ? args[++i] : throw new FormatException($"{args[i]} needs a value");
                switch (args[i])
                {
                    case "--size":
                        // A size with no x, such as 800, gives one part, and reading parts[1]
                        // throws the IndexOutOfRangeException caught below.
                        var parts = Value().Split('x');
                        (width, height) = (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
                        break;
                    case "--frames":
                        frames = int.Parse(Value(), CultureInfo.InvariantCulture);
                        break;
                    case "--frame-stats":
                        statsPath = Value();
                        break;
                    default:
                        throw new FormatException($"unknown option '{args[i]}'");
                }
            }
        }
        catch (Exception e) when (e is FormatException or IndexOutOfRangeException)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(Usage);
            return 2;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, "Zelvira bare window");
        if (!Raylib.IsWindowReady()) return 1;
        // Zero turns off raylib's own frame limit, which leaves the rate to the pacer.
        Raylib.SetTargetFPS(0);

        var stats = new FrameStats();
        var pacer = new FramePacer(60);
        for (var frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
        {
            var started = pacer.BeginFrame();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            // At width 768 the left edge runs from 0 to 383 and wraps, so the 384-wide rectangle
            // stays inside.
            Raylib.DrawRectangle(frame % (width / 2), height / 4, width / 2, height / 2, Color.Pink);
            Raylib.EndDrawing();
            // Taken before the pacer's wait, so that wait is not in the figure.
            stats.Add(System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            if (frame == 0) Console.WriteLine($"first frame at unix ms {DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()}");
            pacer.WaitForNextFrame();
        }

        Raylib.CloseWindow();
        if (statsPath != null) stats.Save(statsPath);
        return 0;
    }
}
