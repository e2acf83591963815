using System.Diagnostics;
using System.Text;

namespace Zelvira.Desktop.Tests;

/// <summary>
/// The built game program run as a process of its own, with its output collected. It is started
/// without a display unless one is given, so only what comes before the window is reached.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder stdout = new();
    private readonly StringBuilder stderr = new();
    private readonly Task[] readers;

    // The game's log goes here, never into the state folder of whoever runs the tests.
    private readonly TempFolder state = new();

    public GameProcess(IEnumerable<string> args, string? display = null, IReadOnlyDictionary<string, string>? environment = null, int? fileSizeLimitKiB = null)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Zelvira");
        var start = new ProcessStartInfo(fileSizeLimitKiB == null ? program : "/bin/sh")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (fileSizeLimitKiB is { } limit)
        {
            // The shell sets the limit (ulimit -f counts KiB) and becomes the game, so the game is the process waited for.
            foreach (var a in new[] { "-c", $"ulimit -f {limit} && exec \"$0\" \"$@\"", program }) start.ArgumentList.Add(a);
            // The runtime's write-protected code mapping is backed by a file that a small limit refuses; without it the runtime starts.
            start.Environment["DOTNET_EnableWriteXorExecute"] = "0";
        }

        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("ZELVIRA_API_LINK");
        start.Environment["XDG_STATE_HOME"] = state.Path;
        // The games of one test run share their kept pictures, apart from the user's own.
        start.Environment["XDG_CACHE_HOME"] = SharedCache.Path;
        if (display == null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        // Any settings server the game looks for is one that is not there.
        start.ArgumentList.Add("--api-link");
        start.ArgumentList.Add("http://127.0.0.1:9/v1/admin/public/ZELVIRA");

        process = Process.Start(start)!;
        // Read as it comes, byte for byte, so a test sees how the output really ends.
        readers = [Collect(process.StandardOutput, stdout), Collect(process.StandardError, stderr)];
    }

    public int Id => process.Id;

    /// <summary>The game's log file.</summary>
    public string LogPath => state["zelvira/zelvira.log"];

    /// <summary>What the game's log file holds; empty when it wrote none.</summary>
    public string Log => File.Exists(LogPath) ? File.ReadAllText(LogPath) : "";

    public string Output
    {
        get
        {
            lock (stdout) return stdout.ToString();
        }
    }

    public string Errors
    {
        get
        {
            lock (stderr) return stderr.ToString();
        }
    }

    /// <summary>Runs the game to its end and returns its exit code.</summary>
    public static (int Exit, string Output, string Errors, string Log) Run(params string[] args) => Run(args, null);

    /// <summary>Runs the game to its end with some of its environment set.</summary>
    public static (int Exit, string Output, string Errors, string Log) Run(string[] args, IReadOnlyDictionary<string, string>? environment)
    {
        using var game = new GameProcess(args, environment: environment);
        var exit = game.WaitForExit(TimeSpan.FromSeconds(30));
        return (exit, game.Output, game.Errors, game.Log);
    }

    /// <summary>The exit code; the test fails when the game has not ended in time.</summary>
    public int WaitForExit(TimeSpan limit)
    {
        if (!process.WaitForExit(limit)) throw new TimeoutException($"the game did not end within {limit.TotalSeconds} s; it said: {Errors}");
        Task.WaitAll(readers, limit);
        return process.ExitCode;
    }

    /// <summary>Whether the game ended within <paramref name="limit"/>.</summary>
    public bool WaitForExitOrNot(TimeSpan limit) => process.WaitForExit(limit);

    /// <summary>Waits until the game has printed a line holding <paramref name="text"/>.</summary>
    public void WaitForOutput(string text, TimeSpan limit)
    {
        var watch = Stopwatch.StartNew();
        while (!Output.Contains(text, StringComparison.Ordinal))
        {
            if (process.HasExited || watch.Elapsed > limit)
                throw new TimeoutException($"no '{text}' from the game; it printed: {Output} and said: {Errors}");
            Thread.Sleep(20);
        }
    }

    /// <summary>Waits until the game has said something holding <paramref name="text"/> on standard error, where its log lines go.</summary>
    public void WaitForError(string text, TimeSpan limit)
    {
        var watch = Stopwatch.StartNew();
        while (!Errors.Contains(text, StringComparison.Ordinal))
        {
            if (process.HasExited || watch.Elapsed > limit)
                throw new TimeoutException($"no '{text}' from the game; it said: {Errors}");
            Thread.Sleep(20);
        }
    }

    /// <summary>Sends a signal the way a terminal or a session manager would.</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start(new ProcessStartInfo("kill", ["-s", name, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]) { UseShellExecute = false })!;
        kill.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        // Gone before its log folder goes.
        process.WaitForExit(5000);
        process.Dispose();
        state.Dispose();
    }

    private static Task Collect(StreamReader from, StringBuilder into) => Task.Run(async () =>
    {
        var chunk = new char[4096];
        int read;
        while ((read = await from.ReadAsync(chunk)) > 0)
        {
            lock (into) into.Append(chunk, 0, read);
        }
    });

    private static class SharedCache
    {
        public static readonly string Path = Create();

        private static string Create()
        {
            var folder = Directory.CreateTempSubdirectory("zelvira-test-cache-").FullName;
            AppDomain.CurrentDomain.ProcessExit += (_, _) =>
            {
                try
                {
                    Directory.Delete(folder, recursive: true);
                }
                catch (IOException)
                {
                    // A game still writing: the system's temporary folder is cleared in time.
                }
            };
            return folder;
        }
    }
}
