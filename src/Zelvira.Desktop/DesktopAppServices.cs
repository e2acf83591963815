using System.ComponentModel;
using System.Diagnostics;
using System.Net.NetworkInformation;
using Zelvira.Engine.Platform;

namespace Zelvira.Desktop;

/// <summary>
/// The app services of a desktop machine. The platform is whatever the game was told to report
/// itself as, so a phone's paths can be played in a window.
/// </summary>
internal sealed class DesktopAppServices(RuntimePlatform platform, string appVersion, ILog log) : IAppServices
{
    public RuntimePlatform Platform { get; } = platform;
    public string AppVersion { get; } = appVersion;

    public NetworkReachability Reachability =>
        NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ViaLocalAreaNetwork : NetworkReachability.NotReachable;

    /// <summary>A desktop never sleeps the screen under a running game; the flag is only recorded.</summary>
    public bool KeepScreenOn { get; set; }

    public event Action? Resumed;

    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>Called by the host when the window regains focus.</summary>
    public void RaiseResumed() => Resumed?.Invoke();

    /// <summary>Whether the desktop has a program registered for the scheme (store schemes usually have none).</summary>
    private static bool HasHandler(string scheme)
    {
        try
        {
            var query = new ProcessStartInfo("xdg-mime") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            query.ArgumentList.Add("query");
            query.ArgumentList.Add("default");
            query.ArgumentList.Add("x-scheme-handler/" + scheme);
            using var process = Process.Start(query);
            if (process == null) return false;
            var answer = process.StandardOutput.ReadToEnd();
            return process.WaitForExit(2000) && process.ExitCode == 0 && answer.Trim().Length > 0;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return false;
        }
    }

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsAllowed(url, out var scheme))
        {
            log.Warning($"refused to open an address with an unsupported scheme: {UrlPolicy.Describe(url)}");
            return false;
        }

        if (scheme is not ("http" or "https") && !HasHandler(scheme))
        {
            log.Info($"no program on this machine opens {scheme} addresses");
            return false;
        }

        try
        {
            // The address goes as one argument to the opener; no shell ever sees it.
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            start.ArgumentList.Add(url);
            using var process = Process.Start(start);
            if (process == null) throw new InvalidOperationException("the opener did not start");
            log.Info($"opened {UrlPolicy.Describe(url)}");
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            log.Warning($"could not open {UrlPolicy.Describe(url)}: {e.Message}");
            return false;
        }
    }
}
