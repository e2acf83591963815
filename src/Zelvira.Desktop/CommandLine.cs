using System.Globalization;
using Zelvira.Engine.Platform;
using Zelvira.Game.Language;

namespace Zelvira.Desktop;

/// <summary>What the desktop program was asked to do.</summary>
internal sealed record CommandLine
{
    public const string Usage = """
        usage: Zelvira [options] [LOOK.zlook]
          LOOK.zlook             open a kept look (a friend's too) in the gallery's full view
          --size WxH             window size in pixels (default: the largest 3:4 window
                                 that fits the screen)
          --data-dir DIR         where preferences and saved files live (default: zelvira in
                                 the user's application data folder; see the README)
          --script FILE          replay input: wait SECONDS, tap NAME, down X Y, move X Y, up,
                                 wheel STEPS, pinch X Y FROM TO, key NAME, drop PATH, screenshot PATH.png,
                                 quit
          --platform NAME        android (default), ios or desktop
          --reduced-motion       reduced motion on for this run, whatever the preferences say
          --one-tap              one-tap tools on for this run, whatever the preferences say
          --language en|es|de    the game's language for this run (English, Spanish, German),
                                 whatever the preferences and the desktop say; nothing is kept
          --api-link URL         where the remote settings are fetched (default: the
                                 ZELVIRA_API_LINK environment variable, else the local
                                 settings server at http://127.0.0.1:5080)
          --frame-stats PATH     at exit, write every frame's working time in ms, one a line,
                                 then a line "p50=… p95=… p99=… max=…"
          --contact-sheet PATH   write every generated picture to one PNG and exit
          --write-icon PATH      write the program icon (a PNG, or an .ico by that name) and exit
          --list-notifications   print the come-back reminders scheduled in the data folder and exit
          --version              print the game's version and exit
          --help                 show this text
        """;

    /// <summary>
    /// The default size has the 3:4 shape the usage text names (768 / 1024 = 0.75). WithSize
    /// replaces both numbers together and sets SizeGiven.
    /// </summary>
    public int Width { get; init; } = 768;
    public int Height { get; init; } = 1024;

    /// <summary>The size came from --size; otherwise the window fits itself to the screen.</summary>
    public bool SizeGiven { get; init; }
    public string? DataDir { get; init; }
    public string? ScriptPath { get; init; }
    public RuntimePlatform Platform { get; init; } = RuntimePlatform.Android;
    public string? FrameStatsPath { get; init; }
    public string? ContactSheetPath { get; init; }
    public string? IconPath { get; init; }
    public string? ApiLink { get; init; }
    public bool ListNotifications { get; init; }

    /// <summary>Reduced motion is on for this run, whatever the preferences and the desktop say.</summary>
    public bool ReducedMotion { get; init; }

    /// <summary>One-tap tools are on for this run, whatever the preferences say.</summary>
    public bool OneTap { get; init; }

    /// <summary>The language of this run, whatever the preferences and the desktop say; null follows them.</summary>
    public GameLanguage? Language { get; init; }
    public bool Help { get; init; }
    public bool Version { get; init; }

    /// <summary>A look file named as the program's argument (a file manager opening it), shown once the game is up.</summary>
    public string? LookPath { get; init; }

    /// <summary>Where to write the player's README, and for which system (the packaging script); not in the usage text.</summary>
    public string? ReadmePath { get; init; }

    public DesktopOs ReadmeFor { get; init; }

    /// <summary>Fails on purpose after the first frame, to show what a failure leaves behind; not in the usage text.</summary>
    public bool CrashTest { get; init; }

    /// <summary>Reads the arguments; a FormatException says what was wrong.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var line = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{arg} needs a value");
            // An empty path would quietly mean the current folder or the default one.
            string PathValue() => Value() is { } path && !string.IsNullOrWhiteSpace(path) ? path : throw new FormatException($"{arg} needs a path, not an empty one");
            line = arg switch
            {
                "--size" => WithSize(line, Value()),
                "--data-dir" => line with { DataDir = PathValue() },
                "--script" => line with { ScriptPath = PathValue() },
                "--platform" => line with { Platform = PlatformNamed(Value()) },
                "--frame-stats" => line with { FrameStatsPath = PathValue() },
                "--contact-sheet" => line with { ContactSheetPath = PathValue() },
                "--write-icon" => line with { IconPath = PathValue() },
                "--api-link" => line with { ApiLink = Value() },
                "--list-notifications" => line with { ListNotifications = true },
                "--reduced-motion" => line with { ReducedMotion = true },
                "--one-tap" => line with { OneTap = true },
                "--language" => line with { Language = LanguageNamed(Value()) },
                "--help" or "-h" => line with { Help = true },
                "--version" => line with { Version = true },
                "--crash-test" => line with { CrashTest = true },
                "--write-readme" => line with { ReadmeFor = ReadmeSystem(Value()), ReadmePath = PathValue() },
                _ when !arg.StartsWith('-') && arg.Length > 0 && line.LookPath == null => line with { LookPath = arg },
                _ when !arg.StartsWith('-') && arg.Length > 0 => throw new FormatException($"one look at a time: '{line.LookPath}' and '{arg}' were both given"),
                _ => throw new FormatException($"unknown option '{arg}'"),
            };
        }

        return line;
    }

    /// <summary>The data folder: the one asked for, else the user's data folder; null when neither is known.</summary>
    public string? ResolveDataDir(UserFolders folders) => DataDir != null ? Path.GetFullPath(DataDir) : folders.DataDir;

    public string? ResolveDataDir() => ResolveDataDir(UserFolders.OfThisMachine());

    private static CommandLine WithSize(CommandLine line, string value)
    {
        // Lower-casing lets "800X1000" split like "800x1000".
        var parts = value.ToLowerInvariant().Split('x');
        // NumberStyles.None accepts digits alone, so signs and spaces are refused, as are empty
        // parts ("800x") and numbers too large for an int. Both bounds are inclusive: 160 passes,
        // 159 does not.
        if (parts.Length == 2 &&
            int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) &&
            int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) &&
            w is >= 160 and <= 8192 && h is >= 160 and <= 8192)
            return line with { Width = w, Height = h, SizeGiven = true };
        throw new FormatException($"--size wants WIDTHxHEIGHT between 160 and 8192 pixels, not '{value}'");
    }

    private static DesktopOs ReadmeSystem(string value) => value switch
    {
        "linux" => DesktopOs.Linux,
        "windows" => DesktopOs.Windows,
        _ => throw new FormatException($"--write-readme is for linux or windows, not '{value}'"),
    };

    private static GameLanguage LanguageNamed(string value) =>
        Languages.FromTag(value) ?? throw new FormatException($"--language is en, es or de, not '{value}'");

    /// <summary>
    /// An unknown name is refused rather than replaced by the Android default, which applies only
    /// when the option is absent.
    /// </summary>
    private static RuntimePlatform PlatformNamed(string value) => value.ToLowerInvariant() switch
    {
        "android" => RuntimePlatform.Android,
        "ios" => RuntimePlatform.IPhonePlayer,
        "desktop" => RuntimePlatform.Desktop,
        _ => throw new FormatException($"--platform is android, ios or desktop, not '{value}'"),
    };
}
