namespace Zelvira.Engine.Platform;

/// <summary>App services whose answers a test sets; opened addresses are recorded, never opened.</summary>
public sealed class TestAppServices : IAppServices
{
    private readonly List<string> opened = [];

    public RuntimePlatform Platform { get; set; } = RuntimePlatform.Android;
    public string AppVersion { get; set; } = "1.0";
    public NetworkReachability Reachability { get; set; } = NetworkReachability.ViaLocalAreaNetwork;
    public bool KeepScreenOn { get; set; }
    public bool QuitRequested { get; private set; }

    /// <summary>Whether <see cref="OpenUrl"/> reports success for allowed addresses.</summary>
    public bool CanOpenUrls { get; set; } = true;

    public IReadOnlyList<string> OpenedUrls => opened;

    public event Action? Resumed;

    public void Quit() => QuitRequested = true;

    public void RaiseResumed() => Resumed?.Invoke();

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsAllowed(url) || !CanOpenUrls) return false;
        opened.Add(url);
        return true;
    }
}
