using System.ComponentModel;
using System.Diagnostics;
using Zelvira.Engine.Platform;

namespace Zelvira.Desktop;

/// <summary>
/// Opens an address with the program the system picks for it: <c>xdg-open</c> on Linux, the shell
/// (<c>UseShellExecute</c>) on Windows and macOS. Only allowed schemes get this far (a mail address
/// with no fields beyond a subject and a body), and the address
/// always travels as one argument, never through a command shell. Store schemes often have no
/// program on a desktop; the opener says so (false) so the caller can use the store's web page.
/// </summary>
internal sealed class UrlOpener(DesktopOs os, IProgramLauncher programs, ILog log)
{
    private static readonly TimeSpan QueryLimit = TimeSpan.FromSeconds(2);

    public bool Open(string url)
    {
        if (UrlRefusal.Why(url) is { } why)
        {
            log.Warning($"refused to open {UrlPolicy.Describe(url)}: {why}");
            return false;
        }

        _ = UrlPolicy.IsAllowed(url, out var scheme);

        try
        {
            var opened = os switch
            {
                _ when scheme is "http" or "https" => Start(url),
                DesktopOs.Linux => HasLinuxHandler(scheme) && Start(url),
                // open(1) ends at once, failing when no application takes the scheme.
                DesktopOs.MacOs => programs.Run(StartInfoFor(os, url), QueryLimit) is { ExitCode: 0 },
                // ShellExecute refuses a scheme nobody registered with an error of its own.
                _ => Start(url),
            };
            if (!opened)
            {
                log.Info($"no program on this machine opens {scheme} addresses");
                return false;
            }

            log.Info($"opened {UrlPolicy.Describe(url)}");
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            log.Warning($"could not open {UrlPolicy.Describe(url)}: {e.Message}");
            return false;
        }
    }

    /// <summary>How the opener of <paramref name="os"/> is started for <paramref name="url"/>.</summary>
    public static ProcessStartInfo StartInfoFor(DesktopOs os, string url)
    {
        if (os != DesktopOs.Linux)
        {
            // The system's own "open this" (ShellExecute on Windows, open(1) on macOS) takes the address as the thing to open; no command shell is involved.
            return new ProcessStartInfo(url) { UseShellExecute = true };
        }

        // xdg-open prints the chatter of whatever it starts; it is not the game's to show.
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(url);
        return start;
    }

    private bool Start(string url)
    {
        programs.Start(StartInfoFor(os, url));
        return true;
    }

    // Store schemes usually have no program on a Linux desktop; xdg-open would only show an error.
    private bool HasLinuxHandler(string scheme)
    {
        var query = new ProcessStartInfo("xdg-mime") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        query.ArgumentList.Add("query");
        query.ArgumentList.Add("default");
        query.ArgumentList.Add("x-scheme-handler/" + scheme);
        return programs.Run(query, QueryLimit) is { ExitCode: 0, Output: var handler } && handler.Trim().Length > 0;
    }
}
