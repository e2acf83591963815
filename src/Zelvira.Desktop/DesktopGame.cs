using Zelvira.Desktop.Backend;
using Zelvira.Desktop.Text;
using Zelvira.Engine.Core;
using Zelvira.Engine.Hosting;
using Zelvira.Engine.Platform;
using Zelvira.Game.Engagement;
using Zelvira.Game.Language;
using Zelvira.Game.Platform;
using Zelvira.Game.Remote;
using Zelvira.Game.State;

namespace Zelvira.Desktop;

/// <summary>The game in a desktop window: reads the command line, sets up the services, runs the frames until the window closes.</summary>
internal static class DesktopGame
{
    public static string AppVersion => ProgramBuild.Version;
    private const double FramesPerSecond = 60;
    private const float ScriptFrameSeconds = (float)(1 / FramesPerSecond);

    public static int Run(string[] args)
    {
        ShutdownSignals.TakeBack();
        using var log = new DesktopLog();
        CrashReport.Install(log);
        var scripted = false;
        try
        {
            return Run(args, log, ref scripted);
        }
        catch (Exception e)
        {
            // A replayed script is a test's hands: nobody is there to close a message.
            return CrashReport.Report(e, log, tellPlayer: !scripted);
        }
    }

    private static int Run(string[] args, DesktopLog log, ref bool scripted)
    {
        FreeMemory.ReturnLargeBlocksAtOnce();
        FileSizeLimitSignal.IgnoreIt();
        CommandLine line;
        try
        {
            line = CommandLine.Parse(args);
        }
        catch (FormatException e)
        {
            log.Say(e.Message);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }

        if (line.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        if (line.Version)
        {
            Console.WriteLine($"Zelvira {AppVersion}");
            return 0;
        }

        scripted = line.ScriptPath != null;
        MessageLanguage.Set(line.Language ?? Languages.FromLocale(DesktopLocale.Read()));

        // An output that cannot be written is found out now, not after the work it was to hold.
        OutputFile? sheet, icon, readme, frameStatsFile;
        try
        {
            sheet = OutputOf("--contact-sheet", line.ContactSheetPath);
            icon = OutputOf("--write-icon", line.IconPath);
            readme = OutputOf("--write-readme", line.ReadmePath);
            frameStatsFile = OutputOf("--frame-stats", line.FrameStatsPath);
        }
        catch (FormatException e)
        {
            log.Say(e.Message);
            return 2;
        }

        if (sheet != null) return ContactSheetCommand.Write(sheet, log);
        if (icon != null) return IconCommand.Write(icon, log);
        if (readme != null) return PlayerReadme.Write(readme, line.ReadmeFor, AppVersion, log);

        // A window opens from here on, unless something below is wrong: the display is checked and
        // its driver loaded meanwhile.
        using var glDriver = GlDriverWarmUp.Start();

        InputScriptPlayer? script = null;
        if (line.ScriptPath is { } scriptPath)
        {
            try
            {
                script = new InputScriptPlayer(ScriptFile.Load(scriptPath));
            }
            catch (FormatException e)
            {
                log.Say($"script {scriptPath}: {e.Message}");
                return 2;
            }
        }

        var folders = UserFolders.OfThisMachine();
        if (line.ResolveDataDir(folders) is not { } dataDir)
        {
            log.Say("this machine names no per-user data folder; give one with --data-dir");
            return 1;
        }

        // Listing the reminders is a look from outside, often beside a running game that keeps the log.
        if (!line.ListNotifications && folders.LogDir(dataDir) is { } logDir) log.OpenFile(Path.Combine(logDir, DesktopLog.FileName));
        if (!line.ListNotifications) log.Info(StartLine(line.Platform));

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
            log.Say($"cannot use the data folder {dataDir}: {e.Message}");
            return 1;
        }

        if (line.ListNotifications)
        {
            Console.WriteLine(NotificationSchedule.Describe(dataDir));
            return 0;
        }

        using var folderLock = DataFolderLock.TryTake(dataDir, out var locked, out var heldByAnother);
        if (folderLock == null)
        {
            log.Say(locked!);
            // With the usual folders the first game holds the log as well: a player who started
            // this one from a menu would see nothing at all happen without a window saying why.
            glDriver?.Wait();
            if (heldByAnother && script == null && DisplayCheck.WhyNoDisplay() == null)
                MessageWindow.Show(MessageLanguage.Say(Texts.AlreadyRunningTitle), MessageLanguage.Say(Texts.AlreadyRunningMessage, dataDir), TimeSpan.FromSeconds(60), log);
            return 1;
        }

        if (StaleTemporaryFiles.Clear(dataDir) is > 0 and var stale) log.Info($"removed {stale} temporary file(s) an earlier game left in the data folder");

        if (DisplayCheck.WhyNoDisplay() is { } noDisplay)
        {
            log.Say($"cannot open a window: {noDisplay}");
            return 1;
        }

        return Play(line, dataDir, folders.CacheDir(dataDir), script, frameStatsFile, glDriver, log);
    }

    /// <summary>What a log sent in needs first: which game, behaving as which phone, on what.</summary>
    private static string StartLine(RuntimePlatform platform)
    {
        var library = typeof(Raylib_cs.Raylib).Assembly.GetName().Name;
        var behaves = platform switch
        {
            RuntimePlatform.IPhonePlayer => "ios",
            _ => platform.ToString().ToLowerInvariant(),
        };
        return $"Zelvira {AppVersion} starts on {System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier} as {behaves}, window library {library} {ProgramBuild.WindowLibraryVersion}";
    }

    private static OutputFile? OutputOf(string option, string? path)
    {
        try
        {
            return path == null ? null : OutputFile.Prepare(path);
        }
        catch (FormatException e)
        {
            throw new FormatException($"{option} {path}: {e.Message}");
        }
    }

    private static bool TrySaveFrameStats(FrameStats stats, OutputFile output, DesktopLog log)
    {
        try
        {
            output.Write(path =>
            {
                using var writer = new StreamWriter(path);
                stats.WriteTo(writer);
            });
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Say($"cannot write the frame times to {output.Path}: {e.Message}");
            return false;
        }
    }

    private static void PrintSceneLine(string name)
    {
        Console.WriteLine($"scene loaded: {name}");
        Console.Out.Flush();
    }

    /// <summary>The seed of the game's chances while a script plays.</summary>
    public const int ScriptChanceSeed = 1;

    private static int Play(CommandLine line, string dataDir, string? cacheDir, InputScriptPlayer? script, OutputFile? frameStatsFile, GlDriverWarmUp? glDriver, DesktopLog log)
    {
        // From here on a signal ends the game through the normal exit below, which saves.
        using var signals = new ShutdownSignals();
        // Opening the window takes longest, and it needs none of this: the kept pictures are
        // found, the home screen's pictures and music made, the fonts, the preferences and what
        // the desktop says (the settings address, the pictures folder, less motion) read on
        // workers meanwhile.
        var homeScreen = Task.Run(() =>
        {
            // Pictures drawn once are read back on later starts instead of being drawn again.
            if (cacheDir != null) Art.ArtBook.KeepOnDisk(Art.ArtDiskCache.Open(cacheDir, log.Warning));
            return ZelviraGame.PrepareHomeScreen();
        });
        var homeScreenKept = homeScreen.ContinueWith(_ => Art.ArtBook.HomeScreenKeys.All(Art.ArtBook.IsStored), TaskScheduler.Default);
        // Once its pictures are ready, the home screen is built once unseen, so the real build finds its code ready.
        _ = HomeScreenRehearsal.Start(homeScreen.ContinueWith(t => t.Result.Task, TaskScheduler.Default).Unwrap(), line.Width, line.Height, line.Platform, log);
        _ = Task.Run(Text.LabelFaces.ReadFonts);
        var storeRead = Task.Run(() => new FileKeyValueStore(Path.Combine(dataDir, "preferences.json"), log));
        var desktop = Task.Run(() => AskTheDesktop(line, log));

        // The desktop program is a desktop build whichever phone --platform makes it behave as:
        // it has no store to open, so its links lead to the studio's web pages.
        var app = new DesktopAppServices(line.Platform, AppVersion, log);
        glDriver?.Wait();
        using var window = new RaylibWindow(line.Width, line.Height, $"Zelvira {AppVersion}", log, fitToScreen: !line.SizeGiven, placement: WindowPlacementFile.InFolder(dataDir, log));
        glDriver?.Dispose();
        FileKeyValueStore store;
        try
        {
            store = storeRead.GetAwaiter().GetResult();
        }
        catch (UnusableStoreException e)
        {
            log.Say(e.Message);
            return 1;
        }

        var preparation = homeScreen.GetAwaiter().GetResult();
        // Made while the first progress frame is on screen, where there is one: the player sees the
        // window's first picture without waiting for the sound device and the rest.
        RunSetup? run = null;
        RunSetup SetUp() => run ??= SetUpRun(line, dataDir, store, app, window, desktop, script, log);
        try
        {
            // A first start may still be drawing the home screen: the window shows how far it has got meanwhile.
            var shown = () =>
            {
                log.Info(ShownSinceLaunch.Line("start progress shown"));
                _ = SetUp();
            };
            if (!StartProgress.WaitFor(preparation, () => new ProgressScreen(), () => signals.Requested, out var progressFrames, shown, homeScreenKept.GetAwaiter().GetResult()))
                return EndBeforeHomeScreen(signals, frameStatsFile, log);
            if (progressFrames > 0) log.Info($"the home screen's pictures were ready after {progressFrames} progress frames");
            var (services, identity, options) = SetUp();
            var world = ZelviraGame.Start(services, window.Width, window.Height, identity, PrintSceneLine, options);
            world.SceneLoaded += _ => window.SceneChanged();
            var languages = Languages.For(world);
            MessageLanguage.Set(languages.Current);
            languages.Changed += () => MessageLanguage.Set(languages.Current);
            return RunFrames(window, world, app, script, signals, frameStatsFile, line.CrashTest, log);
        }
        finally
        {
            // The run ends whatever ended the loop: every component lets go of what it holds, then
            // preferences written without a save of their own reach the disk.
            ZelviraGame.End();
            store.Save();
            store.Flush();
            (run?.Services.Audio as IDisposable)?.Dispose();
        }
    }

    /// <summary>What the desktop says before a run: the settings address, the pictures folder, and whether it asks for less motion.</summary>
    private sealed record DesktopFacts(string ApiLink, string Pictures, bool LessMotion);

    // Asking the desktop for less motion may start a program of its own (gsettings).
    private static DesktopFacts AskTheDesktop(CommandLine line, DesktopLog log) => new(
        ApiLinkSetting.Resolve(line.ApiLink, Environment.GetEnvironmentVariable(ApiLinkSetting.EnvironmentVariable), ProgramBuild.ApiLink, log),
        PicturesFolder.Resolve(),
        DesktopMotion.AsksForLess(new SystemPrograms(), DesktopMotion.GtkSettingsFiles(), log));

    /// <summary>What a run is started with besides its window: the services, the game's identity and the host's options.</summary>
    private sealed record RunSetup(EngineServices Services, GameIdentity Identity, GameHostOptions Options);

    private static RunSetup SetUpRun(CommandLine line, string dataDir, FileKeyValueStore store, DesktopAppServices app, RaylibWindow window, Task<DesktopFacts> desktop, InputScriptPlayer? script, DesktopLog log)
    {
        var services = new EngineServices
        {
            Clock = new SystemClock(),
            Store = store,
            App = app,
            Log = log,
            Audio = RaylibAudio.Open(log),
            Offscreen = window.Offscreen,
            Window = window,
        };
        var (apiLink, pictures, motion) = desktop.GetAwaiter().GetResult();
        var identity = GameIdentity.Default with { ApiLink = apiLink };
        var options = new GameHostOptions
        {
            DataDirectory = dataDir,
            PicturesDirectory = pictures,
            SingleRun = true,
            // A replayed script meets the same grown-ups' gates every run, so it can answer them.
            ChanceSeed = script != null ? ScriptChanceSeed : null,
            OpenLook = line.LookPath is { } look ? Path.GetFullPath(look) : null,
            // A desktop build has no phone store, whichever phone it behaves as.
            StudioPagesInsteadOfStores = true,
            DesktopAsksReducedMotion = motion,
            ReducedMotionForRun = line.ReducedMotion,
            OneTapToolsForRun = line.OneTap,
            DesktopLocale = DesktopLocale.Read(),
            LanguageForRun = line.Language,
            ShareSheet = world => new Sharing.FileShareService(dataDir, pictures, world.Services.Clock, world.Services.Log, world.Post),
        };
        return new RunSetup(services, identity, options);
    }

    /// <summary>The window closed, or a signal came, while the home screen was still being drawn: no frame of the game ran.</summary>
    private static int EndBeforeHomeScreen(ShutdownSignals signals, OutputFile? frameStatsFile, DesktopLog log)
    {
        log.Info(signals.Name is { } signal ? $"{signal} received: the game ends and saves" : "the window was closed before the home screen was ready");
        return frameStatsFile != null && !TrySaveFrameStats(new FrameStats(), frameStatsFile, log) ? 1 : 0;
    }

    private static int RunFrames(RaylibWindow window, World world, DesktopAppServices app, InputScriptPlayer? script, ShutdownSignals signals, OutputFile? frameStatsFile, bool crashTest, DesktopLog log)
    {
        var frameStats = frameStatsFile != null ? new FrameStats() : null;
        var frames = new FrameRunner(world, new WindowInput(window, app, script), new WindowPresenter(window, script, world.Services.Log));
        var captureFrames = new CaptureFrameLog(world.Services.Log);
        var pacer = new FramePacer(FramesPerSecond, resting: script == null ? () => window.IsAway : null);
        var memory = new MemoryAfterSceneChange(FreeMemory.GiveBackAll);
        world.SceneLoaded += _ => memory.SceneLoaded();
        while (!window.CloseRequested && !app.QuitRequested && !signals.Requested)
        {
            var started = pacer.BeginFrame();
            var dt = script != null ? ScriptFrameSeconds : (float)Math.Clamp(pacer.FrameSeconds, 0, 0.1);
            if (!frames.RunFrame(dt)) break;
            var workMs = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            captureFrames.Frame(workMs, window.Offscreen.Activity);
            frameStats?.Add(workMs);
            memory.Frame();
            // The home screen is up: the other scenes' pictures are drawn, and their code readied, while the player looks at it.
            // That work, and the start's own, leave spent buffers behind that nothing later makes the
            // collector hand back while the home screen stays: one compacting collection does, with the
            // drawing library's freed native memory, once all of it is done.
            if (pacer.Frames == 1)
            {
                // Only the window system shows the icon, so it need not hold up the first frame.
                window.ShowIcon();
                var drawing = ZelviraGame.PrepareOtherScenes(BackgroundPriority.LowerThisThread);
                var labels = LabelWarmUp.Start(BackgroundPriority.LowerThisThread);
                var code = CodeWarmUp.Start(BackgroundPriority.LowerThisThread);
                _ = Task.WhenAll(drawing, labels, code).ContinueWith(_ => FreeMemory.GiveBackAll(), TaskScheduler.Default);
                if (crashTest) throw new InvalidOperationException("--crash-test: the game fails on purpose after its first frame");
            }
            pacer.WaitForNextFrame();
        }

        if (signals.Name is { } signal) world.Services.Log.Info($"{signal} received: the game ends and saves");
        if (frameStats != null && !TrySaveFrameStats(frameStats, frameStatsFile!, log)) return 1;
        if (script is { Error: { } error })
        {
            log.Say($"script: {error}");
            return 2;
        }

        return 0;
    }
}
