/*
 * Checks where UserFolders puts the data, log and cache folders, giving it one function for
 * environment variables and one for the system's folders in place of the machine's own.
 * SystemFolder plays the second for a made-up user, and the first knows a single variable and
 * answers null to other names, so reading the wrong variable or folder shows in the result. The
 * last test goes through OfThisMachine instead and compares with a path it works out from the real
 * environment.
 */
namespace Zelvira.Desktop.Tests;

public sealed class UserFoldersTests
{
    // What each system's folders are on a made-up machine; roaming and local differ, so the wrong one shows.
    private static string SystemFolder(DesktopOs os, Environment.SpecialFolder folder) => (os, folder) switch
    {
        (_, Environment.SpecialFolder.UserProfile) => "/home/ana",
        (DesktopOs.Windows, Environment.SpecialFolder.LocalApplicationData) => @"C:\Users\ana\AppData\Local",
        (DesktopOs.Windows, Environment.SpecialFolder.ApplicationData) => @"C:\Users\ana\AppData\Roaming",
        (DesktopOs.MacOs, Environment.SpecialFolder.LocalApplicationData) => "/Users/ana/Library/Application Support",
        (DesktopOs.Linux, Environment.SpecialFolder.LocalApplicationData) => "/home/ana/.local/share",
        _ => "/somewhere/else",
    };

    /// <summary>
    /// The columns are the system, XDG_STATE_HOME, the folder above the data and the folder above
    /// the log. On Linux the variable counts only as an absolute path; null, blank and relative
    /// values fall back to .local/state in the home folder.
    /// </summary>
    public static TheoryData<DesktopOs, string?, string, string> Systems => new()
    {
        { DesktopOs.Linux, "/srv/state", "/home/ana/.local/share", "/srv/state" },
        { DesktopOs.Linux, null, "/home/ana/.local/share", "/home/ana/.local/state" },
        { DesktopOs.Linux, "relative/state", "/home/ana/.local/share", "/home/ana/.local/state" },
        { DesktopOs.Linux, " ", "/home/ana/.local/share", "/home/ana/.local/state" },
        // Only Linux has a state folder; elsewhere the log sits with the data.
        { DesktopOs.Windows, "/srv/state", @"C:\Users\ana\AppData\Local", @"C:\Users\ana\AppData\Local" },
        { DesktopOs.MacOs, "/srv/state", "/Users/ana/Library/Application Support", "/Users/ana/Library/Application Support" },
    };

    [Theory]
    [MemberData(nameof(Systems))]
    public void Data_and_log_go_where_each_system_keeps_them(DesktopOs os, string? xdgState, string dataBase, string logBase)
    {
        var folders = new UserFolders(os, name => name == "XDG_STATE_HOME" ? xdgState : null, f => SystemFolder(os, f));

        var data = folders.DataDir;

        Assert.Equal(Path.Combine(dataBase, "zelvira"), data);
        // LogDir is given the data folder because on Windows and macOS that is its answer.
        Assert.Equal(Path.Combine(logBase, "zelvira"), folders.LogDir(data!));
    }

    /// <summary>
    /// On Linux an absolute XDG_CACHE_HOME wins, else .cache in the home folder. Windows and macOS
    /// pass over the variable and use cache inside the data folder, here /data.
    /// </summary>
    [Theory]
    [InlineData(DesktopOs.Linux, "/srv/cache", "/srv/cache/zelvira")]
    [InlineData(DesktopOs.Linux, null, "/home/ana/.cache/zelvira")]
    [InlineData(DesktopOs.Linux, "relative/cache", "/home/ana/.cache/zelvira")]
    [InlineData(DesktopOs.Windows, "/srv/cache", "/data/cache")]
    [InlineData(DesktopOs.MacOs, null, "/data/cache")]
    public void Pictures_kept_between_runs_go_in_the_systems_cache_folder(DesktopOs os, string? xdgCache, string expected)
    {
        var folders = new UserFolders(os, name => name == "XDG_CACHE_HOME" ? xdgCache : null, f => SystemFolder(os, f));

        // Both sides get the same separator, so rows written with / also hold where paths are
        // joined with a backslash.
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), folders.CacheDir("/data")!.Replace('/', Path.DirectorySeparatorChar));
    }

    [Fact]
    public void A_system_that_names_no_folders_gives_none_rather_than_the_current_folder()
    {
        // A missing base joined with "zelvira" would give a relative path, and the game would
        // write below whatever folder it was started from; null lets the caller notice.
        var folders = new UserFolders(DesktopOs.Linux, _ => null, _ => "");

        Assert.Null(folders.DataDir);
        Assert.Null(folders.LogDir("/data"));
        Assert.Null(folders.CacheDir("/data"));
        Assert.Null(CommandLine.Parse([]).ResolveDataDir(folders));
        // A folder named on the command line needs none of the system's; a relative one is taken
        // from the current folder and made absolute.
        Assert.Equal(Path.GetFullPath("mine"), CommandLine.Parse(["--data-dir", "mine"]).ResolveDataDir(folders));
    }

    [Fact]
    public void On_linux_the_data_stays_where_earlier_versions_kept_it()
    {
        // On other systems the test ends here and counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        // The rule the game followed before it asked .NET: XDG_DATA_HOME when it names a folder, else ~/.local/share.
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // Worked out without UserFolders, so the two can disagree. If they did, players would
        // start with an empty folder while their data lay in the old one.
        var earlier = Path.Combine(!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share"), "zelvira");

        Assert.Equal(earlier, UserFolders.OfThisMachine().DataDir);
    }
}
