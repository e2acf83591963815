namespace Zelvira.Desktop;

/// <summary>
/// The per-user folders the game keeps its files in, as each system names them. The data folder is
/// .NET's per-user application data folder: <c>$XDG_DATA_HOME</c> or ~/.local/share on Linux,
/// %LOCALAPPDATA% on Windows, ~/Library/Application Support on macOS. The log goes where each
/// system expects one: the XDG state folder on Linux, the data folder elsewhere. Pictures kept
/// between runs go in the XDG cache folder on Linux, a cache folder under the data folder elsewhere.
/// </summary>
internal sealed class UserFolders(DesktopOs os, Func<string, string?> environment, Func<Environment.SpecialFolder, string> systemFolder)
{
    public const string AppFolder = "zelvira";

    /// <summary>The folders of the machine the game runs on.</summary>
    public static UserFolders OfThisMachine() => new(
        RunningOs.Current,
        Environment.GetEnvironmentVariable,
        // Without DoNotVerify a folder not made yet (a fresh ~/.local/share) comes back empty.
        folder => Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify));

    /// <summary>The game's data folder; null when the system names no per-user folder at all.</summary>
    public string? DataDir => Under(systemFolder(Environment.SpecialFolder.LocalApplicationData));

    /// <summary>The folder of the log file; null when there is none to use.</summary>
    public string? LogDir(string dataDir) => os == DesktopOs.Linux ? Under(StateHome()) : dataDir;

    /// <summary>The folder for files the game can make again (drawn pictures); null when there is none to use.</summary>
    public string? CacheDir(string dataDir) => os == DesktopOs.Linux ? Under(XdgHome("XDG_CACHE_HOME", ".cache")) : Path.Combine(dataDir, "cache");

    private string? StateHome() => XdgHome("XDG_STATE_HOME", Path.Combine(".local", "state"));

    // A relative XDG folder is ignored, as the XDG rules ask.
    private string? XdgHome(string variable, string underHome)
    {
        var xdg = environment(variable);
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return xdg;
        var home = systemFolder(Environment.SpecialFolder.UserProfile);
        return string.IsNullOrEmpty(home) ? null : Path.Combine(home, underHome);
    }

    private static string? Under(string? folder) => string.IsNullOrEmpty(folder) ? null : Path.Combine(folder, AppFolder);
}
