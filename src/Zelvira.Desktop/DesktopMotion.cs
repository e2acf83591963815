using System.Diagnostics;
using Zelvira.Engine.Platform;

namespace Zelvira.Desktop;

/// <summary>
/// Whether the desktop asks programs to keep motion down, read where it can be: GNOME's
/// "enable-animations" through <c>gsettings</c>, else GTK's own <c>gtk-enable-animations</c> in its
/// settings file. When neither says, one log line tells so and the answer is no.
/// </summary>
internal static class DesktopMotion
{
    private const long LargestSettingsFile = 64 * 1024;

    /// <param name="gtkSettingsFiles">The GTK settings files to look in, in order (see <see cref="GtkSettingsFiles"/>).</param>
    public static bool AsksForLess(IProgramLauncher programs, IEnumerable<string> gtkSettingsFiles, ILog log)
    {
        if (!OperatingSystem.IsLinux())
        {
            log.Info("reduced motion starts off: the desktop's animation setting is read on Linux only");
            return false;
        }

        if (FromGsettings(programs) is { } gnome) return !gnome;
        foreach (var file in gtkSettingsFiles)
            if (Read(file) is { } text && GtkAnimations(text) is { } gtk) return !gtk;
        log.Info("reduced motion starts off: the desktop's animation setting could not be read (no answer from gsettings, no gtk-enable-animations in the GTK settings)");
        return false;
    }

    /// <summary>The GTK settings files of this user: GTK 4's, then GTK 3's, under XDG_CONFIG_HOME or ~/.config.</summary>
    public static IEnumerable<string> GtkSettingsFiles()
    {
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME") is { Length: > 0 } xdg && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        yield return Path.Combine(config, "gtk-4.0", "settings.ini");
        yield return Path.Combine(config, "gtk-3.0", "settings.ini");
    }

    /// <summary>What <c>gsettings get org.gnome.desktop.interface enable-animations</c> answered; null without an answer.</summary>
    private static bool? FromGsettings(IProgramLauncher programs)
    {
        var ask = new ProcessStartInfo("gsettings")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var word in (string[])["get", "org.gnome.desktop.interface", "enable-animations"]) ask.ArgumentList.Add(word);
        return programs.Run(ask, TimeSpan.FromSeconds(2)) is { ExitCode: 0 } answer ? Truth(answer.Output) : null;
    }

    /// <summary>The value of <c>gtk-enable-animations</c> in a GTK settings file's text; null when it holds none that reads.</summary>
    internal static bool? GtkAnimations(string settings)
    {
        bool? found = null;
        foreach (var raw in settings.Split('\n'))
        {
            var line = raw.Trim();
            if (line.StartsWith('#') || line.StartsWith(';')) continue;
            var equals = line.IndexOf('=');
            if (equals < 0 || line[..equals].Trim() != "gtk-enable-animations") continue;
            // The last setting in the file is the one GTK takes.
            found = Truth(line[(equals + 1)..]) ?? found;
        }

        return found;
    }

    /// <summary>"true", "false", 1 or 0, as GNOME and GTK write them.</summary>
    internal static bool? Truth(string text) => text.Trim().ToLowerInvariant() switch
    {
        "true" or "1" => true,
        "false" or "0" => false,
        _ => null,
    };

    private static string? Read(string path)
    {
        try
        {
            var file = new FileInfo(path);
            return file.Exists && file.Length <= LargestSettingsFile ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
