using System.Net.NetworkInformation;
using Zelvira.Engine.Platform;

namespace Zelvira.Desktop;

/// <summary>
/// The app services of a desktop machine. The platform is whatever the game was told to report
/// itself as, so a phone's paths can be played in a window.
/// </summary>
internal sealed class DesktopAppServices(RuntimePlatform platform, string appVersion, ILog log) : IAppServices
{
    private readonly UrlOpener opener = new(RunningOs.Current, new SystemPrograms(), log);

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

    /// <summary>Opens the address with the system's own opener, for allowed schemes only.</summary>
    public bool OpenUrl(string url) => opener.Open(url);
}
