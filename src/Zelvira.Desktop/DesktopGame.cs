using Zelvira.Desktop.Backend;
using Zelvira.Engine.Core;
using Zelvira.Engine.Hosting;
using Zelvira.Engine.Platform;
using Zelvira.Game.Engagement;
using Zelvira.Game.Platform;
using Zelvira.Game.Remote;
using Zelvira.Game.State;

namespace Zelvira.Desktop;

/// <summary>The game in a desktop window: reads the command line, sets up the services, runs the frames.</summary>
internal static class DesktopGame
{
    public const string AppVersion = "1.0";
    private const float ScriptFrameSeconds = 1f / 60f;

    public static int Run(string[] args)
    {
        var log = new ConsoleLog();
        CommandLine line;
        try
        {
            line = CommandLine.Parse(args);
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine($"zelvira: {e.Message}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }

        if (line.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        if (line.ContactSheetPath is { } sheet) return ContactSheetCommand.Write(sheet, log);

        InputScriptPlayer? script = null;
        if (line.ScriptPath is { } scriptPath)
        {
            try
            {
                script = new InputScriptPlayer(InputScript.Parse(File.ReadAllText(scriptPath)));
            }
            catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"zelvira: script {scriptPath}: {e.Message}");
                return 2;
            }
        }

        var dataDir = line.ResolveDataDir();
        try
        {
            Directory.CreateDirectory(dataDir);
            // Preferences are only ever written by a rename inside the folder; find out now if that cannot work.
            var probe = Path.Combine(dataDir, ".write-check");
            File.WriteAllText(probe, "");
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"zelvira: cannot use the data folder {dataDir}: {e.Message}");
            return 1;
        }

        if (line.ListNotifications)
        {
            Console.Write(NotificationSchedule.Describe(dataDir));
            return 0;
        }

        if (DisplayCheck.WhyNoDisplay() is { } noDisplay)
        {
            Console.Error.WriteLine($"zelvira: cannot open a window: {noDisplay}");
            return 1;
        }

        return Play(line, dataDir, script, log);
    }

    private static void PrintSceneLine(string name)
    {
        Console.WriteLine($"scene loaded: {name}");
        Console.Out.Flush();
    }

    private static int Play(CommandLine line, string dataDir, InputScriptPlayer? script, ILog log)
    {
        // The pictures and music are made while the window opens.
        _ = ZelviraGame.PrepareHomeScreen();
        var store = new FileKeyValueStore(Path.Combine(dataDir, "preferences.json"), log);
        var app = new DesktopAppServices(line.Platform, AppVersion, log);
        using var window = new RaylibWindow(line.Width, line.Height, "Zelvira", log);
        var services = new EngineServices
        {
            Clock = new SystemClock(),
            Store = store,
            App = app,
            Log = log,
            Audio = RaylibAudio.Open(log),
            Offscreen = window.Offscreen,
        };
        var identity = GameIdentity.Default with
        {
            ApiLink = ApiLinkSetting.Resolve(line.ApiLink, Environment.GetEnvironmentVariable(ApiLinkSetting.EnvironmentVariable), log),
        };
        var options = new GameHostOptions { DataDirectory = dataDir, PicturesDirectory = PicturesFolder.Resolve() };
        var world = ZelviraGame.Start(services, window.Width, window.Height, identity, PrintSceneLine, options);

        try
        {
            return RunFrames(window, world, app, script, log);
        }
        finally
        {
            // Preferences written without a save of their own reach the disk here, whatever ended the loop.
            store.Save();
            (services.Audio as IDisposable)?.Dispose();
        }
    }

    private static int RunFrames(RaylibWindow window, World world, DesktopAppServices app, InputScriptPlayer? script, ILog log)
    {
        var exitCode = 0;
        var firstFrame = true;
        var captureFrames = new CaptureFrameLog(log);
        while (!window.CloseRequested && !app.QuitRequested)
        {
            var live = window.ReadInput();
            if (live.Resumed) app.RaiseResumed();
            if (window.Width != world.Screen.Width || window.Height != world.Screen.Height) world.Resize(window.Width, window.Height);
            var input = script is { Finished: false } ? script.NextFrame(world, ScriptFrameSeconds) with { Resumed = live.Resumed } : live;
            if (script is { Error: { } error })
            {
                Console.Error.WriteLine($"zelvira: script: {error}");
                exitCode = 2;
                break;
            }

            if (script is { QuitRequested: true }) break;
            var dt = script != null ? ScriptFrameSeconds : Math.Clamp(window.FrameSeconds, 0f, 0.1f);
            var stepStarted = System.Diagnostics.Stopwatch.GetTimestamp();
            world.Step(dt, input);
            var stepSeconds = System.Diagnostics.Stopwatch.GetElapsedTime(stepStarted).TotalSeconds;
            window.Render(world);
            if (firstFrame)
            {
                firstFrame = false;
                var sinceLaunch = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
                log.Info($"first frame drawn {sinceLaunch.TotalMilliseconds:0} ms after launch");
            }

            if (script?.ScreenshotRequest is { } shot)
            {
                script.ScreenshotRequest = null;
                window.SaveScreenshot(shot);
                Console.WriteLine($"screenshot saved: {shot}");
            }

            var endStarted = System.Diagnostics.Stopwatch.GetTimestamp();
            world.EndFrame();
            var endSeconds = System.Diagnostics.Stopwatch.GetElapsedTime(endStarted).TotalSeconds;
            captureFrames.Frame((stepSeconds + window.LastRenderSeconds + endSeconds) * 1000, window.Offscreen.Activity);
        }

        return exitCode;
    }
}
